using Marrowick.Content.Audio;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Battle.Stage;
using Marrowick.Game.Framework.Audio;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Scenes;

/// <summary>The fight's scene: its music by kind of stage, the board, the hero, the status bar and the pause button.</summary>
static class BattleScene
{
    public const int HudOrder = 20;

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
        var manager = Board.BoardScene.Build(startFight: false, audio: content.Audio);
        manager.fullFight = true;
        var hero = manager.m_player!.SceneObject;
        hero.Add<M3PlayerMover>();
        new SceneObject("StageCamera", hero.Transform).Add<M3StageCamera>();
        Hud(manager);
        Skills.SkillScene.Build(content, manager, HudOrder);
    }

    // The pause button in the top row's right corner; the status bar on its left comes with the fight's HUD.
    static void Hud(M3TileManager manager) =>
        Screen(
            "Hud",
            HudOrder,
            IconButton(ThemeArt.Pause)
                .Named("Pause")
                .At(Anchors.TopRight, new(-16, -16))
                .Wire(manager.Pause)
        );
}
