namespace Marrowick.Game.MetaModel.Objects;

/// <summary>What a <see cref="MetaValue"/> holds.</summary>
public enum MetaValueKind : byte
{
    None,
    Int,
    Float,
    Bool,
    Enum,
    DateTime,
    TimeSpan,
    Object,
}
