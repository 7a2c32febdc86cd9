using System.Text.Json;
using Marrowick.Game.Framework.Locale;

namespace Marrowick.Content.Locales;

/// <summary>
/// Reads the locale files of assets/locales (built into this assembly): a display name, codes, a priority and the
/// texts by key. A development locale may be based on another, whose texts it shows in brackets.
/// </summary>
public static class LocaleFiles
{
    public const string English = "en";
    public const string Development = "dev";

    /// <summary>The locales of this build, English first; debug builds add the development locale.</summary>
    public static List<LocaleData> Load()
    {
        var english = Read(English, null);
        var locales = new List<LocaleData> { english };
#if DEBUG
        locales.Add(Read(Development, english));
#endif
        return locales;
    }

    static LocaleData Read(string name, LocaleData? basedOn)
    {
        using var stream =
            typeof(LocaleFiles).Assembly.GetManifestResourceStream($"locales/{name}.json")
            ?? throw new FileNotFoundException($"No locale file assets/locales/{name}.json.");
        using var json = JsonDocument.Parse(stream);
        var root = json.RootElement;
        var locale = new LocaleData
        {
            m_DevelopmentLocale = Flag(root, "development"),
            m_DisplayName = Text(root, "displayName"),
            m_LanguageCode = Text(root, "languageCode"),
            m_RegionCode = Text(root, "regionCode"),
            m_Priority = root.TryGetProperty("priority", out var p) ? p.GetInt32() : 0,
        };
        if (basedOn != null && Text(root, "basedOn") == basedOn.languageCode)
            for (int i = 0; i < basedOn.count; i++)
                locale.Add(basedOn.KeyAtIndex(i), "[" + basedOn.ValueAtIndex(i) + "]");
        if (root.TryGetProperty("texts", out var texts))
            foreach (var entry in texts.EnumerateObject())
                Set(locale, entry.Name, entry.Value.GetString() ?? "");
        return locale;
    }

    static void Set(LocaleData locale, string key, string text)
    {
        int at = locale.FindIndex(key);
        if (at >= 0 && locale.m_DevelopmentLocale)
            locale.Modify(at, text);
        else
            locale.Add(key, text);
    }

    static string Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) ? value.GetString() ?? "" : "";

    static bool Flag(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.True;
}
