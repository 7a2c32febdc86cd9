namespace Marrowick.Engine.Scenes;

/// <summary>How to build a scene: content registers one per scene, in build order.</summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build);

public enum LoadMode
{
    Single,
    Additive,
}
