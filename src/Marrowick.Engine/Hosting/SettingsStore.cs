/*
 * Keeps named ints and strings in two dictionaries that are filled from the JSON file on first use
 * and written back only by Save. The public methods call EnsureLoaded before they touch the
 * dictionaries, so a new store costs no file access until it is asked for something. Changes live
 * in memory until Save hands the output of Serialise to the file store. A file that cannot be
 * parsed leaves the store empty, and PutAside tries to keep a copy of its bytes; if that fails,
 * Save refuses to write.
 */
using System.Text.Json;

namespace Marrowick.Engine.Hosting;

/// <summary>Named ints and strings kept as one JSON file in the data folder.</summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    readonly IFileStore files;
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    /// <summary>
    /// Set on the first access, so the file is read at most once per store; later changes to it on
    /// disk go unseen.
    /// </summary>
    bool loaded;

    // Set when a damaged file could not be put aside: saving would then destroy it.
    bool mustNotOverwrite;

    public SettingsStore(IFileStore files)
    {
        this.files = files;
    }

    /// <summary>
    /// A key that holds a string counts as absent here and gives the fallback; nothing is converted
    /// between the two types.
    /// </summary>
    public int GetInt(string key, int fallback = 0)
    {
        EnsureLoaded();
        return ints.TryGetValue(key, out int value) ? value : fallback;
    }

    public string GetString(string key, string fallback = "")
    {
        EnsureLoaded();
        return strings.TryGetValue(key, out var value) ? value : fallback;
    }

    public void SetInt(string key, int value)
    {
        EnsureLoaded();
        // Setting a number drops the key's text. With both present, Serialise would list the key
        // twice and write the number each time.
        strings.Remove(key);
        ints[key] = value;
    }

    public void SetString(string key, string value)
    {
        EnsureLoaded();
        ints.Remove(key);
        strings[key] = value;
    }

    public bool HasKey(string key)
    {
        EnsureLoaded();
        return ints.ContainsKey(key) || strings.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        EnsureLoaded();
        ints.Remove(key);
        strings.Remove(key);
    }

    /// <summary>Forgets every key; the file changes with the next save.</summary>
    public void DeleteAll()
    {
        EnsureLoaded();
        ints.Clear();
        strings.Clear();
    }

    /// <summary>Writes the file; false (and a warning) when it could not be written.</summary>
    public bool Save()
    {
        // Loading comes first even here: saving an untouched store would otherwise replace the
        // file with an empty object.
        EnsureLoaded();
        if (mustNotOverwrite)
        {
            Log.Warning($"Settings not saved: the damaged {FileName} could not be kept aside");
            return false;
        }
        return files.Write(FileName, Serialise());
    }

    byte[] Serialise()
    {
        using var buffer = new MemoryStream();
        // The inner using ends before ToArray, because disposing the writer flushes its last bytes
        // into the buffer.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            // Sorted, so that the file diffs cleanly and reads back the same.
            var keys = new List<string>(ints.Keys);
            keys.AddRange(strings.Keys);
            keys.Sort(StringComparer.Ordinal);
            foreach (var key in keys)
            {
                // The keys come from the two dictionaries, so one that is not in ints must be in
                // strings and the indexer below cannot fail.
                if (ints.TryGetValue(key, out int i))
                    json.WriteNumber(key, i);
                else
                    json.WriteString(key, strings[key]);
            }
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    void EnsureLoaded()
    {
        if (loaded)
            return;
        // Set before the read, so that a missing or damaged file is not read, and put aside, again
        // on each call.
        loaded = true;
        var data = files.Read(FileName);
        if (data == null)
            return;
        try
        {
            // Parsed with the default options, so comments and trailing commas count as damage.
            using var document = JsonDocument.Parse(data);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the top level is not an object");
            foreach (var property in document.RootElement.EnumerateObject())
                Take(property);
        }
        // A name or text that is not UTF-8 only fails when it is decoded, and is as damaged as bad syntax.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Drops the entries taken before the failure, so that a damaged file gives nothing
            // rather than a part of its settings.
            ints.Clear();
            strings.Clear();
            PutAside(data, e.Message);
        }
    }

    void Take(JsonProperty property)
    {
        var value = property.Value;
        // 1.5 or 3000000000 does not fit an int, so it is skipped with a warning and is gone from
        // the file after the next Save.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i))
            ints[property.Name] = i;
        else if (value.ValueKind == JsonValueKind.String)
            strings[property.Name] = value.GetString()!;
        else
            Log.Warning(
                $"{FileName}: ignored '{property.Name}', which is neither a whole number nor a text"
            );
    }

    void PutAside(byte[] data, string why)
    {
        // Tries settings.json.damaged, then .damaged.1 up to .damaged.99, and passes over names in
        // use so that earlier copies survive.
        for (int n = 0; n < 100; n++)
        {
            string aside = n == 0 ? $"{FileName}.damaged" : $"{FileName}.damaged.{n}";
            if (files.Exists(aside))
                continue;
            if (files.Write(aside, data))
            {
                Log.Warning(
                    $"{FileName} is damaged ({why}); using defaults, the damaged file is kept as {aside}"
                );
                return;
            }
            // A failed write ends the search; other names are tried only when a name is taken.
            break;
        }
        // Reached when the write failed or all 100 names are taken. Nothing resets the flag, so
        // this store refuses every later Save.
        mustNotOverwrite = true;
        Log.Warning($"{FileName} is damaged ({why}); using defaults and leaving the file as it is");
    }
}
