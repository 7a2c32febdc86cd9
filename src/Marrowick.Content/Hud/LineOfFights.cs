using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Stage;
using Marrowick.Game.Framework.Widgets;

namespace Marrowick.Content.Hud;

/// <summary>
/// Moves the status bar's riding marker along the line of fights with the hero's walk from spot to spot; at the boss
/// the line is run and the marker fades. Without a walk to read, it heads for the current battle's marker.
/// </summary>
public sealed class LineOfFights : Component
{
    public ProgressBarMove? bar;
    public M3BattleCounter? counter;

    /// <summary>Line lengths per second the marker travels at most.</summary>
    public float speed = 1f;

    [NotCopied]
    M3PlayerMover? mover;

    protected override void OnFirstFrame() => mover = World.Find<M3PlayerMover>();

    protected override void OnFrame()
    {
        if (bar == null || counter == null)
            return;
        int count = counter.battlesEmpty.Count;
        float target =
            count < 2 ? 0
            : Walked(count) is { } walked ? walked
            : Math.Clamp(counter.battleNo / (float)(count - 1), 0f, 1f);
        float step = speed * Time.Delta;
        float now = bar.progress;
        bar.SetProgress(
            now < target ? MathF.Min(target, now + step) : MathF.Max(target, now - step)
        );
    }

    // The share of the line the hero has walked: whole markers passed, and the way to the next. None when the
    // stage's spots with enemies do not match the markers.
    float? Walked(int count)
    {
        var stage = M3TileManager.instance?.stage;
        if (stage == null || !mover.Exists())
            return null;
        int fights = 0;
        foreach (var spot in stage.battles)
            if (!spot.IsNavpoint())
                fights++;
        if (fights != count)
            return null;
        float at = mover!.distance;
        int passed = 0;
        float previous = 0;
        foreach (var spot in stage.battles)
        {
            if (spot.IsNavpoint())
                continue;
            if (at < spot.distance)
            {
                if (passed == 0)
                    return 0;
                float span = spot.distance - previous;
                float t = span > 0 ? Math.Clamp((at - previous) / span, 0f, 1f) : 1f;
                return (passed - 1 + t) / (count - 1);
            }
            previous = spot.distance;
            passed++;
        }
        return 1;
    }
}
