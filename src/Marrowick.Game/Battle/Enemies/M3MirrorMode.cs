namespace Marrowick.Game.Battle.Enemies;

/// <summary>On which side of the line-up an enemy model is mirrored.</summary>
public enum M3MirrorMode
{
    None = 0,
    MirrorOnRight = 1,
    MirrorOnLeft = 2,
}
