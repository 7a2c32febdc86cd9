using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Windows.Notices;
using Marrowick.Game.MetaModel.Save;
using static Marrowick.Game.MetaModel.Reflection.MetaReflection;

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

    // A save that exists but could not be read at all: it is not written over until it is set aside or its bytes kept.
    [NotCopied]
    bool unread;

    [NotCopied]
    double nextRead;

    // The name the damaged save's copy is kept under, chosen when it was found.
    [NotCopied]
    string? damagedName;

    // The bytes of the file the next write replaces, known whole; kept beside it before it is replaced.
    [NotCopied]
    byte[]? good;

    // The last good save on disk already holds those bytes.
    [NotCopied]
    bool goodKept;

    /// <summary>Real seconds between tries to read a save that could not be read, so that its copy can be kept.</summary>
    const double RereadSeconds = 10;

    static IFileStore? Files => Runtime.Current?.Host.Files;

    /// <summary>The save's name in the data folder.</summary>
    public static string saveFilePath => MetaSaveNames.SaveFileName;

    /// <summary>The save before the newest, kept beside it to fall back to.</summary>
    public static string lastGoodFilePath => saveFilePath + ".last";

    /// <summary>
    /// Writes the save at once when saving is on, waiting for the store's worker, so that a caller may count on the
    /// file (a win before the fight's own save is given up, a purchase); a failure is tried again next frame. Before
    /// loading has finished it only marks the save, since the file has not been read yet and writing would replace it
    /// with defaults.
    /// </summary>
    public void ForceSave()
    {
        if (!loaded)
            saveNeeded = true;
        else if (saveEnabled)
        {
            WaitForWrite();
            saveNeeded = !Save();
            WaitForWrite();
        }
    }

    void WaitForWrite()
    {
        if (saving is { IsDone: false })
            Files?.Flush();
        if (!Settle())
            saveNeeded = true;
    }

    // The save handed to the store's worker and not settled yet, the copy of the file it replaces written before it,
    // and its bytes: the next save waits for it, so that the copy kept is always of the file on disk.
    [NotCopied]
    FileWrite? saving,
        keeping;

    [NotCopied]
    byte[]? savingBytes;

    /// <summary>
    /// Hands the whole file to the store's worker, after a copy of the file it replaces, so that a flush to disk
    /// holds up no frame; false on any failure, leaving the previous file in place, and while the last save is
    /// still being written.
    /// </summary>
    public bool Save()
    {
        if (SaveHeld() || !Settle() || saving != null)
            return false;
        try
        {
            var files = Files;
            if (files == null || !KeepDamagedCopy(files))
                return false;
            writer ??= new MetaSaveWriter();
            var bytes = writer.Compressed(metaComponents, metaObjects).ToArray();
            keeping = good != null && !goodKept ? files.WriteBehind(lastGoodFilePath, good) : null;
            saving = files.WriteBehind(saveFilePath, bytes, after: keeping);
            savingBytes = bytes;
            // A store without a worker has written it already.
            return Settle();
        }
        catch (Exception e)
        {
            Log.Warning($"The progress could not be saved: {e.Message}");
            return false;
        }
    }

    /// <summary>Takes the outcome of the save handed over, once written; false when it failed.</summary>
    bool Settle()
    {
        if (saving is not { IsDone: true } done)
            return true;
        var kept = keeping;
        saving = keeping = null;
        if (kept is { Failed: true })
            return WriteFailed(kept.Failure);
        if (kept != null)
            goodKept = true;
        if (done.Failed)
            return WriteFailed(done.Failure);
        good = savingBytes;
        savingBytes = null;
        goodKept = false;
        SavingAgain();
        return true;
    }

    // Told once a streak of failures, with the reason the folder gave, and untold once a write succeeds.
    [NotCopied]
    string? failureTold;

    bool WriteFailed(IFileStore files) => WriteFailed(files.LastFailure);

    bool WriteFailed(WriteFailure failure)
    {
        var text = SaveTexts.CannotSave(failure);
        if (failureTold != text)
        {
            if (failureTold != null)
                Notices.Forget(failureTold);
            failureTold = text;
            Log.Warning(
                $"The progress could not be written to {saveFilePath} ({failure}); trying again."
            );
            Notices.Forget(SaveTexts.SavingAgain);
            Notices.Tell(text);
        }
        return false;
    }

    void SavingAgain()
    {
        if (failureTold == null)
            return;
        Log.Info("The progress is written again.");
        Notices.Forget(failureTold);
        failureTold = null;
        Notices.Tell(SaveTexts.SavingAgain);
    }

    bool SaveHeld()
    {
        foreach (var component in metaComponents)
            if (component is ISaveHold { HoldsSave: true })
                return true;
        return false;
    }

    /// <summary>
    /// Reads the newest save into the persisted fields, or, when it cannot be read or holds less than every save
    /// written does (its checksum, the root, a component, the hero and the resources), the last good one beside it; false when neither was read whole. The player is told once what
    /// became of a save that was not read.
    /// </summary>
    public bool Load()
    {
        var files = Files;
        if (files == null)
            return false;
        bool exists = files.IsTaken(saveFilePath);
        byte[]? bytes = exists ? ReadFile(files, saveFilePath) : null;
        if (bytes != null && IsWhole(bytes) && ReadInto(bytes))
        {
            good = bytes;
            return true;
        }
        string? setAside = null;
        if (exists && bytes == null)
            setAside = SetAsideUnreadable(files);
        else if (bytes != null)
        {
            damaged = bytes;
            damagedName = FreeName(files, ".damaged");
            Log.Warning(
                $"The progress file {saveFilePath} is damaged; a copy of it is kept beside it before anything is written."
            );
        }
        bool restored =
            ReadFile(files, lastGoodFilePath) is { } last && IsWhole(last) && ReadInto(last);
        if (restored)
        {
            good = ReadFile(files, lastGoodFilePath);
            goodKept = true;
        }
        else if (bytes != null)
        {
            // Nothing better to go on from: what the damaged file still holds beats starting anew.
            using var stream = new MemoryStream(bytes, writable: false);
            MetaSaveReader.Read(stream, FindObject, FindComponent);
        }
        if (exists || restored)
            Notices.Tell(SaveTexts.AfterLoad(exists, restored, damagedName, setAside));
        return false;
    }

    bool IsWhole(byte[] bytes)
    {
        var ids = new string[metaComponents.Length];
        for (int i = 0; i < ids.Length; i++)
            ids[i] = metaComponents[i].metaID;
        var everyObject = new List<string>();
        foreach (var o in metaObjects)
            if (o is IInEverySave)
                everyObject.Add(o.metaID);
        return MetaSaveReader.Holds(bytes, ids, everyObject);
    }

    // The check has passed, so only a fault of ours can fail the read; the fields then start again from the defaults.
    bool ReadInto(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        if (MetaSaveReader.Read(stream, FindObject, FindComponent))
            return true;
        ResetData(metaComponents);
        ResetData(metaObjects);
        return false;
    }

    static byte[]? ReadFile(IFileStore files, string name)
    {
        try
        {
            return files.Exists(name) ? files.Read(name) : null;
        }
        catch (Exception e)
        {
            Log.Info($"Reading {name} failed: {e.Message}");
            return null;
        }
    }

    // What cannot be read cannot be copied: it is renamed aside, kept, so that saving can go on. Its new name, or none.
    string? SetAsideUnreadable(IFileStore files)
    {
        string? name = FreeName(files, ".unreadable");
        if (name != null && files.Move(saveFilePath, name))
        {
            unread = false;
            Log.Warning(
                $"The progress file {saveFilePath} cannot be read; it was set aside as {name}."
            );
            return name;
        }
        unread = true;
        Log.Warning(
            $"The progress file {saveFilePath} exists but cannot be read; it is not written over until it is set "
                + "aside or a copy of it is kept."
        );
        return null;
    }

    // The first of the numbered names beside the save that nothing stands under; none when all are taken.
    static string? FreeName(IFileStore files, string suffix)
    {
        string name = saveFilePath + suffix;
        for (int i = 2; files.IsTaken(name); i++)
        {
            if (i > MaxDamagedCopies)
                return null;
            name = $"{saveFilePath}{suffix}-{i}";
        }
        return name;
    }

    /// <summary>Deletes the save and the last good one beside it; false on any failure.</summary>
    public static bool RemoveSave()
    {
        try
        {
            var files = Files;
            if (files == null)
                return false;
            bool last = !files.Exists(lastGoodFilePath) || files.Delete(lastGoodFilePath);
            return last && (!files.Exists(saveFilePath) || files.Delete(saveFilePath));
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
        string? name = damagedName ?? FreeName(files, ".damaged");
        if (name == null || files.Exists(name))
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
            return WriteFailed(files);
        }
        Log.Info($"The damaged progress file was kept as {name}.");
        damaged = null;
        damagedName = null;
        return true;
    }

    // Tries again, now and then, to read or set aside the save that could not be read; true once nothing is left to wait for.
    bool ReadUnread(IFileStore files)
    {
        if (!files.IsTaken(saveFilePath))
        {
            unread = false;
            return true;
        }
        double now = Engine.Hosting.Time.Real;
        if (now < nextRead)
            return false;
        nextRead = now + RereadSeconds;
        byte[]? bytes = ReadFile(files, saveFilePath);
        if (bytes == null)
            return SetAsideUnreadable(files) != null;
        damaged = bytes;
        unread = false;
        return true;
    }
}
