using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fliers;
using Marrowick.Game.Screens.Items;

namespace Marrowick.Game.Screens.Map;

/// <summary>
/// One stage of a list at one difficulty: its name, number, cost, stars, experience and the class it unlocks, and the
/// fight button that starts the road to its fight. A tap on the row expands it; one row is expanded at a time.
/// </summary>
public class MetaStageView : MetaView
{
    sealed class Expanded
    {
        public MetaStageView? view;
    }

    static readonly EngineLocal<Expanded> expanded = new(() => new Expanded());

    public Label? nameText;
    public Image? iconImage;
    public Image? iconUnlockedClassImage;
    public Label? stageNumText;
    public Label? staminaCostText;
    public Button? fightButton;

    /// <summary>Over the greyed fight button of a locked stage: a tap there says why the stage is locked.</summary>
    public Button? lockedButton;
    public Label? rewardExpText;
    public Image?[] stars = [];

    /// <summary>The card of the item a win at this difficulty may bring, and its root, shown while there is one.</summary>
    public MetaItemView? chanceItemView;
    public SceneObject? chanceItemRoot;

    /// <summary>What shows only while the row is expanded.</summary>
    public SceneObject? expandedPart;

    /// <summary>The row's picture when its stage has none; every fill starts from the stage's or this.</summary>
    public Sprite? defaultIcon;

    /// <summary>The card picture of each hero class, by class; set by the content.</summary>
    public CanvasGroup? alphaGroup;

    [NotCopied]
    public MetaStageDifficulty difficulty;

    /// <summary>Called by the fight button; the list that shows the row sets it at every fill.</summary>
    [NotCopied]
    public Action<MetaStageView>? fightClicked;

    [NotCopied]
    bool isExpanded;

    [NotCopied]
    readonly List<Image> images = new();

    public static MetaStageView? expandedStageView
    {
        get => expanded.Value.view.OrNull();
        set => expanded.Value.view = value;
    }

    public bool IsExpanded => isExpanded;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaStage;

    public new MetaStage? GetObject() => base.GetObject() as MetaStage;

    protected override void BindInitialObject()
    {
        base.BindInitialObject();
        if (fightButton != null)
            fightButton.Clicked.Add(OnFightClicked);
        if (lockedButton != null)
            lockedButton.Clicked.Add(SayWhyLocked);
    }

    void OnFightClicked() => fightClicked?.Invoke(this);

    protected override void OnInteract()
    {
        base.OnInteract();
        Toggle(this, false);
        if (GetObject() is { } stage && !stage.GetUnlocked(difficulty))
            SayWhyLocked();
    }

    void SayWhyLocked()
    {
        if (GetObject() is { } stage)
            FloatingWord.Say(LockedText(stage));
    }

    /// <summary>Why the stage cannot be fought yet: stages open one after another, each on the win of the one before.</summary>
    protected virtual string LockedText(MetaStage stage)
    {
        var all = MetaStage.globalStages;
        int at = Array.IndexOf(all, stage);
        return at > 0 ? "Win " + all[at - 1].displayName + " first" : "Not open yet";
    }

    protected override void OnObjectReset()
    {
        base.OnObjectReset();
        if (isExpanded || expandedStageView == this)
            Collapse(this, true);
    }

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        if (GetObject() is not { } stage)
            return;
        var d = difficulty;
        bool unlocked = stage.GetUnlocked(d);
        Helpers.SetText(nameText, stage.displayName);
        // A recycled row may carry another stage's picture or look: every fill starts from the row's own.
        if (iconImage != null)
        {
            iconImage.Sprite = stage.icon ?? defaultIcon;
            iconImage.SceneObject.SetActive(true);
        }
        Helpers.SetText(staminaCostText, Helpers.Number(stage.staminaCost));
        var chance = stage.GetChanceItem(d);
        Helpers.SetActive(chanceItemRoot, chance != null);
        chanceItemView?.SetObject(chance);
        if (fightButton != null)
            fightButton.Interactable = unlocked;
        Helpers.SetActiveSceneObject(lockedButton, !unlocked);
        Helpers.SetText(rewardExpText, "+" + Helpers.Number(stage.GetExp(d)));
        ShowStars(stage, d);
        SetMaterial();
        ShowUnlockedClass(stage);
        if (MetaBoss.FirstAt(stage.stageIndex) is { stageIcon: { } bossStage } && iconImage != null)
            iconImage.Sprite = bossStage;
        Helpers.SetText(stageNumText, Helpers.Number(Transform.SiblingIndex + 1));
        Helpers.SetActive(expandedPart, isExpanded);
    }

    protected override void OnChanged()
    {
        base.OnChanged();
        if (GetObject() is not { } stage)
            return;
        bool unlocked = stage.GetUnlocked(difficulty);
        if (fightButton != null)
            fightButton.Interactable = unlocked;
        Helpers.SetActiveSceneObject(lockedButton, !unlocked);
    }

    void ShowStars(MetaStage stage, MetaStageDifficulty d)
    {
        int n = stage.GetStars(d);
        int m = stage.GetStarsShown(d);
        for (int k = 0; k < stars.Length; k++)
        {
            if (stars[k] is not { } star)
                continue;
            star.SceneObject.SetActive(n > k);
            star.Alpha = 1;
            if (n > k && k >= m)
            {
                star.Alpha = 0;
                UITweenerEx.fadeIn(star, 0.5f);
            }
        }
        stage.StarsShown(d);
    }

    /// <summary>Greys a locked stage's pictures inside a location window; fades the row elsewhere. True inside one.</summary>
    public virtual bool SetMaterial()
    {
        bool unlocked = GetObject()?.GetUnlocked(difficulty) ?? false;
        var window = SceneObject.FindInParents<LocationWindow>(includeInactive: true);
        images.Clear();
        SceneObject.FindAllInChildren(images, includeInactive: true);
        var material =
            unlocked || window == null ? DrawMaterial.Normal : window.lockedStageMaterial;
        foreach (var image in images)
            image.Material = material;
        if (window == null && alphaGroup != null)
            alphaGroup.Alpha = unlocked ? 1 : 0.4f;
        return window != null;
    }

    void ShowUnlockedClass(MetaStage stage)
    {
        if (iconUnlockedClassImage == null)
            return;
        MetaClassSet? found = null;
        foreach (var item in MetaItem.All)
            if (item is MetaClassSet set && set.unlockAfterStageOfIndex == stage.stageIndex)
            {
                found = set;
                break;
            }
        bool show = found is { itemUnlocked: false };
        iconUnlockedClassImage.SceneObject.SetActive(show);
        if (show)
            iconUnlockedClassImage.Sprite = found!.heroCardIcon;
    }

    public static void Toggle(MetaStageView row, bool instant)
    {
        if (expandedStageView == row)
            Collapse(row, instant);
        else
            Expand(row, instant);
    }

    public static void Expand(MetaStageView row, bool instant)
    {
        CollapseAny(instant);
        expandedStageView = row;
        row.SetExpanded(true);
    }

    public static void Collapse(MetaStageView row, bool instant)
    {
        if (expandedStageView == row)
            expandedStageView = null;
        row.SetExpanded(false);
    }

    public static void CollapseAny(bool instant)
    {
        if (expandedStageView is { } row)
            Collapse(row, instant);
    }

    void SetExpanded(bool value)
    {
        isExpanded = value;
        Helpers.SetActive(expandedPart, value);
    }
}
