using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Rendering.Scene3D;

/// <summary>What kind of light a <see cref="Light"/> is.</summary>
public enum LightType : byte
{
    /// <summary>From far away along the object's forward axis, everywhere alike: the sun.</summary>
    Directional,

    /// <summary>From the object's position outwards, fading out at the range.</summary>
    Point,
}

/// <summary>How a light reaches the shaders; the stage shaders light per vertex either way.</summary>
public enum LightRenderMode : byte
{
    Auto,
    ForcePixel,

    /// <summary>Into the four per-vertex light slots.</summary>
    ForceVertex,
}

/// <summary>
/// A light in the world. The light system makes the brightest directional light the key light of the shaders and
/// puts the point lights nearest the main camera into the four vertex light slots.
/// </summary>
public sealed class Light : Component
{
    static readonly EngineLocal<List<Light>> live = new(() => new List<Light>());

    public LightType Type { get; set; } = LightType.Directional;

    public Colour Colour { get; set; } = Colour.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Where a point light has faded to nothing, in world units.</summary>
    public float Range { get; set; } = 10f;

    public LightRenderMode RenderMode { get; set; } = LightRenderMode.Auto;

    /// <summary>The shown lights, in the order they were shown.</summary>
    public static IReadOnlyList<Light> All => live.Value;

    protected override void OnShown()
    {
        live.Value.Add(this);
        LightSystem.Ensure();
    }

    protected override void OnHidden() => live.Value.Remove(this);
}
