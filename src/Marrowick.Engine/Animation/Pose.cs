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

        // What the layers below have made of the transform this frame (Has...), else its rest values: the
        // transform as it was when first bound, which a part-weight layer blends from.
        public Vector3 Position,
            Scale,
            RestPosition,
            RestScale;
        public Quaternion Rotation,
            RestRotation;
        public bool HasPosition,
            HasRotation,
            HasScale;

        // The layer being added: its states' blend, before the layer's weight.
        public Vector3 LayerPosition,
            LayerScale;
        public Quaternion LayerRotation;
        public bool InPosition,
            InRotation,
            InScale;

        public Vector3 UnderPosition => HasPosition ? Position : RestPosition;
        public Quaternion UnderRotation => HasRotation ? Rotation : RestRotation;
        public Vector3 UnderScale => HasScale ? Scale : RestScale;
    }

    sealed class ValueSlot
    {
        public Action<float>? Write;
        public float Value,
            Rest,
            Layer;
        public bool Has,
            In;

        public float Under => Has ? Value : Rest;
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

    /// <summary>
    /// Lays one layer over those below: its states (the one faded from, then the current one by the fade) make the
    /// layer's values, which replace what lies below by the layer's weight.
    /// </summary>
    public void AddLayer(LayerRun layer, float weight)
    {
        if (layer.Current == null || weight <= 0)
            return;
        foreach (var s in slots)
            s.InPosition = s.InRotation = s.InScale = false;
        foreach (var v in values)
            v.In = false;
        float w = layer.CurrentWeight;
        if (layer.Previous != null && w < 1)
        {
            Apply(layer.Previous.Clip, layer.PreviousTime, 1);
            Apply(layer.Current.Clip, layer.CurrentTime, w);
        }
        else
            Apply(layer.Current.Clip, layer.CurrentTime, 1);
        bool whole = weight >= 1;
        foreach (var s in slots)
        {
            if (s.InPosition)
                (s.Position, s.HasPosition) = (
                    whole
                        ? s.LayerPosition
                        : Vector3.Lerp(s.UnderPosition, s.LayerPosition, weight),
                    true
                );
            if (s.InRotation)
                (s.Rotation, s.HasRotation) = (
                    whole
                        ? s.LayerRotation
                        : Quaternion.Slerp(s.UnderRotation, s.LayerRotation, weight),
                    true
                );
            if (s.InScale)
                (s.Scale, s.HasScale) = (
                    whole ? s.LayerScale : Vector3.Lerp(s.UnderScale, s.LayerScale, weight),
                    true
                );
        }
        foreach (var v in values)
            if (v.In)
                (v.Value, v.Has) = (whole ? v.Layer : v.Under + (v.Layer - v.Under) * weight, true);
    }

    // Blends one state's clip into the layer's values by the fade's weight; what the state faded from does not
    // move comes from below.
    void Apply(Clip? clip, float time, float fade)
    {
        if (clip == null)
            return;
        float t = clip.LocalTime(time);
        bool whole = fade >= 1;
        for (int i = 0; i < clip.Tracks.Count; i++)
        {
            var slot = SlotFor(clip, i);
            if (slot == null)
                continue;
            var track = clip.Tracks[i];
            if (track.SamplePosition(t, out var p))
            {
                var from = slot.InPosition ? slot.LayerPosition : slot.UnderPosition;
                slot.LayerPosition = whole ? p : Vector3.Lerp(from, p, fade);
                slot.InPosition = true;
            }
            if (track.SampleRotation(t, out var r))
            {
                var from = slot.InRotation ? slot.LayerRotation : slot.UnderRotation;
                slot.LayerRotation = whole ? r : Quaternion.Slerp(from, r, fade);
                slot.InRotation = true;
            }
            if (track.SampleScale(t, out var s))
            {
                var from = slot.InScale ? slot.LayerScale : slot.UnderScale;
                slot.LayerScale = whole ? s : Vector3.Lerp(from, s, fade);
                slot.InScale = true;
            }
        }
        for (int i = 0; i < clip.Values.Count; i++)
        {
            var slot = ValueSlotFor(clip, i);
            if (slot == null)
                continue;
            float v = clip.Values[i].Curve.Evaluate(t);
            float from = slot.In ? slot.Layer : slot.Under;
            slot.Layer = whole ? v : from + (v - from) * fade;
            slot.In = true;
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
            slot = new Slot
            {
                Target = target,
                RestPosition = target.LocalPosition,
                RestRotation = target.LocalRotation,
                RestScale = target.LocalScale,
            };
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
            slot = new ValueSlot
            {
                Write = Setter(component, track.Member),
                Rest = Current(component, track.Member),
            };
            byMember[(component, track.Member)] = slot;
            values.Add(slot);
        }
        valueSlots[(clip, index)] = slot;
        return slot;
    }

    static float Current(object target, string member)
    {
        const BindingFlags flags =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var type = target.GetType();
        if (
            type.GetProperty(member, flags) is { CanRead: true } p
            && p.PropertyType == typeof(float)
        )
            return (float)p.GetValue(target)!;
        if (type.GetField(member, flags) is { } f && f.FieldType == typeof(float))
            return (float)f.GetValue(target)!;
        return 0;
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
