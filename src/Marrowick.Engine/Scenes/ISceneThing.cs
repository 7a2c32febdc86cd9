using System.Diagnostics.CodeAnalysis;

namespace Marrowick.Engine.Scenes;

/// <summary>Anything that can be destroyed while references to it live on.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

/// <summary>The one spelling of "is this still there": false for null and for anything destroyed.</summary>
public static class ExistenceExtensions
{
    public static bool Exists([NotNullWhen(true)] this object? thing) =>
        thing switch
        {
            null => false,
            IDestroyable d => !d.IsDestroyed,
            _ => true,
        };

    /// <summary>The thing itself while it exists, else null; for null-conditional chains.</summary>
    public static T? OrNull<T>(this T? thing)
        where T : class => thing.Exists() ? thing : null;

    /// <summary>The target of a weak reference while it exists.</summary>
    public static T? Alive<T>(this WeakReference<T>? reference)
        where T : class =>
        reference != null && reference.TryGetTarget(out var t) && t.Exists() ? t : null;
}
