using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Tutorial;
using Marrowick.Testing;

namespace Marrowick.Playtest;

/// <summary>Lets a run show what it was asked for rather than the meta tutorials, whose first fight is forced.</summary>
static class MetaLessons
{
    /// <summary>Marks every meta tutorial that has not started as done, as for a player who has been through them.</summary>
    public static void Skip()
    {
        if (Meta.Instance is { } meta)
            TutorialsDone.MarkCompleted(meta.FindObjects<MetaTutorial>());
    }
}
