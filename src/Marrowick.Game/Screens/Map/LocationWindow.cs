/*
 * Shows one location for one difficulty and leads from there into a fight. At opening,
 * OnShowWindow binds the location from the context and calls OnDifficultyClicked, which redraws
 * stars, medal, rows and next-fight button, and starts CountUpStars when the shown and the real
 * star counts differ. A row or the next-fight button first passes the stamina check, then opens a
 * further window whose close handler decides whether this one closes too. The stage and slots-full
 * handlers pay the stamina; the class window's handler only closes.
 */
using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Game.Framework.Scrolling;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Shortage;

namespace Marrowick.Game.Screens.Map;

/// <summary>
/// The step between the map and a fight: a location's stages as rows for one difficulty, its stars against the gold
/// medal, and the star count-up after new wins. A row's fight button leads on to the class choice.
/// </summary>
public class LocationWindow : MetaWindow
{
    public Label? locationNameText;
    public Image? locationBkgImage;

    public MetaStageView? stageTemplate;
    public MetaContainer? stageContainer;
    public ScrollView? stageScroll;

    public Button? easyButton;
    public Button? mediumButton;
    public Button? hardButton;

    /// <summary>How the rows of stages not yet open are drawn.</summary>
    public DrawMaterial lockedStageMaterial = DrawMaterial.Grey;

    public Image? progressBar;
    public Label? starsTotalCount;
    public Label? starsGoldCount;
    public Label? rewardGoldCount;
    public Button? rewardGoldButton;
    public SceneObject? rewardGoldMarker;
    public SceneObject? rewardGoldGlow;

    /// <summary>Starts the location's next fight through the stage window, with the hero as worn.</summary>
    public Button? nextFightButton;

    /// <summary>The player is warned once that a win would bring no chest; a fight started all the same ends it.</summary>
    public bool slotsFullWarning = true;

    /// <summary>
    /// Written by OnDifficultyClicked before it redraws; the rewards, the scroll to a stage and the
    /// starting of fights all read it later.
    /// </summary>
    [NotCopied]
    public MetaStageDifficulty currentDifficulty;

    /// <summary>
    /// The running count-up, or null. It is stopped before a redraw and on hiding, so two routines
    /// never drive the bar at once.
    /// </summary>
    [NotCopied]
    Routine? countUp;

    // The window's own background, shown for a location that names no picture.
    [NotCopied]
    Sprite? ownBackground;

    /// <summary>
    /// A flag of its own, because the background taken may itself be null.
    /// </summary>
    [NotCopied]
    bool ownBackgroundTaken;

    /// <summary>
    /// Kept in a field so that subscribing and unsubscribing use the same delegate.
    /// </summary>
    [NotCopied]
    Action<Window, object?>? classChosen;

    MetaLocation? location => GetObject() as MetaLocation;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaLocation;

    protected internal override void OnWindowOpening()
    {
        base.OnWindowOpening();
        OnShowWindow();
    }

    /// <summary>The show-time fill: everything comes from the context again.</summary>
    protected virtual void OnShowWindow()
    {
        if (context is not LocationWindowContext ctx)
            return;
        // The binding comes first, since the location property reads the bound object back.
        SetObject(ctx.location);
        if (location is not { } l)
            return;
        Helpers.SetText(locationNameText, l.displayName);
        ShowBackground(l);
        // A difficulty named by the context wins; otherwise the location opens on the one it was
        // last shown with.
        OnDifficultyClicked(ctx.pointingDifficulty ?? l.currentDifficultyLevel);
        // Has to follow OnDifficultyClicked, which builds the rows that the scroll searches.
        if (ctx.pointingStage != null)
            StartRoutine(ScrollToStage(ctx.pointingStage));
    }

