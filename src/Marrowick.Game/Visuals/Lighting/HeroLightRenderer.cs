using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Visuals.Lighting;

/// <summary>Registers its object's renderer with the nearest stage light manager above it, which in its local mode writes to it.</summary>
public sealed class HeroLightRenderer : Component
{
    [NotCopied]
    public HeroLightManager? manager;

    [NotCopied]
    public MeshRenderer? renderer;

    protected override void OnFirstFrame()
    {
        manager = FindInParents<HeroLightManager>(includeInactive: true);
        renderer = Get<MeshRenderer>();
        manager?.AddRenderer(this);
    }

    protected override void OnDestroy()
    {
        if (manager is { IsDestroyed: false } m)
            m.RemoveRenderer(this);
    }
}
