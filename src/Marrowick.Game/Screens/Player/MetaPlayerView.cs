/*
 * Fills the player panel from a MetaPlayer. BindInitialObject falls back to the local player,
 * OnObjectChanged restores the stored visibility of the attack lines, and OnChanged writes the
 * texts, the bar and one stat line per attack orb. ShowLocketHero overwrites the same labels with
 * question marks until ShowNormalStats, or the next OnChanged, writes them again. SetStats is
 * where this class changes statsVisible, and ExpSequencePre animates only what is shown, not the
 * player's experience.
 */
using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Utils.Routines;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Armory;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Screens.Resources;

namespace Marrowick.Game.Screens.Player;

/// <summary>The player panel: stats, level, experience with its bar and the name; its experience can count up after a win.</summary>
public class MetaPlayerView : MetaView
{
    public const string MaxLevelText = "Max level reached";

    public Label? hpText;
    public Label? defText;
    public Label? rcvText;
    /// <summary>
    /// Matched by index to the player's attack orbs; a null entry is skipped, and lines past the
    /// last orb are hidden.
    /// </summary>
    public MetaPlayerStatView?[] StatViews = [];
    public Label? attackText;
    public CanvasGroup? attackStatsGroup;
    public Label? levelText;
    public Label? expText;
    public Image? expBar;
    public Label? playerNameText;

    /// <summary>
    /// Set before a fade begins, so it tells the visibility asked for, not the alpha on screen.
    /// </summary>
    [NotCopied]
    public bool statsVisible;

    MetaPlayer? player => GetObject() as MetaPlayer;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaPlayer;

    protected override void BindInitialObject()
    {
        // An object set beforehand wins; the default has to be in place before the base call.
        initialMetaObject ??= MetaPlayer.local;
        // This stores true in the armory ahead of the base call, so an OnObjectChanged that
        // follows reads true and keeps the lines shown.
        ShowAttackStats(false, true);
        base.BindInitialObject();
    }

    protected override void OnShown()
    {
        // Catches a view that found no local player when it was first bound.
        if (!HasObject() && MetaPlayer.local is { } local)
        {
            SetObject(local);
            ShowAttackStats(false, true);
        }
    }

    protected override void OnInteract()
    {
        base.OnInteract();
        if (!statsVisible)
            ShowAttackStats(false, true);
    }

    public void ShowAttackStats(bool instant, bool forceSave) => SetStats(true, instant, forceSave);

    public void HideAttackStats(bool instant, bool forceSave) =>
        SetStats(false, instant, forceSave);

