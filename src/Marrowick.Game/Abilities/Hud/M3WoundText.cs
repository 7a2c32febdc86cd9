using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Visuals;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>A floating number that rises from where it starts, fades out and destroys itself.</summary>
public partial class M3WoundText : Component
{
    public float xDistanceToGo;
    public float yDistanceToGo = 0.5f;
    public float duration = 1;
    public float startFadeAt = 0.5f;

    /// <summary>The kind of an enemy's damage number.</summary>
    public enum WoundType
    {
        Normal = 0,
        Weak = 1,
        Strong = 2,
    }

    /// <summary>Offset along the enemy's facing where the enemy places its number.</summary>
    public float woundZOffset = -1.2f;

    [NotCopied]
    public WoundType woundtype;

    [NotCopied]
    Vector3 m_start;

    [NotCopied]
    float m_t = -1;

    [NotCopied]
    string m_text = "";

    [NotCopied]
    Colour m_colour = Colour.White;

    public string Text => m_text;
    public Colour Colour => m_colour;
    public float Alpha { get; private set; } = 1;

    /// <summary>An enemy's damage number: the value as it stands, facing along the rotation.</summary>
    public void Init(
        Vector3 position,
        Quaternion rotation,
        int wound,
        M3Orb damageType,
        WoundType woundType
    )
    {
        woundtype = woundType;
        Transform.Rotation = rotation;
        Init(position, -wound, damageType, 0f);
    }

    public void Init(Vector3 pos, int wound, M3Orb damageType, float yScale)
    {
        m_text = (-wound).ToString(System.Globalization.CultureInfo.InvariantCulture);
        int e = (int)damageType;
        m_colour =
            e >= 0 && e < 6 ? NM3BoardVisParams.s_orbColors[e] : NM3BoardVisParams.s_orbColors[2];
        var local = Transform.Position;
        m_start = pos + local * yScale;
        Transform.Position = m_start;
        m_t = 0;
        Alpha = 1;
        Show();
    }

    /// <summary>Any text in the given colour, such as the combo's multiplier.</summary>
    public void Init(Vector3 pos, string text, Colour color, float yScale)
    {
        m_text = text;
        m_colour = color;
        m_start = pos + Transform.Position * yScale;
        Transform.Position = m_start;
        m_t = 0;
        Alpha = 1;
        Show();
    }

    protected override void OnFrame()
    {
        if (m_t < 0)
            return;
        m_t += duration > 0 ? Time.Delta / duration : 1;
        float t = Math.Min(1, m_t);
        Transform.Position = m_start + new Vector3(t * xDistanceToGo, t * yDistanceToGo, 0);
        Alpha = t < startFadeAt ? 1 : 1 - (t - startFadeAt) / Math.Max(1e-4f, 1 - startFadeAt);
        Show();
        if (m_t >= 1)
        {
            m_t = -1;
            SceneObject.Destroy();
        }
    }

    partial void Show();
}
