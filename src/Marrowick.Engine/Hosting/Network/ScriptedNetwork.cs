namespace Marrowick.Engine.Hosting.Network;

/// <summary>
/// A network for tests: known host names answer each request through a script, others do not resolve. Nothing
/// leaves the process.
/// </summary>
public sealed class ScriptedNetwork : INetwork
{
    readonly Dictionary<string, Func<byte[], byte[]?>> servers = new(
        StringComparer.OrdinalIgnoreCase
    );

    /// <summary>Every host name a socket tried to reach, in order.</summary>
    public List<string> Asked { get; } = new();

    public int OpenSockets { get; private set; }

    /// <summary>Makes a host answer each request with the script's reply; a null reply is silence.</summary>
    public void Answer(string host, Func<byte[], byte[]?> reply) => servers[host] = reply;

    public void Forget(string host) => servers.Remove(host);

    public IUdpSocket OpenUdp(TimeSpan stepLimit)
    {
        OpenSockets++;
        return new Socket(this);
    }

    /// <summary>Forms are never answered here: the host is named in <see cref="Asked"/> and does not resolve.</summary>
    public NetOperation PostForm(
        Uri endPoint,
        IReadOnlyList<KeyValuePair<string, string>> form,
        TimeSpan limit
    )
    {
        Asked.Add(endPoint.Host);
        return NetOperation.Done(error: $"No such host is known: {endPoint.Host}");
    }

    sealed class Socket(ScriptedNetwork network) : IUdpSocket
    {
        Func<byte[], byte[]?>? peer;
        byte[]? pending;
        bool closed;

        public NetOperation Connect(string host, int port)
        {
            network.Asked.Add(host);
            if (!network.servers.TryGetValue(host, out peer))
                return NetOperation.Done(error: $"No such host is known: {host}");
            return NetOperation.Done();
        }

        public NetOperation Send(ReadOnlyMemory<byte> datagram)
        {
            if (peer == null || closed)
                return NetOperation.Done(error: "not connected");
            pending = peer(datagram.ToArray());
            return NetOperation.Done(datagram.Length);
        }

        public NetOperation Receive(Memory<byte> buffer)
        {
            if (peer == null || closed)
                return NetOperation.Done(error: "not connected");
            if (pending == null)
                return NetOperation.Never;
            int n = Math.Min(buffer.Length, pending.Length);
            pending.AsSpan(0, n).CopyTo(buffer.Span);
            pending = null;
            return NetOperation.Done(n);
        }

        public void Dispose()
        {
            if (closed)
                return;
            closed = true;
            network.OpenSockets--;
        }
    }
}
