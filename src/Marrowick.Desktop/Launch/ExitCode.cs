namespace Marrowick.Desktop.Launch;

/// <summary>The process's exit codes; usage errors exit with 1, as the command-line parser does.</summary>
public static class ExitCode
{
    public const int Ok = 0,
        Usage = 1,
        NoDisplay = 3,
        DataFolder = 4,
        AlreadyRunning = 5,
        NoAssets = 6,
        Crashed = 70;
}
