/*
 * Spawns a set of part templates for a target and destroys itself once they are done.
 * StartForObject makes the parts without a delay and queues the indices of the others, which
 * OnFrame creates once the elapsed time reaches their delay. Each part gets this effect as its
 * owner and reports its own destruction through OnPartDestroyed, which empties its slot. An effect
 * not endable from code goes when no part is alive or queued. EndFX instead stops the parts and
 * starts a countdown that OnFrame runs down to End.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Visuals.Effects;

/// <summary>An effect container: makes its part templates on a target, some at once and some after their delay, and ends on request or by itself.</summary>
public sealed class FXBase : Component
{
    public FXPart?[] m_PartTemplates = [];

    [NotCopied]
    public FXPart?[] m_CreatedParts = [];

    public bool m_IsEndableFromCode;
    public bool m_EndFXEnable;
    public float m_EndFXDelay;
    public float m_TimeElapsed;

    [NotCopied]
    public List<int>? m_DelayedPartsId;

    [NotCopied]
    public Transform? m_ObjectToStart;

    [NotCopied]
    public bool m_awoken;

    public FXPart?[] CreatedParts => m_CreatedParts;

    public FXPart? GetPart(int part_idx) => m_CreatedParts[part_idx];

    protected override void OnCreate() => Awaken();

    void Awaken()
    {
        if (m_awoken)
            return;
        m_awoken = true;
        m_DelayedPartsId = new List<int>();
    }

    /// <summary>Starts the effect on a target: parts without a delay at once, the others when their time comes.</summary>
    public void StartForObject(Transform obj, bool endable_from_code)
    {
        // Makes the list here if OnCreate has not run yet; a repeated call returns early, so
        // queued indices survive.
        Awaken();
        m_ObjectToStart = obj;
        m_IsEndableFromCode = endable_from_code;
        m_CreatedParts = new FXPart?[m_PartTemplates.Length];
        for (int i = 0; i < m_PartTemplates.Length; i++)
        {
            var template = m_PartTemplates[i];
            if (template == null)
                continue;
            if (template.m_Delay > 0f)
                m_DelayedPartsId!.Add(i);
            else
                Create(i);
        }
        if (!m_IsEndableFromCode)
            CheckLeftovers();
    }

    void Create(int index)
    {
        var part = Instantiation.Instantiate(m_PartTemplates[index]!, null);
        part.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        m_CreatedParts[index] = part;
        part.SetOwner(this);
        // When the target is destroyed during a part's delay, the part stays unattached at the
        // effect's own pose.
        if (m_ObjectToStart is { } target && target.SceneObject.Exists())
            part.AttachToObject(target);
    }

    protected override void OnFrame()
    {
        var waiting = m_DelayedPartsId;
        if (waiting is { Count: > 0 })
        {
            m_TimeElapsed += Time.Delta;
            for (int k = 0; k < waiting.Count; )
            {
                int id = waiting[k];
                if (m_PartTemplates[id]!.m_Delay <= m_TimeElapsed)
                {
                    if (id < m_CreatedParts.Length)
                        Create(id);
                    // Removal shifts the next index into slot k, so k advances only past parts
                    // that still wait.
                    waiting.RemoveAt(k);
                }
                else
                    k++;
            }
        }
        // The countdown holds while a delayed part waits, so a queued part is still created after
        // EndFX.
        if ((waiting == null || waiting.Count == 0) && m_EndFXEnable)
        {
            m_EndFXDelay -= Time.Delta;
            if (m_EndFXDelay < 0f)
                End();
        }
    }

    void End()
    {
        foreach (var part in m_CreatedParts)
            if (part.Exists())
            {
                // With the owner cleared first, the part's OnDestroy does not call back into
                // OnPartDestroyed for this effect.
                part.SetOwner(null);
                part.SceneObject.Destroy();
            }
        SceneObject.Destroy();
    }

    /// <summary>Stops every created part and ends the effect after the longest stop period.</summary>
    public void EndFX()
    {
        m_EndFXEnable = true;
        m_EndFXDelay = 0f;
        foreach (var part in m_CreatedParts)
            if (part.Exists())
            {
                // Counting up from 0 lets a negative stop period, the default, add nothing:
                // periods of -1, 0.5 and 2 give 2.
                m_EndFXDelay = MathF.Max(m_EndFXDelay, part.m_StopPerioLength);
                part.StopGeneration();
            }
    }

    public void DetachFromObject()
    {
        foreach (var part in m_CreatedParts)
            if (part.Exists())
                part.DetachFromObject();
    }

    public void OnPartDestroyed(FXPart part)
    {
        int i = Array.IndexOf(m_CreatedParts, part);
        if (i >= 0)
            m_CreatedParts[i] = null;
        if (!m_IsEndableFromCode)
            CheckLeftovers();
    }

    public void StopFXInternal() { }

    void CheckLeftovers()
    {
        if (m_DelayedPartsId is { Count: > 0 })
            return;
        foreach (var part in m_CreatedParts)
            if (part.Exists())
                return;
        SceneObject.Destroy();
    }
}
