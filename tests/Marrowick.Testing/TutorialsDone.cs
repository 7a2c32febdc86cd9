using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Tutorial;

namespace Marrowick.Testing;

/// <summary>Plays a game as one whose player has been through every meta tutorial, for tests about something else.</summary>
public static class TutorialsDone
{
    /// <summary>Marks every tutorial that has not started completed; call once the meta data has started.</summary>
    public static void Mark()
    {
        if (Meta.Instance is { } meta)
            MarkCompleted(meta.FindObjects<MetaTutorial>());
    }

    /// <summary>
    /// Marks the tutorials that have not started completed, those that wait for another first: marking the one they
    /// wait for would start them.
    /// </summary>
    public static void MarkCompleted(IEnumerable<MetaTutorial> tutorials)
    {
        var waiting = new List<MetaTutorial>();
        foreach (var t in tutorials)
            if (t.state == MetaTutorialState.Inactive && t.instance == null)
                waiting.Add(t);
        while (waiting.Count > 0)
        {
            int before = waiting.Count;
            for (int i = waiting.Count - 1; i >= 0; i--)
                if (!AnotherWaitsFor(waiting, waiting[i]))
                {
                    waiting[i].state = MetaTutorialState.Completed;
                    waiting.RemoveAt(i);
                }
            // A circle of requirements has no first one: mark the rest as they stand.
            if (waiting.Count == before)
            {
                foreach (var t in waiting)
                    t.state = MetaTutorialState.Completed;
                return;
            }
        }
    }

    static bool AnotherWaitsFor(List<MetaTutorial> waiting, MetaTutorial tutorial)
    {
        foreach (var other in waiting)
            if (other != tutorial)
                foreach (var r in other.requirements)
                    if (ReferenceEquals(r.target, tutorial))
                        return true;
        return false;
    }
}
