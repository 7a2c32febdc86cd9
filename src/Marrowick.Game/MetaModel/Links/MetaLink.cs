using Marrowick.Game.MetaModel.Objects;

namespace Marrowick.Game.MetaModel.Links;

/// <summary>
/// A meta data object with per-property override values: views show the overrides in place of the object's own,
/// and applying the link with an action changes the object. Rewards travel as lists of links.
/// </summary>
public sealed partial class MetaLink
{
    public MetaLink() { }

    public MetaLink(MetaObject? metaObject) => this.metaObject = metaObject;

    public MetaObject? metaObject { get; set; }

    /// <summary>The overrides, in the order they were added.</summary>
    public OrderedDictionary<string, object?> metaProperties { get; } = new(StringComparer.Ordinal);

    public static MetaLink Create(MetaObject? metaObject) => new(metaObject);

    public static MetaLink Create<T>(MetaObject? metaObject, string property, T value)
    {
        var link = new MetaLink(metaObject);
        link.SetProperty(property, value);
        return link;
    }

    /// <summary>Adds an override; a name the link already has is an error.</summary>
    public void SetProperty<T>(string metaProperty, T value)
    {
        if (!metaProperties.TryAdd(metaProperty, value))
            throw new ArgumentException(
                $"The link already overrides '{metaProperty}'.",
                nameof(metaProperty)
            );
    }

    public void RemProperty<T>(string metaProperty) => metaProperties.Remove(metaProperty);

    public void RemProperty(string metaProperty) => metaProperties.Remove(metaProperty);

    /// <summary>Whether an override of that name exists; one holding nothing counts.</summary>
    public bool HasProperty(string metaProperty) => metaProperties.ContainsKey(metaProperty);

    public object? GetPropertyValue(string metaProperty) =>
        metaProperties.GetValueOrDefault(metaProperty);

    public T? GetProperty<T>(string metaProperty) =>
        GetPropertyValue(metaProperty) is T t ? t : default;

    public T GetPropertyOrDefault<T>(string metaProperty) =>
        GetPropertyValue(metaProperty) is T t ? t : default!;

    public override string ToString() => $"link to {metaObject?.metaID ?? "nothing"}";
}
