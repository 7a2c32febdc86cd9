using Marrowick.Content.Audio;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Audio;

namespace Marrowick.Content.Scenes;

/// <summary>The fight's scene: its music by kind of stage, the interface clicks and the board, for now.</summary>
static class BattleScene
{
    public static void Build(GameContent content)
    {
        var audio = new SceneObject("Audio");
        audio.Add<AudioScene>(a =>
        {
            a.priority = 0;
            a.workLevelType = AudioScene.LevelType.Normal;
            a.music = content.Audio[SoundNames.MusicFight];
            a.mechanics = content.Audio.Clicks;
        });
        audio.Add<AudioScene>(a =>
        {
            a.priority = 1;
            a.workLevelType = AudioScene.LevelType.Rift;
            a.music = content.Audio[SoundNames.MusicRift];
        });
        Board.BoardScene.Build(audio: content.Audio);
    }
}
