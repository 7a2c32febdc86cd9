using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Visuals.Lighting;

/// <summary>The stage's sky-and-ground ambient, the wrap of its key light and how high its fog meets the sky; written while shown.</summary>
public sealed class StageAmbient : Component
{
    static readonly int Sky = ShaderProperty.Id("_SkyAmbient");
    static readonly int Ground = ShaderProperty.Id("_GroundAmbient");
    static readonly int Wrap = ShaderProperty.Id("_KeyWrap");
    static readonly int Horizon = ShaderProperty.Id("_HorizonBlend");

    public Colour skyAmbient = new(0.5f, 0.55f, 0.65f);
    public Colour groundAmbient = new(0.3f, 0.3f, 0.3f);
    public float keyWrap = 0.25f;
    public float horizonBlend = 0.3f;

    protected override void OnShown()
    {
        var g = ShaderGlobals.Current;
        g.SetColour(Sky, skyAmbient);
        g.SetColour(Ground, groundAmbient);
        g.SetFloat(Wrap, keyWrap);
        g.SetFloat(Horizon, horizonBlend);
    }
}
