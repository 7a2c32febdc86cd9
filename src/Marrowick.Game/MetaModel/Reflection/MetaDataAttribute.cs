namespace Marrowick.Game.MetaModel.Reflection;

/// <summary>Marks a persisted field: what the meta save file holds, under the field's own name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MetaDataAttribute : Attribute
{
    public MetaDataAttribute() { }

    public MetaDataAttribute(object? defaultValue) => DefaultValue = defaultValue;

    /// <summary>An array field's default: <paramref name="count"/> elements, each <paramref name="defaultValue"/>.</summary>
    public MetaDataAttribute(object? defaultValue, int count)
    {
        DefaultValue = defaultValue;
        Count = count;
    }

    public object? DefaultValue { get; }

    public int Count { get; }
}
