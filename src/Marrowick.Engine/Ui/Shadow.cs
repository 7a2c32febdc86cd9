using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui;

/// <summary>Draws a copy of the graphic on its object behind it, moved and in one colour.</summary>
public class Shadow : Component, IMeshEffect
{
    Colour effectColour = new(0, 0, 0, 0.5f);
    Vector2 distance = new(1, -1);

    public Colour EffectColour
    {
        get => effectColour;
        set => Change(ref effectColour, value);
    }

    /// <summary>How far the copy is moved, in local units.</summary>
    public Vector2 Distance
    {
        get => distance;
        set => Change(ref distance, value);
    }

    public virtual void Modify(QuadMesh mesh)
    {
        int n = mesh.Repeat(1);
        Shade(mesh, 0, n, distance);
    }

    /// <summary>Moves and colours one copy of the vertices.</summary>
    protected void Shade(QuadMesh mesh, int first, int count, Vector2 offset)
    {
        uint colour = effectColour.ToPremultiplied();
        for (int i = first; i < first + count; i++)
        {
            ref var v = ref mesh[i];
            v.X += offset.X;
            v.Y += offset.Y;
            // The copy fades with the graphic's own vertex alpha.
            v.Colour = QuadMesh.Fade(colour, (v.Colour >> 24) / 255f);
        }
    }

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Dirty();
    }

    void Dirty() => SceneObject.Get<Graphic>()?.SetDirty();

    protected override void OnShown() => Dirty();

    protected override void OnHidden() => Dirty();
}
