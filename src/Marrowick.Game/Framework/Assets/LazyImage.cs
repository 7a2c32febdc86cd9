using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Framework.Assets;

/// <summary>An image that holds a lazy sprite while it is shown and lets it go when hidden.</summary>
public class LazyImage : Image, ILazyListener
{
    public LazySprite? m_lazySprite;

    [NotCopied]
    LazyAsset<Sprite>.Handle? m_loadToken;

    /// <summary>The lazy sprite shown; a new one is taken at once while the image is shown.</summary>
    public LazySprite? sprite
    {
        get => m_lazySprite;
        set
        {
            if (m_lazySprite == value)
                return;
            UnloadLazy();
            m_lazySprite = value;
            if (IsActiveAndEnabled)
                LoadLazy();
        }
    }

    protected override void OnShown()
    {
        base.OnShown();
        LoadLazy();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        UnloadLazy();
    }

    void LoadLazy() => m_lazySprite?.Acquire(ref m_loadToken, this);

    bool UnloadLazy()
    {
        if (m_loadToken == null)
            return false;
        if (Sprite == m_loadToken.asset)
            Sprite = null;
        m_lazySprite!.Release(ref m_loadToken, this);
        return true;
    }

    public void OnLazyLoaded(LazyAsset.Handle handle)
    {
        if (handle != m_loadToken)
            return;
        Sprite = m_loadToken!.asset;
    }
}
