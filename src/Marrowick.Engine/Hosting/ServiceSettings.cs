using System.Text.Json;

namespace Marrowick.Engine.Hosting;

/// <summary>
/// Where the game's online services live: the shipped assets/services.json, whose keys the data folder's optional
/// services.json overrides one by one. Keys other than the named ones are kept as free-form texts (tokens, keys).
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";

    sealed class Holder
    {
        public ServiceSettings Current = Empty;
    }

    static readonly EngineLocal<Holder> holder = new(() => new Holder());

    readonly Dictionary<string, string> values;

    ServiceSettings(string[] timeServers, Dictionary<string, string> values)
    {
        TimeServers = timeServers;
        this.values = values;
    }

    /// <summary>No services at all: what a damaged or missing file leaves.</summary>
    public static ServiceSettings Empty { get; } = new([], new(StringComparer.Ordinal));

    /// <summary>The running engine's settings; the host sets them at start.</summary>
    public static ServiceSettings Current
    {
        get => holder.Value.Current;
        set => holder.Value.Current = value;
    }

    /// <summary>Host names to ask for the time, in order of preference.</summary>
    public IReadOnlyList<string> TimeServers { get; }

    public string HeartbeatHost => Get("heartbeatHost");
    public string SupportAddress => Get("supportAddress");
    public string TermsPage => Get("termsPage");

    /// <summary>Any text key of the files, named or free-form ("tokens.analytics" for a group); empty when absent.</summary>
    public string Get(string key) => values.TryGetValue(key, out var value) ? value : "";

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>Reads the shipped file from the assets folder and the override from the data folder.</summary>
    public static ServiceSettings Load(string assetsFolder, IFileStore data)
    {
        string shippedPath = Path.Combine(assetsFolder, FileName);
        byte[]? shipped = null;
        try
        {
            if (File.Exists(shippedPath))
                shipped = File.ReadAllBytes(shippedPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {shippedPath}: {e.Message}");
        }
        if (shipped == null)
            Log.Warning($"{shippedPath} is missing; no online services");
        return Load(shipped, shippedPath, data.Read(FileName), $"{FileName} in the data folder");
    }

    /// <summary>Combines the two files' contents; either may be missing (null). The names are for warnings.</summary>
    public static ServiceSettings Load(
        byte[]? shipped,
        string shippedName,
        byte[]? local,
        string localName
    )
    {
        var timeServers = Array.Empty<string>();
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (shipped != null)
            Merge(shipped, shippedName, ref timeServers, values);
        // The data folder's file is there to point the game elsewhere, or nowhere: when it cannot be read, nothing
        // may go to the shipped hosts in its stead.
        if (local != null && !Merge(local, localName, ref timeServers, values))
        {
            Log.Warning($"{localName} cannot be read, so no time server or heartbeat is asked");
            timeServers = [];
            values.Remove("heartbeatHost");
        }
        return new ServiceSettings(timeServers, values);
    }

    // Reads one file whole before taking any of it, so that a damaged file changes nothing.
    static bool Merge(
        byte[] data,
        string name,
        ref string[] timeServers,
        Dictionary<string, string> values
    )
    {
        string[]? servers = null;
        var read = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(
                data,
                new JsonDocumentOptions
                {
                    CommentHandling = JsonCommentHandling.Skip,
                    AllowTrailingCommas = true,
                }
            );
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the top level is not an object");
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Name == "timeServers")
                    servers = ReadHosts(property.Value);
                else
                    ReadValue(property.Name, property.Value, read, nested: false);
            }
        }
        catch (JsonException e)
        {
            Log.Warning($"{name} is damaged ({e.Message}); it is ignored and left as it is");
            return false;
        }
        if (servers != null)
            timeServers = servers;
        foreach (var (key, value) in read)
            values[key] = value;
        return true;
    }

    // A group such as "tokens": { "analytics": "…" } is read as "tokens.analytics".
    static void ReadValue(
        string key,
        JsonElement value,
        Dictionary<string, string> into,
        bool nested
    )
    {
        if (value.ValueKind == JsonValueKind.String)
            into[key] = value.GetString()!;
        else if (value.ValueKind == JsonValueKind.Object && !nested)
            foreach (var member in value.EnumerateObject())
                ReadValue($"{key}.{member.Name}", member.Value, into, nested: true);
        else
            throw new JsonException($"'{key}' is not a text");
    }

    static string[] ReadHosts(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Array)
            throw new JsonException("'timeServers' is not a list");
        var hosts = new List<string>();
        foreach (var item in element.EnumerateArray())
        {
            if (
                item.ValueKind != JsonValueKind.String
                || string.IsNullOrWhiteSpace(item.GetString())
            )
                throw new JsonException("'timeServers' holds something other than host names");
            hosts.Add(item.GetString()!);
        }
        return hosts.ToArray();
    }
}
