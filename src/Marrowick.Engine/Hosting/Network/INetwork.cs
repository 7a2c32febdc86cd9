namespace Marrowick.Engine.Hosting.Network;

/// <summary>The host's network: operations that are started at once and polled each frame.</summary>
public interface INetwork
{
    /// <summary>An IPv4 datagram socket; each of its operations gives up by itself after <paramref name="stepLimit"/>.</summary>
    IUdpSocket OpenUdp(TimeSpan stepLimit);

    /// <summary>
    /// Posts a URL-encoded form over HTTPS with the system's certificate checks; succeeds on a success status and
    /// gives up by itself after <paramref name="limit"/>.
    /// </summary>
    NetOperation PostForm(
        Uri endPoint,
        IReadOnlyList<KeyValuePair<string, string>> form,
        TimeSpan limit
    );
}
