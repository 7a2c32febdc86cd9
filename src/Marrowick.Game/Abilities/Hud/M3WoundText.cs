/*
 * Drives a floating text from one Init call to its own destruction. The damage overload passes to
 * the element-colour overload, which passes to the text overload; that last one fills the label,
 * starts the 0..1 clock and fixes the start position. OnFrame then derives fade, scale and
 * position from the clock, and does nothing before an Init.
 */
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Visuals;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>A floating number that rises from where it starts, fades out and destroys itself.</summary>
public partial class M3WoundText : Component
{
    public float duration = 1;
    public float startFadeAt = 0.5f;
    public float yDistanceToGo = 0.5f;
    public float xDistanceToGo;
    public Curve? scaleInTimeMultiplayerStrongHit;
    public Curve? scaleInTimeMultiplayerWeakHit;
    public ParticleSystem? m_weakWoundParticle;
    public ParticleSystem? m_strongWoundParticle;

    /// <summary>Offset along the enemy's facing where the enemy places its number.</summary>
    public float woundZOffset = -1.2f;

    /// <summary>The kind of an enemy's damage number.</summary>
    public enum WoundType
    {
        Normal = 0,
        Weak = 1,
        Strong = 2,
    }

    [NotCopied]
    public Label? label;

    [NotCopied]
    public M3InterpolatedFloat? time;

    [NotCopied]
    public Vector3 basePos;

    [NotCopied]
    public WoundType woundtype;

    /// <summary>
    /// Scale read at the end of the damage Init; the hit curves multiply it, so frames do not
    /// compound.
    /// </summary>
    [NotCopied]
    public Vector3 baseScale = Vector3.One;

    [NotCopied]
    bool started;

    [NotCopied]
    string m_text = "";

    /// <summary>The text shown, for checks.</summary>
    public string Text => m_text;

    /// <summary>An enemy's damage number; callers pass the negated damage, as the number shows its negation.</summary>
    public void Init(
        Vector3 position,
        Quaternion rotation,
        int wound,
        M3Orb damageType,
        WoundType woundType
    )
    {
        // Set before placing, because the label's world position, read during placement, depends
        // on this rotation.
        Transform.Rotation = rotation;
        Init(position, wound, damageType, 1f);
        baseScale = Transform.LocalScale;
        // Both go off first, so a Normal wound shows neither particle.
        SetParticle(m_strongWoundParticle, false);
        SetParticle(m_weakWoundParticle, false);
        if (woundType == WoundType.Strong)
        {
            woundtype = WoundType.Strong;
            SetParticle(m_strongWoundParticle, true);
        }
        else if (woundType == WoundType.Weak)
        {
            woundtype = WoundType.Weak;
            SetParticle(m_weakWoundParticle, true);
        }
    }

    /// <summary>The negation of a wound in the element's board colour; None takes the fire entry, red.</summary>
    public void Init(Vector3 pos, int wound, M3Orb damageType, float yScale)
    {
        var colours = NM3BoardVisParams.s_orbColors;
        int e = (int)damageType;
        // An element outside the colour table falls back instead of throwing.
        var colour = e >= 0 && e < colours.Length ? colours[e] : colours[(int)M3Orb.Pyromancy];
        Init(pos, Helpers.Number(-wound), colour, yScale);
    }

    /// <summary>Any text in the given colour, such as the combo's multiplier.</summary>
    public void Init(Vector3 pos, string text, Colour color, float yScale)
    {
        label = FindInChildren<Label>(includeInactive: true);
        time ??= new M3InterpolatedFloat(this, M3InterpolationMode.Linear, 1, 0);
        // Rewinding first lets a repeated Init replay the whole course on the same clock.
        time.value = 0;
        time.SlideUp(duration);
        m_text = text;
        if (label.Exists())
        {
            label!.Text = text;
            label.Colour = color;
        }
        // The label's current world position, or the object's own without a label, is scaled and
        // added to pos. With pos (2, 1, 0), a label at (0, 0.5, 0) and yScale 1, the object lands
        // at (2, 1.5, 0).
        var textAt = label.Exists() ? label!.Transform.Position : Transform.Position;
        Transform.Position = pos + textAt * yScale;
        basePos = Transform.Position;
        started = true;
    }

    static void SetParticle(ParticleSystem? particle, bool on)
    {
        if (!particle.Exists())
            return;
        particle!.SceneObject.SetActive(on);
        if (on)
            particle.Play();
    }

    protected override void OnFrame()
    {
        if (!started || time == null)
            return;
        float t = time.Value;
        // With startFadeAt 0.5, t = 0.75 gives alpha 1 - 0.25 / 0.5 = 0.5.
        if (t > startFadeAt && label.Exists())
            label!.Alpha = 1 - (t - startFadeAt) / (1 - startFadeAt);
        // Normal leaves the scale alone; a missing curve counts as factor 1.
        var curve = woundtype switch
        {
            WoundType.Strong => scaleInTimeMultiplayerStrongHit,
            WoundType.Weak => scaleInTimeMultiplayerWeakHit,
            _ => null,
        };
        if (woundtype != WoundType.Normal)
            Transform.LocalScale = baseScale * (curve?.Evaluate(t) ?? 1);
        // Measured from basePos, not the last frame, so frame rate does not alter the path;
        // halfway, the default rise is 0.25.
        Transform.Position = basePos + new Vector3(t * xDistanceToGo, t * yDistanceToGo, 0);
        if (t >= 1)
        {
            started = false;
            SceneObject.Destroy();
        }
    }
}
