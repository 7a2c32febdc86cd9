using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;

namespace Marrowick.Game.MetaModel.Views;

public abstract partial class MetaView
{
    /// <summary>Called by the meta root for every change of the bound object: only raises the redraw level.</summary>
    void OnObjectListener(MetaObject metaObject, string propertyName)
    {
        if (_lateRefreshDirty < LateRefreshDirty.Changed)
            _lateRefreshDirty = LateRefreshDirty.Changed;
    }

    protected sealed override void OnCreate() => BindInitialObject();

    protected sealed override void OnFirstFrame() => OnFirstActivation();

    protected sealed override void OnLateFrame() => LateRefresh();

    protected override void OnDestroy()
    {
        if (_link?.metaObject is { } bound)
            Meta.Live?.RemObjectListener(bound, Listener);
    }

    /// <summary>The creation hook: binds the initial object unless something was bound before.</summary>
    protected virtual void BindInitialObject()
    {
        if (_link == null)
            SetObject(initialMetaObject);
        if (interactButton.Exists())
        {
            interactButton.Clicked.Add(OnInteractButtonClicked);
            interactButton.Interactable = _interactable;
        }
    }

    void OnInteractButtonClicked()
    {
        OnInteract();
        onClick.Invoke();
    }

    /// <summary>The first-frame hook.</summary>
    protected virtual void OnFirstActivation() { }

    /// <summary>The late-frame hook: at most one full or value redraw, however many changes came.</summary>
    protected virtual void LateRefresh()
    {
        if (_lateRefreshDirty == LateRefreshDirty.ObjectChanged)
            OnObjectChanged();
        if (_lateRefreshDirty >= LateRefreshDirty.Changed)
            OnChanged();
        _lateRefreshDirty = LateRefreshDirty.None;
    }
}