    protected override void WireCloseButtons()
    {
        base.WireCloseButtons();
        // All three difficulty buttons are hidden, so the difficulty comes from the context or the
        // location.
        Helpers.SetActiveSceneObject(easyButton, false);
        Helpers.SetActiveSceneObject(mediumButton, false);
        Helpers.SetActiveSceneObject(hardButton, false);
        Helpers.AddListenerOnClick(easyButton, () => OnDifficultyClicked(MetaStageDifficulty.Easy));
        Helpers.AddListenerOnClick(rewardGoldButton, OnCollectGoldRewardClicked);
        Helpers.AddListenerOnClick(nextFightButton, OnNextFightClicked);
    }

    protected override void UnbindOnHide()
    {
        base.UnbindOnHide();
        stageContainer?.Clear();
        // The count-up must not go on writing to a window that is hidden.
        StopRoutine(countUp);
        countUp = null;
    }

    void ShowBackground(MetaLocation l)
    {
        if (locationBkgImage == null)
            return;
        // Taken before the first replacement; afterwards the image may hold an earlier location's
        // picture, which must not be mistaken for the window's own.
        if (!ownBackgroundTaken)
            (ownBackground, ownBackgroundTaken) = (locationBkgImage.Sprite, true);
        // The own background also steps in when there is no art library or the picture yields no
        // sprite.
        locationBkgImage.Sprite = string.IsNullOrEmpty(l.bkgImage)
            ? ownBackground
            : GameArt.Library?.LoadSvgSprite(l.bkgImage + ".svg", l.bkgImage) ?? ownBackground;
    }

    public void OnDifficultyClicked(MetaStageDifficulty d)
    {
        if (location is not { } l)
            return;
        currentDifficulty = d;
        int shown = l.GetCollectedStars(d, true);
        SetTotal(shown, l.totalStars);
        Helpers.SetText(starsGoldCount, Helpers.Number(l.GetRequiredStars(MetaLocationState.Gold)));
        Helpers.SetActive(rewardGoldMarker, l.IsRewardCollected(d, MetaLocationState.Gold));
        Helpers.SetText(
            rewardGoldCount,
            "x" + Helpers.Number(l.GetRewardValue(d, MetaLocationState.Gold))
        );
        SetFill(l.GetProgress(d, true));
        // An earlier count-up would overwrite the total and the bar just set.
        StopRoutine(countUp);
        countUp = null;
        // With equal counts there is nothing to animate and the reward buttons are set at once;
        // otherwise CountUpStars sets them as it goes.
        if (shown == l.GetCollectedStars(d, false))
            PrepareRewardButtons(shown);
        else
            countUp = StartRoutine(CountUpStars(l, d));
        FillRows(l, d);
        ShowNextFight(l, d);
        // Zero is the bottom of the scroll, where BottomUpList puts the first stage.
        if (stageScroll != null)
            stageScroll.VerticalNormalisedPosition = 0;
        if (easyButton?.TargetGraphic is { } face)
            face.Enabled = d == MetaStageDifficulty.Easy;
        // Remembered on the location, so the next opening without a pointed difficulty returns to
        // it.
        l.currentDifficultyLevel = d;
    }

    void FillRows(MetaLocation l, MetaStageDifficulty d)
    {
        if (stageContainer == null || stageTemplate == null)
            return;
        stageContainer.Clear();
        // This reference is static and could still point at a row that was just cleared.
        MetaStageView.expandedStageView = null;
        foreach (var stage in l.stages)
        {
            // The difficulty is set before the binding, so the row's first redraw already shows it.
            var row = (MetaStageView)
                stageContainer.Add(new MetaModel.Links.MetaLink(null), stageTemplate);
            row.difficulty = d;
            row.fightClicked = OnStageClicked;
            row.SetObject(stage);
        }
        // Arranged now rather than at the next frame, so the rows have their places when
        // ScrollToStage aims at one.
        stageContainer.Get<BottomUpList>()?.Arrange();
    }

