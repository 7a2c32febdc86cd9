/*
 * Fills one stage row of a rift from the stage bound to it. OnObjectChanged reads the stage's
 * state once and derives from it which button object shows, which graphics are greyed and how the
 * reward reads. The grey material is read during that fill, so lockedStageMaterial has to be set
 * before the stage is bound, or the row keeps the earlier material until its next fill.
 */
using System.Globalization;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Screens.Map;

/// <summary>A stage row of a rift: playable, not yet, or done, with the chest or the gems a win brings.</summary>
public class MetaRiftStageView : MetaView
{
    public Label? nameText;
    public Image? iconImage;
    public Label? staminaCostText;
    public Button? fightButton;
    public SceneObject? lockedButton;
    public SceneObject? finishedButton;
    public Label? rewardsText;
    public SceneObject? gemImage;
    public Image? rewardChest;
    public List<Graphic> grayscaleOnFinished = new();
    public List<Graphic> grayscaleOnNotAvailable = new();

    /// <summary>How a rift window draws what is greyed; set by the window that holds the row.</summary>
    public DrawMaterial lockedStageMaterial = DrawMaterial.Grey;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaRiftStage;

    public new MetaRiftStage? GetObject() => base.GetObject() as MetaRiftStage;

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        // Without a stage nothing is cleared: the row keeps its last texts and look.
        if (GetObject() is not { } stage)
            return;
        Helpers.SetText(nameText, stage.displayName);
        // Stages carry no picture of their own yet: every row keeps the one its template gives it.
        Helpers.SetText(staminaCostText, Number(stage.staminaCost));
        var state = stage.GetCurrentState();
        bool finished = state == MetaRiftStage.State.Finished;
        bool available = state == MetaRiftStage.State.AvailableNow;
        Helpers.SetActiveSceneObject(fightButton, available);
        Helpers.SetActive(lockedButton, state == MetaRiftStage.State.NotYetAvailable);
        Helpers.SetActive(finishedButton, finished);
        Helpers.SetActiveSceneObject(nameText, !finished);
        // Both lists are set at every fill, also with false, so a reused row gets its normal
        // material back. A graphic in both lists ends with what the second call gives it: for a
        // finished stage, the normal material.
        Grey(grayscaleOnFinished, finished);
        Grey(grayscaleOnNotAvailable, state == MetaRiftStage.State.NotYetAvailable);
        var chest = stage.GetNormalChest(3);
        // Items win over gems: a chest with at least one item shows the chest picture and no
        // number. Otherwise the gem count shows, so a finished stage whose chest holds 5 gems and
        // no items reads "Collected: x5", and an unfinished one without a chest reads "Reward:
        // x0".
        if (chest is { items.Count: > 0 })
        {
            Helpers.SetActive(gemImage, false);
            Helpers.SetActiveSceneObject(rewardChest, true);
            Helpers.SetText(rewardsText, "Reward:");
        }
        else
        {
            Helpers.SetActive(gemImage, true);
            Helpers.SetActiveSceneObject(rewardChest, false);
            Helpers.SetText(
                rewardsText,
                (finished ? "Collected: x" : "Reward: x") + Number(chest?.gems ?? 0)
            );
        }
    }

    void Grey(List<Graphic> graphics, bool grey)
    {
        foreach (var g in graphics)
            if (g != null)
                g.Material = grey ? lockedStageMaterial : DrawMaterial.Normal;
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
