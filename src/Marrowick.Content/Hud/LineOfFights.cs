using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Framework.Widgets;

namespace Marrowick.Content.Hud;

/// <summary>
/// Moves the status bar's riding marker along the line of fights towards the current battle's marker, so that it
/// travels as the hero walks to the next spot; at the boss the line is run and the marker fades.
/// </summary>
public sealed class LineOfFights : Component
{
    public ProgressBarMove? bar;
    public M3BattleCounter? counter;

    /// <summary>Line lengths per second the marker travels.</summary>
    public float speed = 0.6f;

    protected override void OnFrame()
    {
        if (bar == null || counter == null)
            return;
        int count = counter.battlesEmpty.Count;
        float target = count < 2 ? 0 : Math.Clamp(counter.battleNo / (float)(count - 1), 0f, 1f);
        float step = speed * Time.Delta;
        float now = bar.progress;
        bar.SetProgress(
            now < target ? MathF.Min(target, now + step) : MathF.Max(target, now - step)
        );
    }
}
