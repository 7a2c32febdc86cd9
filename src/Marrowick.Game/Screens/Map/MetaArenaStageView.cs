/*
 * Draws one arena row from its stage's state. OnObjectChanged picks between the fight button and a
 * hint naming the stage to finish, while SetMaterial greys or restores the pictures by the same
 * easyUnlocked flag. The glow follows justUnlocked, which is kept on the stage and not on the row,
 * so clearing it on lost focus or destruction also keeps the glow off when the stage is bound
 * again.
 */
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Screens.Map;

/// <summary>A stage row of the arena: its fight shows once its boss's stage is won, with a glow while that is new.</summary>
public class MetaArenaStageView : MetaStageView
{
    public Image? m_bkg;
    public Label? m_stageToUnlockText;
    public SceneObject? m_arenaGlowImage;

    /// <summary>How the arena draws a row not yet open.</summary>
    public DrawMaterial lockedMaterial = DrawMaterial.Grey;

    public new MetaArenaStage? GetObject() => base.GetObject() as MetaArenaStage;

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        if (GetObject() is not { } stage)
            return;
        // Set after the base call so that this value stands; a closed row hides the button below
        // instead of disabling it.
        if (fightButton != null)
            fightButton.Interactable = true;
        // Cleared before the branch because the closed path never touches the glow, and a row
        // rebound from a new stage would keep it lit.
        Helpers.SetActive(m_arenaGlowImage, false);
        if (stage.easyUnlocked)
        {
            Helpers.SetActive(m_arenaGlowImage, stage.justUnlocked);
            Helpers.SetActiveSceneObject(fightButton, true);
            Helpers.SetActiveSceneObject(m_stageToUnlockText, false);
        }
        else
        {
            Helpers.SetActiveSceneObject(fightButton, false);
            if (stage.GetBoss() is { } boss)
            {
                var stages = MetaStage.globalStages;
                int at = boss.UnlockStageIndex;
                // An index outside the stage array gives an empty name instead of throwing.
                string name = at >= 0 && at < stages.Length ? stages[at].displayName : "";
                Helpers.SetActiveSceneObject(m_stageToUnlockText, true);
                Helpers.SetText(m_stageToUnlockText, "Finish " + name + " to unlock!");
            }
        }
        // The number comes from the row's place among its siblings, so the first child shows 1
        // whatever its stage's index.
        Helpers.SetText(
            stageNumText,
            (Transform.SiblingIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
    }

    /// <summary>Greys the row's pictures while the stage is closed; the glow keeps its own look.</summary>
    public override bool SetMaterial()
    {
        // A row without a stage counts as closed and is greyed.
        bool unlocked = GetObject()?.easyUnlocked ?? false;
        var images = SceneObject.FindAllInChildren<Image>(includeInactive: true);
        foreach (var image in images)
            if (m_arenaGlowImage == null || !image.Transform.IsChildOf(m_arenaGlowImage.Transform))
                image.Material = unlocked ? DrawMaterial.Normal : lockedMaterial;
        return false;
    }

    public void SetBackground(Sprite? sprite)
    {
        if (m_bkg != null)
            m_bkg.Sprite = sprite;
    }

    public void OnLostFocus()
    {
        if (GetObject() is { } stage)
            stage.justUnlocked = false;
        Helpers.SetActive(m_arenaGlowImage, false);
    }

    protected override void OnDestroy()
    {
        if (Meta.HasInstance && GetObject() is { } stage)
            stage.justUnlocked = false;
        base.OnDestroy();
    }
}
