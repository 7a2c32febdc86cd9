using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.MetaModel.Containers;

/// <summary>
/// One child view per object or link of a list, in list order. Views taken back wait in a cache for the same
/// template, so refilling the list reuses them instead of making new ones.
/// </summary>
public class MetaContainer : Component
{
    [NotCopied]
    readonly List<MetaView> _contents = new();

    [NotCopied]
    readonly List<MetaCacheable> _cache = new();

    /// <summary>Views taken back go to the cache; when false they are destroyed.</summary>
    public bool cacheEnabled = true;

    public List<MetaView> contents => _contents;

    public void Add(MetaObject? metaObject, MetaView template) =>
        Place(Take(template), v => v.SetObject(metaObject));

    public void Add<T>(List<T> metaObjects, MetaView template)
        where T : MetaObject
    {
        foreach (var o in metaObjects)
            Add(o, template);
    }

    public void Add<T>(T[] metaObjects, MetaView template)
        where T : MetaObject
    {
        foreach (var o in metaObjects)
            Add(o, template);
    }

    public MetaView Add(MetaLink metaLink, MetaView template)
    {
        var view = Take(template);
        Place(view, v => v.SetLink(metaLink));
        return view;
    }

    public void Add(List<MetaLink> metaLinks, MetaView template)
    {
        foreach (var l in metaLinks)
            Add(l, template);
    }

    public void Add(MetaLink[] metaLinks, MetaView template)
    {
        foreach (var l in metaLinks)
            Add(l, template);
    }

    public void Assign(MetaObject? metaObject, MetaView template)
    {
        Clear();
        Add(metaObject, template);
    }

    public void Assign<T>(List<T> metaObjects, MetaView template)
        where T : MetaObject
    {
        Clear();
        Add(metaObjects, template);
    }

    public void Assign<T>(T[] metaObjects, MetaView template)
        where T : MetaObject
    {
        Clear();
        Add(metaObjects, template);
    }

    public MetaView Assign(MetaLink metaLink, MetaView template)
    {
        Clear();
        return Add(metaLink, template);
    }

    public void Assign(List<MetaLink> metaLinks, MetaView template)
    {
        Clear();
        Add(metaLinks, template);
    }

    public void Assign(MetaLink[] metaLinks, MetaView template)
    {
        Clear();
        Add(metaLinks, template);
    }

    /// <summary>Takes every shown view back: unbound, then cached (hidden at the frame's end) or destroyed.</summary>
    public void Clear()
    {
        foreach (var view in _contents)
        {
            foreach (var v in ViewsOn(view.SceneObject))
                v.SetObject(null);
            if (cacheEnabled && view.SceneObject.Get<MetaCacheable>() is { } cacheable)
                _cache.Add(cacheable);
            else
                view.SceneObject.Destroy();
        }
        _contents.Clear();
    }

    // Cached views stay visible until the frame's end, so a view reused in the same frame never flickers.
    protected override void OnLateFrame()
    {
        foreach (var cached in _cache)
            if (cached.Exists())
                cached.SceneObject.SetActive(false);
    }

    MetaView Take(MetaView template)
    {
        for (int i = 0; i < _cache.Count; i++)
        {
            var cached = _cache[i];
            if (cached.template == template && cached.thisView.Exists())
            {
                _cache.RemoveAt(i);
                cached.SceneObject.SetActive(true);
                return cached.thisView;
            }
        }
        var view = Instantiation.Instantiate(template, Transform);
        view.SceneObject.Add<MetaCacheable>(c =>
        {
            c.template = template;
            c.thisView = view;
        });
        return view;
    }

    void Place(MetaView view, Action<MetaView> bind)
    {
        foreach (var v in ViewsOn(view.SceneObject))
            bind(v);
        view.Transform.LocalScale = Vector3.One;
        view.Transform.SiblingIndex = _contents.Count;
        _contents.Add(view);
    }

    static List<MetaView> ViewsOn(SceneObject sceneObject)
    {
        var views = new List<MetaView>();
        sceneObject.GetAll(views);
        return views;
    }
}
