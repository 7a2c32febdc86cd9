namespace Marrowick.Game.Progression.Tutorial;

/// <summary>How a tutorial requirement compares a property with its value.</summary>
public enum CompareType
{
    Equal = 0,
    NotEqual = 1,
    Greater = 2,
    GreaterOrEqual = 3,
    Less = 4,
    LessOrEqual = 5,
}
