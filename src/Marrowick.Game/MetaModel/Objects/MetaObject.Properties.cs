using System.Reflection;

namespace Marrowick.Game.MetaModel.Objects;

public abstract partial class MetaObject
{
    /// <summary>The value of the public property of that exact name, else of the public field; none when neither exists.</summary>
    public object? GetPropertyValue(string metaProperty) =>
        MetaMemberTable.For(GetType()).Find(metaProperty) switch
        {
            PropertyInfo p when p.GetMethod != null => p.GetValue(
                p.GetMethod.IsStatic ? null : this
            ),
            FieldInfo f => f.GetValue(f.IsStatic ? null : this),
            _ => null,
        };

    /// <summary>True when the property or field exists and holds something.</summary>
    public bool HasProperty(string metaProperty) => GetPropertyValue(metaProperty) != null;

    public T? GetProperty<T>(string metaProperty) =>
        GetPropertyValue(metaProperty) is T t ? t : default;

    /// <summary>
    /// Through the public property's setter (so the change protocol runs), else straight into the public field (no
    /// hooks, no listeners); false when neither exists. A value of the wrong kind is an error raised to the caller.
    /// </summary>
    public bool SetProperty(string metaProperty, object? value)
    {
        switch (MetaMemberTable.For(GetType()).Find(metaProperty))
        {
            case PropertyInfo p:
                var setter =
                    p.SetMethod
                    ?? throw new InvalidOperationException(
                        $"Property '{metaProperty}' of {GetType().Name} has no setter."
                    );
                Invoke(setter, setter.IsStatic ? null : this, value);
                return true;
            case FieldInfo f:
                f.SetValue(f.IsStatic ? null : this, value);
                return true;
            default:
                return false;
        }
    }

    // A failing setter raises its own exception to the caller, not reflection's wrapper.
    static void Invoke(MethodInfo setter, object? target, object? value)
    {
        try
        {
            setter.Invoke(target, [value]);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System
                .Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException)
                .Throw();
        }
    }
}
