namespace Marrowick.Engine.Hosting;

/// <summary>The running engine: one game's scenes, clocks, input and drawing, stepped frame by frame by a host.</summary>
public sealed partial class Runtime
{
    [ThreadStatic]
    static Runtime? current;

    object?[] locals = new object?[64];

    /// <summary>The engine that is running on this thread, or none.</summary>
    public static Runtime? Current => current;

    public IHost Host { get; }

    public Runtime(IHost host)
    {
        Host = host;
        current = this;
    }

    /// <summary>Makes this engine the current one of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    internal ref object? Local(int slot)
    {
        if (slot >= locals.Length)
            Array.Resize(ref locals, Math.Max(slot + 1, locals.Length * 2));
        return ref locals[slot];
    }
}
