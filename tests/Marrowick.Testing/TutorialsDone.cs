using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Tutorial;

namespace Marrowick.Testing;

/// <summary>Plays a game as one whose player has been through every meta tutorial, for tests about something else.</summary>
public static class TutorialsDone
{
    /// <summary>Marks every tutorial that has not started completed; call once the meta data has started.</summary>
    public static void Mark()
    {
        if (Meta.Instance is not { } meta)
            return;
        foreach (var tutorial in meta.FindObjects<MetaTutorial>())
            if (tutorial.state == MetaTutorialState.Inactive && tutorial.instance == null)
                tutorial.state = MetaTutorialState.Completed;
    }
}