    void SetStats(bool visible, bool instant, bool forceSave)
    {
        // Without a group nothing is recorded either: statsVisible and the stored flag keep their
        // values.
        if (attackStatsGroup == null)
            return;
        statsVisible = visible;
        // Fades only when the group is active in the hierarchy; otherwise the alpha is set at
        // once, so it is already right when the group next appears.
        if (instant || !attackStatsGroup.SceneObject.ActiveInHierarchy)
            attackStatsGroup.Alpha = visible ? 1 : 0;
        else if (visible)
            UITweenerEx.fadeIn(attackStatsGroup, 0.25f);
        else
            UITweenerEx.fadeOut(attackStatsGroup, 0.25f);
        // OnObjectChanged passes false because it only replays the stored flag, which needs no new
        // save.
        if (forceSave && ArmoryComponent.Instance is { } armory)
        {
            armory.showAttacStats = visible;
            Meta.Live?.RequestSave();
        }
    }

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        // With no armory the pattern fails, so the lines are hidden.
        if (ArmoryComponent.Instance is { showAttacStats: true })
            ShowAttackStats(true, false);
        else
            HideAttackStats(true, false);
    }

    protected override void OnChanged()
    {
        base.OnChanged();
        if (player is not { } p)
            return;
        Helpers.SetText(hpText, Helpers.Number(p.stats.HP));
        Helpers.SetText(defText, Helpers.Number(p.stats.Def));
        Helpers.SetText(rcvText, Helpers.Number(p.stats.Rcv));
        var orbs = p.playerAttackOrbs ?? [];
        for (int i = 0; i < StatViews.Length; i++)
        {
            if (StatViews[i] is not { } line)
                continue;
            if (i < orbs.Length)
                line.SetStatVisualization(orbs[i], p.stats[(int)orbs[i]]);
            else
                line.SetStatVisualization(M3Orb.None, 0);
        }
        Helpers.SetText(attackText, Helpers.Number(p.stats.totalAttack));
        Helpers.SetText(levelText, Helpers.Number(p.level));
        // At the top level there is no limit to divide by: the bar stays full.
        if (p.levelExpLimit <= 0)
        {
            Helpers.SetText(expText, MaxLevelText);
            SetBar(1f);
        }
        else
        {
            Helpers.SetText(
                expText,
                "Exp " + Helpers.Number(p.levelExp) + "/" + Helpers.Number(p.levelExpLimit)
            );
            // The cast comes before the division: 30 of 120 gives 0.25, where whole numbers would
            // give 0.
            SetBar((float)p.levelExp / p.levelExpLimit);
        }
        Helpers.SetText(playerNameText, p.playerName);
    }

    /// <summary>What the class choice shows for a hero class that is still locked.</summary>
    public void ShowLocketHero(bool botChosen)
    {
        Helpers.SetText(hpText, "?");
        Helpers.SetText(defText, "?");
        Helpers.SetText(rcvText, "?");
        Helpers.SetText(levelText, "?");
        // The total is as unknown as the lines it sums; left alone it would show the worn class's.
        Helpers.SetText(attackText, "?");
        ReadOnlySpan<M3Orb> unknown =
        [
            M3Orb.Melee,
            M3Orb.Ranged,
            M3Orb.Harmony,
            M3Orb.Pyromancy,
            M3Orb.Void,
        ];
        // Stops at the shorter of the two, so a panel with fewer than five lines works too.
        for (int i = 0; i < unknown.Length && i < StatViews.Length; i++)
            StatViews[i]?.SetStatUnknownVisualization(unknown[i]);
        // A missing player counts as top level, as does a limit of zero or less; a limit of 100
        // gives "?" and an empty bar.
        bool max = player is not { levelExpLimit: > 0 };
        Helpers.SetText(expText, max ? MaxLevelText : "?");
        SetBar(max ? 1 : 0);
        Helpers.SetText(playerNameText, player?.playerName ?? "");
    }

    /// <summary>
    /// Undoes ShowLocketHero by writing the bound player's values again, without binding anew.
    /// </summary>
    public void ShowNormalStats()
    {
        if (HasObject())
            OnChanged();
    }

    /// <summary>A count-up of the shown experience by diff; the experience itself is added by the next queued step.</summary>
    public IEnumerator ExpSequencePre(int diff)
    {
        // Read at the call and not at the first animation step, since this method is no iterator
        // itself. Call it before diff is added to the player, or the count starts too high.
        int start = player?.levelExp ?? 0;
        int end = start + diff;
        return RoutineHelper.AnimateInTime(
            MetaResourceView.CountUpDuration(diff),
            t =>
            {
                // The cast drops the fraction: from 40 with a diff of 20, a t of 0.5 shows 50.
                int value = (int)(start + (end - start) * t);
                // Read at each step, so the text follows a limit that changes during the count.
                int limit = player?.levelExpLimit ?? 0;
                if (limit <= 0)
                {
                    Helpers.SetText(expText, MaxLevelText);
                    SetBar(1f);
                    return;
                }
                Helpers.SetText(
                    expText,
                    "Exp " + Helpers.Number(value) + "/" + Helpers.Number(limit)
                );
                // The count does not roll over into the next level: at 130 of 100 the text says
                // so, while the bar stops at full.
                SetBar(Math.Min((float)value / limit, 1f));
            }
        );
    }

    void SetBar(float fill)
    {
        if (expBar != null)
            expBar.FillAmount = fill;
    }
}
