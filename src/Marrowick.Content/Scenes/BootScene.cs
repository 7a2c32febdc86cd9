using Marrowick.Content.Ui;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scenes;

namespace Marrowick.Content.Scenes;

/// <summary>Build index 0: the component that starts the game by loading the sync scene, over the loading look.</summary>
static class BootScene
{
    public static void Build(GameContent content)
    {
        LoadingScreen.Standalone();
        new SceneObject("Init").Add<Init>();
    }
}
