using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.MetaModel.Windows;

/// <summary>
/// A window that shows one meta data object: it binds the object and the views on its own object that have none of
/// their own, listens to the object's changes, redraws at most once a frame, and unbinds when hidden.
/// </summary>
public abstract class MetaWindow : Window
{
    /// <summary>The redraw still pending this frame; listeners only raise it.</summary>
    public enum LateRefreshDirty
    {
        None = 0,
        Changed = 1,
        ObjectChanged = 2,
    }

    [NotCopied]
    MetaObject? _object;

    [NotCopied]
    LateRefreshDirty _lateRefreshDirty;

    [NotCopied]
    MetaAction? listener;

    MetaAction Listener => listener ??= OnObjectListener;

    public LateRefreshDirty Dirty => _lateRefreshDirty;

    public virtual bool AcceptsObject(MetaObject? value) => true;

    protected virtual void OnObjectChanged() { }

    protected virtual void OnObjectReset() { }

    protected virtual void OnChanged() { }

    /// <summary>The creation hook.</summary>
    protected virtual void OnCreated() { }

    /// <summary>The hide hook: a closed window neither listens nor keeps its views bound.</summary>
    protected virtual void UnbindOnHide() => SetObject(null);

    /// <summary>The late-frame hook: at most one full or value redraw a frame.</summary>
    protected virtual void LateRefresh()
    {
        if (_lateRefreshDirty == LateRefreshDirty.ObjectChanged)
            OnObjectChanged();
        if (_lateRefreshDirty >= LateRefreshDirty.Changed)
            OnChanged();
        _lateRefreshDirty = LateRefreshDirty.None;
    }

    protected override void WireCloseButtons() => base.WireCloseButtons();

    protected sealed override void OnCreate() => OnCreated();

    protected sealed override void OnHidden() => UnbindOnHide();

    protected sealed override void OnLateFrame() => LateRefresh();

    /// <summary>Binds the object; the same object again changes nothing, unlike a view.</summary>
    public bool SetObject(MetaObject? value)
    {
        if (ReferenceEquals(value, _object))
            return true;
        if (value != null && !AcceptsObject(value))
            return false;
        if (_object != null)
            Meta.Live?.RemObjectListener(_object, Listener);
        _object = value;
        if (_object != null)
        {
            Meta.Live?.AddObjectListener(_object, Listener);
            _lateRefreshDirty = LateRefreshDirty.ObjectChanged;
        }
        else
        {
            OnObjectReset();
            _lateRefreshDirty = LateRefreshDirty.None;
        }
        var views = new List<MetaView>();
        SceneObject.GetAll(views);
        foreach (var view in views)
            if (view.initialMetaObject == null)
                view.SetObject(value);
        return true;
    }

    public MetaObject? GetObject() => _object;

    public bool HasObject() => _object != null;

    void OnObjectListener(MetaObject metaObject, string propertyName)
    {
        if (_lateRefreshDirty < LateRefreshDirty.Changed)
            _lateRefreshDirty = LateRefreshDirty.Changed;
    }
}
