namespace Marrowick.Game.Framework.Utils;

/// <summary>A disposable that runs an action, on every call of <see cref="Dispose"/>.</summary>
public sealed class DisposableAction(Action disposal) : IDisposable
{
    readonly Action m_disposal = disposal;

    public static DisposableAction Create(Action disposal) => new(disposal);

    public static DisposableAction<T1> Create<T1>(Action<T1> disposal, T1 param1) =>
        new(disposal, param1);

    public void Dispose() => m_disposal();
}

/// <summary>A disposable that runs an action with a stored argument.</summary>
public sealed class DisposableAction<T1>(Action<T1> disposal, T1 item1) : IDisposable
{
    readonly Action<T1> m_disposal = disposal;
    readonly T1 m_item1 = item1;

    public void Dispose() => m_disposal(m_item1);
}
