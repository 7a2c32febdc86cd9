namespace Marrowick.Game.Abilities.Hud;

/// <summary>The curve of a slide of an interpolated value.</summary>
public enum M3InterpolationMode
{
    Smooth = 0,
    Linear = 1,
}
