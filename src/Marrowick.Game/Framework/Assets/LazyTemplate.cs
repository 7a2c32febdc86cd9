using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Assets;

/// <summary>A scene-object template referred to by its path.</summary>
public sealed class LazyTemplate : LazyAsset<SceneObject>;
