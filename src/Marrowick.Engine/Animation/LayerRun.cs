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
    int enteredFrame = -1;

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

    public void Enter(AnimatorState state, int frame)
    {
        Current = state;
        CurrentTime = 0;
        enteredFrame = frame;
    }

    public void Switch(Animator animator, AnimatorState to, float duration, int frame)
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
        Enter(to, frame);
        foreach (var b in to.Behaviours)
            b.OnEnter(animator, Info(to, 0), Array.IndexOf(animator.layers, this));
    }

    void Exit(Animator animator, AnimatorState state, float time)
    {
        foreach (var b in state.Behaviours)
            b.OnExit(animator, Info(state, time), Array.IndexOf(animator.layers, this));
    }

    public void Step(Animator animator, float dt, int frame, int index)
    {
        if (Current == null)
            return;
        // Decide before moving: a state entered in this frame shows for at least this frame.
        if (enteredFrame != frame)
            TryTransition(animator, frame);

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
        foreach (var b in Current.Behaviours)
            b.OnUpdate(animator, Info(Current, CurrentTime), index);
    }

    static float Rate(Animator animator, AnimatorState s)
    {
        float rate = s.Speed;
        if (s.SpeedHash != 0 && animator.HasParameter(s.SpeedHash))
            rate *= animator.Value(s.SpeedHash);
        return rate;
    }

    void TryTransition(Animator animator, int frame)
    {
        foreach (var t in Definition.FromAny)
            if ((t.ToSelf || t.To != Current!.Name) && Ready(animator, t))
            {
                Take(animator, t, frame);
                return;
            }
        foreach (var t in Current!.Transitions)
            if (Ready(animator, t))
            {
                Take(animator, t, frame);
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

    void Take(Animator animator, Transition t, int frame)
    {
        animator.Consume(t);
        Switch(animator, Definition.Find(t.To)!, t.Duration, frame);
    }
}
