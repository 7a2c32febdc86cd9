using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Stage;

/// <summary>The opening sequence of a stage scene.</summary>
public class M3StageOpenAnim : Component
{
    /// <summary>Told by the opening camera flight when it has landed.</summary>
    public virtual void OpenAnimEnded() { }
}
