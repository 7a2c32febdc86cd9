using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle;

/// <summary>The current battle of a fight: the enemies at one spot of the stage path.</summary>
public class M3Battle : Component
{
    /// <summary>The spot is a way point: no enemies; the hero walks through it.</summary>
    public bool navpointOnly;

    /// <summary>The camera pitch while the hero fights here, in degrees.</summary>
    public float cameraXAngle;

    /// <summary>The spot's distance along the stage path, set by the stage.</summary>
    public float distance;

    public bool IsNavpoint() => navpointOnly;

    /// <summary>Chooses the targets of the hero's pending damages; a battle with no enemies chooses none.</summary>
    public virtual void ChooseTargets(List<M3Damage> damages) { }
}
