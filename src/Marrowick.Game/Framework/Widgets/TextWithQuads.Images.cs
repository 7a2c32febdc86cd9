/*
 * Keeps one child image over each quad tag of the text, in two flagged steps that OnFrame runs in
 * order. Parsing flags the first, which pairs images with quads by index and loads their sprites.
 * Filling the mesh flags the second when a box changes, and that step places the images.
 */
using System.Numerics;
using System.Reflection;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Framework.Widgets;

public sealed partial class TextWithQuads
{
    /// <summary>Matches one child image to each quad and loads the sprites the tags name; true when nothing is pending.</summary>
    public bool RefreshImages()
    {
        if (!m_needRefreshImages)
            return true;
        m_needRefreshImages = false;
        while (m_images.Count < m_quads.Count)
        {
            var o = new SceneObject("image", Transform, rect: true);
            var rect = o.Rect!;
            // Anchor and pivot at the top left, the corner RefreshPositions places.
            rect.Pivot = new Vector2(0, 1);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
            m_images.Add(o.Add<Image>(i => i.RaycastTarget = false));
            m_needRefreshPositions = true;
        }
        while (m_images.Count > m_quads.Count)
        {
            // Surplus goes from the end, so the images left keep their index.
            m_images[^1].SceneObject.DestroyNow();
            m_images.RemoveAt(m_images.Count - 1);
        }
        for (int i = 0; i < m_quads.Count; i++)
        {
            var quad = m_quads[i];
            quad.image = m_images[i];
            quad.image.Sprite = LoadSprite(quad);
        }
        return true;
    }

    static Sprite? LoadSprite(Quad quad)
    {
        // With no prop the name is a sprite; otherwise it is an asset whose public instance field,
        // named by prop, holds one. A null asset, a missing field or a value of another type gives
        // null.
        if (quad.prop == null)
            return Store.Load<Sprite>(quad.name);
        var asset = Store.Load<object>(quad.name);
        var field = asset
            ?.GetType()
            .GetField(quad.prop, BindingFlags.Instance | BindingFlags.Public);
        return field?.GetValue(asset) as Sprite;
    }

    /// <summary>Puts the images on their boxes; true when every quad had its image.</summary>
    public bool RefreshPositions()
    {
        if (!m_needRefreshPositions)
            return true;
        m_needRefreshPositions = false;
        foreach (var quad in m_quads)
        {
            if (quad.image == null)
            {
                // The flag goes back up, so the next frame tries this quad again.
                m_needRefreshPositions = true;
                continue;
            }
            var r = quad.rect;
            quad.image.Transform.LocalPosition = new Vector3(r.X, r.YMax, 0);
            quad.image.RectTransform.SizeDelta = new Vector2(r.Width, r.Height);
            // An all-zero box means the tag has no place on show, so its image is hidden.
            quad.image.Enabled = r != default;
        }
        return !m_needRefreshPositions;
    }
}
