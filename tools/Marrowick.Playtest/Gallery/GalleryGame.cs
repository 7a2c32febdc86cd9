using Marrowick.Content.Art;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Playtest.Gallery;

/// <summary>Puts the framework's gallery page on an engine, with the game's art and type.</summary>
public static class GalleryGame
{
    public static void Install(Runtime runtime, string assetsFolder)
    {
        runtime.AddCanvasSystems();
        ArtSetup.Install(assetsFolder);
        ArtAssets.Register(Store.Current, assetsFolder);
        runtime.Scenes.Register(
            new SceneDefinition(FrameworkGallery.SceneName, _ => FrameworkGallery.Build())
        );
        runtime.Scenes.LoadAsync(0);
    }
}
