using Marrowick.Content.Audio;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Screens.Fight;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Scenes;

/// <summary>The meta game's scene: the hub's music and interface clicks, the hub, its map, and for now one button to the first stage.</summary>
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
            "First stage",
            10,
            Button("Fight", Theme.Tone.Go, width: 180)
                .Named("Fight")
                .At(Anchors.BottomLeft, new(20, 140))
                .Wire(starter.StartFirstStage)
        );
        var map = Map.WorldMap.Build(content);
        Hub.MetaHub.Build(map);
    }
}
