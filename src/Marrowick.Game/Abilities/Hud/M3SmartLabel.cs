using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Visuals.Effects;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>One of the hero's counting labels: a damage label, the Recovery label or the wound label.</summary>
public partial class M3SmartLabel : Component
{
    /// <summary>The label's scale over a count, 0..1; none keeps it at 1.</summary>
    public Curve? scaleOnDamageCurve;

    /// <summary>The text's scale over a count, 0..1; none keeps it at 1.</summary>
    public Curve? scaleLabelOnDamageCurve;

    public Label? label;
    public Image? icon;
    public Image? frame;
    public string prefix = "";
    public float shadeIntensity = 0.75f;
    public float alphaIntensity = 0.6f;
    public float yDownOnShade = 10;
    public float yUp = 10;
    public float yUpDownTime = 0.1f;
    public bool playSound = true;

    /// <summary>An attack label (true) or the Recovery label (false).</summary>
    public bool attackLabel = true;

    /// <summary>Glow spawned on the first amount, from the element's style.</summary>
    public SceneObject? fxGlowTemplate;

    /// <summary>Pulse spawned on every amount, from the element's style.</summary>
    public SceneObject? fxPulseTemplate;

    [NotCopied]
    public Canvas? localCanvas;

    [NotCopied]
    public Image? background;

    [NotCopied]
    public Vector3 basePos;

    [NotCopied]
    public readonly List<ParticleRenderer> glow = new();

    [NotCopied]
    public readonly List<ParticleRenderer> pulse = new();

    [NotCopied]
    public ParticleFader? glowFader;

    [NotCopied]
    public Vector3 shadedPos;

    [NotCopied]
    int src,
        dest,
        value;

    [NotCopied]
    public M3InterpolatedFloat? pos;

    [NotCopied]
    float animTime,
        animTimeCurrent;

    [NotCopied]
    M3Orb m_orbType;

    public bool AttackLabel => attackLabel;

    public M3Orb GetLabelOrb => m_orbType;

    /// <summary>Still counting towards its target.</summary>
    public bool IsLocked => dest != value;

    /// <summary>The value shown now.</summary>
    public int Value => value;

    /// <summary>The value the count goes to.</summary>
    public int Target => dest;

    protected override void OnCreate()
    {
        localCanvas = Get<Canvas>();
        background = Get<Image>();
        basePos = Transform.LocalPosition;
        pos = new M3InterpolatedFloat(this, M3InterpolationMode.Smooth, yUp, 0);
    }

    public void AddValue(int addedValue, float addingTime)
    {
        if (addedValue <= 0 || !SceneObject.ActiveInHierarchy)
            return;
        if (dest == 0)
        {
            Pos.SlideUp(yUpDownTime);
            if (fxGlowTemplate != null)
            {
                var copy = Instantiation.Instantiate(fxGlowTemplate, Transform);
                glow.Clear();
                copy.FindAllInChildren(glow);
                glowFader = copy.Get<ParticleFader>();
            }
        }
        dest += addedValue;
        src = value;
        animTime = addingTime;
        animTimeCurrent = 0;
        if (fxPulseTemplate != null)
        {
            var copy = Instantiation.Instantiate(fxPulseTemplate, Transform);
            pulse.Clear();
            copy.FindAllInChildren(pulse);
        }
        if (playSound)
            Board.Model.NM3Board.instance?.SoundParams?.PlaySound(
                Board.Sounds.NM3BoardSoundParams.BoardSounds.DamageAdd
            );
    }

    /// <summary>Back to rest: nothing counted, lowered, the glow fading; the argument is not used.</summary>
    public void BackToBase(int valueBase = 0)
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        value = src = dest = 0;
        animTime = animTimeCurrent = 0;
        if (yUp > 0)
            Pos.SlideDown(yUpDownTime);
        if (glowFader.Exists())
            glowFader!.FadeOut();
    }

    M3InterpolatedFloat Pos => pos ??= new(this, M3InterpolationMode.Smooth, yUp, 0);

    protected override void OnFrame()
    {
        ShowText();
        float a = 1,
            b = 1;
        if (animTimeCurrent < animTime)
        {
            animTimeCurrent += Time.Delta;
            float t = Math.Clamp(animTimeCurrent / animTime, 0, 1);
            int nearest = DamageMath.Nearest(src + (dest - src) * t);
            value = Math.Min(dest, nearest);
            a = scaleOnDamageCurve?.Evaluate(t) ?? 1;
            b = scaleLabelOnDamageCurve?.Evaluate(t) ?? 1;
        }
        else
            value = dest;
        Transform.LocalScale = new Vector3(a, a, 1);
        if (label.Exists() && label!.SceneObject != SceneObject)
            label.Transform.LocalScale = new Vector3(b, b, 1);
        Transform.LocalPosition = basePos + new Vector3(0, Pos.Value, 0) + shadedPos;
    }
}
