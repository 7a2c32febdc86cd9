using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Singletons;

/// <summary>Calls made when the application quits, before any singleton forgets its instance.</summary>
public static class QuitHooks
{
    sealed class State
    {
        public bool wired;
        public Action? beforeSingletons;
    }

    static readonly EngineLocal<State> state = new(() => new State());

    /// <summary>Runs at quit while every manager still answers; the first singleton's registration puts it first.</summary>
    public static event Action? BeforeSingletons
    {
        add
        {
            Wire();
            state.Value.beforeSingletons += value;
        }
        remove => state.Value.beforeSingletons -= value;
    }

    internal static void Wire()
    {
        var s = state.Value;
        if (s.wired)
            return;
        s.wired = true;
        Application.Quitting += Raise;
    }

    static void Raise() => Guard.Call(state.Value.beforeSingletons);
}
