using Marrowick.Engine.Particles;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Visuals.Effects;

namespace Marrowick.Game.Visuals.Hero;

/// <summary>
/// What both hero figures do alike: list a skeleton's bones, copy a part's template onto the figure's own bones and
/// attach its effect parts, and hold the templates of the worn items while they load.
/// </summary>
public static class HeroDressing
{
    /// <summary>Every descendant of a bone, depth first: a child, its descendants, then the next child.</summary>
    public static void AddBoneChildrenToList(List<Transform> list, Transform parentBone)
    {
        for (int i = 0; i < parentBone.ChildCount; i++)
        {
            var child = parentBone.GetChild(i);
            list.Add(child);
            AddBoneChildrenToList(list, child);
        }
    }

    /// <summary>The bones under a skeleton root by name; of bones that share a name the first listed wins.</summary>
    public static Dictionary<string, Transform> CreateBonesHashtable(Transform? skeleton)
    {
        var table = new Dictionary<string, Transform>();
        if (skeleton == null)
            return table;
        var bones = new List<Transform>(30);
        AddBoneChildrenToList(bones, skeleton);
        foreach (var bone in bones)
            table.TryAdd(bone.SceneObject.Name, bone);
        return table;
    }

    public static void SetLayerRecursively(SceneObject sceneObject, int layerNumber)
    {
        sceneObject.Layer = layerNumber;
        var t = sceneObject.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            SetLayerRecursively(t.GetChild(i).SceneObject, layerNumber);
    }

    /// <summary>
    /// Copies a part's template, moves its skinned meshes under the parts root onto the figure's bones by name and
    /// attaches its effect parts there; answers the moved meshes, none for an empty template.
    /// </summary>
    public static SkinnedMeshRenderer[]? Create3DItem(
        SceneObject? itemTemplate,
        SceneObject figure,
        Transform partsParent,
        Dictionary<string, Transform> bones,
        List<SkinnedMeshRenderer> createdRenderers,
        List<FXPart> createdFxes,
        Dictionary<SkinnedMeshRenderer, MetaItemType> createdItems,
        MetaItemType itemType
    )
    {
        if (itemTemplate == null)
            return null;
        var copy = Instantiation.Instantiate(itemTemplate);
        SetLayerRecursively(copy, figure.Layer);
        var meshes = new List<SkinnedMeshRenderer>();
        copy.FindAllInChildren(meshes);
        var fxes = new List<FXPart>();
        copy.FindAllInChildren(fxes);
        bool rootKept = false;
        foreach (var mesh in meshes)
        {
            createdRenderers.Add(mesh);
            rootKept |= mesh.SceneObject == copy;
            mesh.Transform.SetParent(partsParent, keepWorld: true);
            mesh.Transform.LocalPosition = default;
            var old = mesh.Bones;
            var rebound = new Transform?[old.Length];
            for (int i = 0; i < old.Length; i++)
                rebound[i] =
                    old[i] != null && bones.TryGetValue(old[i]!.SceneObject.Name, out var b)
                        ? b
                        : null;
            if (mesh.RootBone != null)
                mesh.RootBone = bones.GetValueOrDefault(mesh.RootBone.SceneObject.Name);
            mesh.Bones = rebound;
            mesh.RecalculateBounds();
        }
        var systems = new List<ParticleSystem>();
        var paused = new List<SceneObject>();
        foreach (var fx in fxes)
        {
            // World-space emitters would leave a trail from where the copy stood to the bone.
            systems.Clear();
            paused.Clear();
            fx.SceneObject.FindAllInChildren(systems);
            foreach (var s in systems)
                if (
                    s.Space == SimulationSpace.World
                    && s.EmissionEnabled
                    && s.SceneObject.ActiveSelf
                )
                {
                    s.SceneObject.SetActive(false);
                    paused.Add(s.SceneObject);
                }
            fx.AttachToObject(partsParent);
            createdFxes.Add(fx);
            foreach (var o in paused)
                o.SetActive(true);
        }
        if (meshes.Count == 0 || !rootKept)
            copy.Destroy();
        foreach (var mesh in meshes)
            createdItems[mesh] = itemType;
        return [.. meshes];
    }

