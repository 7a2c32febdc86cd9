using System.Collections;
using System.Numerics;
using System.Reflection;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.MobSkills;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Tests.Battle.Enemies;
using Marrowick.Game.Tests.Battle.Hero;

namespace Marrowick.Game.Tests.Abilities;

/// <summary>
/// The shipped fight on the bare stage, with a hero of 1000 health and a spot whose enemies the test brings in.
/// Turns, wounds and deaths run through the same routines as the turn loop's, so the notifications come from where
/// they do in play.
/// </summary>
sealed class AbilityFight : IDisposable
{
    public readonly EnemyTestScene Scene;
    public readonly M3TileManager Manager;

    public AbilityFight(int heroHp = 1000)
    {
        Scene = EnemyTestScene.InTheFight();
        Manager = Scene.Manager!;
        Hero.Init(HeroBed.Stats(hp: heroHp, each: 10));
    }

    public M3Player Hero => Scene.Hero;
    public M3Battle Spot => Scene.Spot;

    /// <summary>An enemy of the spot that enters the fight with the ability, at the given health.</summary>
    public M3Mob Enemy(
        MetaMobSkill? skill,
        int maxHp = 100,
        int atk = 15,
        int def = 0,
        int cooldown = 1,
        int? hp = null
    )
    {
        var mob = Scene.Add(maxHp, cooldown, def: def, atk: atk);
        mob.metaMob = new MetaMob { mobSkill = skill };
        mob.hp = hp ?? maxHp;
        mob.EnterFight(null, Quaternion.Identity);
        return mob;
    }

    /// <summary>An attack of plain damage: no defence or element stands between it and the health.</summary>
    public void Wound(M3Mob mob, int damage) => Run(mob, mob.Wound(EnemyTestScene.Damage(damage)));

    public void EnemyTurn() => Run(Hero, Hero.EnemyTurn(Spot));

    public void NewTurn() => Run(Hero, Hero.NewTurn(true));

    public void Run(Component owner, IEnumerator routine)
    {
        var r = owner.StartRoutine(routine);
        Scene.Game.WaitUntil(() => r.IsDone, 10);
    }

    public void Wait(float seconds) =>
        Scene.Game.Step((int)MathF.Ceiling(seconds / Marrowick.Testing.TestGame.FrameTime));

    /// <summary>What the controller does on arrival at a spot, or after restoring a saved one.</summary>
    public void AnnounceBattle() => Raise(Manager, "NewBattleStart", Manager);

    /// <summary>How many handlers an event of the object holds.</summary>
    public static int Listeners(object owner, string name) =>
        (Field(owner, name).GetValue(owner) as Delegate)?.GetInvocationList().Length ?? 0;

    static void Raise(object owner, string name, object argument) =>
        (Field(owner, name).GetValue(owner) as Delegate)?.DynamicInvoke(argument);

    static FieldInfo Field(object owner, string name) =>
        owner.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new MissingFieldException(owner.GetType().Name, name);

    public void Dispose() => Scene.Dispose();
}
