using Marrowick.Engine.Animation;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Audio;

namespace Marrowick.Game.Battle.Enemies;

public partial class M3Mob
{
    /// <summary>Where the health bar stands over the enemy.</summary>
    public sealed class HpBar
    {
        public float scale = 1;
        public float yOffset = 3;
        public float zOffset = 0.7f;
    }

    /// <summary>The camera pose when the player zooms onto the enemy.</summary>
    public sealed class Zoom
    {
        public float yAngle;
        public float yPos = 1.5f;
        public float distance = 3;
    }

    /// <summary>An effect the enemy's clips create, and where.</summary>
    // An effect's copy kept for another play, with what must be reset before it plays again.
    sealed record KeptEffect(
        SceneObject root,
        Abilities.Hud.M3SelfDestructor? destructor,
        List<Engine.Particles.ParticleSystem> systems,
        List<Engine.Rendering.Scene3D.ParticleRenderer> renderers
    );

    public sealed class FX
    {
        public SceneObject? template;

        /// <summary>The anchor; the enemy's root when none.</summary>
        public Transform? spawnTransform;

        /// <summary>Create in world space following the anchor, instead of as the anchor's child.</summary>
        public bool instantiateInWorldSpace = true;
    }

    /// <summary>The enemy's sounds; a missing one plays nothing.</summary>
    public sealed class Sounds
    {
        public AudioSample? sfxSpawn;
        public AudioSample? sfxAttack;
        public AudioSample? sfxDeath;
        public AudioSample? sfxHit;
    }

    /// <summary>The outline and shadow fades; the curves run over the fade-in's normalised time.</summary>
    public sealed class Outline
    {
        public float delayFromSpawn;
        public float duration;

        /// <summary>Unset curves ramp linearly from 0 to 1.</summary>
        public Curve? width;
        public Curve? alpha;
        public Curve? shadow;
        public float fadeOutDelay;
        public float fadeOutDuration;
    }

    /// <summary>The dissolve at death.</summary>
    public sealed class Destro
    {
        public float delay;
        public float duration = 1;
    }

    /// <summary>The enemy's run-time flags.</summary>
    public sealed class Flags
    {
        /// <summary>The attack animation reached its blow.</summary>
        public bool damageDealt;

        /// <summary>No wound or heal is in progress.</summary>
        public bool isIdle;

        /// <summary>An outline fade-in may run.</summary>
        public bool outlineOn;
    }

    /// <summary>The hashes of the animation vocabulary.</summary>
    public sealed class Hashes
    {
        public int triggerHit,
            triggerDie,
            triggerDieInstant,
            triggerAttack,
            triggerSpawn,
            triggerIdleAction,
            triggerIdle,
            stateIdle,
            stateDead,
            stateHit,
            stateDeath,
            stateAttack,
            stateSpawn,
            paramSpeed,
            paramVariant,
            paramVariantCount;

        public void Fill()
        {
            triggerHit = Animator.Hash(strTriggerHit);
            triggerDie = Animator.Hash(strTriggerDie);
            triggerDieInstant = Animator.Hash(strTriggerDieInstant);
            triggerAttack = Animator.Hash(strTriggerAttack);
            triggerSpawn = Animator.Hash(strTriggerSpawn);
            triggerIdleAction = Animator.Hash(strTriggerIdleAction);
            triggerIdle = Animator.Hash(strTriggerIdle);
            stateIdle = Animator.Hash(strStateIdle);
            stateDead = Animator.Hash(strStateDead);
            stateHit = Animator.Hash(strStateHit);
            stateDeath = Animator.Hash(strStateDeath);
            stateAttack = Animator.Hash(strStateAttack);
            stateSpawn = Animator.Hash(strStateSpawn);
            paramSpeed = Animator.Hash(strParamSpeed);
            paramVariant = Animator.Hash(strParamVariant);
            paramVariantCount = Animator.Hash(strParamVariantCount);
        }
    }

    public const string strTriggerSpawn = "Spawn";
    public const string strTriggerHit = "Hit";
    public const string strTriggerDie = "Death";
    public const string strTriggerDieInstant = "InstantDeath";
    public const string strTriggerAttack = "Attack";
    public const string strTriggerIdleAction = "IdleAction";
    public const string strTriggerIdle = "Idle";
    public const string strStateSpawn = "Base.SPAWN";
    public const string strStateIdle = "Base.IDLE";
    public const string strStateHit = "Base.HIT";
    public const string strStateDeath = "Base.DEATH";
    public const string strStateDead = "Base.DEAD";
    public const string strStateAttack = "Base.ATTACK";
    public const string strParamSpeed = "Speed";
    public const string strParamVariant = "Variant";
    public const string strParamVariantCount = "VariantCount";

    /// <summary>The animation speed varies by up to this many percent either way.</summary>
    public const int speedRandomizePercent = 10;

    /// <summary>The child of the health bar that shows the countdown.</summary>
    public const string attackInChildName = "AttackIn";
}
