using Marrowick.Engine.Animation;
using Marrowick.Engine.Physics;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Battle.Stage;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Widgets;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>One enemy on a battle spot: its own stats and health, its countdown to attack, and its health bar.</summary>
public partial class M3Mob : Component
{
    public HpBar hpBar = new();
    public Zoom zoom = new();
    public FX spawnFx = new();
    public FX deathFx = new();
    public List<FX> attackFxs = new();
    public Sounds sounds = new();
    public Outline outline = new();
    public List<MeshRenderer> shadowMeshes = new();
    public Destro destro = new();

    /// <summary>The enemy's width in the line-up.</summary>
    public float capsuleWidth = 2;

    /// <summary>The width it gets when there is room.</summary>
    public float capsulePerfectWidth = 3;

    /// <summary>Height above the origin where damage numbers appear and hit effects aim.</summary>
    public float fxHitY = 1.6f;

    public M3MirrorMode mirrorMode;
    public float idleIntervalConst = 8;
    public float idleIntervalRandom = 8;
    public M3MoveShaker? shakerOnSpawn;
    public M3MoveShaker? shakerOnHit;
    public M3MoveShaker? shakerOnAttack;
    public M3MoveShaker? shakerOnDeath;

    /// <summary>The enemy gets the stage's on-stage effect when it enters the fight.</summary>
    public bool m_showOnStageFX;

    [NotCopied]
    public MetaMob? metaMob;

    // The copies of each effect template made so far, by template.
    [NotCopied]
    Dictionary<SceneObject, List<KeptEffect>>? keptEffects;

    [NotCopied]
    public MobStats metaStats = new();

    [NotCopied]
    public int hp;

    [NotCopied]
    public int turnsToAttack;

    [NotCopied]
    int mobPositionOnStage;

    [NotCopied]
    public Flags flags = new();

    [NotCopied]
    public ProgressBar? hpProgressBar;

    [NotCopied]
    public Label? turnsText;

    [NotCopied]
    public M3AttackWarning? attackWarning;

    [NotCopied]
    public M3Stage? stage;

    [NotCopied]
    public Collider? mobCollider;

    [NotCopied]
    public Transform? m_createdOnStageFX;

    [NotCopied]
    public List<Animator> anims = new();

    [NotCopied]
    public List<SkinnedMeshRenderer> skinnedMeshes = new();

    [NotCopied]
    public List<Material> skinnedMeshMaterials = new();

    [NotCopied]
    public Hashes hashes = new();

    [NotCopied]
    public float nextIdleAction;

    // The countdown text is rewritten only when the number changes, so a steady frame builds no string.
    [NotCopied]
    int m_shownTurns = int.MinValue;

    [NotCopied]
    Label? m_shownTurnsText;

    /// <summary>The dissolve has deactivated the model: waits for its DEAD state end here too.</summary>
    [NotCopied]
    bool m_dissolved;

    /// <summary>Raised at the start of the death, and again when the enemy's object is destroyed.</summary>
    public event Action<M3Mob>? MobDeath;

    /// <summary>Raised in a wound after the health was reduced, with the real damage.</summary>
    public event Action<int, M3Mob>? MobWounded;

    /// <summary>Raised when the attack animation's blow lands, before the hero is wounded.</summary>
    public event Action<M3Mob>? AfterMobAttack;

    public MobStats MetaStats => metaStats;

    public int HP => hp;

    /// <summary>The turns left until the enemy attacks; it attacks on the turn this is 1.</summary>
    public int Cooldown
    {
        get => turnsToAttack;
        set
        {
            if (value > 1 && turnsToAttack == 1)
                attackWarning?.Fade(false, false);
            turnsToAttack = value;
        }
    }

    /// <summary>The enemy's slot in the line-up, 0 to 4.</summary>
    public int MobPositionOnStage
    {
        get => mobPositionOnStage;
        set => mobPositionOnStage = value;
    }

    public float CapsuleWidth => capsuleWidth;

    public float CapsulePerfectWidth => capsulePerfectWidth;

    public bool IsAlive() => hp > 0;

    public bool IsIdle() => flags.isIdle;

    /// <summary>Enemies carry no keywords.</summary>
    public bool IsKeyword(int keyword) => false;

    /// <summary>The dissolve has run to its end and the model's children are inactive.</summary>
    public bool IsDissolved => m_dissolved;

    protected override void OnFrame()
    {
        if (hpProgressBar != null)
        {
            hpProgressBar.SetProgress(metaStats.hp != 0 ? (float)hp / metaStats.hp : 0f);
            if (
                turnsText != null
                && (m_shownTurns != turnsToAttack || m_shownTurnsText != turnsText)
            )
                ShowTurns();
        }
        UpdateIdleActions();
    }

    /// <summary>Writes the turns left before the attack on the lent bar's counter, and remembers what it wrote.</summary>
    void ShowTurns()
    {
        m_shownTurns = turnsToAttack;
        m_shownTurnsText = turnsText;
        if (turnsText != null)
            turnsText.Text = Helpers.Number(turnsToAttack);
    }

    protected override void OnDestroy() => Notify.Each(MobDeath, this, this);
}
