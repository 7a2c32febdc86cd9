using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Text;

namespace Marrowick.Game.Framework.Widgets;

/// <summary>A text that shows small images inside it: each quad tag takes a square box, and a child image over the box shows the sprite the tag names.</summary>
public sealed partial class TextWithQuads : Label
{
    public const string tagOpenQuad = RichText.QuadOpen;
    public const string tagName = RichText.QuadName;
    public const string tagProp = RichText.QuadProp;

    /// <summary>The downward shift of an image, in font sizes.</summary>
    public const float yImageOffset = -0.15f;

    /// <summary>One tag of the current text and the image that shows it.</summary>
    public sealed class Quad
    {
        public int begin;
        public int end;
        public string name = "";
        public string? prop;

        /// <summary>Where the image goes, in the text's local space; all zero places it nowhere.</summary>
        public RectF rect;
        public Image? image;
    }

    [NotCopied]
    readonly List<Quad> m_quads = new();

    [NotCopied]
    readonly List<Image> m_images = new();

    [NotCopied]
    bool m_needRefreshImages;

    [NotCopied]
    bool m_needRefreshPositions;

    public IReadOnlyList<Quad> quads => m_quads;

    public override string Text
    {
        get => base.Text;
        set
        {
            base.Text = value;
            ParseQuads();
        }
    }

    protected override void OnShown()
    {
        base.OnShown();
        m_images.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
            if (
                Transform.GetChild(i).SceneObject is { ActiveSelf: true } child
                && child.Get<Image>() is { } image
            )
                m_images.Add(image);
        ParseQuads();
    }

    protected override void OnFrame()
    {
        RefreshImages();
        RefreshPositions();
    }

    /// <summary>Rebuilds the quads from the text; a tag without a name stays plain text.</summary>
    public void ParseQuads()
    {
        int before = m_quads.Count;
        m_quads.Clear();
        var text = base.Text;
        int s = text.IndexOf(tagOpenQuad, StringComparison.Ordinal);
        while (s >= 0)
        {
            if (text.IndexOf('>', s) < 0)
                break;
            // The layout reads the same tags, so each quad found here has its box.
            if (RichText.TryReadQuad(text, s, out var tag))
            {
                m_quads.Add(
                    new Quad
                    {
                        begin = tag.Start,
                        end = tag.End,
                        name = tag.Name(text),
                        prop = tag.Prop(text),
                    }
                );
                m_needRefreshImages = true;
            }
            s = text.IndexOf(tagOpenQuad, s + 1, StringComparison.Ordinal);
        }
        if (m_quads.Count != before)
            m_needRefreshImages = true;
    }

    protected override void FillMesh(QuadMesh mesh) => GenerateVerticesAndPositionImages(mesh);

    /// <summary>The text's glyphs as a label draws them (tags are not drawn), then the boxes the tags took for their images.</summary>
    void GenerateVerticesAndPositionImages(QuadMesh mesh)
    {
        base.FillMesh(mesh);
        var boxes = Layout.InlineQuads;
        for (int i = 0; i < m_quads.Count; i++)
        {
            var quad = m_quads[i];
            var rect = default(RectF);
            foreach (ref readonly var box in boxes)
                if (box.Tag.Start == quad.begin)
                {
                    if (box.Shown)
                        rect = Place(box.Box, box.FontSize);
                    break;
                }
            if (rect != quad.rect)
            {
                quad.rect = rect;
                m_needRefreshPositions = true;
            }
        }
    }

    RectF Place(RectF box, float fontSize)
    {
        var corner = PixelAdjustPoint(new(box.X, box.Y + fontSize * yImageOffset));
        return new RectF(corner.X, corner.Y, box.Width, box.Height);
    }
}
