using System.Buffers.Binary;

namespace Marrowick.Game.MetaModel.Time;

/// <summary>The client request and the reading of a server's reply of the simple network time protocol.</summary>
public static class SntpReply
{
    public const int Length = 48;

    static readonly DateTime Era0 = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Leap indicator 0, version 4, mode 3 (client); the rest zero.</summary>
    public static void WriteRequest(Span<byte> buffer)
    {
        buffer[..Length].Clear();
        buffer[0] = 0x23;
    }

    /// <summary>
    /// The server's transmit time, or the reason the reply cannot be trusted: a short reply, a mode other than
    /// server, stratum 0 (a refusal), an unsynchronised leap indicator or a zero time.
    /// </summary>
    public static (DateTime? time, string? fault) Read(ReadOnlySpan<byte> reply)
    {
        if (reply.Length < Length)
            return (null, $"a reply of {reply.Length} bytes");
        int leap = reply[0] >> 6;
        int mode = reply[0] & 7;
        int stratum = reply[1];
        uint seconds = BinaryPrimitives.ReadUInt32BigEndian(reply[40..]);
        uint fraction = BinaryPrimitives.ReadUInt32BigEndian(reply[44..]);
        if (mode != 4)
            return (null, $"a reply in mode {mode}");
        if (stratum == 0)
            return (null, "a refusal");
        if (leap == 3)
            return (null, "an unsynchronised server");
        if (seconds == 0 && fraction == 0)
            return (null, "a reply without a time");
        return (ToTime(seconds, fraction), null);
    }

    /// <summary>Seconds with the top bit clear belong to the era that began in 2036.</summary>
    public static DateTime ToTime(uint seconds, uint fraction)
    {
        long whole = (seconds & 0x8000_0000u) != 0 ? seconds : seconds + (1L << 32);
        long milliseconds = whole * 1000 + (long)((ulong)fraction * 1000 >> 32);
        return Era0.AddMilliseconds(milliseconds);
    }
}
