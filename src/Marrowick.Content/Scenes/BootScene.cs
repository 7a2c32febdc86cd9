using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scenes;

namespace Marrowick.Content.Scenes;

/// <summary>Build index 0: only the component that starts the game by loading the sync scene.</summary>
static class BootScene
{
    public static void Build(GameContent content) => new SceneObject("Init").Add<Init>();
}
