using Marrowick.Engine.Hosting;

namespace Marrowick.Desktop.Launch;

/// <summary>Finds, creates and checks the folder that holds saves, settings and the log.</summary>
public static class DataFolder
{
    /// <summary>The user's application-data folder, Marrowick inside it.</summary>
    public static string Default
    {
        get
        {
            string root = Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            );
            if (string.IsNullOrEmpty(root))
                root = Path.Combine(Path.GetTempPath(), Environment.UserName);
            return Path.Combine(root, "Marrowick");
        }
    }

    /// <summary>Creates the folder if need be and proves that a file can be saved there.</summary>
    public static bool Prepare(string folder, out string? reason) =>
        Prepare(folder, out reason, out _);

    /// <summary>As <see cref="Prepare(string, out string?)"/>, also telling what kind of failure kept a file from being saved.</summary>
    public static bool Prepare(string folder, out string? reason, out WriteFailure failure)
    {
        failure = WriteFailure.Other;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e)
            when (e
                    is IOException
                        or UnauthorizedAccessException
                        or ArgumentException
                        or NotSupportedException
            )
        {
            reason = e.Message;
            failure = SafeFile.FailureOf(e);
            return false;
        }
        string probe = Path.Combine(folder, ".write-check");
        if (!SafeFile.TryWrite(probe, "ok"u8, out reason, out failure))
            return false;
        try
        {
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            failure = SafeFile.FailureOf(e);
            return false;
        }
        return true;
    }
}
