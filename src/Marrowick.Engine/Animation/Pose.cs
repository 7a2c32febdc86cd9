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
    // One channel (position, rotation or scale) of one transform, or one value: what the layers make of it.
    struct Channel<T>
    {
        public T Rest, // as first bound: where no state of the animator moves it, it returns to this
            Value, // what the layers added so far make of it this frame
            Layer; // what the layer being added makes of it, before the layer's weight
        public bool Animated, // some clip has moved it: from then on the animator owns it
            Has, // some layer moved it this frame
            In, // the layer being added moves it
            ByCurrent; // the current state of a fading layer moves it

        public readonly T Under => Has ? Value : Rest;
    }

    sealed class Slot
    {
        public Transform? Target;
        public Channel<Vector3> Position,
            Scale;
        public Channel<Quaternion> Rotation;
    }

    sealed class ValueSlot
    {
        public Action<float>? Write;
        public Channel<float> Value;
    }

    readonly Animator animator;
    readonly Dictionary<(Clip, int), Slot?> trackSlots = new();
    readonly Dictionary<(Clip, int), ValueSlot?> valueSlots = new();
    readonly Dictionary<Transform, Slot> byTransform = new();
    readonly List<Slot> slots = new();
    readonly Stack<Slot> spare = new();
    readonly List<ValueSlot> values = new();
    readonly Dictionary<(object, string), ValueSlot> byMember = new();

    public Pose(Animator animator)
    {
        this.animator = animator;
        MakeRoom(animator.Controller);
    }

    // Room in the tables for every binding the controller's clips may ask for, and a slot made for every transform
    // they move that is not bound yet: a clip met for the first time (an idle variation while the fight waits for the
    // player) then learns its tracks without allocating in that frame. What is bound, and when, is unchanged (a
    // transform's rest is still read as its first clip reaches it); only the room is made ahead, and again for a new
    // controller.
    internal void MakeRoom(AnimatorController? controller)
    {
        if (controller == null)
            return;
        int tracks = 0,
            valueTracks = 0;
        var unbound = new HashSet<Transform>();
        foreach (var layer in controller.Layers)
        foreach (var state in layer.States)
            if (state.Clip is { } clip)
            {
                tracks += clip.Tracks.Count;
                valueTracks += clip.Values.Count;
                foreach (var track in clip.Tracks)
                    if (
                        animator.Transform.Find(track.Path) is { } target
                        && !byTransform.ContainsKey(target)
                    )
                        unbound.Add(target);
            }
        while (spare.Count < unbound.Count)
            spare.Push(new Slot());
        trackSlots.EnsureCapacity(trackSlots.Count + tracks);
        byTransform.EnsureCapacity(byTransform.Count + tracks);
        slots.Capacity = Math.Max(slots.Capacity, slots.Count + tracks);
        valueSlots.EnsureCapacity(valueSlots.Count + valueTracks);
        byMember.EnsureCapacity(byMember.Count + valueTracks);
        values.Capacity = Math.Max(values.Capacity, values.Count + valueTracks);
    }

    public void Begin()
    {
        foreach (var s in slots)
            s.Position.Has = s.Rotation.Has = s.Scale.Has = false;
        foreach (var v in values)
            v.Value.Has = false;
    }

    /// <summary>
    /// Lays one layer over those below: its states (the one faded from, then the current one by the fade) make the
    /// layer's values, which replace what lies below by the layer's weight. What the current state does not move
    /// fades back to what lies below (on the first layer, to rest).
    /// </summary>
    public void AddLayer(LayerRun layer, float weight)
    {
        if (layer.Current == null || weight <= 0)
            return;
        foreach (var s in slots)
            s.Position.In = s.Rotation.In = s.Scale.In = false;
        foreach (var v in values)
            v.Value.In = false;
        float w = layer.CurrentWeight;
        if (layer.Previous != null && w < 1)
        {
            Apply(layer.Previous.Clip, layer.PreviousTime, 1, current: false);
            foreach (var s in slots)
                s.Position.ByCurrent = s.Rotation.ByCurrent = s.Scale.ByCurrent = false;
            foreach (var v in values)
                v.Value.ByCurrent = false;
            Apply(layer.Current.Clip, layer.CurrentTime, w, current: true);
            foreach (var s in slots)
            {
                FadeOut(ref s.Position, w, Vector3.Lerp);
                FadeOut(ref s.Rotation, w, Quaternion.Slerp);
                FadeOut(ref s.Scale, w, Vector3.Lerp);
            }
            foreach (var v in values)
                FadeOut(ref v.Value, w, Lerp);
        }
        else
            Apply(layer.Current.Clip, layer.CurrentTime, 1, current: false);
        foreach (var s in slots)
        {
            Lay(ref s.Position, weight, Vector3.Lerp);
            Lay(ref s.Rotation, weight, Quaternion.Slerp);
            Lay(ref s.Scale, weight, Vector3.Lerp);
        }
        foreach (var v in values)
            Lay(ref v.Value, weight, Lerp);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    // A channel the state faded from moves and the current one does not: it fades towards what lies below.
    static void FadeOut<T>(ref Channel<T> c, float w, Func<T, T, float, T> lerp)
    {
        if (c.In && !c.ByCurrent)
            c.Layer = lerp(c.Layer, c.Under, w);
    }

    static void Lay<T>(ref Channel<T> c, float weight, Func<T, T, float, T> lerp)
    {
        if (!c.In)
            return;
        c.Value = weight >= 1 ? c.Layer : lerp(c.Under, c.Layer, weight);
        c.Has = true;
    }

    static void Blend<T>(
        ref Channel<T> c,
        T sample,
        float fade,
        bool current,
        Func<T, T, float, T> lerp
    )
    {
        var from = c.In ? c.Layer : c.Under;
        c.Layer = fade >= 1 ? sample : lerp(from, sample, fade);
        c.In = c.Animated = true;
        c.ByCurrent |= current;
    }

    // Blends one state's clip into the layer's values by the fade's weight.
    void Apply(Clip? clip, float time, float fade, bool current)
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
                Blend(ref slot.Position, p, fade, current, Vector3.Lerp);
            if (track.SampleRotation(t, out var r))
                Blend(ref slot.Rotation, r, fade, current, Quaternion.Slerp);
            if (track.SampleScale(t, out var s))
                Blend(ref slot.Scale, s, fade, current, Vector3.Lerp);
        }
        for (int i = 0; i < clip.Values.Count; i++)
        {
            var slot = ValueSlotFor(clip, i);
            if (slot != null)
                Blend(ref slot.Value, clip.Values[i].Curve.Evaluate(t), fade, current, Lerp);
        }
    }

    /// <summary>Writes the pose; what some clip has moved and no state moves now goes back to rest.</summary>
    public void Write()
    {
        foreach (var s in slots)
        {
            var target = s.Target;
            if (!target.Exists())
                continue;
            if (s.Position.Animated && Final(s.Position) is var p && target!.LocalPosition != p)
                target.LocalPosition = p;
            if (s.Rotation.Animated && Final(s.Rotation) is var r && target!.LocalRotation != r)
                target.LocalRotation = r;
            if (s.Scale.Animated && Final(s.Scale) is var k && target!.LocalScale != k)
                target.LocalScale = k;
        }
        foreach (var v in values)
            if (v.Value.Animated)
                v.Write?.Invoke(Final(v.Value));
    }

    static T Final<T>(in Channel<T> c) => c.Has ? c.Value : c.Rest;

    Slot? SlotFor(Clip clip, int index)
    {
        if (trackSlots.TryGetValue((clip, index), out var known))
            return known;
        var target = animator.Transform.Find(clip.Tracks[index].Path);
        Slot? slot = null;
        if (target != null && !byTransform.TryGetValue(target, out slot))
        {
            slot = spare.Count > 0 ? spare.Pop() : new Slot();
            slot.Target = target;
            slot.Position.Rest = target.LocalPosition;
            slot.Rotation.Rest = target.LocalRotation;
            slot.Scale.Rest = target.LocalScale;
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
            slot.Value.Rest = Current(component, track.Member);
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
