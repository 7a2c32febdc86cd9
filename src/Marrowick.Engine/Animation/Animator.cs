/*
 * Holds one object's run of a controller: its parameter values, its layers' progress and its pose.
 * Setters write values under the hash of the parameter's name, and Holds and Consume test and
 * clear them for transitions. While the animator is shown, AnimationSystem calls Advance, which
 * steps the layers in order and blends them into one pose. Rebuild must have run first, as it
 * creates the parameters and layers that all of this works on.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Animation;

/// <summary>Plays a controller's state machine on its object: parameters, triggers, cross-fades, layers and clip events.</summary>
public sealed partial class Animator : Component
{
    AnimatorController? controller;
    internal LayerRun[] layers = Array.Empty<LayerRun>();
    /// <summary>
    /// Every kind is kept as a float, with bools and triggers as 0 or 1. Rebuild gives this and
    /// kinds the same keys and Set adds none, so a hash found in one is in the other.
    /// </summary>
    readonly Dictionary<int, float> values = new();
    readonly Dictionary<int, ParameterKind> kinds = new();

    [NotCopied]
    internal Pose? pose;

    /// <summary>The state machine; setting another restarts every layer at its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            Rebuild();
        }
    }

    /// <summary>Multiplies every state's speed.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Advance by real time, so it plays while the game's time stands still.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Stable hash of a name, for triggers, parameters, states and tags.</summary>
    public static int Hash(string name)
    {
        // The multiplication is meant to overflow and wrap. Unlike string.GetHashCode, the result
        // is the same in every run.
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name)
            {
                h ^= c;
                h *= 16777619;
            }
            return (int)h;
        }
    }

    /// <summary>
    /// This returns parameters and layers to their defaults even if Controller was set before, so
    /// values set earlier are lost.
    /// </summary>
    protected override void OnCreate() => Rebuild();

    protected override void OnShown() => AnimationSystem.For(this)?.Add(this);

    /// <summary>
    /// Hiding only stops the stepping; parameters and layers stay as they are and go on from there
    /// when shown again.
    /// </summary>
    protected override void OnHidden() => AnimationSystem.For(this)?.Remove(this);

    void Rebuild()
    {
        values.Clear();
        kinds.Clear();
        // The pose stays: what it has bound keeps its rest values across controllers.
        if (controller == null)
        {
            layers = Array.Empty<LayerRun>();
            return;
        }
        // Prepare works once per controller, so states and transitions added after this get
        // neither hashes nor a check of their targets.
        controller.Prepare();
        pose?.MakeRoom(controller);
        foreach (var p in controller.Parameters)
        {
            // A trigger starts unset whatever its default says.
            values[p.Hash] = p.Kind == ParameterKind.Trigger ? 0 : p.Default;
            kinds[p.Hash] = p.Kind;
        }
        layers = new LayerRun[controller.Layers.Count];
        for (int i = 0; i < layers.Length; i++)
        {
            var def = controller.Layers[i];
            layers[i] = new LayerRun(def) { Weight = def.Weight };
            // A layer with no default state, or one whose name is not found, is left unstarted.
            var start = def.DefaultState != null ? def.Find(def.DefaultState) : null;
            if (start != null)
                layers[i].Start(start);
        }
    }

    public bool HasParameter(int hash) => kinds.ContainsKey(hash);

    public void SetTrigger(string name) => SetTrigger(Hash(name));

    public void SetTrigger(int hash) => Set(hash, 1, ParameterKind.Trigger);

    public void ResetTrigger(string name) => ResetTrigger(Hash(name));

    public void ResetTrigger(int hash) => Set(hash, 0, ParameterKind.Trigger);

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value);

    public void SetFloat(int hash, float value) => Set(hash, value, ParameterKind.Float);

    public void SetInteger(string name, int value) => SetInteger(Hash(name), value);

    /// <summary>
    /// The value is stored as a float, so large integers lose precision: 16777217 is kept as
    /// 16777216.
    /// </summary>
    public void SetInteger(int hash, int value) => Set(hash, value, ParameterKind.Int);

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    public void SetBool(int hash, bool value) => Set(hash, value ? 1 : 0, ParameterKind.Bool);

    public float GetFloat(string name) => GetFloat(Hash(name));

    public float GetFloat(int hash) => values.GetValueOrDefault(hash);

    public int GetInteger(string name) => GetInteger(Hash(name));

    public int GetInteger(int hash) => (int)values.GetValueOrDefault(hash);

    public bool GetBool(int hash) => values.GetValueOrDefault(hash) != 0;

    /// <summary>
    /// Float, Int and Bool parameters accept each other's setters, but a trigger is changed only by
    /// SetTrigger and ResetTrigger, and those change nothing else. An Int is rounded with halves
    /// going to the even number, so SetFloat with 2.5 stores 2.
    /// </summary>
    void Set(int hash, float value, ParameterKind kind)
    {
        // Unknown parameters are ignored, as content may address animators that lack one.
        if (
            kinds.TryGetValue(hash, out var k)
            && (k == kind || kind != ParameterKind.Trigger && k != ParameterKind.Trigger)
        )
            values[hash] = k == ParameterKind.Int ? MathF.Round(value) : value;
    }

    public int LayerCount => layers.Length;

    public void SetLayerWeight(int layer, float weight) =>
        layers[layer].Weight = Math.Clamp(weight, 0, 1);

    public float GetLayerWeight(int layer) => layers[layer].Weight;

    public StateInfo GetCurrentStateInfo(int layer) =>
        layer < layers.Length
            ? layers[layer].Info(layers[layer].Current, layers[layer].CurrentTime)
            : default;

    /// <summary>Jumps to a state of a layer at once, at a normalised time.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0)
    {
        if (layer >= layers.Length)
            return;
        var s = layers[layer].Definition.Find(state);
        if (s == null)
        {
            Log.Warning($"Animator '{Name}': no state '{state}'.", this);
            return;
        }
        layers[layer].Switch(this, s, 0);
        // Turns the fraction into seconds: 0.5 of a 3 second clip is 1.5. A state without a clip
        // counts as one second long.
        layers[layer].CurrentTime = normalizedTime * (s.Clip?.Length ?? 1);
    }

    internal float Value(int hash) => values.GetValueOrDefault(hash);

    /// <summary>
    /// A condition on an unknown parameter fails in every mode, IfNot and NotEqual included. Equals
    /// and NotEqual compare floats exactly.
    /// </summary>
    internal bool Holds(Condition c)
    {
        if (!kinds.TryGetValue(c.Hash, out var kind))
            return false;
        float v = values[c.Hash];
        return c.Mode switch
        {
            ConditionMode.If => v != 0,
            ConditionMode.IfNot => v == 0,
            ConditionMode.Greater => v > c.Threshold,
            ConditionMode.Less => v < c.Threshold,
            ConditionMode.Equals => v == c.Threshold,
            ConditionMode.NotEqual => v != c.Threshold,
            _ => false,
        };
    }

    /// <summary>
    /// Only triggers are cleared; a bool that let the transition through stays set.
    /// </summary>
    internal void Consume(Transition t)
    {
        foreach (var c in t.Conditions)
            if (kinds.TryGetValue(c.Hash, out var k) && k == ParameterKind.Trigger)
                values[c.Hash] = 0;
    }

    /// <summary>Advances every layer, fires the events crossed on the way and writes the pose.</summary>
    public void Advance(float dt)
    {
        if (controller == null || layers.Length == 0)
            return;
        // Made on the first advance and then kept, also when the controller changes.
        pose ??= new Pose(this);
        pose.Begin();
        for (int i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            layer.Step(this, dt * Speed, i);
            // The first layer is the base and counts in full, so SetLayerWeight on layer 0 does
            // not alter the pose.
            pose.AddLayer(layer, i == 0 ? 1 : layer.Weight);
        }
        pose.Write();
    }
}
