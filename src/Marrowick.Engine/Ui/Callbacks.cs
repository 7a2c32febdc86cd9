using System.Runtime.CompilerServices;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui;

/// <summary>
/// A list of calls made when something happens. Calls wired by content stay; calls added at run time are kept
/// apart and can be cleared at once. A failing call is logged and the others still run.
/// </summary>
public sealed class Callbacks
{
    readonly CallList<Action> calls = new();

    /// <summary>Wires a call as content does: a method of an object, never a closure, so copies can point it at their own objects.</summary>
    public void Wire(Action callback) => calls.Wire(callback);

    /// <summary>Adds a call at run time.</summary>
    public void Add(Action callback) => calls.Add(callback);

    /// <summary>Removes a call added at run time, or else a wired one.</summary>
    public bool Remove(Action callback) => calls.Remove(callback);

    /// <summary>Removes every call added at run time; wired calls stay.</summary>
    public void ClearAdded() => calls.ClearAdded();

    public int Count => calls.Count;

    public IReadOnlyList<Action> Wired => calls.Wired;

    public void Invoke()
    {
        var list = calls.Begin(out int n);
        try
        {
            for (int i = 0; i < n; i++)
            {
                try
                {
                    list[i]();
                }
                catch (Exception e)
                {
                    Log.Exception(e, list[i].Target);
                }
            }
        }
        finally
        {
            calls.End(list, n);
        }
    }
}

/// <summary>A list of calls taking one value; see <see cref="Callbacks"/>.</summary>
public sealed class Callbacks<T>
{
    readonly CallList<Action<T>> calls = new();

    public void Wire(Action<T> callback) => calls.Wire(callback);

    public void Add(Action<T> callback) => calls.Add(callback);

    public bool Remove(Action<T> callback) => calls.Remove(callback);

    public void ClearAdded() => calls.ClearAdded();

    public int Count => calls.Count;

    public IReadOnlyList<Action<T>> Wired => calls.Wired;

    public void Invoke(T value)
    {
        var list = calls.Begin(out int n);
        try
        {
            for (int i = 0; i < n; i++)
            {
                try
                {
                    list[i](value);
                }
                catch (Exception e)
                {
                    Log.Exception(e, list[i].Target);
                }
            }
        }
        finally
        {
            calls.End(list, n);
        }
    }
}

/// <summary>The wired and added calls, and a copy to call from so that calls may change the lists.</summary>
internal sealed class CallList<TDelegate>
    where TDelegate : Delegate
{
    readonly List<TDelegate> wired = new(1);

    [NotCopied]
    readonly List<TDelegate> added = new(2);

    [NotCopied]
    TDelegate[] calling = [];

    [NotCopied]
    int depth;

    public int Count => wired.Count + added.Count;

    public IReadOnlyList<TDelegate> Wired => wired;

    public void Wire(TDelegate callback)
    {
        foreach (var part in callback.GetInvocationList())
            if (
                part.Target is { } target
                && target.GetType().Name != "<>c"
                && target.GetType().IsDefined(typeof(CompilerGeneratedAttribute), false)
            )
                throw new ArgumentException(
                    $"A wired call must name a method of an object, not a closure ({part.Method.Name}); add it at run time instead.",
                    nameof(callback)
                );
        wired.Add(callback);
    }

    public void Add(TDelegate callback) => added.Add(callback);

    public bool Remove(TDelegate callback) => added.Remove(callback) || wired.Remove(callback);

    public void ClearAdded() => added.Clear();

    public TDelegate[] Begin(out int n)
    {
        n = Count;
        // A call that raises the same list again gets a copy of its own.
        var list = depth == 0 ? calling : new TDelegate[n];
        if (list.Length < n)
            list = calling = new TDelegate[Math.Max(n, 4)];
        wired.CopyTo(list, 0);
        added.CopyTo(list, wired.Count);
        depth++;
        return list;
    }

    public void End(TDelegate[] list, int n)
    {
        depth--;
        Array.Clear(list, 0, n);
    }
}
