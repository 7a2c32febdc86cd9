/*
 * Shows health as bars and a number, in one of two modes. Normally SetHP fills barHP with the
 * share of the maximum; when the maximum is ignored, StackBars spreads the health over the
 * overhealth bars and barHP is left alone. SetIgnoreMaxHPMode empties the bars and switches the
 * stacked ones on or off, while the mode SetHP works in comes from its own argument, so callers
 * have to keep the two in step.
 */
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Widgets;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>The hero's health bar: health against the maximum, stacked bars above it, and the preview of a heal.</summary>
public class M3HPBar : Component
{
    public ProgressBar? barHP;

    /// <summary>Bars for health above the maximum, in stack order.</summary>
    public ProgressBar?[] barHPOverhealthBars = [];
    public ProgressBar? barHPHealed;
    public Label? textHP;

    /// <summary>The health number's colour per stack.</summary>
    public Colour[] overHPTextColor = [];
    public int overHPTextSize = 16;

    /// <summary>
    /// What the label last said; the extreme start values make the first SetHP write the text.
    /// </summary>
    [NotCopied]
    int m_shownHP = int.MinValue,
        m_shownMax = int.MinValue;

    [NotCopied]
    bool m_shownOver;

    public virtual void SetIgnoreMaxHPMode(bool ignore)
    {
        barHP?.SetProgress(0);
        foreach (var bar in barHPOverhealthBars)
        {
            if (!bar.Exists())
                continue;
            bar!.SceneObject.SetActive(ignore);
            bar.SetProgress(0);
        }
        // Forgets the shown number so that the next SetHP writes the label again.
        m_shownHP = int.MinValue;
    }

    public virtual void SetHP(int hp, int maxHP, bool ignoreMaxHP)
    {
        if (!ignoreMaxHP)
            barHP?.SetProgress((float)hp / maxHP);
        else
            StackBars(hp, maxHP);
        // Called every frame: the text is built again only when what it says changes.
        if (hp == m_shownHP && maxHP == m_shownMax && ignoreMaxHP == m_shownOver)
            return;
        m_shownHP = hp;
        m_shownMax = maxHP;
        m_shownOver = ignoreMaxHP;
        if (textHP.Exists())
            textHP!.Text = ignoreMaxHP
                ? OverText(hp, maxHP)
                : "HP: " + Helpers.Number(hp) + "/" + Helpers.Number(maxHP);
    }

    void StackBars(int hp, int maxHP)
    {
        if (maxHP <= 0)
            return;
        int full = hp / maxHP,
            rest = hp % maxHP;
        // Bars below the full count are filled, the next takes the remainder and the rest are
        // emptied: 250 health on a maximum of 100 gives 1, 1, 0.5, 0.
        for (int i = 0; i < barHPOverhealthBars.Length; i++)
        {
            var bar = barHPOverhealthBars[i];
            if (bar.Exists())
                bar!.SetProgress(
                    i < full ? 1
                    : i == full ? (float)rest / maxHP
                    : 0
                );
        }
    }

    /// <summary>The stack whose colour the number takes: the last filled one.</summary>
    public int ColourIndex(int hp, int maxHP)
    {
        if (maxHP <= 0)
            return 0;
        // An exact multiple still belongs to the stack it has just filled: with a maximum of 100,
        // 200 gives index 1 and 250 gives 2. Zero health would give -1 and is raised to 0, and
        // stacks beyond the colours take the last one.
        int index = hp / maxHP - (hp % maxHP == 0 ? 1 : 0);
        return Math.Max(0, Math.Min(index, overHPTextColor.Length - 1));
    }

    string OverText(int hp, int maxHP)
    {
        var colour =
            overHPTextColor.Length > 0 ? overHPTextColor[ColourIndex(hp, maxHP)] : Colour.White;
        return "HP: <color=#"
            + Helpers.RGBToHex(colour)
            + "><size="
            + Helpers.Number(overHPTextSize)
            + ">"
            + Helpers.Number(hp)
            + "</size></color>/"
            + Helpers.Number(maxHP);
    }

    public virtual void SetHealedHP(int hpWithHeal, int maxHP) =>
        barHPHealed?.SetProgress((float)hpWithHeal / maxHP);

    public virtual void OnHealDone() => barHPHealed?.SetProgress(0);
}
