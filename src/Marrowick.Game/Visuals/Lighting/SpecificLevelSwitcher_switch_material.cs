using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Game.Visuals.Lighting;

/// <summary>Gives a renderer another material on its first frame when the stage type says so.</summary>
public sealed class SpecificLevelSwitcher_switch_material : SpecificLevelSwitcher
{
    public MeshRenderer? m_renderer;
    public Material? m_materialToSet;

    protected override void OnFirstFrame()
    {
        if (m_renderer != null && ShouldPerform())
            m_renderer.SharedMaterial = m_materialToSet;
    }
}
