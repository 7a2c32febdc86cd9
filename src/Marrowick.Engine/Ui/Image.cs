using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui;

/// <summary>
/// A sprite in a rectangle: stretched, nine-sliced, filled or tiled, tinted by its colour. Without a sprite it
/// draws nothing and still takes hits.
/// </summary>
public partial class Image : Graphic
{
    Sprite? sprite;
    ImageKind kind;
    FillMethod fillMethod;
    int fillOrigin;
    float fillAmount = 1f;
    bool preserveAspect;

    [NotCopied]
    SpriteFrame? frame;

    [NotCopied]
    ArtLibrary? builtLibrary;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (sprite == value)
                return;
            Change(ref sprite, value);
            LayoutChanged();
        }
    }

    public ImageKind Kind
    {
        get => kind;
        set
        {
            if (kind == value)
                return;
            Change(ref kind, value);
            LayoutChanged();
        }
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => Change(ref fillMethod, value);
    }

    /// <summary>Where a fill starts; see <see cref="Ui.FillMethod"/> for what each number means.</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set => Change(ref fillOrigin, value);
    }

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => Change(ref fillAmount, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => Change(ref preserveAspect, value);
    }

    /// <summary>The atlas frame of the last fill, or none.</summary>
    public SpriteFrame? Frame => frame;

    protected override void FillMesh(QuadMesh mesh)
    {
        frame = null;
        builtLibrary = GameArt.Library;
        var rect = RectTransform.Rect;
        if (
            sprite == null
            || GameArt.Library is not { } library
            || !(rect.Width > 0 && rect.Height > 0)
        )
            return;
        // A bar's bordered art fills as a shorter slice, so its rounded ends keep their shape at every amount.
        bool slicedFill =
            kind == ImageKind.Filled
            && !sprite.Border.IsNone
            && fillMethod is FillMethod.Horizontal or FillMethod.Vertical;
        // Stretched pictures are made at the size they show; sliced and tiled ones keep their natural scale.
        float stretch =
            kind is ImageKind.Simple || (kind is ImageKind.Filled && !slicedFill)
                ? MathF.Max(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y)
                : 1f;
        frame = library.Resolve(sprite, PixelsPerUnit * stretch);
        mesh.Page = frame.Page;
        uint colour = VertexColour;
        switch (kind)
        {
            case ImageKind.Sliced when !sprite.Border.IsNone:
                FillSliced(mesh, rect, frame, colour);
                break;
            case ImageKind.Tiled:
                FillTiled(mesh, rect, frame, colour);
                break;
            case ImageKind.Filled when slicedFill:
                if (fillAmount > 0)
                    FillSliced(mesh, FilledPart(rect), frame, colour);
                break;
            case ImageKind.Filled:
                FillPart(mesh, Fit(rect), frame.Uv, colour);
                break;
            default:
                mesh.AddRect(kind == ImageKind.Sliced ? rect : Fit(rect), frame.Uv, colour);
                break;
        }
    }

    /// <summary>The rectangle, narrowed to the sprite's proportions about the pivot when asked.</summary>
    RectF Fit(RectF rect)
    {
        if (!preserveAspect || sprite == null)
            return rect;
        float aspect = sprite.Size.X / sprite.Size.Y;
        var size =
            rect.Width / rect.Height > aspect
                ? new Vector2(rect.Height * aspect, rect.Height)
                : new Vector2(rect.Width, rect.Width / aspect);
        var pivot = RectTransform.Pivot;
        return new RectF(
            rect.X + (rect.Width - size.X) * pivot.X,
            rect.Y + (rect.Height - size.Y) * pivot.Y,
            size.X,
            size.Y
        );
    }

    protected override bool Stale => GameArt.Library != builtLibrary;

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetDirty();
    }
}
