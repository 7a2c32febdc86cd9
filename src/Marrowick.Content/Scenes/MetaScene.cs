using Marrowick.Content.Audio;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Screens.Fight;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Scenes;

/// <summary>The meta game's scene: the hub's music, the interface clicks and, until the map exists, one button to the first stage.</summary>
static class MetaScene
{
    public static void Build(GameContent content)
    {
        new SceneObject("Audio").Add<AudioScene>(a =>
        {
            a.music = content.Audio[SoundNames.MusicHub];
            a.mechanics = content.Audio.Clicks;
        });
        var starter = new SceneObject("FirstStage").Add<FirstStageStarter>();
        Screen(
            "Hub",
            10,
            Button("Fight", Theme.Tone.Go, width: 180)
                .Named("Fight")
                .At(Anchors.TopLeft, new(20, -140))
                .Wire(starter.StartFirstStage)
        );
        Map.WorldMap.Build(content);
        HubCorner.Build();
        Chests.ChestSlots.BuildOnScreen();
    }
}
