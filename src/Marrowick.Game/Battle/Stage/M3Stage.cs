using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Stage;

/// <summary>A stage scene's root: turns its battle spots into the fight's sequence of battles.</summary>
public class M3Stage : Component
{
    /// <summary>Every battle spot of the stage, in the order they are found among the stage's children.</summary>
    public List<M3Battle> battles = new();
}
