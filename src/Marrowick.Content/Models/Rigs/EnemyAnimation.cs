using Marrowick.Engine.Animation;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Content.Models.Rigs;

/// <summary>
/// The state machine every enemy model plays, in the enemies' animation vocabulary: triggers Spawn, Hit, Death,
/// InstantDeath, Attack, IdleAction and Idle; states tagged Base.SPAWN, Base.IDLE, Base.HIT, Base.DEATH, Base.DEAD
/// and Base.ATTACK; parameters Speed, Variant and VariantCount (and Move, for walking in previews). An attack
/// plays the clip of the current "Variant" (the last one when it is out of range); "VariantCount" says how many.
/// </summary>
public static class EnemyAnimation
{
    public const string Layer = "Base";
    public const string TagSpawn = "Base.SPAWN",
        TagIdle = "Base.IDLE",
        TagHit = "Base.HIT",
        TagDeath = "Base.DEATH",
        TagDead = "Base.DEAD",
        TagAttack = "Base.ATTACK",
        TagWalk = "Base.WALK";

    /// <summary>The attack clip calls this at its blow; an attack waits for it.</summary>
    public const string DamageEvent = "OnDamageDealt";
    public const string SpawnFxEvent = "OnSpawnFxSpawn";
    public const string DeathFxEvent = "OnDeathFxSpawn";
    public const string AttackFxEvent = "OnAttackFxSpawn";

    public static AnimatorController Controller(string name, RigClips clips)
    {
        var c = new AnimatorController(name)
            .Param("Spawn", ParameterKind.Trigger)
            .Param("Hit", ParameterKind.Trigger)
            .Param("Death", ParameterKind.Trigger)
            .Param("InstantDeath", ParameterKind.Trigger)
            .Param("Attack", ParameterKind.Trigger)
            .Param("IdleAction", ParameterKind.Trigger)
            .Param("Idle", ParameterKind.Trigger)
            .Param("Speed", ParameterKind.Float, 1)
            .Param("Variant", ParameterKind.Int)
            .Param("VariantCount", ParameterKind.Int, clips.AttackVariants)
            .Param("Move", ParameterKind.Float);
        var layer = c.Layer(Layer);
        var idle = State(layer, "IDLE", clips.Idle, TagIdle);
        var action = State(layer, "IDLE_ACTION", clips.IdleAction, TagIdle);
        var walk = State(layer, "WALK", clips.Walk, TagWalk);
        var spawn = State(layer, "SPAWN", clips.Spawn, TagSpawn);
        var attack = State(layer, "ATTACK", clips.Attack, TagAttack);
        var attacks = new AnimatorState[clips.AttackVariants];
        attacks[0] = attack;
        for (int v = 1; v < attacks.Length; v++)
            attacks[v] = State(layer, AttackState(v), clips.AttackOf(v), TagAttack);
        var hit = State(layer, "HIT", clips.Hit, TagHit);
        var death = State(layer, "DEATH", clips.Death, TagDeath);
        State(layer, "DEAD", clips.Dead, TagDead);
        layer.DefaultState = idle.Name;

        idle.To(action.Name).When("IdleAction").Duration = 0.15f;
        idle.To(walk.Name).When("Move", ConditionMode.Greater, 0.1f).Duration = 0.2f;
        walk.To(idle.Name).When("Move", ConditionMode.Less, 0.1f).Duration = 0.2f;
        Back(action, idle, 0.2f);
        Back(spawn, idle, 0.15f);
        foreach (var a in attacks)
            Back(a, idle, 0.2f);
        Back(hit, idle, 0.15f);
        // The death ends in its last pose, which the dead state holds.
        death.To("DEAD").ExitTime = 1f;
        death.Transitions[^1].Duration = 0.05f;

        layer.AnyTo(spawn.Name).When("Spawn").Duration = 0f;
        // Higher variants first: the first transition whose conditions all hold takes the trigger.
        for (int v = attacks.Length - 1; v >= 1; v--)
            layer
                .AnyTo(attacks[v].Name)
                .When("Attack")
                .When("Variant", ConditionMode.Greater, v - 0.5f)
                .Duration = 0.1f;
        layer.AnyTo(attack.Name).When("Attack").Duration = 0.1f;
        var again = layer.AnyTo(hit.Name).When("Hit");
        again.Duration = 0.05f;
        again.ToSelf = true;
        layer.AnyTo(death.Name).When("Death").Duration = 0.08f;
        layer.AnyTo("DEAD").When("InstantDeath").Duration = 0f;
        // Restarting the idle consumes the trigger, so a lingering one cannot cut a later hit short.
        var restored = layer.AnyTo(idle.Name).When("Idle");
        restored.Duration = 0f;
        restored.ToSelf = true;
        return c;
    }

    /// <summary>The name of the state that plays an attack variant: "ATTACK", then "ATTACK_1", "ATTACK_2".</summary>
    public static string AttackState(int variant) =>
        variant == 0 ? "ATTACK" : "ATTACK_" + Helpers.Number(variant);

    static AnimatorState State(AnimatorLayer layer, string name, Clip clip, string tag)
    {
        var s = layer.State(name, clip, tag);
        s.SpeedParameter = "Speed";
        return s;
    }

    static void Back(AnimatorState from, AnimatorState to, float fade)
    {
        var t = from.To(to.Name);
        t.ExitTime = 1f;
        t.Duration = fade;
    }
}
