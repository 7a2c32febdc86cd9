using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Save;

namespace Marrowick.Game.MetaModel.Root;

public sealed partial class Meta
{
    /// <summary>How many kept copies of damaged saves may pile up before the oldest name is reused.</summary>
    const int MaxDamagedCopies = 20;

    [NotCopied]
    MetaSaveWriter? writer;

    // The bytes of a save that existed but could not be read, until a copy of them is safely kept.
    [NotCopied]
    byte[]? damaged;

    // A save that exists but could not be read at all: it is not written over until its bytes are kept.
    [NotCopied]
    bool unread;

    [NotCopied]
    double nextRead;

    /// <summary>Real seconds between tries to read a save that could not be read, so that its copy can be kept.</summary>
    const double RereadSeconds = 10;

    static IFileStore? Files => Runtime.Current?.Host.Files;

    /// <summary>The save's name in the data folder.</summary>
    public static string saveFilePath => MetaSaveNames.SaveFileName;

    /// <summary>
    /// Writes the save at once when saving is on; a failure is tried again next frame. Before loading has finished
    /// it only marks the save, since the file has not been read yet and writing would replace it with defaults.
    /// </summary>
    public void ForceSave()
    {
        if (!loaded)
            saveNeeded = true;
        else if (saveEnabled)
            saveNeeded = !Save();
    }

    /// <summary>Writes the whole file; false on any failure, leaving the previous file in place.</summary>
    public bool Save()
    {
        if (SaveHeld())
            return false;
        try
        {
            var files = Files;
            if (files == null || !KeepDamagedCopy(files))
                return false;
            writer ??= new MetaSaveWriter();
            var bytes = writer.Compressed(metaComponents, metaObjects);
            if (files.Write(saveFilePath, bytes))
                return true;
            Log.Warning($"The progress could not be written to {saveFilePath}; trying again.");
            return false;
        }
        catch (Exception e)
        {
            Log.Warning($"The progress could not be saved: {e.Message}");
            return false;
        }
    }

    bool SaveHeld()
    {
        foreach (var component in metaComponents)
            if (component is ISaveHold { HoldsSave: true })
                return true;
        return false;
    }

    /// <summary>Reads the file into the persisted fields; false when it is missing or could not be read whole.</summary>
    public bool Load()
    {
        var files = Files;
        if (files == null || !files.Exists(saveFilePath))
            return false;
        byte[]? bytes;
        try
        {
            bytes = files.Read(saveFilePath);
        }
        catch (Exception e)
        {
            Log.Info($"Reading {saveFilePath} failed: {e.Message}");
            bytes = null;
        }
        if (bytes == null)
        {
            unread = true;
            Log.Warning(
                $"The progress file {saveFilePath} exists but cannot be read; the game goes on from the defaults, "
                    + "and the file is not written over until a copy of it is kept."
            );
            return false;
        }
        using var stream = new MemoryStream(bytes, writable: false);
        if (MetaSaveReader.Read(stream, FindObject, FindComponent))
            return true;
        damaged = bytes;
        Log.Warning(
            $"The progress file {saveFilePath} is damaged; the game goes on from what could be read, "
                + "and a copy of the file is kept beside it before anything is written."
        );
        return false;
    }

    /// <summary>Deletes the save; false on any failure.</summary>
    public static bool RemoveSave()
    {
        try
        {
            var files = Files;
            return files != null && (!files.Exists(saveFilePath) || files.Delete(saveFilePath));
        }
        catch (Exception)
        {
            return false;
        }
    }

    // No later failure may overwrite the copy, so each damaged file gets a name of its own.
    bool KeepDamagedCopy(IFileStore files)
    {
        if (unread && !ReadUnread(files))
            return false;
        if (damaged == null)
            return true;
        string name = saveFilePath + ".damaged";
        for (int i = 2; files.Exists(name) && i <= MaxDamagedCopies; i++)
            name = $"{saveFilePath}.damaged-{i}";
        if (files.Exists(name))
        {
            Log.Warning($"Too many damaged copies of {saveFilePath}; the newest is not kept.");
            damaged = null;
            return true;
        }
        if (!files.Write(name, damaged))
        {
            Log.Warning(
                $"The damaged progress file could not be copied to {name}; it is not overwritten."
            );
            return false;
        }
        Log.Info($"The damaged progress file was kept as {name}.");
        damaged = null;
        return true;
    }

    // Tries again, now and then, to read the save that could not be read; true once there is nothing left to wait for.
    bool ReadUnread(IFileStore files)
    {
        if (!files.Exists(saveFilePath))
        {
            unread = false;
            return true;
        }
        double now = Engine.Hosting.Time.Real;
        if (now < nextRead)
            return false;
        byte[]? bytes;
        try
        {
            bytes = files.Read(saveFilePath);
        }
        catch (Exception)
        {
            bytes = null;
        }
        if (bytes == null)
        {
            nextRead = now + RereadSeconds;
            return false;
        }
        damaged = bytes;
        unread = false;
        return true;
    }
}