    /// <summary>
    /// Acquires the templates of the worn items that have one, into the new list, and only then releases the old
    /// list, so a template worn before and after stays loaded; answers how many were acquired.
    /// </summary>
    public static int AcquireTemplates(
        List<MetaItem> wornItems,
        List<LazyAsset<SceneObject>.Handle?> handles,
        List<LazyAsset<SceneObject>.Handle?> old,
        ILazyListener listener
    )
    {
        int count = 0;
        foreach (var item in wornItems)
        {
            if (item.vis3D == null)
                continue;
            count++;
            LazyAsset<SceneObject>.Handle? token = null;
            item.vis3D.Acquire(ref token, listener);
            handles.Add(token);
        }
        ReleaseAll(old, listener);
        return count;
    }

    public static void ReleaseAll(
        List<LazyAsset<SceneObject>.Handle?> handles,
        ILazyListener listener
    )
    {
        foreach (var h in handles)
            h?.Release(listener);
        handles.Clear();
    }

    /// <summary>Destroys the parts a build made and forgets them.</summary>
    static void DestroyParts(
        List<SkinnedMeshRenderer> renderers,
        Dictionary<SkinnedMeshRenderer, MetaItemType> renderersItems,
        List<FXPart> fxes
    )
    {
        foreach (var r in renderers)
            if (r.Exists())
                r.SceneObject.Destroy();
        renderers.Clear();
        renderersItems.Clear();
        foreach (var fx in fxes)
            if (fx.Exists())
                fx.SceneObject.Destroy();
        fxes.Clear();
    }

    /// <summary>
    /// Dresses a figure: each worn item with a template is made from the asset its handle holds (handles are in the
    /// order of the items that have one) and takes its slot from the defaults; the defaults left are made after.
    /// </summary>
    static void DressParts(
        List<MetaItem> wornItems,
        List<LazyAsset<SceneObject>.Handle?> handles,
        List<(MetaItemType Slot, SceneObject? Template)> defaults,
        Action<SceneObject?, MetaItemType> create
    )
    {
        int skipped = 0;
        for (int i = 0; i < wornItems.Count; i++)
        {
            var item = wornItems[i];
            if (item.vis3D == null)
            {
                skipped++;
                continue;
            }
            int at = i - skipped;
            create(at < handles.Count ? handles[at]?.asset : null, item.itemType);
            // An item whose template turned out empty still takes its slot's default away.
            defaults.RemoveAll(d => d.Slot == item.itemType);
        }
        foreach (var (slot, template) in defaults)
            create(template, slot);
    }

    /// <summary>
    /// Rebuilds a figure's parts: the last build's go, the items and the defaults left are made, and the editor's
    /// stand-in figure, once the real parts exist, goes for good.
    /// </summary>
    public static void Redress(
        List<MetaItem> items,
        List<LazyAsset<SceneObject>.Handle?> handles,
        List<(MetaItemType Slot, SceneObject? Template)> defaults,
        List<SkinnedMeshRenderer> renderers,
        Dictionary<SkinnedMeshRenderer, MetaItemType> renderersItems,
        List<FXPart> fxes,
        Action<SceneObject?, MetaItemType> create,
        ref SkinnedMeshRenderer? editorVisualization
    )
    {
        DestroyParts(renderers, renderersItems, fxes);
        DressParts(items, handles, defaults, create);
        if (editorVisualization != null)
        {
            editorVisualization.SceneObject.Destroy();
            editorVisualization = null;
        }
    }

    /// <summary>The item class of the first worn item of a type, 0 when none.</summary>
    public static int ClassOfFirst(List<MetaItem> items, MetaItemType type)
    {
        foreach (var item in items)
            if (item.itemType == type)
                return (int)item.itemClass;
        return 0;
    }
}
