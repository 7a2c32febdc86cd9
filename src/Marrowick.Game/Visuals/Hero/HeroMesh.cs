using Marrowick.Engine.Animation;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Visuals.Effects;

namespace Marrowick.Game.Visuals.Hero;

/// <summary>
/// The hero's 3D figure on the meta screens: dresses its skeleton in the templates of the worn items (defaults where
/// none covers a slot), sizes itself per class, swaps skeleton for the worn class and highlights one slot's parts.
/// </summary>
public partial class HeroMesh : Component, ILazyListener
{
    public const string SelectedParam = "_selectionSelected";
    public const string FadedParam = "_selectionFaded";

    public HeroSkeletonSettings[] m_heroSkeletonSettings = [];
    public int currentSkeletonID;
    public SkinnedMeshRenderer? m_EditorVisualization;
    public Transform? m_PartsParent;
    public SelectionParams selection = new();
    public ClassSize[] sizePerClass = [];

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
    MetaItemType? selectedItem;

    [NotCopied]
    bool acquiring;

    [NotCopied]
    int itemsToAcquire;

    [NotCopied]
    List<LazyAsset<SceneObject>.Handle?> itemHandles = new();

    [NotCopied]
    List<LazyAsset<SceneObject>.Handle?> itemHandlesTmp = new();

    [NotCopied]
    MetaAction? slotListener;

    /// <summary>The meshes the last build made.</summary>
    public IReadOnlyList<SkinnedMeshRenderer> CreatedRenderers => m_CreatedRenderers;

    public IReadOnlyList<FXPart> CreatedFXes => m_CreatedFXes;

    /// <summary>The slot a created mesh was built for.</summary>
    public MetaItemType SlotOf(SkinnedMeshRenderer mesh) => m_CreatedRenderersItems[mesh];

    /// <summary>The highlighted slot, none when nothing is.</summary>
    public MetaItemType? SelectedItem => selectedItem;

    public int HeldTemplates => itemHandles.Count;

    Animator? animator => SceneObject.Get<Animator>();

    Transform PartsParent => m_PartsParent ?? Transform;

    protected override void OnFirstFrame()
    {
        if (!m_started)
            StartStep();
    }

    protected override void OnShown()
    {
        shownChanges.Value[0]++;
        RebuildVisualizationForHimself(true);
        SetHandParameters(MetaItem.WornItems(), slotType: false);
    }

    protected override void OnDestroy()
    {
        if (slotListener != null && Meta.Live is { } meta)
            meta.RemTypeListener(typeof(MetaItemSlot), slotListener);
        // Held templates go with the figure, so a closed screen does not keep its gear loaded.
        HeroDressing.ReleaseAll(itemHandles, this);
        HeroDressing.ReleaseAll(itemHandlesTmp, this);
    }

    void StartStep()
    {
        if (m_started)
            return;
        if (Meta.Live is { } meta)
        {
            slotListener = OnSlotChange;
            meta.AddTypeListener(typeof(MetaItemSlot), slotListener);
        }
        currentSkeletonID = GetCurrentSkeletonID();
        LendController();
        m_started = true;
        CreateBonesHashtable();
        RebuildVisualizationForHimself(true);
    }

    void LendController()
    {
        if (
            animator is { } a
            && currentSkeletonID < m_heroSkeletonSettings.Length
            && m_heroSkeletonSettings[currentSkeletonID].m_animatorC?.Controller is { } c
        )
            a.Controller = c;
        // Only the skeleton in use is shown; the others stand by, hidden.
        foreach (var entry in m_heroSkeletonSettings)
            entry.skeleton?.SceneObject.SetActive(false);
        if (currentSkeletonID < m_heroSkeletonSettings.Length)
            m_heroSkeletonSettings[currentSkeletonID].skeleton?.SceneObject.SetActive(true);
    }

    /// <summary>The worn class; Soon, the any-class value, when no class set is worn.</summary>
    public MetaClass GetWornClass() => MetaClassSet.Worn()?.set ?? MetaClass.Soon;

    /// <summary>The entry whose skeleton the worn class asks for; entry 0 when no class set is worn or no entry has it.</summary>
    public int GetCurrentSkeletonID()
    {
        if (MetaClassSet.Worn() is not { } set)
            return 0;
        for (int i = 0; i < m_heroSkeletonSettings.Length; i++)
            if (m_heroSkeletonSettings[i].skeletonVariant == set.skeletonVariant)
                return i;
        return 0;
    }

    public void ApplyClassSize()
    {
        var worn = GetWornClass();
        ClassSize? size = null;
        foreach (var s in sizePerClass)
            if (s.heroClass == worn)
            {
                size = s;
                break;
            }
        if (size == null)
            foreach (var s in sizePerClass)
                if (s.heroClass == MetaClass.Soon)
                {
                    size = s;
                    break;
                }
        if (size != null)
            Transform.LocalScale = new System.Numerics.Vector3(size.scale);
    }

    public void CreateBonesHashtable() =>
        m_BonesHash = HeroDressing.CreateBonesHashtable(
            currentSkeletonID < m_heroSkeletonSettings.Length
                ? m_heroSkeletonSettings[currentSkeletonID].skeleton
                : null
        );

    public static void AddBoneChildrenToList(List<Transform> list, Transform parentBone) =>
        HeroDressing.AddBoneChildrenToList(list, parentBone);

    public static void SetLayerRecursively(SceneObject sceneObject, int layerNumber) =>
        HeroDressing.SetLayerRecursively(sceneObject, layerNumber);

    public void OnSlotChange(MetaObject item, string propoerty)
    {
        if (SceneObject.ActiveInHierarchy)
            RebuildVisualizationForHimself(true);
    }

    void SetHandParameters(List<MetaItem> worn, bool slotType)
    {
        if (animator is not { Controller: not null } a)
            return;
        a.SetInteger("mainHandType", HeroDressing.ClassOfFirst(worn, MetaItemType.MainHand));
        a.SetTrigger("mainHandChanged");
        if (slotType)
            a.SetInteger("slotType", 3);
        a.SetInteger("offHandType", HeroDressing.ClassOfFirst(worn, MetaItemType.Misc));
        a.SetTrigger("offHandChanged");
    }
}
