/*
 * Drives the alpha of a list of images from one sine clock while a flag is on. GlowStart stamps
 * the start time and raises the flag, OnFrame turns the elapsed seconds into an alpha for each
 * entry, and GlowStop lowers the flag and writes alpha 0. All entries measure from the same start
 * time, so GlowUp sends their phases back to zero together.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Framework.Tweens;

/// <summary>Pulses the alpha of a few additive images while glowing; driven by code.</summary>
public sealed class GlowAdditive : Component
{
    const float TwoPi = 6.2831855f;

    /// <summary>One pulsing image and its pulse.</summary>
    public sealed class GlowStat
    {
        public Image? activeAdd;
        public float addAlphaBase;
        public float maxAlpha;
        public float addAlphaFrequency;
    }

    public List<GlowStat> m_glowStats = new();

    [NotCopied]
    float m_addTimeStart;

    [NotCopied]
    bool m_glowing;

    public bool glowing => m_glowing;

    protected override void OnFirstFrame() => SetAll(0f);

    protected override void OnFrame()
    {
        if (!m_glowing)
            return;
        float t = (float)Time.Now - m_addTimeStart;
        // The sine goes negative too, so the alpha swings to both sides of the base: base 0.5 and
        // maximum 0.8 give a range of 0.2 to 0.8, starting at 0.5 when t is 0.
        foreach (var s in m_glowStats)
            Helpers.SetImageAlpha(
                s.activeAdd,
                s.addAlphaBase
                    + (s.maxAlpha - s.addAlphaBase) * MathF.Sin(s.addAlphaFrequency * t * TwoPi)
            );
    }

    /// <summary>Starts glowing; already glowing keeps its phase.</summary>
    public void GlowStart()
    {
        if (m_glowing)
            return;
        m_addTimeStart = (float)Time.Now;
        m_glowing = true;
    }

    /// <summary>Restarts the pulse's phase.</summary>
    public void GlowUp() => m_addTimeStart = (float)Time.Now;

    public void GlowStop()
    {
        if (!m_glowing)
            return;
        m_glowing = false;
        SetAll(0f);
    }

    void SetAll(float alpha)
    {
        foreach (var s in m_glowStats)
            Helpers.SetImageAlpha(s.activeAdd, alpha);
    }
}
