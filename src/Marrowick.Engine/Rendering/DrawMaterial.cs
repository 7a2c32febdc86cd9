namespace Marrowick.Engine.Rendering;

/// <summary>How a graphic's or sprite's colour meets what lies under it.</summary>
public enum DrawMaterial : byte
{
    Normal,

    /// <summary>Adds light: premultiplied colour with no cover.</summary>
    Additive,

    /// <summary>Drawn in greys, for locked and unavailable things.</summary>
    Grey,
}

/// <summary>The quad states of the materials.</summary>
public static class DrawMaterials
{
    public static QuadState State(
        this DrawMaterial material,
        bool clipped = false,
        Maths.RectF clip = default
    ) =>
        new(
            material == DrawMaterial.Additive ? BlendMode.Additive : BlendMode.Alpha,
            material == DrawMaterial.Grey ? QuadEffect.Grey : QuadEffect.None,
            clipped,
            clip
        );
}
