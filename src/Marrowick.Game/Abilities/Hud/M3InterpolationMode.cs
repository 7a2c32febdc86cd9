namespace Marrowick.Game.Abilities.Hud;

/// <summary>The curve of an interpolated value's slide.</summary>
public enum M3InterpolationMode
{
    Smooth = 0,
    Linear = 1,
}
