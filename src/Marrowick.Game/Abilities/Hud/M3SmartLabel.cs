using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>One of the hero's counting labels: a damage label, the Recovery label or the wound label.</summary>
public partial class M3SmartLabel : Component
{
    public Label? label;
    public string prefix = "";

    /// <summary>An attack label (true) or the Recovery label (false).</summary>
    public bool attackLabel = true;

    [NotCopied]
    int src,
        dest,
        value,
        m_shown = int.MinValue;

    [NotCopied]
    float animTime,
        animTimeCurrent;

    [NotCopied]
    M3Orb m_orbType;

    [NotCopied]
    string m_prefixShown = "";

    public bool AttackLabel => attackLabel;

    public M3Orb GetLabelOrb => m_orbType;

    /// <summary>Still counting towards its target.</summary>
    public bool IsLocked => dest != value;

    /// <summary>The value shown now.</summary>
    public int Value => value;

    /// <summary>The value the count goes to.</summary>
    public int Target => dest;

    public void Init(M3Orb orbType)
    {
        m_orbType = orbType;
        if (orbType == M3Orb.None)
            SceneObject.SetActive(false);
    }

    public void AddValue(int addedValue, float addingTime)
    {
        if (addedValue <= 0 || !SceneObject.ActiveInHierarchy)
            return;
        dest += addedValue;
        src = value;
        animTime = addingTime;
        animTimeCurrent = 0;
    }

    public void BackToBase(int valueBase = 0)
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        value = src = dest = 0;
        animTime = animTimeCurrent = 0;
    }

    public void SetLabelColor(Colour colour)
    {
        if (label.Exists())
            label!.Colour = colour;
    }

    protected override void OnFrame()
    {
        ShowText();
        if (animTimeCurrent < animTime)
        {
            animTimeCurrent += Time.Delta;
            float t = Math.Clamp(animTimeCurrent / animTime, 0, 1);
            int nearest = (int)MathF.Round(src + (dest - src) * t, MidpointRounding.ToEven);
            value = Math.Min(dest, nearest);
        }
        else
            value = dest;
    }

    void ShowText()
    {
        // The text follows the value of the frame before; it is rebuilt only when that changes.
        if (!label.Exists() || (value == m_shown && ReferenceEquals(prefix, m_prefixShown)))
            return;
        m_shown = value;
        m_prefixShown = prefix;
        label!.Text =
            value != 0
                ? prefix + value.ToString(System.Globalization.CultureInfo.InvariantCulture)
                : "";
    }
}
