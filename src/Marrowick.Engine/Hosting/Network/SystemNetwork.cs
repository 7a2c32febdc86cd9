/*
 * Runs UDP sockets and HTTPS form posts as background tasks and gives the caller an operation that
 * only reads its task's state. Datagram calls go through UdpSocket.Start, which bounds them by the
 * step limit and by the socket's closing, while PostForm sets its own limit inside its task. An
 * exception in either kind of task comes out as the operation's error text. Nothing queues the
 * operations, so a caller waits for Connect to succeed before it sends or receives.
 */
using System.Net;
using System.Net.Sockets;

namespace Marrowick.Engine.Hosting.Network;

/// <summary>
/// The operating system's sockets and HTTPS. Work runs on the runtime's own completion threads; the game only polls.
/// </summary>
/// <param name="handler">
/// Makes the HTTPS handler; unset, the system's own with its certificate checks. A test names one that trusts its
/// loopback server.
/// </param>
public sealed class SystemNetwork(Func<HttpMessageHandler>? handler = null) : INetwork
{
    public static SystemNetwork Instance { get; } = new();

    /// <summary>
    /// Built at the first form post, then shared by later ones. The client's own timeout is off
    /// because it would cut short a post with a longer limit; each post is bounded by its own token
    /// instead.
    /// </summary>
    readonly Lazy<HttpClient> http = new(() =>
        new HttpClient(handler?.Invoke() ?? new SocketsHttpHandler())
        {
            Timeout = Timeout.InfiniteTimeSpan,
        }
    );

    public IUdpSocket OpenUdp(TimeSpan stepLimit) => new UdpSocket(stepLimit);

    public NetOperation PostForm(
        Uri endPoint,
        IReadOnlyList<KeyValuePair<string, string>> form,
        TimeSpan limit
    )
    {
        var client = http.Value;
        var task = Task.Run(async () =>
        {
            using var content = new FormUrlEncodedContent(form);
            using var cancel = new CancellationTokenSource(limit);
            using var response = await client
                .PostAsync(endPoint, content, cancel.Token)
                .ConfigureAwait(false);
            // Throwing fails the task, so a 404 becomes the error "the server answered 404".
            if (!response.IsSuccessStatusCode)
                throw new HttpRequestException($"the server answered {(int)response.StatusCode}");
            return 0;
        });
        return new TaskOperation(task);
    }

    sealed class UdpSocket(TimeSpan stepLimit) : IUdpSocket
    {
        readonly Socket socket = new(
            AddressFamily.InterNetwork,
            SocketType.Dgram,
            ProtocolType.Udp
        );
        readonly CancellationTokenSource closed = new();

        public NetOperation Connect(string host, int port) =>
            Start(async token =>
            {
                var addresses = await Dns.GetHostAddressesAsync(
                        host,
                        AddressFamily.InterNetwork,
                        token
                    )
                    .ConfigureAwait(false);
                if (addresses.Length == 0)
                    throw new SocketException((int)SocketError.HostNotFound);
                await socket
                    .ConnectAsync(new IPEndPoint(addresses[0], port), token)
                    .ConfigureAwait(false);
                return 0;
            });

        /// <summary>
        /// The datagram is not copied here, so its memory must stay unchanged until the operation
        /// is done.
        /// </summary>
        public NetOperation Send(ReadOnlyMemory<byte> datagram) =>
            Start(async token =>
                await socket.SendAsync(datagram, SocketFlags.None, token).ConfigureAwait(false)
            );

        public NetOperation Receive(Memory<byte> buffer) =>
            Start(async token =>
                await socket.ReceiveAsync(buffer, SocketFlags.None, token).ConfigureAwait(false)
            );

        NetOperation Start(Func<CancellationToken, Task<int>> work)
        {
            if (closed.IsCancellationRequested)
                return NetOperation.Done(error: "the socket is closed");
            var limit = CancellationTokenSource.CreateLinkedTokenSource(closed.Token);
            limit.CancelAfter(stepLimit);
            var task = Task.Run(() => work(limit.Token));
            // The source is released only once the task has ended, since disposing it earlier
            // would drop the timeout.
            task.ContinueWith(_ => limit.Dispose(), TaskScheduler.Default);
            return new TaskOperation(task);
        }

        public void Dispose()
        {
            if (closed.IsCancellationRequested)
                return;
            closed.Cancel();
            socket.Dispose();
        }
    }

    sealed class TaskOperation(Task<int> task) : NetOperation
    {
        public override bool IsDone => task.IsCompleted;

        /// <summary>
        /// Null also means still running, so read it together with IsDone. Cancellation gives
        /// "timed out" whether the limit ran out or the socket closed. A failed task wraps its
        /// cause, hence the inner message first.
        /// </summary>
        public override string? Error =>
            !task.IsCompleted || task.IsCompletedSuccessfully ? null
            : task.IsCanceled ? "timed out"
            : task.Exception!.InnerException?.Message ?? task.Exception.Message;

        public override int Bytes => task.IsCompletedSuccessfully ? task.Result : 0;
    }
}
