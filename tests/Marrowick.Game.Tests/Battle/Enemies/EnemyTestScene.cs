using Marrowick.Content.Board;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Battle.Enemies;

/// <summary>A scene with one battle spot, its enemies made directly (no templates), and a hero.</summary>
sealed class EnemyTestScene : IDisposable
{
    public readonly TestGame Game;
    public M3Battle Spot = null!;
    public M3Player Hero = null!;

    /// <summary>The fight's controller, in a scene that plays the real fight; null in a bare spot's scene.</summary>
    public M3TileManager? Manager { get; private set; }

    public EnemyTestScene(params (int hp, int cooldown)[] enemies)
    {
        Game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition(
                    "Main",
                    _ =>
                    {
                        Spot = new SceneObject("Spot").Add<M3Battle>();
                        Hero = new SceneObject("Hero").Add<M3Player>();
                        // Alive, so that the spot's enemies take their turns.
                        Hero.hp = Hero.stats.HP = 1000;
                    }
                )
            );
            rt.Scenes.LoadAsync("Main");
        });
        Game.Step();
        foreach (var (hp, cooldown) in enemies)
            Add(hp, cooldown);
    }

    EnemyTestScene(TestGame game) => Game = game;

    /// <summary>
    /// The shipped fight on the bare stage, once the player has the board: its controller, hero and spot, the
    /// spot's stand-in enemy taken away so that a test's enemies are the only ones, and the hero at 1000 health.
    /// </summary>
    public static EnemyTestScene InTheFight()
    {
        M3TileManager? manager = null;
        var game = new TestGame(rt =>
        {
            rt.AddCanvasSystems();
            rt.Scenes.Register(
                new SceneDefinition(BoardScene.Name, _ => manager = BareFight.Build())
            );
            rt.Scenes.LoadAsync(BoardScene.Name);
        });
        var s = new EnemyTestScene(game);
        try
        {
            game.WaitUntil(() => manager is { } m && BareFight.HandOver(m), 10);
            game.WaitUntil(() => PlayerMoves.BoardAcceptsInput, 30);
            s.Manager = manager!;
            s.Spot = manager!.Battle!;
            s.Hero = manager.m_player!;
            foreach (var stand in s.Spot.mobs)
                stand.SceneObject.DestroyNow();
            s.Spot.mobs.Clear();
        }
        catch
        {
            game.Dispose();
            throw;
        }
        return s;
    }

    public M3Mob Add(int hp, int cooldown, int def = 0, int atk = 10, M3Orb element = M3Orb.None)
    {
        var mob = new SceneObject($"Mob{Spot.mobs.Count}", Spot.Transform).Add<M3Mob>();
        mob.Init();
        mob.metaStats = new MobStats
        {
            hp = hp,
            def = def,
            atk = atk,
            atkInterval = cooldown,
            firstElement = element,
        };
        mob.hp = hp;
        mob.turnsToAttack = cooldown;
        Spot.mobs.Add(mob);
        return mob;
    }

    /// <summary>An enemy whose model has the given number of animators and one outlined skin.</summary>
    public M3Mob AddAnimated(int hp, AnimatorController controller, int animators = 1)
    {
        var root = new SceneObject($"Mob{Spot.mobs.Count}", Spot.Transform);
        // The first animator sits on the root, where its clips' events reach the enemy.
        root.Add<Animator>(a => a.Controller = controller);
        for (int i = 1; i < animators; i++)
            new SceneObject($"Model{i}", root.Transform).Add<Animator>(a =>
                a.Controller = controller
            );
        var skin = new SceneObject("Skin", root.Transform).Add<SkinnedMeshRenderer>();
        var material = new Material("stage", "creature");
        material.SetFloat("_OutlineWidth", 0.04f);
        material.SetFloat("_OutlineIntensity", 1f);
        material.EnableKeyword("FANCY_OUTLINE_ENABLED");
        skin.SharedMaterial = material;
        var mob = root.Add<M3Mob>();
        mob.Init();
        mob.metaStats = new MobStats
        {
            hp = hp,
            atk = 10,
            atkInterval = 1,
        };
        mob.hp = hp;
        mob.turnsToAttack = 1;
        Spot.mobs.Add(mob);
        return mob;
    }

    public static M3Damage Damage(int value, M3Orb orb = M3Orb.Melee, int targets = 1) =>
        new(orb, value, targets);

    public void Dispose() => Game.Dispose();
}
