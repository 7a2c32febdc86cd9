namespace Marrowick.Engine.Hosting.Network;

/// <summary>The host's network: datagram sockets whose every operation is started at once and polled each frame.</summary>
public interface INetwork
{
    /// <summary>An IPv4 datagram socket; each of its operations gives up by itself after <paramref name="stepLimit"/>.</summary>
    IUdpSocket OpenUdp(TimeSpan stepLimit);
}
