/*
 * Fills the arena screen with a row for each stage of the location and decides what a click on a
 * row does. Init builds the rows; StartingRoutine runs it after two yields, and OnGainFocus runs
 * it if that has not happened yet. A click passes through OnRowClicked to OnStageClicked, which
 * checks in turn the lock, the stamina and the chest slots before it opens the class choice. A
 * locked stage goes to Go instead, which moves the player to the map.
 */
using System.Collections;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Shortage;

namespace Marrowick.Game.Screens.Arena;

/// <summary>
/// The content of the hub's arena screen: the arena's stages as rows, each with its own background. An open stage
/// leads to the class choice; a locked one flies to the map and points at the stage that opens it.
/// </summary>
public class ArenaScreen : Component
{
    public Label? locationNameText;
    public MetaArenaStageView? stageTemplate;
    public MetaContainer? stageContainer;
    public ScrollView? stageScroll;
    public DrawMaterial lockedStageMaterial = DrawMaterial.Grey;
    public MetaStageDifficulty currentDifficulty = MetaStageDifficulty.Easy;

    /// <summary>The player is warned once that a win would bring no chest; a fight started all the same ends it.</summary>
    public bool slotsFullWarning = true;
    public MetaNotStandartLocation? location;
    public Sprite?[] m_backgroundsForStages = [];

    [NotCopied]
    public bool m_initialized;

    protected override void OnFirstFrame()
    {
        // The focus events are hooked only when a FullScreenCanvas lies above; ArenaPanel calls
        // OnGainFocus and OnLostFocus itself.
        if (SceneObject.FindInParents<FullScreenCanvas>() is { } screen)
        {
            screen.onGainFocus += OnGainFocus;
            screen.onLostFocus += OnLostFocus;
        }
        m_initialized = false;
        StartRoutine(StartingRoutine());
    }

    public IEnumerator StartingRoutine()
    {
        yield return null;
        yield return null;
        // Runs whether or not gaining focus has already filled the rows, so Init must stay
        // repeatable.
        Init();
    }

    public void OnGainFocus()
    {
        if (!m_initialized)
            Init();
    }

    public void Init()
    {
        if (location != null)
        {
            Helpers.SetText(locationNameText, location.displayName);
            currentDifficulty = MetaStageDifficulty.Easy;
        }
        m_initialized = true;
        if (stageContainer == null || stageTemplate == null || location == null)
            return;
        // Has to come before the loop, which walks the views that this call puts into contents.
        stageContainer.Assign(location.stages, stageTemplate);
        // This static member belongs to the map's stage view class, so filling the arena also
        // clears an expanded view remembered there.
        Map.MetaStageView.expandedStageView = null;
        int n = 0;
        foreach (var view in stageContainer.contents)
        {
            if (view is not MetaArenaStageView row)
                continue;
            row.difficulty = currentDifficulty;
            row.fightClicked = OnRowClicked;
            // Backgrounds repeat in order: with three of them, row 3 gets the first again and row
            // 4 the second. The length test also prevents a remainder by zero.
            if (m_backgroundsForStages.Length > 0)
                row.SetBackground(m_backgroundsForStages[n % m_backgroundsForStages.Length]);
            n++;
        }
        if (stageScroll != null)
            stageScroll.VerticalNormalisedPosition = 0;
    }

    public void OnLostFocus()
    {
        if (stageContainer == null)
            return;
        foreach (var view in stageContainer.contents)
            if (view is MetaArenaStageView row)
                row.OnLostFocus();
    }

    void OnRowClicked(Map.MetaStageView row)
    {
        if (row is MetaArenaStageView arena)
            OnStageClicked(arena);
    }

    public void OnStageClicked(MetaArenaStageView row)
    {
        if (row.GetObject() is not { } stage)
            return;
        // Easy alone decides whether the stage is open, matching the difficulty that Init sets.
        if (!stage.easyUnlocked)
        {
            StartRoutine(Go(stage));
            return;
        }
        // Asked before any window opens, so a player short of stamina sees neither the warning nor
        // the class choice.
        if (!StaminaCheck.Passes(stage))
            return;
        if (slotsFullWarning && Fight.SlotsAreFullWindow.WarningDue())
        {
            WindowManager.Instance?.OpenWindow<Fight.SlotsAreFullWindow>(
                new Fight.SlotsAreFullWindowContext
                {
                    stage = stage,
                    difficulty = currentDifficulty,
                },
                OnSlotsAreFullWindowClosed
            );
            // The class choice is not opened after the warning; from here the fight can only start
            // from the warning window.
            return;
        }
        ClassChoice.Open(row, OnClassChosenEnd);
    }

    /// <summary>The warning's button started the fight: no more warnings, and the stamina is paid.</summary>
    public void OnSlotsAreFullWindowClosed(Window window, object? value)
    {
        // Null means the window closed without starting a fight, so the warning stays on and
        // nothing is paid.
        if (value == null)
            return;
        slotsFullWarning = false;
        // The stage is taken from the window's context because the callback does not receive the
        // clicked row.
        if (window.context is Fight.SlotsAreFullWindowContext { stage: { } stage })
            StaminaCheck.Pay(stage);
    }

    public void OnClassChosenEnd(Window chooseClassWindow, object? outcome)
    {
        // The handler detaches itself only after a true outcome; after any other it stays
        // attached.
        if (outcome is true)
            chooseClassWindow.onClosed -= OnClassChosenEnd;
    }

    /// <summary>To the map, and there to the stage whose win opens this one.</summary>
    public IEnumerator Go(MetaArenaStage astage)
    {
        // Pointing happens on the map, so the main screen is shown first and given 0.2 seconds.
        ScreenMgr.ShowScreen(ScreenID.Main);
        yield return Wait.Seconds(0.2f);
        var all = MetaStage.globalStages;
        // A missing boss gives -1, which fails the range test below: the player still lands on the
        // map, but nothing is pointed at.
        int at = astage.GetBoss()?.UnlockStageIndex ?? -1;
        // Point is forced, so it aims at this very stage even if that is locked too, instead of
        // turning to an earlier open one.
        if (at >= 0 && at < all.Length)
            all[at].Point(MetaStageDifficulty.Easy, true, false);
    }
}
