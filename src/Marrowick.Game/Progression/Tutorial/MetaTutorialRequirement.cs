using System.Globalization;
using System.Reflection;
using Marrowick.Game.MetaModel.Objects;

namespace Marrowick.Game.Progression.Tutorial;

/// <summary>One condition of a meta tutorial: a public property of a meta object compared with a value written as text.</summary>
public sealed class MetaTutorialRequirement
{
    public MetaObject? target;
    public string property = "";
    public string value = "";
    public CompareType compareType;

    public PropertyInfo? targetProperty { get; private set; }
    public object? targetValue { get; private set; }

    /// <summary>Finds the property and converts the value to its type; false on any failure.</summary>
    public bool Validate()
    {
        try
        {
            var found = target
                ?.GetType()
                .GetProperty(property, BindingFlags.Public | BindingFlags.Instance);
            if (found == null || found.GetIndexParameters().Length > 0)
                return false;
            var type = found.PropertyType;
            targetValue = type.IsEnum
                ? Enum.Parse(type, value)
                : Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
            targetProperty = found;
            return targetValue != null;
        }
        catch (Exception e)
            when (e
                    is FormatException
                        or InvalidCastException
                        or ArgumentException
                        or OverflowException
            )
        {
            return false;
        }
    }

    /// <summary>The property's current value against the value: negative less, 0 equal, positive greater.</summary>
    public int Compare()
    {
        if (!Validate() || targetProperty!.GetValue(target) is not IComparable current)
            throw new InvalidOperationException("Requirement is not valid");
        return current.CompareTo(targetValue);
    }

    public bool completed =>
        compareType switch
        {
            CompareType.Equal => Compare() == 0,
            CompareType.NotEqual => Compare() != 0,
            CompareType.Greater => Compare() > 0,
            CompareType.GreaterOrEqual => Compare() >= 0,
            CompareType.Less => Compare() < 0,
            CompareType.LessOrEqual => Compare() <= 0,
            _ => false,
        };
}
