using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Ui.Text;

namespace Marrowick.Engine.Rendering;

/// <summary>
/// The running engine's art: the sprite library that images and sprite renderers draw from, the glyph atlas and
/// the typeface that labels use unless told otherwise. Set at start-up; until then pictures and texts draw nothing.
/// </summary>
public static class GameArt
{
    sealed class Holder
    {
        public ArtLibrary? Library;
        public GlyphAtlas? Glyphs;
        public FontFamily? Font;
    }

    static readonly EngineLocal<Holder> holder = new(() => new Holder());

    public static ArtLibrary? Library
    {
        get => holder.Value.Library;
        set => holder.Value.Library = value;
    }

    public static GlyphAtlas? Glyphs
    {
        get => holder.Value.Glyphs;
        set => holder.Value.Glyphs = value;
    }

    public static FontFamily? Font
    {
        get => holder.Value.Font;
        set => holder.Value.Font = value;
    }
}
