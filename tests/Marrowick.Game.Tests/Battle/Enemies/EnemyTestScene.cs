using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Battle.Enemies;

/// <summary>A scene with one battle spot, its enemies made directly (no templates), and a hero.</summary>
sealed class EnemyTestScene : IDisposable
{
    public readonly TestGame Game;
    public M3Battle Spot = null!;
    public M3Player Hero = null!;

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
                    }
                )
            );
            rt.Scenes.LoadAsync("Main");
        });
        Game.Step();
        foreach (var (hp, cooldown) in enemies)
            Add(hp, cooldown);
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

    public static M3Damage Damage(int value, M3Orb orb = M3Orb.Melee, int targets = 1) =>
        new(orb, value, targets);

    public void Dispose() => Game.Dispose();
}
