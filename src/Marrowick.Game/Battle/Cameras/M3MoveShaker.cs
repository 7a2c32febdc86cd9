using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Cameras;

/// <summary>A curve-and-noise camera shake that an effect or an enemy triggers.</summary>
public class M3MoveShaker : Component
{
    public float movementSpeed = 1;

    [NotCopied]
    public bool moving;

    /// <summary>Starts a shake at the given speed.</summary>
    public void TriggerShake(float speed)
    {
        movementSpeed = speed;
        moving = true;
    }
}
