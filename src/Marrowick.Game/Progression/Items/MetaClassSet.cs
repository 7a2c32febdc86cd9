using Marrowick.Game.Abilities.Passives;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Progression.Items;

/// <summary>A hero class, worn in the class slot like an item; it also collects class tokens that unlock its skills.</summary>
[WorkbookLoad("ClassSets"), WorkbookAssetPath("ClassSets")]
public class MetaClassSet : MetaItem
{
    public const string appliedTokensCountProperty = "appliedTokensCount";
    public const string tokenAnimatedInInventoryCountProperty = "tokenAnimatedInInventoryCount";

    public SkeletonVariant skeletonVariant;

    /// <summary>The hero's card, shown while the class is new to the player.</summary>
    public Marrowick.Engine.Rendering.Art.Sprite? heroCardIcon;

    public MetaPassiveAbility? classPassiveAbility;

    /// <summary>Gear that belongs to the class from the start.</summary>
    public MetaItem? defaultItem;

    /// <summary>The elements the class attacks with.</summary>
    public M3Orb[] attackOrbs = [];

    public MetaStageProperties[] goodVs = [];
    public MetaStageProperties[] weakVs = [];

    /// <summary>The class's place in unlock and shop order.</summary>
    public int unlockOrder;

    [MetaData]
    int _tokenAnimatedInInventoryCount;

    [MetaData]
    int _appliedTokensCount;

    /// <summary>Raised after the class set's level changed.</summary>
    public event Action? LevelChanged;

    public MetaClassSet() => itemType = MetaItemType.SetItem;

    /// <summary>The worn hero class: the first item of the class kind that a slot wears; none when none is.</summary>
    public static MetaClassSet? Worn()
    {
        foreach (var item in All)
            if (item.itemType == MetaItemType.SetItem && item.IsWorn())
                return item as MetaClassSet;
        return null;
    }

    /// <summary>The first class set, in load order, that stands for the class; none when none does.</summary>
    public static MetaClassSet? Of(MetaClass metaClass)
    {
        foreach (var item in All)
            if (
                item is MetaClassSet set
                && item.itemType == MetaItemType.SetItem
                && set.set == metaClass
            )
                return set;
        return null;
    }

    /// <summary>Tokens already shown flying into the hero screen.</summary>
    public int tokenAnimatedInInventoryCount
    {
        get => _tokenAnimatedInInventoryCount;
        set =>
            PropertySetter(
                ref _tokenAnimatedInInventoryCount,
                value,
                tokenAnimatedInInventoryCountProperty
            );
    }

    /// <summary>Tokens applied to the class; never read as lagging the class's level by two or more.</summary>
    public int appliedTokensCount
    {
        get
        {
            LiftToLevel();
            return _appliedTokensCount;
        }
        set => PropertySetter(ref _appliedTokensCount, value, appliedTokensCountProperty);
    }

    void LiftToLevel()
    {
        if (_appliedTokensCount + 1 < level)
            _appliedTokensCount = level;
    }

    /// <summary>Spends one unapplied token on the class.</summary>
    public void ApplyTokenToClass()
    {
        if (count <= 0)
            return;
        count -= 1;
        LiftToLevel();
        appliedTokensCount = _appliedTokensCount + 1;
    }

    public bool IsStrongVs(MetaStageProperties property) => Array.IndexOf(goodVs, property) >= 0;

    public bool IsWeakVs(MetaStageProperties property) => Array.IndexOf(weakVs, property) >= 0;

    public MetaStageProperties[] GetStrongProperties() => goodVs;

    public MetaStageProperties[] GetWeakProperties() => weakVs;

    protected override void OnPropertyChanged(
        string propertyName,
        MetaValue before,
        MetaValue after
    )
    {
        if (propertyName == levelProperty)
            LevelChanged?.Invoke();
        base.OnPropertyChanged(propertyName, before, after);
    }
}
