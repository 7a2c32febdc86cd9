using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Visuals.Effects;

/// <summary>
/// One piece of an effect that knows where it belongs on a target: a bone path, a local pose, an optional fixed
/// world rotation, and how long it lives and fades before it goes.
/// </summary>
public sealed class FXPart : Component
{
    const int SharedBufferSize = 50;

    // Every part fades through the one buffer; it is used only within one call.
    static readonly EngineLocal<Particle[]> m_particles = new(() => new Particle[SharedBufferSize]);

    public string m_AttachToObjectName = "";
    public Vector3 m_AttachLocalPos;
    public Vector3 m_AttachLocalRot;
    public Vector3 m_AttachLocalScale;
    public bool m_IgnoreRotationWhenAttaching;
    public bool m_KeepConstantWorldRotation;
    public Vector3 m_ConstantWorldRotationToKeep;
    public bool m_CalculateAttachParams;
    public bool m_GetNameOnly;
    public bool m_DestroyAfterTime;
    public float m_TimeTillDestroy = 1f;
    public float m_StopPerioLength = -1f;
    public float m_timeSinceStop;
    public bool m_stopped;
    public float m_Delay;
    public FXBase? m_Owner;
    public bool m_DoNotAttachToParent;
    public ParticleSystem[] m_specialParticleSystemsToFade = [];

    public void SetOwner(FXBase? owner) => m_Owner = owner;

    /// <summary>Puts the part on the bone its path names under the target (or on the target), at its local pose.</summary>
    public void AttachToObject(Transform obj)
    {
        var bone = obj.Find(m_AttachToObjectName);
        bone ??= obj.Find(WithoutFirstSegment(m_AttachToObjectName));
        bone ??= FindBoneInHierarchy(0, obj, m_AttachToObjectName);
        bone ??= obj;
        Transform.SetParent(bone, keepWorld: false);
        Transform.LocalPosition = m_AttachLocalPos;
        if (!m_IgnoreRotationWhenAttaching)
            Transform.LocalRotation = Euler.FromDegrees(m_AttachLocalRot);
        Transform.LocalScale = m_AttachLocalScale;
        if (m_DoNotAttachToParent)
            Transform.SetParent(null, keepWorld: true);
        Enabled = m_DestroyAfterTime || m_KeepConstantWorldRotation;
    }

    /// <summary>A depth-limited search: the whole path under a child, else the path less its first segment one level down.</summary>
    public static Transform? FindBoneInHierarchy(int depth, Transform parent, string path)
    {
        if (depth > 3)
            return null;
        string rest = WithoutFirstSegment(path);
        if (rest.Length == 0 || parent.ChildCount == 0)
            return null;
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).Find(path) is { } hit)
                return hit;
        for (int i = 0; i < parent.ChildCount; i++)
            if (FindBoneInHierarchy(depth + 1, parent.GetChild(i), rest) is { } hit)
                return hit;
        return null;
    }

    static string WithoutFirstSegment(string path)
    {
        int slash = path.IndexOf('/');
        return slash < 0 ? "" : path[(slash + 1)..];
    }

    /// <summary>
    /// Takes the part's place as its attach settings: the path of its parents below the topmost one and, unless only
    /// the name is asked for, its local position, rotation and scale (the editing aid of a part placed by hand).
    /// </summary>
    public void CalculateAttachParams(bool nameOnly = false)
    {
        m_AttachToObjectName = GetParentNamePath(Transform);
        if (!nameOnly)
        {
            m_AttachLocalPos = Transform.LocalPosition;
            m_AttachLocalRot = Transform.LocalEulerAngles;
            m_AttachLocalScale = Transform.LocalScale;
        }
        m_CalculateAttachParams = false;
        m_GetNameOnly = false;
    }

    /// <summary>The names from the topmost ancestor down to the transform, joined by "/".</summary>
    public static string GetFullBonePath(Transform t) =>
        t.Parent == null
            ? t.SceneObject.Name
            : GetFullBonePath(t.Parent) + "/" + t.SceneObject.Name;

    /// <summary>The names below the topmost ancestor down to the transform; empty for the topmost itself.</summary>
    public static string GetBoneNamePath(Transform t)
    {
        if (t.Parent == null)
            return "";
        string above = GetBoneNamePath(t.Parent);
        return above.Length == 0 ? t.SceneObject.Name : above + "/" + t.SceneObject.Name;
    }

    /// <summary>The path of the transform's parents below the topmost one: where a part there would attach.</summary>
    public static string GetParentNamePath(Transform t) =>
        t.Parent == null ? "" : GetBoneNamePath(t.Parent);

    public void DetachFromObject() => Transform.SetParent(null, keepWorld: true);

    public bool DidStopProcessFinished() => m_StopPerioLength < m_timeSinceStop;

    /// <summary>Begins the stop period, in which the special systems' particles fade.</summary>
    public void StopGeneration()
    {
        if (m_stopped)
            return;
        m_stopped = true;
        m_timeSinceStop = 0f;
        if (m_StopPerioLength < 0f)
            return;
        // The other systems stop emitting and let their particles live out.
        var systems = new List<ParticleSystem>();
        SceneObject.FindAllInChildren(systems, includeInactive: true);
        foreach (var s in systems)
            if (Array.IndexOf(m_specialParticleSystemsToFade, s) < 0)
                s.EmissionEnabled = false;
        Enabled = true;
    }

    protected override void OnLateFrame()
    {
        if (m_KeepConstantWorldRotation)
            Transform.Rotation = Euler.FromDegrees(m_ConstantWorldRotationToKeep);
        if (m_stopped)
            AdvanceStop();
        if (!m_DestroyAfterTime)
            return;
        m_TimeTillDestroy -= Time.Delta;
        if (m_TimeTillDestroy < 0f)
            SceneObject.Destroy();
        else if (!m_stopped && m_TimeTillDestroy <= m_StopPerioLength)
            StopGeneration();
    }

    void AdvanceStop()
    {
        if (m_timeSinceStop > m_StopPerioLength)
            return;
        m_timeSinceStop += Time.Delta;
        float progress = MathF.Min(m_timeSinceStop / m_StopPerioLength, 1f);
        var buffer = m_particles.Value;
        foreach (var system in m_specialParticleSystemsToFade)
        {
            if (!system.Exists())
                continue;
            int n = system.GetParticles(buffer);
            for (int i = 0; i < n; i++)
            {
                var c = buffer[i].StartColour;
                // Alpha in 256 steps, truncated, as a byte colour would hold it.
                float a = MathF.Floor(MathF.Round(c.A * 255f) * (1f - progress)) / 255f;
                buffer[i].StartColour = c.WithAlpha(a);
            }
            system.SetParticles(buffer.AsSpan(0, n));
        }
    }

    protected override void OnDestroy()
    {
        if (m_Owner is { IsDestroyed: false } owner)
            owner.OnPartDestroyed(this);
    }
}
