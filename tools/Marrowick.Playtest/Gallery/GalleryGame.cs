using Marrowick.Content.Art;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Playtest.Gallery;

/// <summary>Puts the framework's gallery page on an engine, with the game's art and type.</summary>
public static class GalleryGame
{
    /// <summary>A headless engine: its systems, art, scene and load.</summary>
    public static void Install(Runtime runtime, string assetsFolder)
    {
        ArtSetup.Install(assetsFolder);
        runtime.Scenes.Register(
            new SceneDefinition(FrameworkGallery.SceneName, _ => Build(runtime, assetsFolder))
        );
        runtime.Scenes.LoadAsync(0);
    }

    /// <summary>Builds the page into the scene being built, adding what the window's engine lacks.</summary>
    public static void Build(Runtime runtime, string assetsFolder)
    {
        runtime.AddCanvasSystems();
        if (GameArt.Library == null)
            ArtSetup.Install(assetsFolder);
        else if (GameArt.Glyphs == null)
            ArtSetup.InstallType(GameArt.Library);
        ArtAssets.Register(Store.Current, assetsFolder);
        FrameworkGallery.Build();
    }
}
