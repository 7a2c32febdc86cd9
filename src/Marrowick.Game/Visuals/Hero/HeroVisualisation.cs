using Marrowick.Engine.Animation;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Visuals.Effects;

namespace Marrowick.Game.Visuals.Hero;

/// <summary>
/// The hero's figure in the battle's opening: dressed in the worn items (or a fixed list) on one skeleton, with
/// fixed defaults; it plays "Intro" when asked and does not follow later slot changes.
/// </summary>
public sealed class HeroVisualisation : Component, ILazyListener, ISceneLoadingElement
{
    /// <summary>A default part of the battle figure.</summary>
    public sealed record HeroMeshDefaultItems
    {
        public MetaItemType slot;
        public HeadVariants headVariant;
        public SceneObject? vis3DTemplate;
    }

    public HeroMeshDefaultItems[] m_defaultItems = [];
    public SkinnedMeshRenderer? m_EditorVisualization;
    public Transform? m_RootBone;
    public Transform? m_PartsParent;
    public List<MetaItem> m_forceItems = new();

    [NotCopied]
    Dictionary<string, Transform> m_BonesHash = new();

    [NotCopied]
    readonly List<SkinnedMeshRenderer> m_CreatedRenderers = new();

    [NotCopied]
    readonly List<FXPart> m_CreatedFXes = new(10);

    [NotCopied]
    readonly Dictionary<SkinnedMeshRenderer, MetaItemType> m_CreatedRenderersItems = new();

    [NotCopied]
    bool m_started;

    [NotCopied]
    bool acquiring;

    [NotCopied]
    int itemsToAcquire;

    [NotCopied]
    List<LazyAsset<SceneObject>.Handle?> itemHandles = new();

    [NotCopied]
    List<LazyAsset<SceneObject>.Handle?> itemHandlesTmp = new();

    [NotCopied]
    List<MetaItem> acquiredItems = new();

    public IReadOnlyList<SkinnedMeshRenderer> CreatedRenderers => m_CreatedRenderers;

    public MetaItemType SlotOf(SkinnedMeshRenderer mesh) => m_CreatedRenderersItems[mesh];

    public int HeldTemplates => itemHandles.Count;

    Transform PartsParent => m_PartsParent ?? Transform;

    /// <summary>Plays the opening at once, whatever the figure wears yet.</summary>
    public void PlayIntro() => SceneObject.Get<Animator>()?.Play("Intro");

    /// <summary>Raised only inside the acquisition step, so a loader polling between frames never waits for it.</summary>
    public bool IsLoading() => acquiring;

    protected override void OnFirstFrame() => StartStep();

    protected override void OnDestroy()
    {
        HeroDressing.ReleaseAll(itemHandles, this);
        HeroDressing.ReleaseAll(itemHandlesTmp, this);
    }

    void StartStep()
    {
        if (m_started)
            return;
        m_started = true;
        CreateBonesHashtable();
        if (m_forceItems.Count > 0)
            RebuildVisualizationWithItems(m_forceItems, true);
        else
            RebuildVisualizationForHimself(true);
    }

    public void CreateBonesHashtable() =>
        m_BonesHash = HeroDressing.CreateBonesHashtable(m_RootBone);

    public void RebuildVisualizationForHimself(bool acquire) =>
        RebuildVisualizationWithItems(MetaItem.WornItems(), acquire);

    public void RebuildVisualizationWithItems(List<MetaItem> wornItems, bool acquire)
    {
        if (!m_started)
        {
            m_started = true;
            CreateBonesHashtable();
        }
        if (acquire)
            AcquireItemsAndRebuild(wornItems);
        // Without a fresh acquisition the handles held are those of the list acquired last, so that list is built.
        var items = acquire ? wornItems : acquiredItems;
        var defaults = new List<(MetaItemType, SceneObject?)>(m_defaultItems.Length);
        foreach (var entry in m_defaultItems)
            defaults.Add((entry.slot, entry.vis3DTemplate));
        HeroDressing.Redress(
            items,
            itemHandles,
            defaults,
            m_CreatedRenderers,
            m_CreatedRenderersItems,
            m_CreatedFXes,
            (template, slot) => Create3DItem(template, m_CreatedRenderers, m_CreatedFXes, slot),
            ref m_EditorVisualization
        );
        if (SceneObject.Get<Animator>() is { Controller: not null } a)
        {
            a.SetInteger("mainHandType", HeroDressing.ClassOfFirst(items, MetaItemType.MainHand));
            a.SetTrigger("mainHandChanged");
            a.SetInteger("offHandType", HeroDressing.ClassOfFirst(items, MetaItemType.Misc));
            a.SetTrigger("offHandChanged");
        }
    }

    public bool AcquireItemsAndRebuild(List<MetaItem> wornItems)
    {
        acquiring = true;
        itemsToAcquire = 0;
        (itemHandles, itemHandlesTmp) = (itemHandlesTmp, itemHandles);
        acquiredItems = new List<MetaItem>(wornItems);
        // Arrivals inside the acquisition have already counted down, so the acquired count is added after the call.
        int acquired = HeroDressing.AcquireTemplates(wornItems, itemHandles, itemHandlesTmp, this);
        itemsToAcquire += acquired;
        acquiring = false;
        return itemsToAcquire == 0;
    }

    /// <summary>A late arrival rebuilds from the list that was acquired, whose handles it holds.</summary>
    public void OnLazyLoaded(LazyAsset.Handle handle)
    {
        itemsToAcquire--;
        if (!acquiring && itemsToAcquire == 0 && !IsDestroyed)
            RebuildVisualizationWithItems(acquiredItems, false);
    }

    public SkinnedMeshRenderer[]? Create3DItem(
        SceneObject? itemTemplate,
        List<SkinnedMeshRenderer> created_renderers,
        List<FXPart> created_fxes,
        MetaItemType itemType
    ) =>
        HeroDressing.Create3DItem(
            itemTemplate,
            SceneObject,
            PartsParent,
            m_BonesHash,
            created_renderers,
            created_fxes,
            m_CreatedRenderersItems,
            itemType
        );

    public static void AddBoneChildrenToList(List<Transform> list, Transform parentBone) =>
        HeroDressing.AddBoneChildrenToList(list, parentBone);

    public static void SetLayerRecursively(SceneObject sceneObject, int layerNumber) =>
        HeroDressing.SetLayerRecursively(sceneObject, layerNumber);
}
