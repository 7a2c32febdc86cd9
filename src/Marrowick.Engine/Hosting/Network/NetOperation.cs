using Marrowick.Engine.Routines;

namespace Marrowick.Engine.Hosting.Network;

/// <summary>One network operation in progress, polled from the main thread; no callback runs anywhere else.</summary>
public abstract class NetOperation : IWaitable
{
    public abstract bool IsDone { get; }

    /// <summary>Why the operation failed, once done; none when it succeeded.</summary>
    public abstract string? Error { get; }

    /// <summary>Bytes moved, once done and successful.</summary>
    public abstract int Bytes { get; }

    public bool Succeeded => IsDone && Error == null;

    /// <summary>An operation that is already over.</summary>
    public static NetOperation Done(int bytes = 0, string? error = null) =>
        new Finished(bytes, error);

    /// <summary>An operation that never ends, as a silent peer's receive.</summary>
    public static NetOperation Never { get; } = new Pending();

    sealed class Finished(int bytes, string? error) : NetOperation
    {
        public override bool IsDone => true;
        public override string? Error => error;
        public override int Bytes => error == null ? bytes : 0;
    }

    sealed class Pending : NetOperation
    {
        public override bool IsDone => false;
        public override string? Error => null;
        public override int Bytes => 0;
    }
}
