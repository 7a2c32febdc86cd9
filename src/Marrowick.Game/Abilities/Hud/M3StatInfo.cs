/*
 * Shows a panel of the hero's attack stats while the portrait is pressed. A press colours the
 * texts, asks the tutorial, then shows and fills the panel and restarts its clock. Lifting or
 * leaving only sets canExit; OnFrame does the hiding, once that flag is set and the minimum time
 * has passed.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Events;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Progression;
using Marrowick.Game.Progression.Balance;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>The hero's attack stats, shown while the portrait is held: at least a moment, and until the finger lifts or leaves.</summary>
public class M3StatInfo : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public SceneObject? stats;
    public float minDisplayDuration = 1;
    public Label?[] statTexts = new Label?[6];
    public Label?[] labelTexts = new Label?[6];

    [NotCopied]
    public bool canExit,
        isActive;

    /// <summary>
    /// Seconds since the last accepted press; a new press while the panel is still up starts the
    /// minimum again.
    /// </summary>
    [NotCopied]
    public float activeTime;

    protected override void OnFirstFrame() => stats?.SetActive(false);

    public void OnPointerDown(PointerEvent eventData)
    {
        // A finger that left or lifted before this press says nothing about this one.
        canExit = false;
        var player = M3Player.instance;
        if (player.Exists())
            ColourTexts(player!);
        var manager = M3TileManager.instance;
        // Without a tile manager no tutorial rule applies and the panel opens.
        if (manager != null && !manager.TutorialAllows(M3TutorialActivity.StatsPreview, -1, -1))
            return;
        isActive = true;
        activeTime = 0;
        stats?.SetActive(true);
        // The numbers are read once per press, so a stat that changes during the hold shows at the
        // next one.
        if (player.Exists())
            FillStats(player!);
        manager?.TutorialActivityFinished(M3TutorialActivity.StatsPreview);
    }

    void FillStats(M3Player player)
    {
        var orbs = player.PlayerAttackOrbs;
        for (int i = 0; i < 6 && i < statTexts.Length; i++)
        {
            var stat = statTexts[i];
            if (stat == null)
                continue;
            // With three attack orbs, rows 0 to 2 are shown and 3 to 5 hidden together with their
            // names. A row without a stat text is skipped whole, its name included.
            bool shown = i < orbs.Length;
            stat.SceneObject.SetActive(shown);
            if (i < labelTexts.Length && labelTexts[i] != null)
                labelTexts[i]!.SceneObject.SetActive(shown);
            if (shown)
                stat.Text = Helpers.Number(player.GetStat(orbs[i]));
        }
    }

    void ColourTexts(M3Player player)
    {
        var consts = MetaParts.Find<MetaConsts>();
        // Without the meta game's label styles the texts keep the names and colours they have.
        if (consts is not { m3labels.Count: > 0 })
            return;
        var orbs = player.PlayerAttackOrbs;
        for (int i = 0; i < statTexts.Length && i < orbs.Length; i++)
        {
            var style = consts.GetM3Label(orbs[i]);
            if (i < labelTexts.Length && labelTexts[i] is { } name)
            {
                name.Text = style.displayName;
                name.Colour = style.m_textColor;
            }
            if (statTexts[i] is { } stat)
                stat.Colour = style.m_textColor;
        }
    }

    public void OnPointerUp(PointerEvent eventData) => canExit = true;

    public void OnPointerExit(PointerEvent eventData) => canExit = true;

    protected override void OnFrame()
    {
        if (!isActive)
            return;
        activeTime += Time.Delta;
        // With a minimum of 1 s, a tap of 0.2 s keeps the panel up until the clock reaches 1,
        // while a hold of 3 s ends on the first frame after the lift.
        if (canExit && activeTime >= minDisplayDuration)
        {
            canExit = isActive = false;
            stats?.SetActive(false);
        }
    }
}
