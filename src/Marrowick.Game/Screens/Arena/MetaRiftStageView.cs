using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Screens.Arena;

/// <summary>One rift stage in the rift's window: playable now, finished, or still locked behind its previous stage.</summary>
public class MetaRiftStageView : MetaView
{
    public Label? nameText;
    public Image? iconImage;
    public Label? staminaCostText;
    public Button? fightButton;
    public Button? lockedButton;
    public Button? finishedButton;
    public Label? rewardsText;

    /// <summary>The gem mark beside a gems-only reward, and the picture of a reward chest that holds items.</summary>
    public SceneObject? gemImage;
    public Image? rewardChest;
    public List<Image> grayscaleOnFinished = new();
    public List<Image> grayscaleOnNotAvailable = new();

    // The row's own picture, which the last stage of a rift keeps and a stage without a picture falls back to.
    [NotCopied]
    Engine.Rendering.Art.Sprite? ownIcon;

    [NotCopied]
    bool ownIconTaken;

    /// <summary>What the window does with this row's fight button; set at each fill, replacing the last.</summary>
    [NotCopied]
    public Action<MetaRiftStageView>? stageClicked;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaRiftStage;

    public new MetaRiftStage? GetObject() => base.GetObject() as MetaRiftStage;

    protected override void BindInitialObject()
    {
        base.BindInitialObject();
        // Wired once for the row's life, so a reused row still answers one call a tap.
        Helpers.AddListenerOnClick(fightButton, Clicked);
    }

    void Clicked() => stageClicked?.Invoke(this);

    protected override void OnChanged()
    {
        base.OnChanged();
        if (GetObject() is not { } stage)
            return;
        Helpers.SetText(nameText, stage.displayName);
        ShowIcon(stage);
        Helpers.SetText(staminaCostText, Helpers.Number(stage.staminaCost));
        var state = stage.GetCurrentState();
        Helpers.SetActiveSceneObject(fightButton, state == MetaRiftStage.State.AvailableNow);
        Helpers.SetActiveSceneObject(lockedButton, state == MetaRiftStage.State.NotYetAvailable);
        Helpers.SetActiveSceneObject(finishedButton, state == MetaRiftStage.State.Finished);
        Helpers.SetActiveSceneObject(nameText, state != MetaRiftStage.State.Finished);
        Grey(grayscaleOnFinished, state == MetaRiftStage.State.Finished);
        Grey(grayscaleOnNotAvailable, state == MetaRiftStage.State.NotYetAvailable);
        ShowReward(stage.GetNormalChest(3), state == MetaRiftStage.State.Finished);
    }

    void ShowIcon(MetaRiftStage stage)
    {
        if (iconImage == null)
            return;
        if (!ownIconTaken)
            (ownIcon, ownIconTaken) = (iconImage.Sprite, true);
        iconImage.Sprite = stage.IsLastStageOnLocation() ? ownIcon : stage.icon ?? ownIcon;
    }

    // A win's chest: one with items shows as a chest, one of gems only as its gem count.
    void ShowReward(Progression.Chests.MetaRewardChest? chest, bool finished)
    {
        bool items = HoldsItems(chest);
        Helpers.SetActive(gemImage, !items);
        Helpers.SetActiveSceneObject(rewardChest, items);
        if (items && rewardChest != null && chest!.icon != null)
            rewardChest.Sprite = chest.icon;
        Helpers.SetText(rewardsText, RewardText(chest, finished));
    }

    /// <summary>
    /// Whether the chest brings items: its fixed ones, or cards drawn at the opening. Only a chest of gems alone is
    /// told by its gem count.
    /// </summary>
    public static bool HoldsItems(Progression.Chests.MetaChest? chest) =>
        chest is { items.Count: > 0 } or { cardMultiplier: > 0 };

    /// <summary>"Reward:" over a chest of items; otherwise the gems, "Collected: x5" once the stage is won.</summary>
    public static string RewardText(Progression.Chests.MetaRewardChest? chest, bool finished) =>
        HoldsItems(chest)
            ? "Reward:"
            : (finished ? "Collected: x" : "Reward: x") + Helpers.Number(chest?.gems ?? 0);

    void Grey(List<Image> images, bool grey)
    {
        // Outside a rift window nothing supplies a locked look: the row stays as drawn.
        var material = grey
            ? SceneObject
                .FindInParents<RiftLocationWindow>(includeInactive: true)
                ?.lockedStageMaterial
                ?? DrawMaterial.Normal
            : DrawMaterial.Normal;
        foreach (var image in images)
            Helpers.SetImageMaterial(image, material);
    }
}
