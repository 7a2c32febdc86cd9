using Marrowick.Content.Art;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Content.Theme;

/// <summary>
/// Boots the interface on an engine: the canvas systems, the art library, glyphs and typeface
/// (<see cref="ArtSetup"/>), and the press sound that answers every press of any control.
/// </summary>
public static class UiTheme
{
    public static void Install(Runtime runtime, string assetsFolder, bool sound = true)
    {
        runtime.MakeCurrent();
        runtime.AddCanvasSystems();
        ArtSetup.Install(assetsFolder);
        if (!sound)
            return;
        var obj = new SceneObject("Press sound");
        obj.KeepAcrossScenes();
        obj.Add<PressSound>();
    }
}
