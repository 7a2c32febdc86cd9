using System.Buffers.Binary;

namespace Marrowick.Game.MetaModel.Time;

/// <summary>The client request and the reading of a server's reply of the simple network time protocol.</summary>
public static class SntpReply
{
    public const int Length = 48;

    static readonly DateTime Era0 = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The longest reply taken: the header with a key id and the longest digest after it.</summary>
    public const int MaxLength = Length + 4 + 20;

    /// <summary>The earliest time a server may give; the game did not exist before it.</summary>
    public static readonly DateTime Earliest = new(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The latest time a server may give: beyond it a reply is a lie, not a clock.</summary>
    public static readonly DateTime Latest = new(2070, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Leap indicator 0, version 4, mode 3 (client), and the device's time as the transmit timestamp, which the
    /// server must hand back as its originate timestamp; the rest zero.
    /// </summary>
    public static void WriteRequest(Span<byte> buffer, DateTime sent)
    {
        buffer[..Length].Clear();
        buffer[0] = 0x23;
        var (seconds, fraction) = ToTimestamp(sent);
        BinaryPrimitives.WriteUInt32BigEndian(buffer[40..], seconds);
        BinaryPrimitives.WriteUInt32BigEndian(buffer[44..], fraction);
    }

    /// <summary>
    /// The server's transmit time, or the reason the reply cannot be trusted: a short or overlong reply, a version
    /// or mode other than a server's, stratum 0 (a refusal) or above 15, an unsynchronised leap indicator, an
    /// originate timestamp other than the request's transmit timestamp, a zero receive or transmit time, or a time
    /// outside <see cref="Earliest"/> to <see cref="Latest"/>.
    /// </summary>
    public static (DateTime? time, string? fault) Read(
        ReadOnlySpan<byte> reply,
        ReadOnlySpan<byte> request
    )
    {
        if (reply.Length < Length || reply.Length > MaxLength)
            return (null, $"a reply of {reply.Length} bytes");
        int leap = reply[0] >> 6;
        int version = (reply[0] >> 3) & 7;
        int mode = reply[0] & 7;
        int stratum = reply[1];
        uint seconds = BinaryPrimitives.ReadUInt32BigEndian(reply[40..]);
        uint fraction = BinaryPrimitives.ReadUInt32BigEndian(reply[44..]);
        if (mode != 4)
            return (null, $"a reply in mode {mode}");
        if (version is < 3 or > 4)
            return (null, $"a reply of version {version}");
        if (stratum == 0)
            return (null, "a refusal");
        if (stratum > 15)
            return (null, $"a server of stratum {stratum}");
        if (leap == 3)
            return (null, "an unsynchronised server");
        if (!reply.Slice(24, 8).SequenceEqual(request.Slice(40, 8)))
            return (null, "a reply to another request");
        if (BinaryPrimitives.ReadUInt64BigEndian(reply[32..]) == 0)
            return (null, "a reply without a receive time");
        if (seconds == 0 && fraction == 0)
            return (null, "a reply without a time");
        var time = ToTime(seconds, fraction);
        if (time < Earliest || time >= Latest)
            return (null, $"an implausible time, {time:yyyy-MM-dd}");
        return (time, null);
    }

    /// <summary>The protocol's seconds and fraction of a time, in the era the time falls in.</summary>
    public static (uint seconds, uint fraction) ToTimestamp(DateTime time)
    {
        long ticks = (time.ToUniversalTime() - Era0).Ticks;
        if (ticks < 0)
            ticks = 0;
        long whole = ticks / TimeSpan.TicksPerSecond;
        long rest = ticks % TimeSpan.TicksPerSecond;
        return ((uint)whole, (uint)((ulong)rest * (1UL << 32) / TimeSpan.TicksPerSecond));
    }

    /// <summary>Seconds with the top bit clear belong to the era that began in 2036.</summary>
    public static DateTime ToTime(uint seconds, uint fraction)
    {
        long whole = (seconds & 0x8000_0000u) != 0 ? seconds : seconds + (1L << 32);
        long milliseconds = whole * 1000 + (long)((ulong)fraction * 1000 >> 32);
        return Era0.AddMilliseconds(milliseconds);
    }
}
