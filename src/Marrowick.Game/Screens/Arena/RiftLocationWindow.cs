using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Screens.Shortage;
using Marrowick.Game.Visuals.Hero;

namespace Marrowick.Game.Screens.Arena;

/// <summary>
/// The window of a rift location: a top bar in the colours of the location's class, its final chest, the share of
/// its stages won, and its stages in a line, each leading to the class choice.
/// </summary>
public class RiftLocationWindow : MetaWindow
{
    public const string NoStagesError = "No location or no stages?";

    public Label? locationNameText;
    public MetaRiftStageView? stageTemplate;
    public MetaContainer? stageContainer;
    public DrawMaterial lockedStageMaterial = DrawMaterial.Grey;
    public Image? progressBar;

    /// <summary>The top bar's variants, each for one class; the location's shows.</summary>
    public PerClassTransform[] topImages = [];
    public Image? rewardChest;
    public Label? chestName;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaLocation;

    public new MetaLocation? GetObject() => base.GetObject() as MetaLocation;

    protected override void OnShown()
    {
        if (LocationOf(context) is { } location)
            InitWithContext(location);
    }

    // The rift's marker opens it with a location window's context; others may hand over the location alone.
    static MetaLocation? LocationOf(object? context) =>
        context switch
        {
            LocationWindowContext c => c.location,
            MetaLocation l => l,
            _ => null,
        };

    public void InitWithContext(MetaLocation location)
    {
        SetObject(location);
        Helpers.SetText(locationNameText, location.displayName);
        PrepareTopBar();
        PrepareStages();
    }

    protected override void UnbindOnHide()
    {
        base.UnbindOnHide();
        stageContainer?.Clear();
    }

    public MetaClass GetLocationClass()
    {
        if (GetObject() is { stages.Count: > 0 } location)
            return location.stages[0].suggestedClass;
        Log.Error(NoStagesError, this);
        return MetaClass.Paladin;
    }

    public void PrepareTopBar()
    {
        PerClassTransform.EnableForClass(GetLocationClass(), topImages);
        // A rift without stages has no final chest to show.
        var chest = GetObject() is { stages.Count: > 0 } location
            ? location.stages[^1].normalChest
            : null;
        Helpers.SetActiveSceneObject(rewardChest, chest != null);
        Helpers.SetActiveSceneObject(chestName, chest != null);
        if (chest == null)
            return;
        // A chest without a picture of its own keeps the window's.
        if (chest.icon != null)
            Helpers.SetImageWithRatioHorizontal(rewardChest, chest.icon);
        Helpers.SetText(chestName, chest.displayName);
    }

    public void PrepareStages()
    {
        if (GetObject() is not { } location)
            return;
        location.GetAllAndFinishedLevels(out int finished, out int all);
        // Nor any progress.
        Helpers.SetActiveSceneObject(progressBar, all > 0);
        if (progressBar != null && all > 0)
            progressBar.FillAmount = (float)finished / all;
        if (stageContainer != null && stageTemplate != null)
        {
            stageContainer.Assign(location.stages, stageTemplate);
            Map.MetaStageView.expandedStageView = null;
            foreach (var view in stageContainer.contents)
                if (view is MetaRiftStageView row)
                    row.stageClicked = OnStageClicked;
        }
        location.currentDifficultyLevel = Progression.Stages.MetaStageDifficulty.Easy;
    }

    public void OnStageClicked(MetaRiftStageView row)
    {
        if (row.GetObject() is not { } stage)
            return;
        if (StaminaCheck.Passes(stage, OnNotEnoughStaminaWindowClosed))
            ClassChoice.Open(row, OnClassChosenEnd);
    }

    public void OnClassChosenEnd(Window chooseClassWindow, object? outcome)
    {
        if (outcome is not true)
            return;
        chooseClassWindow.onClosed -= OnClassChosenEnd;
        CloseWindow(true);
    }

    /// <summary>A stage window that closed with a value has taken the player on; this window goes with it.</summary>
    public void OnStageWindowClosed(Window window, object? returnValue)
    {
        if (returnValue != null)
            CloseWindow(returnValue);
    }

    public void OnNotEnoughStaminaWindowClosed(Window window, object? returnValue)
    {
        if (returnValue is false)
            CloseWindow(false);
    }
}
