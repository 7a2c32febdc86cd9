/*
 * Draws one stat line and animates it in two separate ways. Set stores the numbers and affixes and
 * passes them to DoSet, which writes the text and switches the glow; while a delta is shown,
 * OnFrame sweeps that glow across the line again and again. upgradeItemSequence is the one-time
 * reveal: it stops the sweep by zeroing glowFrequency, counts up from the stored value and sends
 * the glow over once through GlowOnce. Set must therefore come before the sequence.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Screens.Items;

/// <summary>One stat line: its icon, its label, its value and, when an upgrade adds to it, the green delta with a shine.</summary>
public sealed class SimpleItemStatView : Component
{
    public const string DeltaColour = "#3cee12ff";

    public Image? iconImage;
    public Label? statText;
    public Label? statValueText;
    public Image? backgroundImage;
    public Sprite? bkg;
    public Sprite? upgradeAvailableBkg;
    public int value;
    public int upgValue;
    public string prefix = "";
    public string postfix = "";
    public Image? glow;
    public float glowFrequency = 2;
    /// <summary>
    /// Set by DoSet from the delta alone, so a glow that is merely forced on is not moved by
    /// OnFrame.
    /// </summary>
    public bool upgradeAvailable;

    [NotCopied]
    public float width;

    public void Set(
        string statsName,
        int value,
        int upgValue,
        string prefix,
        string postfix,
        Sprite? icon
    )
    {
        this.value = value;
        this.upgValue = upgValue;
        this.prefix = prefix;
        this.postfix = postfix;
        Helpers.SetText(statText, statsName);
        if (iconImage != null)
            iconImage.Sprite = icon;
        DoSet(value, upgValue, false);
        if (backgroundImage != null)
            backgroundImage.Sprite = upgValue != 0 ? upgradeAvailableBkg : bkg;
    }

    /// <summary>Writes the value and its delta; the shine shows with a delta or when forced.</summary>
    public void DoSet(int value, int upgValue, bool forceGlow)
    {
        // The arguments are shown but not stored in the fields, which lets the count-up call this
        // each frame and still reckon from the original value and upgValue.
        Helpers.SetText(statValueText, Text(prefix, value, postfix, upgValue));
        upgradeAvailable = upgValue != 0;
        Helpers.SetActiveSceneObject(glow, upgValue != 0 || forceGlow);
    }

    /// <summary>The value as the line shows it: "+5%", then the green delta "+1%" when there is one.</summary>
    public static string Text(string prefix, int value, string postfix, int upgValue)
    {
        // The delta below brings its own plus sign and repeats only the postfix, not the prefix.
        string shown = prefix + Helpers.Number(value) + postfix;
        return upgValue == 0
            ? shown
            : shown
                + " <color="
                + DeltaColour
                + ">+"
                + Helpers.Number(upgValue)
                + postfix
                + "</color>";
    }

    protected override void OnFirstFrame()
    {
        // Read once for the sweep's speed; a later resize of the glow moves its restart point but
        // not its pace.
        if (glow != null)
            width = glow.RectTransform.SizeDelta.X;
    }

    protected override void OnFrame()
    {
        // A frequency under 0.01 serves as the off switch, which upgradeItemSequence uses.
        if (glowFrequency < 0.01f || glow == null || !upgradeAvailable)
            return;
        var t = glow.Transform;
        var p = t.LocalPosition;
        p.X += Time.Delta * width * glowFrequency;
        float lineWidth = SceneObject.Rect?.Rect.Size.X ?? 0;
        if (p.X > 1.01f * lineWidth)
            p.X = -1.01f * glow.RectTransform.SizeDelta.X;
        t.LocalPosition = p;
    }

    /// <summary>
    /// The parameter hides the field of the same name, so the sweep's own frequency stays as it
    /// was. At 2 the flight lasts half a second.
    /// </summary>
    public void GlowOnce(float glowFrequency)
    {
        if (glow == null)
            return;
        glow.SceneObject.SetActive(true);
        float w = glow.RectTransform.SizeDelta.X;
        glow.Transform.LocalPosition = new Vector3(-1.01f * w, 0, 0);
        UITweenerEx.flyTo(glow, new Vector3(1.01f * w, 0, 0), 1 / glowFrequency, local: true);
    }

    /// <summary>The level-up's count-up of this line: it pops in, counts to the new value and ends with the delta.</summary>
    public IEnumerator upgradeItemSequence()
    {
        DoSet(value, 0, false);
        if (backgroundImage != null)
        {
            backgroundImage.Sprite = bkg;
            backgroundImage.Colour = backgroundImage.Colour with
            {
                A = backgroundImage.Colour.A * 0.6f,
            };
        }
        Component?[] parts = [iconImage, statText, statValueText];
        // Everything shrinks to nothing first, so no part is seen before its turn to pop in.
        foreach (var part in parts)
            if (part != null)
                part.Transform.LocalScale = Vector3.Zero;
        if (glow != null)
            glow.Transform.LocalPosition = new Vector3(
                -1.01f * glow.RectTransform.SizeDelta.X,
                0,
                0
            );
        // Stops OnFrame from moving the glow, which would fight with the tween of GlowOnce.
        glowFrequency = 0;
        foreach (var part in parts)
            if (part != null)
            {
                UITweenerEx.scaleIn(part, 0.2f);
                yield return Wait.Seconds(0.1f);
            }
        // A delta of 26 gives a root of 5, half of the range, and so half a second.
        float duration = CountUpSeconds(upgValue);
        bool shone = false;
        if (upgValue > 0)
            for (float elapsed = 0; elapsed < duration; elapsed += Time.Delta)
            {
                float t = elapsed / duration;
                if (t > 0.75f && !shone)
                {
                    shone = true;
                    GlowOnce(2);
                }
                // The cast drops the fraction: from 100 with a delta of 10, t at 0.57 shows 105.
                // Past three quarters the glow is forced, since a delta of 0 would switch off what
                // GlowOnce has just turned on.
                DoSet((int)float.Lerp(value, value + upgValue, t), 0, t > 0.75f);
                yield return null;
            }
        // Covers a line with no delta, and a count so short in frames that none fell in its last
        // quarter.
        if (!shone)
            GlowOnce(2);
        DoSet(value + upgValue, 0, true);
        yield return Wait.Seconds(0.25f);
        // Ends on the new value beside the gain just made: 100 with a delta of 10 reads 110 and
        // +10.
        DoSet(value + upgValue, upgValue, false);
    }

    /// <summary>A quarter second for a delta of one, up to three quarters from a hundred and one.</summary>
    public static float CountUpSeconds(int delta) =>
        float.Lerp(0.25f, 0.75f, Math.Clamp(MathF.Sqrt(Math.Max(0, delta - 1)) / 10f, 0f, 1f));
}
