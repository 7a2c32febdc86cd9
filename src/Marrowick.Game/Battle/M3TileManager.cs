using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Battle;

/// <summary>The fight's scene controller.</summary>
public partial class M3TileManager : Component
{
    /// <summary>The version written into every battle save; it is not compared on reading.</summary>
    public const int GAMEVERSION = 1;

    /// <summary>The scene loader already holds the start record of a fight.</summary>
    public static bool CanDetermineLevelTypeAlready() =>
        SceneLoader.Instance is { context: Match3StartContext };

    /// <summary>The stage type of the start record the scene loader holds; Normal without one.</summary>
    public static MetaStageType GetLoadedLevelType()
    {
        if (SceneLoader.Instance is not { context: Match3StartContext { stage: { } stage } })
            return MetaStageType.Normal;
        return stage.StageType;
    }

    public static bool IsRiftLevelLoaded() => GetLoadedLevelType() == MetaStageType.Rift;
}