    void PrepareRewardButtons(int stars)
    {
        if (location is not { } l)
            return;
        // Goes by the star count passed in, not the real one, so during a count-up the reward
        // appears only when the displayed stars reach it.
        bool available = l.IsRewardAvailable(currentDifficulty, stars, MetaLocationState.Gold);
        Helpers.SetActiveSceneObject(rewardGoldButton, available);
        Helpers.SetActive(rewardGoldGlow, available);
        Helpers.SetActive(
            rewardGoldMarker,
            l.IsRewardCollected(currentDifficulty, MetaLocationState.Gold)
        );
    }

    IEnumerator CountUpStars(MetaLocation l, MetaStageDifficulty d)
    {
        int shown = l.GetCollectedStars(d, true);
        int stars = l.GetCollectedStars(d, false);
        float p0 = l.GetProgress(d, true);
        float p1 = l.GetProgress(d, false);
        SetTotal(shown, l.totalStars);
        PrepareRewardButtons(shown);
        yield return Wait.Seconds(0.5f);
        // From 3 to 5 stars with progress 0.2 to 0.4, each star adds 0.1. The divisor is not zero,
        // as the routine is started only when the counts differ.
        float step = (p1 - p0) / (stars - shown);
        for (int i = shown; i < stars; i++)
        {
            float start = p0 + step * (i - shown);
            for (float t = 0; t < 0.5f; t += Time.Delta)
            {
                // Each star takes half a second, so doubling t turns 0 to 0.5 into a share from 0
                // to 1.
                SetFill(start + step * 2 * t);
                yield return null;
            }
            // Frame times rarely land on the half second exactly, so the bar is set to the star's
            // true end before the total moves on.
            SetFill(start + step);
            PrepareRewardButtons(i + 1);
            SetTotal(i + 1, l.totalStars);
        }
        countUp = null;
    }

    void SetTotal(int shown, int total) =>
        Helpers.SetText(starsTotalCount, Helpers.Number(shown) + "/" + Helpers.Number(total));

    void SetFill(float fill)
    {
        if (progressBar != null)
            progressBar.FillAmount = fill;
    }

    IEnumerator ScrollToStage(MetaStage stage)
    {
        var row = FindRow(stage);
        var tweener = stageScroll?.Get<ScrollRectTweener>();
        if (row == null || tweener == null)
            yield break;
        tweener.Scroll(row.SceneObject.Rect!, 0.2f);
        // As long as the scroll itself, so the row has arrived before the stage is started.
        yield return Wait.Seconds(0.2f);
        // A pointed stage that is still locked is only shown, never started.
        if (stage.GetUnlocked(currentDifficulty))
            OnStageClicked(row);
    }

    /// <summary>
    /// Gives null when there is no container or no row is bound to the stage, and the scroll then
    /// ends without doing anything.
    /// </summary>
    MetaStageView? FindRow(MetaStage stage)
    {
        if (stageContainer == null)
            return null;
        foreach (var view in stageContainer.contents)
            if (view is MetaStageView row && row.GetObject() == stage)
                return row;
        return null;
    }

    /// <summary>The road to a fight: the stamina check, then the class choice with this window's handler chained on.</summary>
    public void OnStageClicked(MetaStageView row)
    {
        if (row.GetObject() is not { } stage)
            return;
        // When the check fails the fight goes no further here; OnStaminaWindowClosed is handed
        // over to hear how the stamina window ends.
        if (!StaminaCheck.Passes(stage, OnStaminaWindowClosed))
            return;
        // The warning takes the place of the class choice for this click; its own close handler
        // carries on from there.
        if (slotsFullWarning && SlotsAreFullWindow.WarningDue())
        {
            WindowManager.Instance?.OpenWindow<SlotsAreFullWindow>(
                new SlotsAreFullWindowContext { stage = stage, difficulty = currentDifficulty },
                OnSlotsAreFullWindowClosed
            );
            return;
        }
        var window = WindowManager.Instance?.OpenWindow<ChooseClassWindow>(row);
        if (window == null)
            return;
        classChosen ??= OnClassWindowClosed;
        // Removed before it is added, so choosing a row again after a cancelled class choice does
        // not attach the handler twice.
        window.onClosed -= classChosen;
        window.onClosed += classChosen;
    }

