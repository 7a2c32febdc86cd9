using System.Runtime.InteropServices;

namespace Marrowick.Engine.Hosting;

/// <summary>
/// Writes every file that holds progress: to a temporary file in the same folder, flushed to disk, then renamed
/// over the old one, so that a crash, a full disk or a read-only folder never loses what was already saved.
/// </summary>
public static partial class SafeFile
{
    const string TempSuffix = ".tmp";

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="data"/>; false and a reason on failure.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> data, out string? reason) =>
        TryWrite(path, data, out reason, out _);

    /// <summary>As <see cref="TryWrite(string, ReadOnlySpan{byte}, out string?)"/>, also telling what kind of failure.</summary>
    public static bool TryWrite(
        string path,
        ReadOnlySpan<byte> data,
        out string? reason,
        out WriteFailure failure
    )
    {
        string? temp = null;
        try
        {
            string full = Path.GetFullPath(path);
            string folder = Path.GetDirectoryName(full) ?? ".";
            // Same folder, so that the rename stays on one file system and is atomic.
            temp = Path.Combine(
                folder,
                $".{Path.GetFileName(full)}.{Guid.NewGuid():N}{TempSuffix}"
            );
            using (
                var stream = new FileStream(
                    temp,
                    FileMode.CreateNew,
                    FileAccess.Write,
                    FileShare.None,
                    1
                )
            )
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
            temp = null;
            SyncFolder(folder);
            reason = null;
            failure = WriteFailure.None;
            return true;
        }
        catch (Exception e)
            when (e
                    is IOException
                        or UnauthorizedAccessException
                        or NotSupportedException
                        or ArgumentException
            )
        {
            reason = e.Message;
            failure = FailureOf(e);
            if (temp != null)
                TryDelete(temp);
            return false;
        }
    }

    const int NoSpace = 28;
    const int QuotaExceeded = 122;
    const int ReadOnlyFileSystem = 30;
    const int WindowsDiskFull = unchecked((int)0x80070070);

    /// <summary>The kind of a write's failure: the errors a full or locked disk gives, else other.</summary>
    public static WriteFailure FailureOf(Exception e)
    {
        if (e is UnauthorizedAccessException)
            return WriteFailure.ReadOnly;
        if (e is not IOException)
            return WriteFailure.Other;
        return e.HResult switch
        {
            NoSpace or QuotaExceeded or WindowsDiskFull => WriteFailure.Full,
            ReadOnlyFileSystem => WriteFailure.ReadOnly,
            _ => WriteFailure.Other,
        };
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the old file is untouched and the stray temporary is harmless.
        }
    }

    // The rename itself lives in the folder's entry list; without this a power cut can bring back the old file.
    static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux())
            return;
        int fd = open(folder, 0);
        if (fd < 0)
            return;
        fsync(fd);
        close(fd);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int fsync(int fd);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
