using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Animation;

/// <summary>One layer of a playing animator: its current state, the state it fades from, and their times.</summary>
internal sealed class LayerRun(AnimatorLayer definition)
{
    public readonly AnimatorLayer Definition = definition;
    public float Weight;
    public AnimatorState? Current;
    public float CurrentTime;
    public AnimatorState? Previous;
    public float PreviousTime;
    public float Fade;
    public float FadeDuration;

    // Entered but not yet stepped: the state is posed (and seen by frame calls) before anything may leave it,
    // wherever it was entered from, a late call or an end-of-frame routine included.
    bool fresh;

    // The layer's first state was set up without its enter behaviours; they run at the first step.
    bool enterPending;

    /// <summary>How much of the pose the current state has while fading (1 when not).</summary>
    public float CurrentWeight =>
        Previous == null || FadeDuration <= 0 ? 1 : Math.Clamp(Fade / FadeDuration, 0, 1);

    public StateInfo Info(AnimatorState? s, float time)
    {
        if (s == null)
            return default;
        float length = s.Clip?.Length ?? 1;
        return new StateInfo(
            s.NameHash,
            s.TagHash,
            s.FullHash,
            time / length,
            length,
            s.Clip?.Loop ?? false
        );
    }

    /// <summary>Sets the first state; its enter behaviours run at the layer's first step.</summary>
    public void Start(AnimatorState state)
    {
        Current = state;
        CurrentTime = 0;
        fresh = true;
        enterPending = true;
    }

    void Enter(AnimatorState state)
    {
        Current = state;
        CurrentTime = 0;
        fresh = true;
        enterPending = false;
    }

    public void Switch(Animator animator, AnimatorState to, float duration)
    {
        var from = Current;
        if (Previous != null)
            Exit(animator, Previous, PreviousTime);
        if (from != null && duration > 0)
        {
            Previous = from;
            PreviousTime = CurrentTime;
            Fade = 0;
            FadeDuration = duration;
        }
        else
        {
            if (from != null)
                Exit(animator, from, CurrentTime);
            Previous = null;
        }
        Enter(to);
        Call(animator, to, 0, Array.IndexOf(animator.layers, this), Hook.Enter);
    }

    void Exit(Animator animator, AnimatorState state, float time)
    {
        Call(animator, state, time, Array.IndexOf(animator.layers, this), Hook.Exit);
    }

    public void Step(Animator animator, float dt, int index)
    {
        if (Current == null)
            return;
        if (enterPending)
        {
            enterPending = false;
            Call(animator, Current, CurrentTime, index, Hook.Enter);
        }
        // Decide before moving: a state not yet stepped shows for at least this frame.
        if (!fresh)
            TryTransition(animator);
        fresh = false;

        float before = CurrentTime;
        CurrentTime += dt * Rate(animator, Current);
        Events.Fire(animator, Current.Clip, before, CurrentTime);
        if (Previous != null)
        {
            float pb = PreviousTime;
            PreviousTime += dt * Rate(animator, Previous);
            Events.Fire(animator, Previous.Clip, pb, PreviousTime);
            Fade += dt;
            if (Fade >= FadeDuration)
            {
                var gone = Previous;
                Previous = null;
                Exit(animator, gone, PreviousTime);
            }
        }
        Call(animator, Current, CurrentTime, index, Hook.Update);
    }

    enum Hook : byte
    {
        Enter,
        Update,
        Exit,
    }

    // Each behaviour's call is its own: one that throws is logged and the others, and the layer, go on.
    void Call(Animator animator, AnimatorState state, float time, int layer, Hook hook)
    {
        var behaviours = state.Behaviours;
        if (behaviours.Count == 0)
            return;
        var info = Info(state, time);
        for (int i = 0; i < behaviours.Count; i++)
        {
            try
            {
                switch (hook)
                {
                    case Hook.Enter:
                        behaviours[i].OnEnter(animator, info, layer);
                        break;
                    case Hook.Update:
                        behaviours[i].OnUpdate(animator, info, layer);
                        break;
                    default:
                        behaviours[i].OnExit(animator, info, layer);
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, animator);
            }
        }
    }

    static float Rate(Animator animator, AnimatorState s)
    {
        float rate = s.Speed;
        if (s.SpeedHash != 0 && animator.HasParameter(s.SpeedHash))
            rate *= animator.Value(s.SpeedHash);
        return rate;
    }

    void TryTransition(Animator animator)
    {
        foreach (var t in Definition.FromAny)
            if ((t.ToSelf || t.To != Current!.Name) && Ready(animator, t))
            {
                Take(animator, t);
                return;
            }
        foreach (var t in Current!.Transitions)
            if (Ready(animator, t))
            {
                Take(animator, t);
                return;
            }
    }

    bool Ready(Animator animator, Transition t)
    {
        if (t.ExitTime is { } exit)
        {
            float length = Current!.Clip?.Length ?? 1;
            float normalised = CurrentTime / length;
            if (normalised < exit)
                return false;
        }
        else if (t.Conditions.Count == 0)
            return false;
        foreach (var c in t.Conditions)
            if (!animator.Holds(c))
                return false;
        return true;
    }

    void Take(Animator animator, Transition t)
    {
        animator.Consume(t);
        Switch(animator, Definition.Find(t.To)!, t.Duration);
    }
}
