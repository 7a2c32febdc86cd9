/*
 * Plays an alpha curve in a loop on whichever of four targets are present. Creation settles the
 * speed, the loop length and the start time, and writes the first alpha; each frame then advances
 * the time and writes again. Restart and StopAndZeroAlpha switch that frame work on and off
 * through Enabled.
 */
using Marrowick.Engine.Animation;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Framework.Tweens;

/// <summary>Loops an alpha curve over its length and writes it to every target it has.</summary>
public sealed class AlphaAnimTween : Component
{
    public Curve m_anim = new();
    public float m_timeMultiplier = 1f;
    public float m_timeMultiplRandomChange;
    public SpriteRenderer? m_sprite;
    public Image? m_image;
    public CanvasGroup? m_group;
    public Label? m_text;
    public bool m_randomStartTime;

    [NotCopied]
    float m_currTime;

    [NotCopied]
    float m_totalAnimTime;

    protected override void OnCreate()
    {
        // Only the sprite and the image are looked up on this object; the group and the label must
        // be assigned to be faded.
        if (m_sprite == null || m_image == null)
        {
            m_sprite ??= Get<SpriteRenderer>();
            m_image ??= Get<Image>();
        }
        // Varies the speed once per object: a multiplier of 1 with a change of 0.2 ends up between
        // 0.8 and 1.2.
        m_timeMultiplier += Dice.Decoration.Range(
            -m_timeMultiplRandomChange,
            m_timeMultiplRandomChange
        );
        if (m_anim.Length == 0)
        {
            Enabled = false;
            return;
        }
        m_totalAnimTime = m_anim.MaxTime();
        if (m_randomStartTime)
            m_currTime = Dice.Decoration.Range(0f, m_totalAnimTime);
        SetAlpha(m_anim.Evaluate(m_currTime));
    }

    protected override void OnFrame()
    {
        m_currTime += m_timeMultiplier * Time.Delta;
        // Subtracting the length keeps the overshoot, so the loop holds its pace: with a length of
        // 2, a time of 2.05 becomes 0.05.
        if (m_currTime > m_totalAnimTime)
            m_currTime -= m_totalAnimTime;
        SetAlpha(m_anim.Evaluate(m_currTime));
    }

    public void Restart()
    {
        m_currTime = 0;
        Enabled = true;
    }

    /// <summary>
    /// Leaves the current time alone, so enabling the component directly resumes mid-curve, while
    /// Restart begins at zero.
    /// </summary>
    public void StopAndZeroAlpha()
    {
        SetAlpha(0);
        Enabled = false;
    }

    public void SetAlpha(float alpha)
    {
        Helpers.SetSpriteAlpha(m_sprite, alpha);
        Helpers.SetImageAlpha(m_image, alpha);
        if (m_group.Exists())
            m_group.Alpha = alpha;
        Helpers.SetTextAlpha(m_text, alpha);
    }
}
