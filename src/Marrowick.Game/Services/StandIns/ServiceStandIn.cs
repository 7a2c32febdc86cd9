using System.Globalization;
using System.Text;
using Marrowick.Engine.Hosting;
using Marrowick.Game.Services.Developer;

namespace Marrowick.Game.Services.StandIns;

/// <summary>
/// Where the desktop stand-ins of the outside services put their calls: nowhere off the machine. A debug build logs
/// each call, and tests may listen. Lines never hold a key, a receipt, a signature or the device's id.
/// </summary>
public static class ServiceStandIn
{
    sealed class Holder
    {
        public Action<string, string>? Sent;
    }

    static readonly EngineLocal<Holder> holder = new(() => new Holder());

    /// <summary>Raised with the service's name and the call's line for every call a stand-in takes.</summary>
    public static event Action<string, string>? Sent
    {
        add => holder.Value.Sent += value;
        remove => holder.Value.Sent -= value;
    }

    public static void Record(string service, string line)
    {
        holder.Value.Sent?.Invoke(service, line);
        if (Development.developmentMode)
            Log.Info($"{service} (not sent): {line}");
    }

    /// <summary>Parameters as " {key=value,…}" in their order; nothing when there are none.</summary>
    public static string Parameters(IEnumerable<KeyValuePair<string, object>>? parameters)
    {
        if (parameters == null)
            return "";
        var text = new StringBuilder();
        foreach (var (key, value) in parameters)
            text.Append(text.Length == 0 ? " {" : ",").Append(key).Append('=').Append(Text(value));
        return text.Length == 0 ? "" : text.Append('}').ToString();
    }

    public static string Text(object? value) =>
        Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
