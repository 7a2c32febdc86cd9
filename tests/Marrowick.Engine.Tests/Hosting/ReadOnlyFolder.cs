using System.Runtime.InteropServices;

namespace Marrowick.Engine.Tests.Hosting;

/// <summary>
/// Makes a folder refuse new entries for the life of this object. Write bits are enough for an ordinary user;
/// for root, who ignores them, the folder is also marked immutable where the file system allows it.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
sealed class ReadOnlyFolder : IDisposable
{
    const uint GetFlags = 0x80086601,
        SetFlags = 0x40086602,
        Immutable = 0x10;

    readonly string path;
    readonly UnixFileMode mode;
    bool immutable;

    public ReadOnlyFolder(string path)
    {
        this.path = path;
        mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (!Refuses())
            immutable = SetImmutable(true);
        Effective = Refuses();
    }

    /// <summary>False when this machine gives no way to make the folder read-only for this user.</summary>
    public bool Effective { get; }

    bool Refuses()
    {
        string probe = Path.Combine(path, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    bool SetImmutable(bool on)
    {
        int fd = open(
            path,
            0x10000 /* O_DIRECTORY */
        );
        if (fd < 0)
            return false;
        try
        {
            int flags = 0;
            if (ioctl(fd, GetFlags, ref flags) != 0)
                return false;
            flags = on ? flags | (int)Immutable : flags & ~(int)Immutable;
            return ioctl(fd, SetFlags, ref flags) == 0;
        }
        finally
        {
            close(fd);
        }
    }

    public void Dispose()
    {
        if (immutable)
            SetImmutable(false);
        File.SetUnixFileMode(path, mode);
    }

    // DllImport rather than generated stubs: this test project does not allow unsafe code.
    [DllImport("libc", CharSet = CharSet.Ansi)]
    static extern int open(string path, int flags);

    [DllImport("libc")]
    static extern int ioctl(int fd, uint request, ref int flags);

    [DllImport("libc")]
    static extern int close(int fd);
}
