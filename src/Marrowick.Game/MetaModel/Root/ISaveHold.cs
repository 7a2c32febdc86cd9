namespace Marrowick.Game.MetaModel.Root;

/// <summary>A meta component whose state may be part-way through a change that must reach the save whole.</summary>
public interface ISaveHold
{
    /// <summary>True while writing the save now would store a change only half made.</summary>
    bool HoldsSave { get; }
}
