using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Locale;

/// <summary>One locale: a display name, language and region codes, a priority, and the texts of its keys.</summary>
public sealed class LocaleData : IAsset
{
    public const string DevelopmentDisplayName = "Development";
    public const string DevelopmentLanguageCode = "dev";
    public const string DevelopmentRegionCode = "";
    public const int DevelopmentPriority = int.MaxValue;

    /// <summary>A locale for testing, whose name, codes and priority are the development constants.</summary>
    public bool m_DevelopmentLocale;
    public string m_DisplayName = "";
    public string m_LanguageCode = "";
    public string m_RegionCode = "";

    /// <summary>Lower values are preferred when several locales fit equally.</summary>
    public int m_Priority;
    public List<string> m_Keys = new();
    public List<string> m_Values = new();

    public bool developmentLocale => m_DevelopmentLocale;
    public string displayName => m_DevelopmentLocale ? DevelopmentDisplayName : m_DisplayName;
    public string languageCode => m_DevelopmentLocale ? DevelopmentLanguageCode : m_LanguageCode;
    public string regionCode => m_DevelopmentLocale ? DevelopmentRegionCode : m_RegionCode;
    public int priority => m_DevelopmentLocale ? DevelopmentPriority : m_Priority;
    public int count => m_Keys.Count;

    public string localeCode =>
        string.IsNullOrEmpty(regionCode) ? languageCode : languageCode + "_" + regionCode;

    public void Clear()
    {
        m_Keys.Clear();
        m_Values.Clear();
    }

    public void Add(string key, string text)
    {
        m_Keys.Add(key);
        m_Values.Add(text);
    }

    public void Modify(int index, string text) => m_Values[index] = text;

    public int FindIndex(string key)
    {
        for (int i = 0; i < m_Keys.Count; i++)
            if (string.Equals(m_Keys[i], key, StringComparison.Ordinal))
                return i;
        return -1;
    }

    public string? FindValue(string key) => FindIndex(key) is var i and >= 0 ? m_Values[i] : null;

    public string KeyAtIndex(int index) => m_Keys[index];

    public string ValueAtIndex(int index) => m_Values[index];

    /// <summary>Adds every pair in list order; a key held twice is broken data and throws.</summary>
    public void FillDictionary(Dictionary<string, string> into)
    {
        for (int i = 0; i < m_Keys.Count; i++)
            into.Add(m_Keys[i], m_Values[i]);
    }

    public override string ToString() => localeCode;
}
