using System.Globalization;
using System.Text;
using Marrowick.Engine.Hosting;
using Marrowick.Game.MetaModel.Time;

namespace Marrowick.Game.Screens.Settings;

public partial class SettingsWindow
{
    /// <summary>
    /// The support mail's body: two empty lines for the player's message, then the facts support needs. The language
    /// line is always English, since support reads the mail in English.
    /// </summary>
    public static string SupportBody()
    {
        var device = Application.Device;
        var now = MetaTimeManager.Instance?.utcNow ?? DateTime.UnixEpoch;
        var body = new StringBuilder();
        body.Append('\n').Append('\n');
        body.Append("---- DO NOT DELETE ----\n");
        body.Append("Time: ").Append(now.ToString(CultureInfo.InvariantCulture)).Append('\n');
        body.Append("Version: ").Append(Application.Version).Append('\n');
        body.Append("Player ID: ").Append(PlayerId).Append('\n');
        // A desktop reports no model, only its kind.
        body.Append("Device: Desktop\n");
        body.Append("System: ").Append(device.OperatingSystem).Append('\n');
        body.Append("System Language: ").Append(LanguageName(device.Language)).Append('\n');
        body.Append("Language: English\n");
        body.Append("-----------------------\n");
        return body.ToString();
    }

    static string LanguageName(string code)
    {
        try
        {
            var name = CultureInfo.GetCultureInfo(code).EnglishName;
            return string.IsNullOrEmpty(name) || name.Contains("Invariant") ? code : name;
        }
        catch (CultureNotFoundException)
        {
            return code;
        }
    }
}
