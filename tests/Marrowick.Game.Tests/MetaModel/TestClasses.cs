using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;

namespace Marrowick.Game.Tests.MetaModel;

/// <summary>A meta data class that writes what happens to it into a diary.</summary>
public class TestItem : MetaObject
{
    public List<string> Diary { get; } = new();
    public bool Veto;

    /// <summary>A public field: set by name without any notification.</summary>
    public int plainField;

    [MetaData]
    int _count;

    [MetaData]
    string? _label;

    public int count
    {
        get => _count;
        set => PropertySetter(ref _count, value, "count");
    }

    public string? label
    {
        get => _label;
        set => PropertySetter(ref _label, value, "label");
    }

    public int readOnlyCount => _count;

    protected override bool OnPropertyWillChange(
        string propertyName,
        MetaValue before,
        MetaValue after
    )
    {
        Diary.Add($"{metaID}.WillChange {propertyName} {before}>{after}");
        return !Veto;
    }

    protected override void OnPropertyChanged(
        string propertyName,
        MetaValue before,
        MetaValue after
    ) => Diary.Add($"{metaID}.Changed {propertyName}");

    protected override void OnDependencyChanged(
        MetaObject metaObject,
        string propertyName,
        MetaValue before,
        MetaValue after
    ) => Diary.Add($"{metaID}.Dependency {metaObject.metaID}.{propertyName}");
}

/// <summary>A subclass, for listener order along the class chain.</summary>
public class TestSword : TestItem
{
    [MetaData(3)]
    int _sharpness;

    public int sharpness
    {
        get => _sharpness;
        set => PropertySetter(ref _sharpness, value, "sharpness");
    }
}

/// <summary>A meta data class with one property and no hooks.</summary>
public class TestCounter : MetaObject
{
    [MetaData]
    int _value;

    public int value
    {
        get => _value;
        set => PropertySetter(ref _value, value, "value");
    }
}

/// <summary>Every kind of persisted value the save knows.</summary>
public class TestState : MetaObject
{
    [MetaData]
    public float ratio;

    [MetaData]
    public DateTime? when;

    [MetaData]
    public DateTime stamp;

    [MetaData]
    public TimeSpan span;

    [MetaData]
    public DayOfWeek day;

    [MetaData]
    public string? note;

    [MetaData]
    public List<MetaObject?>? friends;

    [MetaData]
    public int[]? numbers;
}
