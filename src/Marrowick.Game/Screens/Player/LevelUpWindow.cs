/*
 * Plays the level-up presentation as one timed routine. Opening hands the context to
 * InitWithContext, which stores it, binds the player, fills the window with its groups transparent
 * and starts upgradeItemSequence. The routine then brings in the title, avatar, unlock, stats,
 * chest, rewards and close button in that order. It changes the shared Time.Scale, so both its
 * last steps and UnbindOnHide set that back to 1.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Screens.Items;

namespace Marrowick.Game.Screens.Player;

/// <summary>Presents a level-up; it closes without a value, and its openers wait until it has closed.</summary>
public class LevelUpWindow : MetaWindow
{
    /// <summary>Game speed while the sequence plays, and after the player asks it to hurry.</summary>
    public const float SequenceScale = 1.5f,
        HurryScale = 7f;

    public Button? nextStepButton;
    public UIProgressBar? expBar;
    public Label? levelText;
    public Label? levelTextAnim;
    public SimpleItemStatsContainer? statsContainer;
    public CanvasGroup? titleGroup;
    public CanvasGroup? avatarGroup;
    public CanvasGroup? closeButton;
    public CanvasGroup? unlockedGroup;
    public Image? unlockedIcon;
    public Label? unlockedText;
    public CanvasGroup? chestGroup;
    public Label? chestText;
    public CanvasGroup? rewardsGroup;
    public Label? rewardText;
    public CanvasGroup? addLayerOne;
    public CanvasGroup? addLayerTwo;
    public AudioSample? sfxStart;
    public AudioSample? sfxExpBarReset;
    public AudioSample? sfxExpToLevelIcon;
    public AudioSample? sfxStatAppear;
    public AudioSample? sfxChestsInfo;
    public AudioSample? sfxRewardsInfo;

    /// <summary>The context of the current showing.</summary>
    [field: NotCopied]
    public LevelUpWindowContext? levelUp { get; private set; }

    /// <summary>
    /// The running sequence, kept so that a new showing can stop it; null once it has played to its
    /// end or the window was hidden.
    /// </summary>
    [NotCopied]
    Routine? sequence;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaPlayer;

    // Once, at creation: a listener added at every showing would answer one tap several times.
    protected override void OnCreated()
    {
        base.OnCreated();
        nextStepButton?.Clicked.Add(OnNexStepButton);
    }

    protected internal override void OnWindowOpening()
    {
        base.OnWindowOpening();
        if (context is LevelUpWindowContext ctx)
            InitWithContext(ctx);
    }

    public virtual void InitWithContext(LevelUpWindowContext ctx)
    {
        // Stored before anything else: Fill returns at once without it, and the sequence reads it
        // with no null check.
        levelUp = ctx;
        SetObject(ctx.player);
        Fill();
        // The earlier run is stopped first, since two runs would drive the same groups and the
        // same Time.Scale.
        StopRoutine(sequence);
        sequence = StartRoutine(upgradeItemSequence());
    }

    protected override void OnChanged()
    {
        base.OnChanged();
        Fill();
    }

    void Fill()
    {
        // OnChanged can ask for a fill before a context has been stored; there is nothing to draw
        // then.
        if (levelUp is not { } ctx)
            return;
        statsContainer?.SetStats(ctx.stats, ctx.newStats, true);
        // Value and limit are the same number, so the bar starts full, ready for the sequence to
        // empty it.
        expBar?.SetValue(ctx.exp, ctx.exp);
        // Decides more than the look: the sequence skips the unlock step and its wait when this
        // group is not active.
        bool unlocked = ctx.unlockedText != "";
        Helpers.SetActive(unlockedGroup?.SceneObject, unlocked);
        if (unlocked)
        {
            Helpers.SetText(unlockedText, ctx.unlockedText);
            // The picture is replaced only if the context names one and it loads; otherwise the
            // image keeps the one it has.
            if (ctx.unlockedIcon is { Length: > 0 } icon && Store.Load<Sprite>(icon) is { } sprite)
                Helpers.SetImage(unlockedIcon, sprite);
        }
        Helpers.SetTextWithQuads(rewardText, RewardText(ctx.rewardGems, ctx.rewardCoins));
        Helpers.SetText(chestText, Helpers.Number(ctx.newLevel));
        // Hidden by alpha and left active, because FadeIn passes over a group that is inactive in
        // the hierarchy.
        SetAlpha(titleGroup, 0);
        SetAlpha(avatarGroup, 0);
        SetAlpha(rewardsGroup, 0);
        SetAlpha(chestGroup, 0);
        SetAlpha(unlockedGroup, 0);
        SetAlpha(closeButton, 0);
    }

    /// <summary>The reward lines: gems, then coins, each only when there are some.</summary>
    public static string RewardText(int gems, int coins)
    {
        // Each line ends with a line break: 5 gems and no coins give the gem picture, "x5" and a
        // break. A resource that is not present drops its line even when the amount is above 0.
        string text = "";
        if (gems > 0 && MetaResource.gems is { } g)
            text += g.quadText + "x" + Helpers.Number(gems) + "\n";
        if (coins > 0 && MetaResource.coins is { } c)
            text += c.quadText + "x" + Helpers.Number(coins) + "\n";
        return text;
    }

    public IEnumerator upgradeItemSequence()
    {
        var ctx = levelUp!;
        Time.Scale = SequenceScale;
        yield return Wait.EndOfFrame;
        // Both labels start at the level before, so a newLevel of 8 shows 7 until the bar has
        // emptied.
        Helpers.SetText(levelText, Helpers.Number(ctx.newLevel - 1));
        Helpers.SetText(levelTextAnim, Helpers.Number(ctx.newLevel - 1));
        AudioManager.PlaySafe(sfxStart);
        SetAlpha(titleGroup, 0);
        SetAlpha(avatarGroup, 0);
        FadeIn(titleGroup, 0.3f);
        yield return Wait.Seconds(0.2f);
        FadeIn(avatarGroup, 0.3f);
        yield return Wait.Seconds(0.2f);
        // An earlier run leaves this label enlarged and faded out, so its scale and colour are put
        // back before it plays again.
        if (levelTextAnim != null)
        {
            levelTextAnim.Transform.LocalScale = Vector3.One;
            levelTextAnim.Colour = Colour.White;
        }
        SetAlpha(unlockedGroup, 0);
        SetAlpha(rewardsGroup, 0);
        SetAlpha(chestGroup, 0);
        SetAlpha(rewardText?.SceneObject.Get<CanvasGroup>(), 0);
        yield return Wait.Seconds(0.25f);

        // More experience empties the bar more slowly, between 0.5 and 1.25 seconds. An exp of 26
        // gives sqrt(25) / 10 = 0.5 and so 0.875 seconds; 1 or less gives 0.5, and 101 or more
        // gives 1.25. Math.Max keeps a negative number out of the root.
        float duration = float.Lerp(
            0.5f,
            1.25f,
            Math.Clamp(MathF.Sqrt(Math.Max(0, ctx.exp - 1)) / 10f, 0f, 1f)
        );
        const float bump = 0.5f;
        AudioManager.PlaySafe(sfxExpBarReset);
        double start = Time.Now;
        // One pass a frame. The loop ends before t reaches 1, so the bar is not set to exactly 0
        // here; the SetValue after the loop gives it its final state.
        for (float elapsed = 0; elapsed < duration; elapsed = (float)(Time.Now - start))
        {
            float t = elapsed / duration;
            expBar?.SetProgress(1 - t);
            SetAlpha(addLayerOne, t);
            // The second layer joins for the last half second and rises towards 0.8. With a
            // duration of 0.875 it starts at 0.375, and at 0.625 its alpha is 0.25 / 0.5 * 0.8 =
            // 0.4. The duration is at least 0.5, so the start is not negative.
            if (elapsed >= duration - bump)
                SetAlpha(addLayerTwo, (elapsed - (duration - bump)) / bump * 0.8f);
            yield return null;
        }

        Helpers.SetText(levelText, Helpers.Number(ctx.newLevel));
        Helpers.SetText(levelTextAnim, Helpers.Number(ctx.newLevel));
        if (levelTextAnim != null)
        {
            // The animated copy grows and fades away over the plain label, which stays behind with
            // the new level.
            UITweenerEx.scaleTo(levelTextAnim, 4f, 0.5f);
            UITweenerEx.fadeOut(levelTextAnim, 0.5f);
        }
        FadeOut(addLayerOne, 0.1f);
        FadeOut(addLayerTwo, 0.1f);
        AudioManager.PlaySafe(sfxExpToLevelIcon);
        if (unlockedGroup != null && unlockedGroup.SceneObject.ActiveInHierarchy)
        {
            FadeIn(unlockedGroup, 0.25f);
            yield return Wait.Seconds(0.25f);
        }
        // Emptied, the bar goes on as the new level's: what is gained of it over what it needs.
        if (ctx.player is { } player)
            expBar?.SetValue(player.levelExp, player.levelExpLimit);
        else
            expBar?.SetValue(0);
        if (statsContainer != null)
            yield return statsContainer.upgradeItemSequence(sfxStatAppear);
        yield return Wait.Seconds(0.125f);
        if (chestGroup != null)
        {
            AudioManager.PlaySafe(sfxChestsInfo);
            FadeIn(chestGroup, 0.25f);
            yield return Wait.Seconds(0.375f);
        }
        AudioManager.PlaySafe(sfxRewardsInfo);
        if (rewardsGroup != null)
        {
            FadeIn(rewardsGroup, 0.25f);
            yield return Wait.Seconds(0.125f);
            // The text has a group of its own, set to 0 earlier, so it follows the panel by an
            // eighth of a second. A label without such a group simply appears with the panel.
            if (rewardText?.SceneObject.Get<CanvasGroup>() is { } rewardGroup)
                FadeIn(rewardGroup, 0.25f);
            yield return Wait.Seconds(0.125f);
        }
        FadeIn(closeButton, 0.125f);
        // Also ends the hurry, if the player asked for it during the sequence.
        Time.Scale = 1;
        sequence = null;
    }

    /// <summary>Hurries the rest of the sequence.</summary>
    public void OnNexStepButton() => Time.Scale = HurryScale;

    protected override void UnbindOnHide()
    {
        base.UnbindOnHide();
        sequence = null;
        // Covers a window hidden before the sequence reached its own reset; otherwise the game
        // would go on at the raised speed.
        if (Runtime.Current != null)
            Time.Scale = 1;
    }

    static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group != null)
            group.Alpha = alpha;
    }

    /// <summary>
    /// A missing or inactive group is passed over, so callers need not check optional parts first.
    /// </summary>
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
