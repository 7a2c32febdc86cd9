using Marrowick.Engine.Hosting;

namespace Marrowick.Game.Battle;

/// <summary>The file of an unfinished fight in the data folder.</summary>
public static class M3BattleSaveFile
{
    public const string SaveFile = "/match3.save";

    /// <summary>The name in the data folder's file store, which takes plain names.</summary>
    public static string FileName => SaveFile[1..];

    /// <summary>The file is there, whether or not it can be read.</summary>
    public static bool Present
    {
        get
        {
            try
            {
                return Runtime.Current?.Host.Files.Exists(FileName) ?? false;
            }
            catch (IOException)
            {
                return true;
            }
        }
    }

    /// <summary>Deletes the file; false when it could not be deleted.</summary>
    public static bool Remove()
    {
        var files = Runtime.Current?.Host.Files;
        try
        {
            return files == null || !files.Exists(FileName) || files.Delete(FileName);
        }
        catch (IOException e)
        {
            Log.Warning($"The fight's save could not be removed: {e.Message}");
            return false;
        }
    }
}
