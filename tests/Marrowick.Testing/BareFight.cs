using Marrowick.Content.Board;
using Marrowick.Content.Models.Creatures;
using Marrowick.Content.Skills;
using Marrowick.Content.Sounds;
using Marrowick.Content.Stages;
using Marrowick.Content.Theme;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Save;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Provider;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Testing;

/// <summary>
/// The shipped fight on a bare stage, for drivers that play the board without the hub: the fight's board, hero and
/// controller, the path with its spots, and a start record whose one spot holds a single enemy that never dies and
/// never strikes. A stage without any enemy ends at the first move, so the line-up is the least that keeps the
/// fight going; the move, the enemies' turn, the new turn and the battle save all run as in the game.
/// </summary>
public static class BareFight
{
    /// <summary>The enemy's health: no chain of moves comes near it.</summary>
    public const int SentinelHealth = 1_000_000_000;

    /// <summary>
    /// Builds the fight in the scene being built; with resume it restores the battle save, as a resumed fight does.
    /// With a skill, the fight's skill bar holds that one skill and its use window opens on a tap, as in the game.
    /// </summary>
    public static M3TileManager Build(
        M3FixedBoard? provider = null,
        GameAudio? audio = null,
        bool resume = false,
        SceneObject? tutorial = null,
        MetaSkill? skill = null
    )
    {
        var store = Store.Current;
        if (!store.Contains(CreatureTemplates.Paths[0]))
            CreatureTemplates.Register(store);
        var manager = BoardScene.Build(provider, audio);
        manager.m_player!.SceneObject.Add<Marrowick.Game.Battle.Stage.M3PlayerMover>();
        if (skill != null)
            SkillOnTheBar(manager, skill, audio ?? new GameAudio(store));
        PathStage.Build();
        manager.context = new Match3StartContext
        {
            stage = Stage(),
            items = new List<MetaItem>(),
            useSave = resume,
            tutorialTemplate = tutorial,
        };
        return manager;
    }

    // The bare fight has no worn class to take its skills from: the one skill is put on the bar before the fight's
    // set-up, which then binds it to the controller's skill road like any other.
    static void SkillOnTheBar(M3TileManager manager, MetaSkill skill, GameAudio audio)
    {
        // The window manager stays across scenes, so a resumed fight finds the first one.
        if (WindowManager.InstanceOrNone == null)
        {
            var windows = Kit.Layer("WindowManager", 100);
            windows.Add<WindowManager>();
            SkillWindows.Build(windows);
        }
        SkillBar.Build(audio, manager, 20);
        manager.skillContainer!.Add(skill, manager.skillViewTemplate!);
        manager.skillViewTemplate = null;
    }

    /// <summary>One spot, one enemy: all the health in the world, no attack, and a countdown that never ends.</summary>
    static MetaStage Stage() =>
        new MetaArenaStage
        {
            arenaMobs =
            [
                new MetaMob
                {
                    template = new LazyTemplate
                    {
                        loader = LazyResourcesLoader.Shared,
                        path = "Resources/" + CreatureTemplates.Paths[0],
                    },
                    baseStats = new MobStats
                    {
                        hp = SentinelHealth,
                        atk = 0,
                        atkInterval = int.MaxValue,
                    },
                },
            ],
        };

    /// <summary>
    /// What the scene loader does once every loading element is done: hands the loaded fight on, which starts the
    /// opening walk or resumes the saved fight. False while something still loads.
    /// </summary>
    public static bool HandOver(M3TileManager manager)
    {
        if (manager.IsLoading() || manager.stage is not { loaded: true })
            return false;
        manager.FinishLoading();
        return true;
    }

    /// <summary>The battle save the fight last wrote, with its board replaced by the given one; false without a save.</summary>
    public static bool PutBoardInSave(M3SaveBoard board)
    {
        var files = Runtime.Current!.Host.Files;
        var bytes = files.Read(M3BattleSaveFile.FileName);
        if (bytes == null || M3SaveCodec.Read(bytes) is not { } data)
            return false;
        data.board = board;
        return files.Write(M3BattleSaveFile.FileName, M3SaveCodec.Write(data));
    }
}
