using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Shop;

namespace Marrowick.Game.Screens.Shop;

/// <summary>The shop screen: coin and gem packs and the shop's chests in sections, filled once, class chests growing as classes unlock.</summary>
public class Shop : Component
{
    public MetaContainer? tokenChestsContainer;
    public MetaContainer? gearChestsContainer;
    public MetaContainer? classChestsContainer;
    public MetaContainer? gemsContainer;
    public MetaContainer? coinsContainer;
    public ShopCoinsView? templateCoinsView;
    public ShopGemsView? templateGemsView;
    public ShopChestView? templateChestTokenView;
    public ShopChestView? templateChestView;
    public ShopChestView? templateChestClassView;
    public Framework.Scrolling.ScrollRectTweener? scrollRect;

    /// <summary>Says, while no class chest is listed, how one comes to be.</summary>
    public SceneObject? classChestsHint;

    /// <summary>Class chests listed so far.</summary>
    public int classChestNumber;

    // The chests already listed: counting alone listed one chest twice when another became available before it.
    [NotCopied]
    readonly HashSet<MetaClassSetChest> listed = [];

    public bool filled { get; private set; }

    // A section asked for before the sections were filled, scrolled to once they are.
    [NotCopied]
    MetaContainer? asked;

    protected override void OnFirstFrame()
    {
        if (SceneObject.FindInParents<Hub.FullScreenCanvas>() is { } screen)
            screen.onGainFocus += OnGainFocus;
        StartRoutine(StartingRoutine());
    }

    public void ShowGems() => ShowSection(gemsContainer);

    public void ShowCoins() => ShowSection(coinsContainer);

    void ShowSection(MetaContainer? section)
    {
        if (!filled)
        {
            asked = section;
            return;
        }
        if (!scrollRect.Exists() || !section.Exists())
            return;
        if (section.SceneObject.Transform is RectTransform rect)
            scrollRect.Scroll(rect, fast: true);
    }

    public IEnumerator StartingRoutine()
    {
        yield return null;
        if (Meta.Live is not { } meta)
            yield break;
        foreach (var product in meta.FindObjects<MetaProduct>())
        {
            if (product.productType == MetaProductType.Coins && templateCoinsView.Exists())
                coinsContainer?.Add(product, templateCoinsView);
            else if (product.productType == MetaProductType.Gems && templateGemsView.Exists())
                gemsContainer?.Add(product, templateGemsView);
        }
        if (templateChestTokenView.Exists())
            foreach (var chest in meta.FindObjects<MetaTokenChest>())
                tokenChestsContainer?.Add(chest, templateChestTokenView);
        if (templateChestView.Exists())
            foreach (var chest in ByShopOrder(meta.FindObjects<MetaGearChest>()))
                gearChestsContainer?.Add(chest, templateChestView);
        AddClassChests(meta);
        filled = true;
        if (asked != null)
        {
            // The new rows take their places at the next layout.
            yield return null;
            ShowSection(asked);
            asked = null;
        }
    }

    /// <summary>The gain of focus: classes unlocked since the last visit add their chests at the end.</summary>
    public void OnGainFocus()
    {
        if (filled && Meta.Live is { } meta)
            AddClassChests(meta);
    }

    void AddClassChests(Meta meta)
    {
        if (!templateChestClassView.Exists())
            return;
        foreach (var chest in ByUnlockOrder(meta.FindObjects<MetaClassSetChest>()))
        {
            if (!Qualifies(chest) || !listed.Add(chest))
                continue;
            classChestsContainer?.Add(chest, templateChestClassView);
            classChestNumber++;
        }
        if (classChestsHint.Exists())
            classChestsHint.SetActive(classChestNumber == 0);
        if (classChestsContainer.Exists())
            LayoutRebuilder.ForceRebuild(classChestsContainer.SceneObject.Rect!);
    }

    static bool Qualifies(MetaClassSetChest chest) =>
        MetaClassSet.Of(chest.classSet) is { found: true, itemUnlocked: true };

    // OrderBy is stable, so the meta model's order breaks ties.
    static MetaGearChest[] ByShopOrder(MetaGearChest[] chests) =>
        [.. chests.OrderBy(static c => c.inShopOrder)];

    static MetaClassSetChest[] ByUnlockOrder(MetaClassSetChest[] chests) =>
        [.. chests.OrderBy(static c => c.GetChestUnlockOrder())];
}
