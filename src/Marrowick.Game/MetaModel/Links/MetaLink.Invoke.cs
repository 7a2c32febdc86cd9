namespace Marrowick.Game.MetaModel.Links;

public sealed partial class MetaLink
{
    /// <summary>
    /// Applies every override to the object in the order added. An error stops this link; the overrides applied
    /// before it stay applied.
    /// </summary>
    public void Invoke(MetaActionType actionType)
    {
        if (metaObject == null)
            return;
        foreach (var (name, value) in metaProperties)
        {
            var next = actionType switch
            {
                MetaActionType.Set => value,
                MetaActionType.Inc => Inc(metaObject.GetPropertyValue(name), value),
                MetaActionType.Dec => Dec(metaObject.GetPropertyValue(name), value),
                _ => throw new ArgumentOutOfRangeException(nameof(actionType)),
            };
            metaObject.SetProperty(name, next);
        }
    }

    // Each arm is boxed as its own kind: a shared arm type would turn integers into floats.
    /// <summary>The sum of two numbers of one kind; a flag stays as it is, since a flag override only informs views.</summary>
    public static object? Inc(object? a, object? b) =>
        (a, b) switch
        {
            (float x, float y) => (object)(x + y),
            (int x, int y) => (object)(x + y),
            (bool x, bool) => (object)x,
            _ => throw Mismatch(a, b),
        };

    public static object? Dec(object? a, object? b) =>
        (a, b) switch
        {
            (float x, float y) => (object)(x - y),
            (int x, int y) => (object)(x - y),
            _ => throw Mismatch(a, b),
        };

    static InvalidOperationException Mismatch(object? a, object? b) =>
        new("Cannot add '" + KindOf(a) + "' to '" + KindOf(b) + "'");

    static string KindOf(object? value) => value?.GetType().Name ?? "nothing";
}
