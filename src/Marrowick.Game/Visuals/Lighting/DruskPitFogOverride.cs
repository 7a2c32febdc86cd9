/*
 * Gives the object's MeshRenderer, on the first frame, a new property block that carries
 * PitFogIntesity. Both frame hooks only forward to virtual steps, so a subclass can extend or
 * replace them.
 */
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Visuals.Lighting;

/// <summary>Gives one renderer its own pit fog intensity (not squared), through a property block of its own.</summary>
public class DruskPitFogOverride : Component
{
    static readonly int PitIntensity = ShaderProperty.Id("Drusk_FogPitIntensity");

    /// <summary>
    /// Read once, in FirstFrameStep; a later change does not reach the block.
    /// </summary>
    public float PitFogIntesity;

    [NotCopied]
    public MeshRenderer? affectedRenderer;

    protected override void OnFirstFrame() => FirstFrameStep();

    protected override void OnFrame() => FrameStep();

    protected virtual void FirstFrameStep()
    {
        affectedRenderer = Get<MeshRenderer>();
        if (affectedRenderer == null)
            return;
        var block = new PropertyBlock();
        block.SetFloat(PitIntensity, PitFogIntesity);
        affectedRenderer.Properties = block;
    }

    protected virtual void FrameStep() { }
}
