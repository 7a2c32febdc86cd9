using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Utils;

/// <summary>Removes an object that exists only for authoring as soon as the game runs it.</summary>
public sealed class DestroyInGame : Component
{
    protected override void OnFirstFrame() => SceneObject.Destroy();
}
