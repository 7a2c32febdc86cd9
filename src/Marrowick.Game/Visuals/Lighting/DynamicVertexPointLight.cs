using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Visuals.Lighting;

/// <summary>Marks its object's light as a vertex point light of the stage and registers it with the stage light manager.</summary>
/// <remarks>
/// A light shown while no manager instance exists (the stage's manager not created yet, or turned off for the
/// kind of fight) registers with the first one that appears; hiding it removes it from the manager that holds it,
/// so neither request is lost.
/// </remarks>
public sealed class DynamicVertexPointLight : Component
{
    public Light? m_light;
    public bool m_started;

    [NotCopied]
    HeroLightManager? registeredWith;

    /// <summary>The manager this light is registered with now, or none.</summary>
    public HeroLightManager? Manager => registeredWith is { IsDestroyed: false } m ? m : null;

    protected override void OnCreate() => Validate();

    /// <summary>Takes the object's light and makes it a per-vertex point light, saying so when it was not.</summary>
    public void Validate()
    {
        m_light = Get<Light>();
        if (m_light == null)
            return;
        if (m_light.Type != LightType.Point)
        {
            Log.Warning("Only point lights are supported, changing", this);
            m_light.Type = LightType.Point;
        }
        if (m_light.RenderMode != LightRenderMode.ForceVertex)
        {
            Log.Warning("Light needs to be per vertex, changing", this);
            m_light.RenderMode = LightRenderMode.ForceVertex;
        }
    }

    protected override void OnFirstFrame()
    {
        m_started = true;
        Register();
    }

    protected override void OnShown()
    {
        if (m_started)
            Register();
    }

    protected override void OnHidden()
    {
        if (m_started)
            Unregister();
    }

    protected override void OnDestroy() => Unregister();

    protected override void OnFrame()
    {
        // Follows the instance: registers once one exists, and again with a new one after the old one went.
        if (m_started && Manager != HeroLightManager.Instance)
        {
            registeredWith = null;
            Register();
        }
    }

    void Register()
    {
        if (m_light == null || HeroLightManager.Instance is not { } manager)
            return;
        if (Manager == manager)
            return;
        Unregister();
        manager.AddPointLight(m_light);
        registeredWith = manager;
    }

    void Unregister()
    {
        if (Manager is { } manager && m_light != null)
            manager.RemovePointLight(m_light);
        registeredWith = null;
    }
}
