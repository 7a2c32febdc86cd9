using Marrowick.Content.Audio;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Audio;

namespace Marrowick.Content.Scenes;

/// <summary>The meta game's scene: the hub's music and interface clicks, and the hub with its map, the road to every fight.</summary>
static class MetaScene
{
    public static void Build(GameContent content)
    {
        new SceneObject("Audio").Add<AudioScene>(a =>
        {
            a.music = content.Audio[SoundNames.MusicHub];
            a.mechanics = content.Audio.Clicks;
        });
        var map = Map.WorldMap.Build(content);
        Hub.MetaHub.Build(map);
    }
}
