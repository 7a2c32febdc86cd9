namespace Marrowick.Engine.Routines;

/// <summary>Anything a routine can wait on until it reports done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>What a routine may yield. Yielding null waits one frame; an iterator runs nested; a routine is waited on.</summary>
public static class Wait
{
    public static readonly object EndOfFrame = new EndOfFrameWait();

    /// <summary>Scaled game seconds; zero waits one frame. Instances hold no state and can be kept and reused.</summary>
    public static SecondsWait Seconds(float seconds) => new(seconds, false);

    /// <summary>Real seconds, unaffected by the time scale.</summary>
    public static SecondsWait RealSeconds(float seconds) => new(seconds, true);

    public static UntilWait Until(Func<bool> condition) => new(condition);
}

public sealed class EndOfFrameWait
{
    internal EndOfFrameWait() { }
}

public sealed record SecondsWait(float Duration, bool Real);

public sealed class UntilWait(Func<bool> condition)
{
    internal bool Ready() => condition();
}
