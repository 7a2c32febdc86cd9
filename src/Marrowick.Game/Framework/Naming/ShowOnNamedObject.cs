using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Naming;

/// <summary>Moves its object onto a named object once, on its first frame.</summary>
public sealed class ShowOnNamedObject : Component
{
    public string namedObject = "";

    protected override void OnFirstFrame()
    {
        if (NamedObject.Find(namedObject) is { } target)
            Transform.Position = target.Transform.Position;
    }
}
