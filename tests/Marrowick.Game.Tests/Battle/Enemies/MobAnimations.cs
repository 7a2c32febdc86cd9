/*
 * Builds the animator state machine that enemies run on in tests: parameters first, then the
 * states of a single layer, then the transitions between them. Triggers pull the layer out of
 * whatever state it is in, and the one-shot states return to IDLE when their clip has played.
 * Parameter and state names come from M3Mob's constants, so the controller follows them when they
 * change.
 */
using Marrowick.Engine.Animation;
using Marrowick.Game.Battle.Enemies;

namespace Marrowick.Game.Tests.Battle.Enemies;

/// <summary>A small controller in the enemies' animation vocabulary, with plain timed clips.</summary>
static class MobAnimations
{
    /// <summary>
    /// The variants argument only fills the variant count parameter; no state or clip is added for
    /// it.
    /// </summary>
    public static AnimatorController Controller(bool deathReachesDead = true, int variants = 1)
    {
        var c = new AnimatorController("mob")
            .Param(M3Mob.strTriggerSpawn, ParameterKind.Trigger)
            .Param(M3Mob.strTriggerHit, ParameterKind.Trigger)
            .Param(M3Mob.strTriggerDie, ParameterKind.Trigger)
            .Param(M3Mob.strTriggerDieInstant, ParameterKind.Trigger)
            .Param(M3Mob.strTriggerAttack, ParameterKind.Trigger)
            .Param(M3Mob.strTriggerIdleAction, ParameterKind.Trigger)
            .Param(M3Mob.strTriggerIdle, ParameterKind.Trigger)
            .Param(M3Mob.strParamSpeed, ParameterKind.Float, 1)
            .Param(M3Mob.strParamVariant, ParameterKind.Int)
            .Param(M3Mob.strParamVariantCount, ParameterKind.Int, variants);
        var layer = c.Layer("Base");
        layer.State("IDLE", new Clip("idle", 1, loop: true), M3Mob.strStateIdle);
        // Carries the same state constant as IDLE, so a check by that constant takes the action
        // for idling too.
        layer.State("IDLE_ACTION", new Clip("action", 0.5f), M3Mob.strStateIdle);
        layer.State("SPAWN", new Clip("spawn", 0.3f), M3Mob.strStateSpawn);
        layer.State("HIT", new Clip("hit", 0.3f), M3Mob.strStateHit);
        // The clip calls OnDamageDealt by name before it ends, so the blow lands while ATTACK is
        // still playing.
        layer.State(
            "ATTACK",
            new Clip("attack", 0.5f).On(0.25f, nameof(M3Mob.OnDamageDealt)),
            M3Mob.strStateAttack
        );
        var death = layer.State("DEATH", new Clip("death", 0.4f), M3Mob.strStateDeath);
        layer.State("DEAD", new Clip("dead", 1, loop: true), M3Mob.strStateDead);
        layer.DefaultState = "IDLE";
        foreach (var back in new[] { "IDLE_ACTION", "SPAWN", "HIT", "ATTACK" })
            layer.States.Find(s => s.Name == back)!.To("IDLE").ExitTime = 1f;
        // A broken death lies in its last pose without ever reaching its DEAD state.
        if (deathReachesDead)
            death.To("DEAD").ExitTime = 1f;
        // Leaves from IDLE alone, unlike the triggers below, so an idle action cannot cut into a
        // hit or an attack.
        layer
            .States.Find(s => s.Name == "IDLE")!
            .To("IDLE_ACTION")
            .When(M3Mob.strTriggerIdleAction);
        layer.AnyTo("SPAWN").When(M3Mob.strTriggerSpawn).Duration = 0;
        layer.AnyTo("ATTACK").When(M3Mob.strTriggerAttack).Duration = 0;
        var hit = layer.AnyTo("HIT").When(M3Mob.strTriggerHit);
        hit.Duration = 0;
        // Lets HIT enter itself, so a second blow during the clip starts it over.
        hit.ToSelf = true;
        layer.AnyTo("DEATH").When(M3Mob.strTriggerDie).Duration = 0;
        layer.AnyTo("DEAD").When(M3Mob.strTriggerDieInstant).Duration = 0;
        var idle = layer.AnyTo("IDLE").When(M3Mob.strTriggerIdle);
        idle.Duration = 0;
        idle.ToSelf = true;
        return c;
    }
}
