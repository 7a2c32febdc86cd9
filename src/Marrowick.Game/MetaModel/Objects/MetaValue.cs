using System.Runtime.CompilerServices;

namespace Marrowick.Game.MetaModel.Objects;

/// <summary>
/// A dynamically typed value of a meta property: a number, flag, enumeration value, date-time, time span, any object or
/// nothing. Value kinds travel unboxed, so a property change allocates nothing.
/// </summary>
public readonly struct MetaValue : IEquatable<MetaValue>
{
    readonly long bits;

    // The object itself, or the enumeration's type for enumeration values.
    readonly object? reference;

    MetaValue(MetaValueKind kind, long bits, object? reference)
    {
        Kind = kind;
        this.bits = bits;
        this.reference = reference;
    }

    public static MetaValue None => default;

    public MetaValueKind Kind { get; }

    public bool IsNone => Kind == MetaValueKind.None;

    public int AsInt => Kind == MetaValueKind.Int ? (int)bits : 0;

    public float AsFloat =>
        Kind == MetaValueKind.Float ? BitConverter.Int32BitsToSingle((int)bits) : 0f;

    public bool AsBool => Kind == MetaValueKind.Bool && bits != 0;

    public DateTime AsDateTime =>
        Kind == MetaValueKind.DateTime
            ? new DateTime(bits & TicksMask, (DateTimeKind)((ulong)bits >> 62))
            : default;

    public TimeSpan AsTimeSpan => Kind == MetaValueKind.TimeSpan ? new TimeSpan(bits) : default;

    /// <summary>The object held, for texts, meta objects and other references; none for value kinds.</summary>
    public object? AsObject => Kind == MetaValueKind.Object ? reference : null;

    const long TicksMask = (1L << 62) - 1;

    /// <summary>Wraps a value without boxing it when its kind is one of the variant's own.</summary>
    public static MetaValue From<T>(T value)
    {
        if (typeof(T) == typeof(int))
            return new(MetaValueKind.Int, Unsafe.As<T, int>(ref value), null);
        if (typeof(T) == typeof(float))
            return new(
                MetaValueKind.Float,
                BitConverter.SingleToInt32Bits(Unsafe.As<T, float>(ref value)),
                null
            );
        if (typeof(T) == typeof(bool))
            return new(MetaValueKind.Bool, Unsafe.As<T, bool>(ref value) ? 1 : 0, null);
        if (typeof(T) == typeof(DateTime))
            return FromDateTime(Unsafe.As<T, DateTime>(ref value));
        if (typeof(T) == typeof(DateTime?))
        {
            var optional = Unsafe.As<T, DateTime?>(ref value);
            return optional.HasValue ? FromDateTime(optional.Value) : default;
        }
        if (typeof(T) == typeof(TimeSpan))
            return new(MetaValueKind.TimeSpan, Unsafe.As<T, TimeSpan>(ref value).Ticks, null);
        if (typeof(T).IsEnum)
        {
            long raw = Unsafe.SizeOf<T>() switch
            {
                1 => Unsafe.As<T, byte>(ref value),
                2 => Unsafe.As<T, short>(ref value),
                4 => Unsafe.As<T, int>(ref value),
                _ => Unsafe.As<T, long>(ref value),
            };
            return new(MetaValueKind.Enum, raw, typeof(T));
        }
        if (!typeof(T).IsValueType)
            return value is null ? default : new(MetaValueKind.Object, 0, value);
        return FromObject(value);
    }

    static MetaValue FromDateTime(DateTime value) =>
        new(MetaValueKind.DateTime, value.Ticks | ((long)value.Kind << 62), null);

    /// <summary>Unboxes a value of the variant's own kinds; anything else is held as an object.</summary>
    public static MetaValue FromObject(object? value) =>
        value switch
        {
            null => default,
            int i => From(i),
            float f => From(f),
            bool b => From(b),
            DateTime d => FromDateTime(d),
            TimeSpan t => From(t),
            Enum e => new(MetaValueKind.Enum, Convert.ToInt64(e), e.GetType()),
            _ => new(MetaValueKind.Object, 0, value),
        };

    /// <summary>The value as a plain object (boxing value kinds); none for nothing.</summary>
    public object? Boxed =>
        Kind switch
        {
            MetaValueKind.Int => AsInt,
            MetaValueKind.Float => AsFloat,
            MetaValueKind.Bool => AsBool,
            MetaValueKind.DateTime => AsDateTime,
            MetaValueKind.TimeSpan => AsTimeSpan,
            MetaValueKind.Enum => Enum.ToObject((Type)reference!, bits),
            MetaValueKind.Object => reference,
            _ => null,
        };

    /// <summary>The value when it is a <typeparamref name="T"/>, else T's default.</summary>
    public T? As<T>() => Boxed is T t ? t : default;

    public bool Equals(MetaValue other) =>
        Kind == other.Kind
        && bits == other.bits
        && (
            Kind == MetaValueKind.Object
                ? Equals(reference, other.reference)
                : ReferenceEquals(reference, other.reference)
        );

    public override bool Equals(object? obj) => obj is MetaValue other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Kind, bits, reference);

    public static bool operator ==(MetaValue a, MetaValue b) => a.Equals(b);

    public static bool operator !=(MetaValue a, MetaValue b) => !a.Equals(b);

    public static implicit operator MetaValue(int value) => From(value);

    public static implicit operator MetaValue(float value) => From(value);

    public static implicit operator MetaValue(bool value) => From(value);

    public static implicit operator MetaValue(string? value) => From(value);

    public static implicit operator MetaValue(DateTime value) => From(value);

    public static implicit operator MetaValue(TimeSpan value) => From(value);

    public override string ToString() => Boxed?.ToString() ?? "none";
}
