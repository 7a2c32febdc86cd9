using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Animation;

/// <summary>
/// The pose an animator writes each frame: for every transform and value its clips touch, the layers' blend of the
/// states they play. Bindings are resolved once per animator; a frame only samples and blends.
/// </summary>
internal sealed class Pose
{
    sealed class Slot
    {
        public Transform? Target;
        public Vector3 Position,
            Scale;
        public Quaternion Rotation;
        public bool HasPosition,
            HasRotation,
            HasScale;
    }

    sealed class ValueSlot
    {
        public Action<float>? Write;
        public float Value;
        public bool Has;
    }

    readonly Animator animator;
    readonly Dictionary<(Clip, int), Slot?> trackSlots = new();
    readonly Dictionary<(Clip, int), ValueSlot?> valueSlots = new();
    readonly Dictionary<Transform, Slot> byTransform = new();
    readonly List<Slot> slots = new();
    readonly List<ValueSlot> values = new();
    readonly Dictionary<(object, string), ValueSlot> byMember = new();

    public Pose(Animator animator) => this.animator = animator;

    public void Begin()
    {
        foreach (var s in slots)
            s.HasPosition = s.HasRotation = s.HasScale = false;
        foreach (var v in values)
            v.Has = false;
    }

    public void AddLayer(LayerRun layer, float weight)
    {
        if (layer.Current == null || weight <= 0)
            return;
        float w = layer.CurrentWeight;
        if (layer.Previous != null && w < 1)
        {
            Apply(layer.Previous.Clip, layer.PreviousTime, weight);
            Apply(layer.Current.Clip, layer.CurrentTime, weight * w);
        }
        else
            Apply(layer.Current.Clip, layer.CurrentTime, weight);
    }

    void Apply(Clip? clip, float time, float weight)
    {
        if (clip == null)
            return;
        float t = clip.LocalTime(time);
        for (int i = 0; i < clip.Tracks.Count; i++)
        {
            var slot = SlotFor(clip, i);
            if (slot == null)
                continue;
            var track = clip.Tracks[i];
            if (track.SamplePosition(t, out var p))
            {
                slot.Position = slot.HasPosition ? Vector3.Lerp(slot.Position, p, weight) : p;
                slot.HasPosition = true;
            }
            if (track.SampleRotation(t, out var r))
            {
                slot.Rotation = slot.HasRotation ? Quaternion.Slerp(slot.Rotation, r, weight) : r;
                slot.HasRotation = true;
            }
            if (track.SampleScale(t, out var s))
            {
                slot.Scale = slot.HasScale ? Vector3.Lerp(slot.Scale, s, weight) : s;
                slot.HasScale = true;
            }
        }
        for (int i = 0; i < clip.Values.Count; i++)
        {
            var slot = ValueSlotFor(clip, i);
            if (slot == null)
                continue;
            float v = clip.Values[i].Curve.Evaluate(t);
            slot.Value = slot.Has ? slot.Value + (v - slot.Value) * weight : v;
            slot.Has = true;
        }
    }

    public void Write()
    {
        foreach (var s in slots)
        {
            if (!s.Target.Exists())
                continue;
            if (s.HasPosition)
                s.Target!.LocalPosition = s.Position;
            if (s.HasRotation)
                s.Target!.LocalRotation = s.Rotation;
            if (s.HasScale)
                s.Target!.LocalScale = s.Scale;
        }
        foreach (var v in values)
            if (v.Has)
                v.Write?.Invoke(v.Value);
    }

    Slot? SlotFor(Clip clip, int index)
    {
        if (trackSlots.TryGetValue((clip, index), out var known))
            return known;
        var target = animator.Transform.Find(clip.Tracks[index].Path);
        Slot? slot = null;
        if (target != null && !byTransform.TryGetValue(target, out slot))
        {
            slot = new Slot { Target = target };
            byTransform[target] = slot;
            slots.Add(slot);
        }
        trackSlots[(clip, index)] = slot;
        return slot;
    }

    ValueSlot? ValueSlotFor(Clip clip, int index)
    {
        if (valueSlots.TryGetValue((clip, index), out var known))
            return known;
        var track = clip.Values[index];
        ValueSlot? slot = null;
        var target = animator.Transform.Find(track.Path)?.SceneObject;
        object? component = null;
        if (target != null)
            foreach (var c in target.Components)
                if (track.Component.IsInstanceOfType(c))
                {
                    component = c;
                    break;
                }
        if (component != null && !byMember.TryGetValue((component, track.Member), out slot))
        {
            slot = new ValueSlot { Write = Setter(component, track.Member) };
            byMember[(component, track.Member)] = slot;
            values.Add(slot);
        }
        valueSlots[(clip, index)] = slot;
        return slot;
    }

    static Action<float>? Setter(object target, string member)
    {
        var type = target.GetType();
        const BindingFlags flags =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var value = Expression.Parameter(typeof(float));
        var self = Expression.Constant(target);
        Expression? assign = null;
        if (
            type.GetProperty(member, flags) is { CanWrite: true } p
            && p.PropertyType == typeof(float)
        )
            assign = Expression.Assign(Expression.Property(self, p), value);
        else if (type.GetField(member, flags) is { } f && f.FieldType == typeof(float))
            assign = Expression.Assign(Expression.Field(self, f), value);
        return assign == null ? null : Expression.Lambda<Action<float>>(assign, value).Compile();
    }
}
