namespace Marrowick.Game.Board.Model;

/// <summary>The kind of a match structure.</summary>
public enum M3StructureType
{
    Unknown = -1,
    Normal = 0,
    MultipliersCombo = 1,
    Count = 2,
}
