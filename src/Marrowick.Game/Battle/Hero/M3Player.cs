using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.Perks;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Stage;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Progression.Player;

namespace Marrowick.Game.Battle.Hero;

/// <summary>The hero of a fight: health, stats and their timed factors, labels, skills and the pending damages of a move.</summary>
public partial class M3Player : Component
{
    /// <summary>The hero's animation times, in seconds before the controller's time multiplier.</summary>
    public sealed class Timings
    {
        public float attackAnimationDuration = 0.2f;

        /// <summary>The attack time as the fight's presentation clock runs it.</summary>
        public float actualAttackAnimationDuration =>
            attackAnimationDuration * M3TileManager.debugTimeMultiplier;
        public float labelAnimTime = 0.4f;
        public float woundsHideDelay = 0.6f;
    }

    sealed class Registry
    {
        public M3Player? hero;
    }

    static readonly EngineLocal<Registry> registry = new(() => new());

    public Timings timings = new();
    public M3HPBar? barHP;
    public M3SmartLabel? textWound;
    public SceneObject? parentForViniet;
    public M3ActionEffect? actionOnHitTemplate;

    /// <summary>The attack effect per element, by element number; index 5 is the heal.</summary>
    public M3ActionEffect?[] actionOnAttackTemplates = new M3ActionEffect?[6];

    /// <summary>The damage labels: the attack labels in the class's order, the last one Recovery.</summary>
    public M3SmartLabel?[] texts = new M3SmartLabel?[6];

    /// <summary>The stats of a fight started without a start record.</summary>
    public Stats debugStatBoosts = new();

    [NotCopied]
    public int hp;

    [NotCopied]
    public Stats stats = new();

    [NotCopied]
    public readonly List<M3PlayerStatsModifiers> statsModifiers = new();

    [NotCopied]
    public M3Orb[] playerAttackOrbs = [];

    [NotCopied]
    public readonly List<M3Damage> damage = new(8);

    [NotCopied]
    public M3Damage? rcv;

    [NotCopied]
    public M3Damage wound = new(M3Orb.None);

    [NotCopied]
    public bool inSequence;

    [NotCopied]
    public readonly List<M3SkillView> skills = new();

    [NotCopied]
    public readonly List<MetaPerk> perks = new();

    [NotCopied]
    public readonly List<M3DefenseModifier> defModifiers = new();

    [NotCopied]
    public M3PlayerMover? mover;

    [NotCopied]
    public M3StageCamera? stageCamera;

    [NotCopied]
    public M3HeadStrafer? headStrafer;

    [NotCopied]
    public M3WoundFlare? woundFlare;

    [NotCopied]
    bool m_ignoreMaxHP;

    [NotCopied]
    Engine.Routines.Routine? healingRoutine;

    /// <summary>The hero last initialised, or none.</summary>
    public static M3Player? instance => registry.Value.hero.OrNull();

    // The registry must not keep a finished fight's hero, and all it holds, until the next fight.
    protected override void OnDestroy()
    {
        if (registry.Value.hero == this)
            registry.Value.hero = null;
    }

    /// <summary>Raised at each new turn.</summary>
    public event Action<M3Player>? NewTurnStarting;

    /// <summary>Raised at the start of every enemy blow and every direct hit, before the loss is known.</summary>
    public event Action<M3Player>? DamageTaken;

    public void Init(Stats metaStats)
    {
        stats = metaStats;
        hp = metaStats.HP;
        mover = SceneObject.Get<M3PlayerMover>();
        stageCamera = World.Find<M3StageCamera>();
        headStrafer = World.Find<M3HeadStrafer>();
        woundFlare = World.Find<M3WoundFlare>();
        ClearLabels();
        registry.Value.hero = this;
    }

    public bool IsDead() => hp <= 0;

    public int GetHP => hp;

    public int GetMaxHP => stats.HP;

    public int Defense => stats.Def;

    public int Recovery => stats.Rcv;

    public M3Orb[] PlayerAttackOrbs => playerAttackOrbs;

    public List<M3SkillView> Skills => skills;

    public SceneObject? GetVinietParent => parentForViniet;

    /// <summary>Over-maximum mode: healing is not capped at the maximum health.</summary>
    public bool IgnoreMaxHP
    {
        get => m_ignoreMaxHP;
        set
        {
            m_ignoreMaxHP = value;
            if (barHP.Exists())
                barHP!.SetIgnoreMaxHPMode(value);
        }
    }

    /// <summary>Whether Init found the walking component.</summary>
    public bool Initialized => mover.Exists();

    protected override void OnFrame()
    {
        if (mover.Exists() && barHP.Exists())
            barHP!.SetHP(hp, stats.HP, m_ignoreMaxHP);
    }

    static float Actual(float seconds) => seconds * M3TileManager.debugTimeMultiplier;
}
