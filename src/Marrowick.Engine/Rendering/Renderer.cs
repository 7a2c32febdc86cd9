using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Rendering;

/// <summary>
/// Something a camera draws in the world: sprites, particles, meshes. Cameras draw the renderers of the layers they
/// see, opaque ones first, then the rest together with canvases by sorting layer, sorting order and depth.
/// </summary>
public abstract class Renderer : Component, IDrawOrder
{
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>
    /// Whether a renderer inside a canvas takes that canvas's sorting itself (meshes and particles do); off while a
    /// component of its object sorts it instead, so that the two do not overwrite each other.
    /// </summary>
    public bool SortsWithCanvas { get; set; } = true;

    /// <summary>Opaque renderers draw before everything sorted, in the order they were shown, with depth.</summary>
    public virtual bool Opaque => false;

    /// <summary>The point whose depth places this renderer among equal sorting orders.</summary>
    public virtual Vector3 SortPoint => Transform.Position;

    /// <summary>Adds this renderer's draws to a camera's pass.</summary>
    protected internal abstract void Draw(RenderContext context);

    protected override void OnShown() => RenderRegistry.Current.Renderers.Add(this);

    protected override void OnHidden() => RenderRegistry.Current.Renderers.Remove(this);
}