    /// <summary>The stage the next-fight button starts: the first open one not yet won, else the last open one.</summary>
    public static MetaStage? NextFight(MetaLocation l, MetaStageDifficulty d)
    {
        // With three open stages won 2, 1 and 0 times the third is returned; once it is won too,
        // it is still returned as the last open one. Locked stages are skipped, and null means
        // none is open.
        MetaStage? last = null;
        foreach (var stage in l.stages)
        {
            if (!stage.GetUnlocked(d))
                continue;
            if (stage.GetGrinds(d) == 0)
                return stage;
            last = stage;
        }
        return last;
    }

    void ShowNextFight(MetaLocation l, MetaStageDifficulty d)
    {
        // Hidden when no stage of this difficulty is open.
        Helpers.SetActiveSceneObject(nextFightButton, NextFight(l, d) != null);
    }

    public void OnNextFightClicked()
    {
        if (location is not { } l || NextFight(l, currentDifficulty) is not { } stage)
            return;
        if (!StaminaCheck.Passes(stage, OnStaminaWindowClosed))
            return;
        WindowManager.Instance?.OpenWindow<StageWindow>(
            new StageWindowContext
            {
                stage = stage,
                difficulty = currentDifficulty,
                location = l,
            },
            OnStageWindowClosed
        );
    }

    /// <summary>A stage window that started its fight takes this window with it; the stamina is paid here.</summary>
    public void OnStageWindowClosed(Window window, object? value)
    {
        // No value means the window was closed without starting a fight, so nothing is paid and
        // this window stays.
        if (value == null)
            return;
        // The stage is read from the closing window's context, so the payment is for the stage it
        // was opened with.
        if (window.context is StageWindowContext { stage: { } stage })
            StaminaCheck.Pay(stage);
        CloseWindow(true);
    }

    /// <summary>The warning's button started the fight: no more warnings, the stamina is paid, and this window goes.</summary>
    public void OnSlotsAreFullWindowClosed(Window window, object? value)
    {
        if (value == null)
            return;
        // Cleared only when the fight was started; a warning that was dismissed may come again.
        slotsFullWarning = false;
        if (window.context is SlotsAreFullWindowContext { stage: { } stage })
            StaminaCheck.Pay(stage);
        CloseWindow(true);
    }

    void OnStaminaWindowClosed(Window? window, object? value)
    {
        // Only an explicit false closes this window; null or true leaves it open.
        if (value is false)
            CloseWindow(false);
    }

    void OnClassWindowClosed(Window window, object? value)
    {
        // Any other result keeps the handler attached, which is why OnStageClicked removes it
        // before adding it.
        if (value is not true)
            return;
        window.onClosed -= classChosen;
        CloseWindow(true);
    }

    public void OnCollectRewardClicked(MetaLocationState medal)
    {
        // If the location does not grant the reward, the display is left untouched.
        if (location is not { } l || !l.CollectReward(currentDifficulty, medal))
            return;
        Helpers.SetActive(
            rewardGoldMarker,
            l.IsRewardCollected(currentDifficulty, MetaLocationState.Gold)
        );
        // Whichever medal was collected, the button, glow and marker follow the gold one. Unlike
        // PrepareRewardButtons, this passes no displayed star count.
        bool available = l.IsRewardAvailable(currentDifficulty, MetaLocationState.Gold);
        Helpers.SetActiveSceneObject(rewardGoldButton, available);
        Helpers.SetActive(rewardGoldGlow, available);
    }

    public void OnCollectGoldRewardClicked() => OnCollectRewardClicked(MetaLocationState.Gold);

    public void OnCollectSilverRewardClicked() => OnCollectRewardClicked(MetaLocationState.Silver);

    public void OnCollectBronzeRewardClicked() => OnCollectRewardClicked(MetaLocationState.Bronze);
}
