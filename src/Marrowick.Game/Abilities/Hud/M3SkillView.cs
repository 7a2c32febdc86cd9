using System.Collections;
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Audio;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>One skill button of the fight: charged by collected orbs, lit when ready, held to preview, clicked to use.</summary>
public partial class M3SkillView : Screens.Skills.MetaSkillView
{
    /// <summary>Told when the player chooses the button's skill.</summary>
    public delegate void OnSkillChosen(M3SkillView itemView);

    public Image? activeIcon;
    public Colour activeIconNotActive = new(0.35f, 0.35f, 0.4f, 1);
    public DrawMaterial inactiveMaterial = DrawMaterial.Grey;
    public Label? cooldownCounter;
    public Image? inactiveFrame;
    public Image? activeFrame;
    public float inactiveDarkFactor = 0.5f;
    public Image? activeAdd;
    public ParticleSystem? activeParticle;
    public float addAlphaBase = 0.8f;
    public float addAlphaFrequency = 1;
    public Curve? scaleOnActivate;
    public Curve? scaleOnCooldownChange;
    public Curve? activeFillOnCooldownChange;
    public float skillTapNHoldDelay = 0.4f;
    public float fadeDuration = 0.25f;
    public float cooldownChangeDuration = 0.4f;
    public SceneObject? fxOnActivateTemplate;
    public AudioSample? sfxOnActivate;

    [NotCopied]
    public MetaSkill? skill;

    [NotCopied]
    DrawMaterial baseMaterial;

    [NotCopied]
    public int cooldown;

    [NotCopied]
    M3InterpolatedFloat? slider;

    [NotCopied]
    Routine? toggleActive;

    [NotCopied]
    Routine? countDown;

    [NotCopied]
    int countDownsStarted;

    [NotCopied]
    public Windows.M3SkillPreviewWindow? skillPreviewWindow;

    [NotCopied]
    bool pointerDown;

    [NotCopied]
    int ignoreClick;

    [NotCopied]
    float pointerDownTime;

    [NotCopied]
    public int itemIndex = -1;

    [NotCopied]
    float addTimeStart;

    [NotCopied]
    M3TileManager? tileManager;

    [NotCopied]
    OnSkillChosen? onSkillChosen;

    /// <summary>Set-up by the hero, once the view is bound to its skill.</summary>
    public virtual void Init()
    {
        tileManager = M3TileManager.instance;
        if (iconImage != null)
            baseMaterial = iconImage.Material;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, 0);
        slider = new M3InterpolatedFloat(this, M3InterpolationMode.Linear, 1, 0);
        skill = GetObject();
        itemIndex = FindSkillIndex();
        if (skill == null)
            return;
        // A lasting effect an earlier fight left running must not be saved or recast by this one.
        skill.ResetRunState();
        cooldown = skill.cooldown;
        WriteCharge();
        SetSkillActive(false, true);
    }

    public void SetOnSkillChosen(OnSkillChosen? handler) => onSkillChosen = handler;

    public int Cooldown
    {
        get => cooldown;
        set => SetCooldown(value, false);
    }

    /// <summary>As the cooldown's setter, without the effect and sound of becoming ready; for a restored fight.</summary>
    public int CooldownSilent
    {
        get => cooldown;
        set => SetCooldown(value, true);
    }

    void SetCooldown(int value, bool silent)
    {
        cooldown = value;
        if (cooldown == 0 && skill != null)
            BecomeReady(silent);
        else
            SetSkillActive(false, silent);
    }

    /// <summary>Every way of becoming ready ends a running count-down and shows the full, white icon.</summary>
    void BecomeReady(bool silent)
    {
        cooldown = 0;
        if (countDown != null)
        {
            StopRoutine(countDown);
            countDown = null;
        }
        if (cooldownCounter != null)
            cooldownCounter.Transform.LocalScale = Vector3.One;
        SetSkillActive(true, silent);
        SetFill(1);
        if (activeIcon != null)
            activeIcon.Colour = Colour.White;
    }

    public bool IsSkillActive() => cooldown == 0 && skill != null;

    public int FindSkillIndex()
    {
        var hero = M3Player.instance ?? World.Find<M3Player>();
        return hero?.skills.IndexOf(this) ?? -1;
    }

    /// <summary>When set, the skill runs again as the fight is restored.</summary>
    public virtual void UseFromSave(bool activatedToLoad)
    {
        if (activatedToLoad)
            (tileManager ?? M3TileManager.instance)?.OnSkillChosen(this, true);
    }

    /// <summary>Restarts the button's charge and runs the skill's behaviour, or its recast, to its end.</summary>
    public virtual IEnumerator ExecuteSkill(
        M3Battle? battle,
        M3BoardBase board,
        M3Player player,
        bool fromLoad
    )
    {
        if (skill == null)
            yield break;
        cooldown = skill.cooldown;
        SetSkillActive(false, false);
        // A fight restored inside a lasting effect recasts it silently; only a new cast flares.
        if (!fromLoad && skill.castFx != null)
            Instantiation.Instantiate(skill.castFx).StartForObject(player.Transform, false);
        yield return StartRoutine(
            fromLoad
                ? skill.ExecuteFromLoad(battle, board, player)
                : skill.Execute(battle, board, player)
        );
    }
}
