namespace Marrowick.Game.Abilities.Targeting;

/// <summary>What the current touch does: not yet judged, marks enemies, or cleared the mark.</summary>
public enum M3TargetMode
{
    Undefined = 0,
    SetTarget = 1,
    ClearTarget = 2,
}
