using Marrowick.Engine.Animation;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Visuals.Lighting;

/// <summary>
/// Drives one material value along a curve: for ever when it has no event name, else once from the start to the
/// curve's last key each time an animation event of that name arrives.
/// </summary>
public sealed class AnimateMaterialVariable : Component
{
    /// <summary>What the curve drives: a float, or the alpha of a colour.</summary>
    public enum VariableType
    {
        Float = 0,
        ColorAlpha = 1,
    }

    public string m_AnimationEventName = "";
    public VariableType m_Type = VariableType.Float;
    public string m_VariableName = "_no_name";
    public int m_MaterialIndex;
    public Curve? m_AnimationCurve;
    public float m_CurrTime;
    public float m_TimePeriodLength = 1f;
    public MeshRenderer? m_renderer;

    [NotCopied]
    public Material? m_material;

    public bool m_Active = true;

    [NotCopied]
    int variable = -1;

    protected override void OnFirstFrame()
    {
        m_Active = string.IsNullOrEmpty(m_AnimationEventName);
        m_renderer ??= Get<MeshRenderer>();
        if (m_renderer == null)
        {
            Enabled = false;
            return;
        }
        // A renderer has one material: index 0 is the only one there is.
        m_material = m_MaterialIndex == 0 ? m_renderer.Material : null;
        if (m_material == null && m_MaterialIndex != 0)
            Log.Error(
                $"Material index {m_MaterialIndex} is outside the renderer's materials",
                this
            );
        variable = ShaderProperty.Id(m_VariableName);
        if (m_Active)
            Write();
    }

    protected override void OnFrame()
    {
        if (m_material == null || !m_Active)
            return;
        m_CurrTime += Time.Delta / m_TimePeriodLength;
        Write();
        if (!string.IsNullOrEmpty(m_AnimationEventName))
            m_Active = m_CurrTime < (m_AnimationCurve?.EndTime ?? 0f);
    }

    /// <summary>Called by animation events with their name: the matching one plays the curve once from its start.</summary>
    public void OnAnimationEvent(string name)
    {
        if (string.IsNullOrEmpty(m_AnimationEventName) || m_AnimationEventName != name)
            return;
        m_CurrTime = 0f;
        m_Active = true;
    }

    void Write()
    {
        if (m_material == null)
            return;
        float v = m_AnimationCurve?.Evaluate(m_CurrTime) ?? 0f;
        if (m_Type == VariableType.Float)
            m_material.SetFloat(variable, v);
        else
            m_material.SetColour(variable, m_material.GetColour(variable).WithAlpha(v));
    }
}
