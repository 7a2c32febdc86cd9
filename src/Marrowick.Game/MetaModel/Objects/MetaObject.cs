using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Root;

namespace Marrowick.Game.MetaModel.Objects;

/// <summary>
/// The base of every meta data object: a data asset named by its asset name that also holds its own state and runs
/// every property change through one protocol of veto, hooks, dependents and listeners.
/// </summary>
public abstract partial class MetaObject : IAsset, IMetaObject, IComparable, IComparable<MetaObject>
{
    /// <summary>The asset name, given by the import.</summary>
    public string AssetName { get; init; } = "";

    public virtual string metaID => AssetName;

    /// <summary>The objects that declared through <see cref="DependsOn"/> that they depend on this one.</summary>
    public List<MetaObject> dependencies { get; } = new();

    public virtual int CompareTo(object? obj) =>
        obj is MetaObject other
            ? CompareTo(other)
            : throw new ArgumentException("Argument is not MetaObject");

    /// <summary>Asset-name order, one fixed comparison on every machine.</summary>
    public virtual int CompareTo(MetaObject? other) =>
        other is null ? 1 : string.CompareOrdinal(metaID, other.metaID);

    /// <summary>The veto hook: false keeps the old value.</summary>
    protected virtual bool OnPropertyWillChange(
        string propertyName,
        MetaValue before,
        MetaValue after
    ) => true;

    protected virtual void OnPropertyChanged(
        string propertyName,
        MetaValue before,
        MetaValue after
    ) { }

    /// <summary>Called on each dependent after a property of <paramref name="metaObject"/> changed.</summary>
    protected virtual void OnDependencyChanged(
        MetaObject metaObject,
        string propertyName,
        MetaValue before,
        MetaValue after
    ) { }

    /// <summary>From now on every change of <paramref name="metaObject"/> reaches this object's dependency hook.</summary>
    public void DependsOn(MetaObject metaObject) => metaObject.dependencies.Add(this);

    /// <summary>The change protocol every property setter runs.</summary>
    protected void PropertySetter<T>(ref T field, T value, string propertyName)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        var before = MetaValue.From(field);
        var after = MetaValue.From(value);
        if (!OnPropertyWillChange(propertyName, before, after))
            return;
        field = value;
        OnPropertyChanged(propertyName, before, after);
        // The count is read again each step, so a dependent added meanwhile hears this change too.
        for (int i = 0; i < dependencies.Count; i++)
            dependencies[i].OnDependencyChanged(this, propertyName, before, after);
        Meta.Live?.OnPropertyChanged(this, propertyName);
    }

    public override string ToString() => $"{metaID} ({GetType().Name})";
}
