using System.Security.Cryptography;
using System.Text;
using Marrowick.Engine.Hosting;

namespace Marrowick.Playtest.Proofs;

/// <summary>
/// Passes every file operation to the real store and notes it in a ledger beside the data folder: a write's digest and
/// the progress it holds before the write, and its completion after, so that a killed run's last completed write is known.
/// </summary>
sealed class LedgerFiles(IFileStore inner, string ledgerPath, Func<string, string> stateOf)
    : IFileStore
{
    readonly Lock gate = new();
    static readonly UTF8Encoding Utf8 = new(false);

    public bool Exists(string name) => inner.Exists(name);

    public byte[]? Read(string name) => inner.Read(name);

    public Stream? OpenRead(string name) => inner.OpenRead(name);

    public bool Write(string name, ReadOnlySpan<byte> data)
    {
        string digest = Digest(data);
        Note($"begin\t{name}\t{digest}\t{stateOf(name)}");
        bool ok = inner.Write(name, data);
        Note(ok ? $"done\t{name}\t{digest}" : $"failed\t{name}\t{digest}");
        return ok;
    }

    public bool Delete(string name)
    {
        Note($"delete\t{name}");
        bool ok = inner.Delete(name);
        Note(ok ? $"deleted\t{name}" : $"kept\t{name}");
        return ok;
    }

    /// <summary>Appends one line; the system keeps it through a killed process, as it keeps the saves.</summary>
    public void Note(string line)
    {
        lock (gate)
            File.AppendAllText(ledgerPath, line + "\n", Utf8);
    }

    public static string Digest(ReadOnlySpan<byte> data) =>
        Convert.ToHexString(SHA256.HashData(data))[..16];
}
