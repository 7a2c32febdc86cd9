/*
 * Plays a network time server inside the test process, so that time code can meet a good, refused,
 * cut short or missing answer on demand. The constructor binds the socket, reads back its port and
 * starts the Serve loop on a pool task. That loop ends after its request limit, after a minute, or
 * when Dispose cancels it.
 */
using System.Net;
using System.Net.Sockets;

namespace Marrowick.Game.Tests.MetaModel;

/// <summary>A time server on the loopback address, answering in one of four ways; it stops by itself.</summary>
public sealed class LoopbackTimeServer : IDisposable
{
    public enum Manner
    {
        Good,
        Refusing,
        Short,
        Silent,
    }

    const int MaxRequests = 20;

    /// <summary>
    /// Port 0 makes the system choose a free port, so servers running side by side do not collide.
    /// </summary>
    readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    readonly CancellationTokenSource stop = new(TimeSpan.FromSeconds(60));
    readonly Task serving;

    public LoopbackTimeServer(Manner manner, DateTime answer)
    {
        Port = ((IPEndPoint)socket.Client.LocalEndPoint!).Port;
        serving = Task.Run(() => Serve(manner, answer));
    }

    public int Port { get; }

    public int Requests { get; private set; }

    async Task Serve(Manner manner, DateTime answer)
    {
        try
        {
            while (Requests < MaxRequests)
            {
                var request = await socket.ReceiveAsync(stop.Token);
                // Counted before the answer is chosen, so requests to a silent server show up too.
                Requests++;
                byte[]? reply = manner switch
                {
                    Manner.Good => TrustedTimeTests.Reply(answer, request.Buffer),
                    Manner.Refusing => TrustedTimeTests.Reply(answer, request.Buffer, stratum: 0),
                    Manner.Short => TrustedTimeTests.Reply(answer, request.Buffer, length: 20),
                    _ => null,
                };
                if (reply != null)
                    await socket.SendAsync(reply, request.RemoteEndPoint, stop.Token);
            }
        }
        catch (OperationCanceledException) { }
        catch (ObjectDisposedException) { }
    }

    public void Dispose()
    {
        // Cancelling ends a pending receive; the wait below then lets the loop finish, but for
        // five seconds at most.
        stop.Cancel();
        socket.Dispose();
        serving.Wait(TimeSpan.FromSeconds(5));
    }
}
