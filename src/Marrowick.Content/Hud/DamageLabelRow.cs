using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Board.Model;

namespace Marrowick.Content.Hud;

/// <summary>
/// Spreads the damage labels that show something evenly over the row. An attack label given Recovery counts the
/// same heal as the heal's own label, so it hides on that label's spot, where the heart orbs still fly.
/// </summary>
public sealed class DamageLabelRow : Component
{
    public M3SmartLabel?[] labels = [];

    /// <summary>The row's width in the labels' units.</summary>
    public float width = 576;

    [NotCopied]
    int laidOut = -1;

    // The row's left edge in the labels' parent, read from where they were built, six to the width.
    [NotCopied]
    float left = float.NaN;

    protected override void OnLateFrame()
    {
        int shown = ShownMask();
        if (shown == laidOut)
            return;
        laidOut = shown;
        Lay(shown);
    }

    // One bit a label; the layout changes only when a fight's start gives the labels their elements.
    int ShownMask()
    {
        int mask = 0;
        for (int i = 0; i < labels.Length; i++)
            if (labels[i] is { } l && l.Exists() && l.SceneObject.ActiveSelf && !IsSecondHeal(l))
                mask |= 1 << i;
        return mask;
    }

    static bool IsSecondHeal(M3SmartLabel label) =>
        label.AttackLabel && label.GetLabelOrb == M3Orb.Recovery;

    void Lay(int shown)
    {
        int count = BitCount(shown);
        if (count == 0)
            return;
        if (float.IsNaN(left) && !FindLeft())
            return;
        float slot = width / count;
        int next = 0;
        M3SmartLabel? heal = null;
        for (int i = 0; i < labels.Length; i++)
        {
            if ((shown & (1 << i)) == 0 || labels[i] is not { } l)
                continue;
            l.basePos = new Vector3(left + slot * (next++ + 0.5f), l.basePos.Y, l.basePos.Z);
            if (l.localCanvas.Exists())
                l.localCanvas!.Enabled = true;
            if (!l.AttackLabel)
                heal = l;
        }
        for (int i = 0; i < labels.Length; i++)
            if (labels[i] is { } l && l.Exists() && IsSecondHeal(l))
                Hide(l, heal);
    }

    bool FindLeft()
    {
        for (int i = 0; i < labels.Length; i++)
            if (labels[i] is { } l && l.Exists())
            {
                left = l.basePos.X - width / labels.Length * (i + 0.5f);
                return true;
            }
        return false;
    }

    static void Hide(M3SmartLabel label, M3SmartLabel? heal)
    {
        if (heal != null)
            label.basePos = heal.basePos;
        if (label.localCanvas.Exists())
            label.localCanvas!.Enabled = false;
        label.fxGlowTemplate = null;
        label.fxPulseTemplate = null;
    }

    static int BitCount(int mask) => System.Numerics.BitOperations.PopCount((uint)mask);
}
