using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;

namespace Marrowick.Game.Framework.Audio;

/// <summary>A scene's wish for music and click sounds; the highest-priority registered one that names a music wins.</summary>
public sealed class AudioScene : Component, IComparable<AudioScene>
{
    /// <summary>For which fights an audio scene applies.</summary>
    public enum LevelType
    {
        Normal = 0,
        Rift = 1,
        Any = 2,
    }

    /// <summary>Higher wins.</summary>
    public int priority;
    public AudioSample? music;
    public AudioMechanicsSamples mechanics;
    public LevelType workLevelType = LevelType.Any;

    protected override void OnShown() => StartRoutine(AddSceneIfNeeded());

    protected override void OnHidden() => AudioManager.RemScene(this);

    IEnumerator AddSceneIfNeeded()
    {
        if (workLevelType != LevelType.Any)
            while (!M3TileManager.CanDetermineLevelTypeAlready())
                yield return null;
        bool rift = M3TileManager.IsRiftLevelLoaded();
        if (
            workLevelType == LevelType.Any
            || (workLevelType == LevelType.Normal && !rift)
            || (workLevelType == LevelType.Rift && rift)
        )
            AudioManager.AddScene(this);
    }

    public int CompareTo(AudioScene? other) => priority.CompareTo(other?.priority ?? 0);
}
