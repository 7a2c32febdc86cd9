using Marrowick.Engine.Rendering;

namespace Marrowick.Desktop.Rendering;

/// <summary>The GL textures of the draw list's texture pages, for a mesh pass that samples them.</summary>
public interface IPageTextures
{
    /// <summary>The page's GL texture, uploaded or refreshed if need be; 0 for a released page.</summary>
    uint TextureOf(TexturePage page);
}
