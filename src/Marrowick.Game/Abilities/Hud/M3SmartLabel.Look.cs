using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Progression;
using Marrowick.Game.Progression.Balance;

namespace Marrowick.Game.Abilities.Hud;

public partial class M3SmartLabel
{
    /// <summary>Element styles for a fight played without the meta game, whose constants hold them otherwise.</summary>
    public List<MetaConsts.M3Labels> looks = new();

    [NotCopied]
    int m_shown = int.MinValue;

    [NotCopied]
    string m_prefixShown = "";

    public void Init(M3Orb orbType)
    {
        m_orbType = orbType;
        // The heal's own label keeps its look; an attack label given Recovery takes Recovery's.
        if (orbType == M3Orb.Recovery && !attackLabel)
            return;
        if (orbType == M3Orb.None)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (StyleOf(orbType) is not { } style)
            return;
        // The sheet's styles may leave pictures to the label's own looks.
        var own = OwnLookOf(orbType);
        if ((style.m_icon ?? own?.m_icon) is { } sprite && icon.Exists())
            icon!.Sprite = sprite;
        if ((style.m_frameIcon ?? own?.m_frameIcon) is { } frameSprite && frame.Exists())
            frame!.Sprite = frameSprite;
        SetLabelColor(style.m_textColor);
        fxGlowTemplate = style.fxGlowTemplate ?? own?.fxGlowTemplate;
        fxPulseTemplate = style.fxPulseTemplate ?? own?.fxPulseTemplate;
    }

    MetaConsts.M3Labels? OwnLookOf(M3Orb orb)
    {
        foreach (var look in looks)
            if (look.m_orb == orb)
                return look;
        return null;
    }

    MetaConsts.M3Labels? StyleOf(M3Orb orb)
    {
        var consts = MetaParts.Find<MetaConsts>();
        if (consts is { m3labels.Count: > 0 })
            return consts.GetM3Label(orb);
        foreach (var look in looks)
            if (look.m_orb == orb)
                return look;
        return looks.Count > 0 ? looks[0] : null;
    }

    public void SetLabelColor(Colour colour)
    {
        if (label.Exists())
            label!.Colour = colour;
    }

    /// <summary>Darkens and lowers the label while its element is not being played; the duration is not used.</summary>
    public void ToggleShade(bool shading, float animDuration = 0)
    {
        shadedPos = shading ? new(0, -yDownOnShade, 0) : default;
        float k = 1 - shadeIntensity;
        if (background.Exists())
            background!.Colour = shading ? new Colour(k, k, k, 1 - alphaIntensity) : Colour.White;
        if (icon.Exists())
            icon!.Enabled = !shading;
    }

    public void UpdateSortingOrder(int sortingOrder)
    {
        if (localCanvas.Exists())
            localCanvas!.SortingOrder = sortingOrder;
        foreach (var r in glow)
            if (r.Exists())
                r.SortingOrder = sortingOrder;
        foreach (var r in pulse)
            if (r.Exists())
                r.SortingOrder = sortingOrder;
    }

    void ShowText()
    {
        // The text follows the value of the frame before; it is rebuilt only when that changes.
        if (!label.Exists() || (value == m_shown && ReferenceEquals(prefix, m_prefixShown)))
            return;
        m_shown = value;
        m_prefixShown = prefix;
        label!.Text = value != 0 ? prefix + Helpers.Number(value) : "";
    }
}
