using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Visuals.Hero;

public partial class HeroMesh
{
    /// <summary>Rebuilds from what the hero wears now; with acquire, once every worn template has arrived.</summary>
    public void RebuildVisualizationForHimself(bool acquire)
    {
        if (!m_started)
        {
            // The start step rebuilds once itself.
            StartStep();
            return;
        }
        int id = GetCurrentSkeletonID();
        if (id != currentSkeletonID)
        {
            currentSkeletonID = id;
            CreateBonesHashtable();
            LendController();
        }
        ApplyClassSize();
        var worn = MetaItem.WornItems();
        if (!acquire || AcquireItemsAndRebuild(worn))
            RebuildVisualizationWithItems(worn);
        UpdateSelected(selectedItem);
    }

    /// <summary>Acquires the templates of the worn items; true when all have arrived.</summary>
    public bool AcquireItemsAndRebuild(List<MetaItem> wornItems)
    {
        acquiring = true;
        itemsToAcquire = 0;
        (itemHandles, itemHandlesTmp) = (itemHandlesTmp, itemHandles);
        // Arrivals inside the acquisition have already counted down, so the acquired count is added after the call.
        int acquired = HeroDressing.AcquireTemplates(wornItems, itemHandles, itemHandlesTmp, this);
        itemsToAcquire += acquired;
        acquiring = false;
        return itemsToAcquire == 0;
    }

    public void OnLazyLoaded(LazyAsset.Handle handle)
    {
        itemsToAcquire--;
        if (!acquiring && itemsToAcquire == 0 && !IsDestroyed)
            RebuildVisualizationForHimself(false);
    }

    /// <summary>Destroys the parts of the last build and dresses the skeleton in the given items and the defaults left.</summary>
    public void RebuildVisualizationWithItems(List<MetaItem> wornItems)
    {
        if (!m_started)
            StartStep();
        var defaults = new List<(MetaItemType, SceneObject?)>(m_heroSkeletonSettings.Length);
        foreach (var entry in m_heroSkeletonSettings)
            defaults.Add((entry.slot, entry.vis3DTemplate));
        HeroDressing.Redress(
            wornItems,
            itemHandles,
            defaults,
            m_CreatedRenderers,
            m_CreatedRenderersItems,
            m_CreatedFXes,
            (template, slot) => Create3DItem(template, m_CreatedRenderers, m_CreatedFXes, slot),
            ref m_EditorVisualization
        );
        SetHandParameters(wornItems, slotType: true);
    }

    public SkinnedMeshRenderer[]? Create3DItem(
        SceneObject? itemTemplate,
        List<SkinnedMeshRenderer> created_renderers,
        List<Effects.FXPart> created_fxes,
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
}
