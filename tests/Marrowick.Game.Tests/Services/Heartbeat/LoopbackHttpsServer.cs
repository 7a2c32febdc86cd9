/*
 * Runs a small HTTPS endpoint inside the test process, so that a real client can be exercised over
 * TLS without leaving the machine. The constructor makes the certificate, starts the listener and
 * sets Accept looping on the thread pool; Accept hands a connection to its own Serve task, which
 * does the handshake, takes one request through Read, queues it and replies. The test thread and
 * these tasks share the queue, the refused counter and Status, hence the concurrent, interlocked
 * and volatile access. Dispose ends the accept loop and releases the certificate, so call it once
 * the client is done.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Marrowick.Game.Tests.Services.Heartbeat;

/// <summary>
/// An HTTPS server on the loopback address with a self-signed certificate made at run time: it records each request
/// and answers with <see cref="Status"/>. A connection the client drops before its request (a refused certificate) is counted, not recorded.
/// </summary>
sealed class LoopbackHttpsServer : IDisposable
{
    public sealed record Request(string Method, string Path, string ContentType, string Body);

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers running side by side do not collide.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    int refused;

    public LoopbackHttpsServer()
    {
        // Must come before Accept starts, because Serve reads the certificate for its handshake.
        Certificate = MakeCertificate();
        listener.Start();
        // The chosen port can be read from the endpoint only after Start has bound it.
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(Accept);
    }

    public X509Certificate2 Certificate { get; }
    public int Port { get; }
    public ConcurrentQueue<Request> Requests { get; } = new();
    public int Refused => Volatile.Read(ref refused);
    /// <summary>
    /// Read when a reply is built, so a test may change it between two requests.
    /// </summary>
    public volatile int Status = 200;

    /// <summary>A handler that trusts this server's certificate and no other self-signed one.</summary>
    public HttpMessageHandler TrustingHandler()
    {
        // Copied out so that the callback compares plain text and does not touch Certificate,
        // which Dispose releases. The callback's answer replaces the usual chain check, which a
        // self-signed certificate would fail.
        string thumbprint = Certificate.Thumbprint;
        return new SocketsHttpHandler
        {
            SslOptions = new SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, certificate, _, _) =>
                    certificate is X509Certificate2 c && c.Thumbprint == thumbprint,
            },
        };
    }

    static X509Certificate2 MakeCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(
            new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false)
        );
        var now = DateTimeOffset.UtcNow;
        using var made = request.CreateSelfSigned(now.AddDays(-1), now.AddDays(1));
        // TLS on Windows cannot use the in-memory key of a freshly made certificate, so it is
        // exported and loaded again with its key; the loaded copy outlives the disposed one.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }

    async Task Accept()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient connection;
            try
            {
                // Dispose cancels this wait, and the exception it raises is the normal way out of
                // the loop.
                connection = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            // Not awaited, so a slow or stalled client does not hold up the next connection.
            _ = Task.Run(() => Serve(connection));
        }
    }

    async Task Serve(TcpClient connection)
    {
        using var _ = connection;
        using var tls = new SslStream(connection.GetStream());
        Request request;
        try
        {
            // Under TLS 1.3 the client's refusal shows only once the request is read.
            await tls.AuthenticateAsServerAsync(Certificate);
            request = await Read(tls);
        }
        catch (Exception)
        {
            // Counts whatever fails before a full request is there: the handshake, a stream that
            // ends early, or a header that cannot be parsed.
            Interlocked.Increment(ref refused);
            return;
        }
        try
        {
            // Queued before the reply is sent, so a client that has its answer can count on the
            // request being recorded.
            Requests.Enqueue(request);
            var reply = Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {Status} Done\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"
            );
            await tls.WriteAsync(reply);
            await tls.FlushAsync();
        }
        catch (Exception) { }
    }

    static async Task<Request> Read(Stream stream)
    {
        // Reads byte by byte to stop exactly at the blank line; a larger read could swallow the
        // start of the body.
        var buffer = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(buffer))
        {
            if (await stream.ReadAsync(one) == 0)
                throw new EndOfStreamException();
            buffer.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString([.. buffer]).Split("\r\n");
        var start = lines[0].Split(' ');
        string type = "";
        int length = 0;
        foreach (var line in lines[1..])
        {
            // Splits at the first colon, so "Host: localhost:8443" keeps the port in its value.
            // The empty strings after the last header have no colon and are skipped.
            int colon = line.IndexOf(':');
            if (colon < 0)
                continue;
            var name = line[..colon].Trim();
            var value = line[(colon + 1)..].Trim();
            if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                type = value;
            else if (name.Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                length = int.Parse(value);
        }
        // Without a Content-Length the length stays 0, and the body is an empty string with no
        // wait for more data.
        var body = new byte[length];
        await stream.ReadExactlyAsync(body);
        return new Request(start[0], start[1], type, Encoding.UTF8.GetString(body));
    }

    static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        Certificate.Dispose();
    }
}
