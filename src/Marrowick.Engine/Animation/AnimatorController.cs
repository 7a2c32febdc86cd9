namespace Marrowick.Engine.Animation;

public enum ParameterKind : byte
{
    Float,
    Int,
    Bool,
    Trigger,
}

public sealed record Parameter(string Name, ParameterKind Kind, float Default = 0)
{
    public int Hash { get; } = Animator.Hash(Name);
}

public enum ConditionMode : byte
{
    /// <summary>A bool is true, or a trigger is set (and then consumed).</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

public sealed record Condition(string Parameter, ConditionMode Mode, float Threshold = 0)
{
    public int Hash { get; } = Animator.Hash(Parameter);
}

/// <summary>A way from one state (or from any state) to another.</summary>
public sealed class Transition(string to)
{
    public string To { get; } = to;
    public List<Condition> Conditions { get; } = new();

    /// <summary>Only once the source state has played this fraction of its clip.</summary>
    public float? ExitTime { get; set; }

    /// <summary>Cross-fade seconds.</summary>
    public float Duration { get; set; } = 0.1f;

    /// <summary>For transitions from any state: whether it may restart the state it is in.</summary>
    public bool ToSelf { get; set; }

    public Transition When(
        string parameter,
        ConditionMode mode = ConditionMode.If,
        float threshold = 0
    )
    {
        Conditions.Add(new Condition(parameter, mode, threshold));
        return this;
    }
}

/// <summary>Code that runs as a state is entered, played and left.</summary>
public abstract class StateBehaviour
{
    public virtual void OnEnter(Animator animator, in StateInfo state, int layer) { }

    public virtual void OnUpdate(Animator animator, in StateInfo state, int layer) { }

    public virtual void OnExit(Animator animator, in StateInfo state, int layer) { }
}

public sealed class AnimatorState(string name, Clip? clip)
{
    public string Name { get; } = name;
    public Clip? Clip { get; } = clip;
    public string Tag { get; set; } = "";
    public float Speed { get; set; } = 1;

    /// <summary>A float parameter that multiplies the speed, such as "Speed".</summary>
    public string? SpeedParameter { get; set; }

    public List<Transition> Transitions { get; } = new();
    public List<StateBehaviour> Behaviours { get; } = new();

    internal int NameHash;
    internal int TagHash;
    internal int FullHash;
    internal int SpeedHash;

    public Transition To(string state)
    {
        var t = new Transition(state);
        Transitions.Add(t);
        return t;
    }
}

public sealed class AnimatorLayer(string name)
{
    public string Name { get; } = name;
    public float Weight { get; set; } = 1;
    public List<AnimatorState> States { get; } = new();
    public List<Transition> FromAny { get; } = new();
    public string? DefaultState { get; set; }

    public AnimatorState State(string name, Clip? clip, string tag = "")
    {
        var s = new AnimatorState(name, clip) { Tag = tag };
        States.Add(s);
        DefaultState ??= name;
        return s;
    }

    public Transition AnyTo(string state)
    {
        var t = new Transition(state);
        FromAny.Add(t);
        return t;
    }

    internal AnimatorState? Find(string name)
    {
        foreach (var s in States)
            if (s.Name == name)
                return s;
        return null;
    }
}

/// <summary>A state machine of clips: layers, states, transitions and parameters. Shared by the animators that use it.</summary>
public sealed class AnimatorController(string name) : Scenes.IAsset
{
    bool prepared;

    public string Name { get; } = name;
    public List<Parameter> Parameters { get; } = new();
    public List<AnimatorLayer> Layers { get; } = new();

    public AnimatorController Param(string name, ParameterKind kind, float value = 0)
    {
        Parameters.Add(new Parameter(name, kind, value));
        return this;
    }

    public AnimatorLayer Layer(string name)
    {
        var l = new AnimatorLayer(name);
        Layers.Add(l);
        return l;
    }

    /// <summary>Fills hashes and checks that every transition leads somewhere.</summary>
    internal void Prepare()
    {
        if (prepared)
            return;
        foreach (var layer in Layers)
        {
            foreach (var s in layer.States)
            {
                s.NameHash = Animator.Hash(s.Name);
                s.TagHash = Animator.Hash(s.Tag);
                s.FullHash = Animator.Hash(layer.Name + "." + s.Name);
                s.SpeedHash = s.SpeedParameter != null ? Animator.Hash(s.SpeedParameter) : 0;
                foreach (var t in s.Transitions)
                    Check(layer, t);
            }
            foreach (var t in layer.FromAny)
                Check(layer, t);
        }
        prepared = true;
    }

    void Check(AnimatorLayer layer, Transition t)
    {
        if (layer.Find(t.To) == null)
            throw new InvalidOperationException(
                $"Animator '{Name}': layer '{layer.Name}' has no state '{t.To}'."
            );
    }
}
