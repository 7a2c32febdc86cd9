using Marrowick.Engine.Hosting;

namespace Marrowick.Game.MetaModel.Time;

/// <summary>
/// The time servers to ask, as "host" or "host:port", from the service settings. An empty list means every query
/// fails at once and the game runs on the device's clock.
/// </summary>
public static class TimeServers
{
    sealed class Holder
    {
        public Func<IReadOnlyList<string>> Source = static () =>
            ServiceSettings.Current.TimeServers;
    }

    static readonly EngineLocal<Holder> holder = new(() => new Holder());

    public static IReadOnlyList<string> Current => holder.Value.Source();

    /// <summary>Where the running engine's list comes from: the service settings unless a test or tool sets its own.</summary>
    public static void Use(Func<IReadOnlyList<string>> source) => holder.Value.Source = source;

    public const int DefaultPort = 123;

    /// <summary>Splits "host:port"; a name without a port is asked on the time service's own port.</summary>
    public static (string host, int port) Split(string entry)
    {
        int colon = entry.LastIndexOf(':');
        if (
            colon > 0
            && int.TryParse(entry.AsSpan(colon + 1), out int port)
            && port is > 0 and < 65536
        )
            return (entry[..colon], port);
        return (entry, DefaultPort);
    }
}
