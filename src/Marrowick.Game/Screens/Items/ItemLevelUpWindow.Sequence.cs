/*
 * Plays the level-up as one routine that InitWithContext starts once levelUp is set. It fades the
 * groups in, drains the card bar against the clock while the card grows, reveals the new level,
 * refills the bar from the item, runs the stat lines and last brings in the close button.
 * Time.Scale is raised for the whole run and goes back to 1 at the end, or in UnbindOnHide if the
 * window hides sooner.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Screens.Items;

public partial class ItemLevelUpWindow
{
    /// <summary>The bar's drain lasts longer the more cards it shows, between these bounds past <see cref="timeScale"/>.</summary>
    public const float ShortestDrain = 0.5f,
        LongestDrain = 1.25f;

    /// <summary>How long the bar takes to drain for a level needing so many cards.</summary>
    public float DrainTime(int required) =>
        float.Lerp(
            timeScale + ShortestDrain,
            timeScale + LongestDrain,
            Math.Clamp(MathF.Sqrt(Math.Max(0, required - 1)) / 10f, 0f, 1f)
        );

    public IEnumerator upgradeItemSequence()
    {
        var c = levelUp!;
        Time.Scale = SequenceScale;
        yield return Wait.EndOfFrame;

        Helpers.SetText(levelText, Helpers.LevelText(c.newLevel - 1));
        AudioManager.PlaySafe(sfxStart);
        // All groups are cleared first, so the later ones stay hidden while the earlier ones fade
        // in.
        foreach (var group in fadeInGroups)
            SetAlpha(group, 0);
        foreach (var group in fadeInGroups)
        {
            // An empty or destroyed entry is passed over without its 0.15 wait.
            if (group == null || !group.Exists())
                continue;
            FadeIn(group, 0.3f);
            yield return Wait.Seconds(0.15f);
        }

        // Comes from the context's newLevel, so it does not shift when the item's own level rises.
        int required = Required;
        // With 26 cards the root of 25 over 10 is 0.5, which gives timeScale + 0.875; from 101
        // cards on it stays at timeScale + 1.25.
        float drain = DrainTime(required);
        float flash = highlightTime;
        AudioManager.PlaySafe(sfxExpBarReset);
        double start = Time.Now;
        // Placed so that the flash ends with the loop, whose end timeOffset also moves.
        double flashStart = start + drain - flash + timeOffset;
        var card = itemView?.Transform;
        while (Time.Now < start + drain + timeOffset)
        {
            double now = Time.Now;
            float t = Math.Min(1f, (float)((now - start) / drain));
            // The count is cut to a whole number: of 20 cards, 9 are left at t = 0.52.
            itemLevelBar?.SetProgress(
                1 - t,
                Helpers.Number((int)((1 - t) * required)) + "/" + Helpers.Number(required)
            );
            SetAlpha(addLayerOne, t);
            if (card != null)
            {
                float s = float.Lerp(1f, 1.2f, t);
                card.LocalScale = new Vector3(s, s, 1);
            }
            if (now >= flashStart && flash > 0)
                SetAlpha(addLayerTwo, (float)((now - flashStart) / flash) * 0.8f);
            yield return null;
        }

        FadeOut(addLayerOne, 0.1f);
        FadeOut(addLayerTwo, 0.1f);
        if (itemView?.levelText is { } cardLevel)
        {
            // The fade needs a CanvasGroup on the card's level label, so one is added if there is
            // none.
            var group =
                cardLevel.SceneObject.Get<CanvasGroup>()
                ?? cardLevel.SceneObject.Add<CanvasGroup>();
            group.Alpha = 0;
            cardLevel.Transform.LocalScale = new Vector3(2.5f, 2.5f, 1);
            Helpers.SetText(levelText, Helpers.LevelText(c.newLevel));
            UITweenerEx.fadeIn(group, 0.3f);
            UITweenerEx.scaleTo(cardLevel, 1f, 0.3f);
            yield return Wait.Seconds(0.2f);
        }
        else
            Helpers.SetText(levelText, Helpers.LevelText(c.newLevel));

        // Drained, the bar reads as the item's card does: cards held towards the next level.
        var upgraded = c.item;
        // Read from the item, not the context, to show what is left after the upgrade: 5 held of
        // 20 needed fills a quarter.
        if (upgraded.level < upgraded.GetMaxItemLevel())
        {
            int next = upgraded.GetCardsNumRequiredToUpdate();
            itemLevelBar?.SetProgress(
                next > 0 ? (float)upgraded.count / next : 1,
                Helpers.Number(upgraded.count) + "/" + Helpers.Number(next)
            );
        }
        else
            itemLevelBar?.SetProgress(0, "0/" + Helpers.Number(required));
        // The last pass of the loop can end short of t = 1, so the full size is set here.
        if (card != null)
            card.LocalScale = new Vector3(1.2f, 1.2f, 1);
        if (statsContainer != null)
            yield return statsContainer.upgradeItemSequence(sfxStatAppear);
        FadeIn(closeButton, 0.25f);
        yield return Wait.Seconds(0.25f);
        Time.Scale = 1;
        AudioManager.PlaySafe(sfxEnd);
        sequence = null;
    }

    static void FadeIn(CanvasGroup? group, float time)
    {
        if (group != null && group.SceneObject.ActiveInHierarchy)
            UITweenerEx.fadeIn(group, time);
    }

    static void FadeOut(CanvasGroup? group, float time)
    {
        if (group != null && group.SceneObject.ActiveInHierarchy)
            UITweenerEx.fadeOut(group, time);
    }
}
