using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;

namespace Marrowick.Game.MetaModel.Views;

/// <summary>
/// The base of every view that shows one meta data object through a link: it listens to the object's changes and
/// redraws at most once a frame, late, after every update.
/// </summary>
public abstract partial class MetaView : Component
{
    /// <summary>The redraw still pending this frame; listeners only raise it.</summary>
    public enum LateRefreshDirty
    {
        None = 0,
        Changed = 1,
        ObjectChanged = 2,
    }

    bool _interactable = true;

    /// <summary>Marks the main view of its object, the one <see cref="FindMasterView{T}"/> finds.</summary>
    public bool masterView;

    /// <summary>The object bound on creation when nothing was bound before.</summary>
    public MetaObject? initialMetaObject;

    /// <summary>The view's optional button; its click calls <see cref="OnInteract"/>, then <see cref="onClick"/>.</summary>
    public Button? interactButton;

    /// <summary>Raised after <see cref="OnInteract"/>; calls added at run time go when the view is reset.</summary>
    public Callbacks onClick { get; } = new();

    [NotCopied]
    MetaLink? _link;

    [NotCopied]
    LateRefreshDirty _lateRefreshDirty;

    [NotCopied]
    MetaAction? listener;

    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (interactButton.Exists())
                interactButton.Interactable = value;
        }
    }

    public LateRefreshDirty Dirty => _lateRefreshDirty;

    MetaAction Listener => listener ??= OnObjectListener;

    public virtual bool AcceptsObject(MetaObject? value) => true;

    protected virtual void OnObjectChanged() { }

    /// <summary>Clears what the view showed; the base drops the click calls added at run time.</summary>
    protected virtual void OnObjectReset() => onClick.ClearAdded();

    protected virtual void OnChanged() { }

    protected virtual void OnInteract() { }

    /// <summary>Binds a link; false when the view refuses its object, leaving the old binding as it was.</summary>
    public bool SetLink(MetaLink? value)
    {
        if (ReferenceEquals(value, _link))
            return true;
        if (value != null && !AcceptsObject(value.metaObject))
            return false;
        if (_link?.metaObject is { } old)
            Meta.Live?.RemObjectListener(old, Listener);
        _link = value;
        if (_link?.metaObject is { } bound)
        {
            Meta.Live?.AddObjectListener(bound, Listener);
            _lateRefreshDirty = LateRefreshDirty.ObjectChanged;
        }
        else
        {
            OnObjectReset();
            _lateRefreshDirty = LateRefreshDirty.None;
        }
        return true;
    }

    /// <summary>Binds the object through a new link, so binding the same object again redraws fully.</summary>
    public bool SetObject(MetaObject? value) => SetLink(new MetaLink(value));

    public MetaLink? GetLink() => _link;

    public MetaObject? GetObject() => _link?.metaObject;

    public bool HasObject() => GetObject() != null;

    /// <summary>The link's override of that name, else the object's own value; none without a link.</summary>
    public object? GetPropertyValue(string metaProperty)
    {
        if (_link == null)
            return null;
        if (_link.HasProperty(metaProperty))
            return _link.GetPropertyValue(metaProperty);
        return _link.metaObject?.GetPropertyValue(metaProperty);
    }

    public bool HasProperty(string metaProperty) => GetPropertyValue(metaProperty) != null;

    public T? GetProperty<T>(string metaProperty) =>
        GetPropertyValue(metaProperty) is T t ? t : default;

    public T GetPropertyOrDefault<T>(string metaProperty) =>
        GetPropertyValue(metaProperty) is T t ? t : default!;
}
