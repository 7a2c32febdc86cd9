using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Singletons;

namespace Marrowick.Game.Services.Tutorial;

/// <summary>Makes running tutorials from their templates, as children that outlive scene switches.</summary>
public sealed class TutorialManager : Singleton<TutorialManager>
{
    /// <summary>A running copy of the template; it starts by itself, and the callback is told when it completes.</summary>
    public static Tutorial? CreateTutorial(Tutorial template, Action? completeCallback)
    {
        if (InstanceOrNone is not { } manager)
            return null;
        var made = Instantiation.Instantiate(template, manager.Transform);
        if (completeCallback != null)
            made.completeCallback += completeCallback;
        return made;
    }
}
