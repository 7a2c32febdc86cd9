namespace Marrowick.Engine.Hosting.Network;

/// <summary>
/// A datagram socket. Operations never block: each returns at once and is polled until done. Disposing the socket
/// ends whatever is still pending.
/// </summary>
public interface IUdpSocket : IDisposable
{
    /// <summary>Resolves the host name and fixes the one peer of the socket.</summary>
    NetOperation Connect(string host, int port);

    NetOperation Send(ReadOnlyMemory<byte> datagram);

    /// <summary>Receives one datagram into the buffer; the operation's byte count says how much arrived.</summary>
    NetOperation Receive(Memory<byte> buffer);
}
