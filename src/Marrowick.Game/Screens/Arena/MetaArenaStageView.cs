using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Map;

namespace Marrowick.Game.Screens.Arena;

/// <summary>
/// A stage row of the arena screen: the row of any stage list on its own background, with its boss's picture; its
/// fight shows once its boss's stage is won, with a glow while that is new. A tap on a locked row counts as its fight.
/// </summary>
public class MetaArenaStageView : MetaStageView
{
    public Image? m_bkg;
    public Label? m_stageToUnlockText;
    public SceneObject? m_arenaGlowImage;

    [NotCopied]
    readonly List<Image> images = new();

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaArenaStage;

    public new MetaArenaStage? GetObject() => base.GetObject() as MetaArenaStage;

    protected override void OnInteract()
    {
        // A locked row has no fight button: the tap leads on to the stage that opens it.
        if (GetObject() is { easyUnlocked: false })
            fightClicked?.Invoke(this);
        else
            base.OnInteract();
    }

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        if (GetObject() is not { } stage)
            return;
        ShowArena(stage);
    }

    protected override void OnChanged()
    {
        base.OnChanged();
        if (GetObject() is { } stage)
            ShowArena(stage);
    }

    void ShowArena(MetaArenaStage stage)
    {
        if (fightButton != null)
            fightButton.Interactable = true;
        if (stage.GetBoss() is { bossIcon: { } icon } && iconImage != null)
            iconImage.Sprite = icon;
        Helpers.SetActive(m_arenaGlowImage, false);
        bool open = stage.easyUnlocked;
        // The row's own text says why a closed arena stage is closed.
        Helpers.SetActiveSceneObject(lockedButton, false);
        Helpers.SetActiveSceneObject(fightButton, open);
        Helpers.SetActiveSceneObject(m_stageToUnlockText, !open);
        if (open)
            Helpers.SetActive(m_arenaGlowImage, stage.justUnlocked);
        else if (stage.GetBoss() != null)
            Helpers.SetText(m_stageToUnlockText, UnlockText(stage));
        Helpers.SetText(stageNumText, Helpers.Number(Transform.SiblingIndex + 1));
    }

    /// <summary>Greys the row's pictures while the stage is closed, by the arena screen's material; the glow keeps its own look.</summary>
    public override bool SetMaterial()
    {
        var screen = SceneObject.FindInParents<ArenaScreen>(includeInactive: true);
        bool unlocked = GetObject()?.easyUnlocked ?? false;
        var material =
            unlocked || screen == null ? DrawMaterial.Normal : screen.lockedStageMaterial;
        images.Clear();
        SceneObject.FindAllInChildren(images, includeInactive: true);
        foreach (var image in images)
            if (m_arenaGlowImage == null || !image.Transform.IsChildOf(m_arenaGlowImage.Transform))
                image.Material = material;
        return screen != null;
    }

    public void SetBackground(Sprite? sprite)
    {
        if (m_bkg != null)
            m_bkg.Sprite = sprite;
    }

    /// <summary>The player has seen the row: it is no longer new.</summary>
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

    /// <summary>"Finish Forest 3 to unlock!", naming the stage whose win opens the arena stage.</summary>
    public static string UnlockText(MetaArenaStage stage) =>
        "Finish " + (UnlockingStage(stage)?.displayName ?? "") + " to unlock!";

    /// <summary>The normal stage at the boss's unlock index; none without a boss or with index -1.</summary>
    public static MetaStage? UnlockingStage(MetaArenaStage stage)
    {
        int i = stage.UnlocksAfterStageOfIndex;
        var all = MetaStage.globalStages;
        return i >= 0 && i < all.Length ? all[i] : null;
    }
}
