using System.Collections;
using Marrowick.Engine.Hosting.Network;

namespace Marrowick.Game.MetaModel.Time;

/// <summary>
/// One time-server exchange, run as a routine polled once a frame: resolve and connect, send, receive, each step
/// within the limit of real time. Its result is the server's time or the reason it failed.
/// </summary>
public sealed class SntpQuery(INetwork network, string entry, TimeSpan stepLimit, DateTime sent)
    : IDisposable
{
    readonly byte[] buffer = new byte[SntpReply.Length];

    // Room for more than any reply taken, so that an overlong datagram shows as one.
    readonly byte[] reply = new byte[SntpReply.MaxLength + 1];
    IUdpSocket? socket;

    public DateTime? Time { get; private set; }
    public string? Error { get; private set; }

    public IEnumerator Run()
    {
        try
        {
            var (host, port) = TimeServers.Split(entry);
            SntpReply.WriteRequest(buffer, sent);
            try
            {
                socket = network.OpenUdp(stepLimit);
            }
            catch (Exception e)
            {
                Error = $"{e.Message} while opening a socket";
                yield break;
            }
            var open = socket;
            foreach (var step in Step(Begin(() => open.Connect(host, port)), "resolving"))
                yield return step;
            if (Error != null)
                yield break;
            foreach (var step in Step(Begin(() => open.Send(buffer)), "sending"))
                yield return step;
            if (Error != null)
                yield break;
            var receive = Begin(() => open.Receive(reply));
            foreach (var step in Step(receive, "waiting for the reply"))
                yield return step;
            if (Error != null)
                yield break;
            (Time, Error) = SntpReply.Read(reply.AsSpan(0, receive.Bytes), buffer);
        }
        finally
        {
            Dispose();
        }
    }

    // A socket that fails to start an operation fails that step; it must not end the sync that waits on it.
    static NetOperation Begin(Func<NetOperation> start)
    {
        try
        {
            return start();
        }
        catch (Exception e)
        {
            return NetOperation.Done(error: e.Message);
        }
    }

    IEnumerable Step(NetOperation operation, string what)
    {
        double start = Engine.Hosting.Time.Real;
        while (!operation.IsDone)
        {
            if (Engine.Hosting.Time.Real - start >= stepLimit.TotalSeconds)
            {
                Error = $"no answer within {stepLimit.TotalSeconds:0} s while {what}";
                yield break;
            }
            yield return null;
        }
        if (operation.Error != null)
            Error = $"{operation.Error} while {what}";
    }

    /// <summary>Closes the socket; safe to call more than once, and when the routine was stopped midway.</summary>
    public void Dispose()
    {
        socket?.Dispose();
        socket = null;
    }
}
