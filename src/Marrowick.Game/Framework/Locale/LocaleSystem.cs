using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Singletons;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Framework.Locale;

/// <summary>Holds the game's texts in the current locale and resolves keys, with "$(key)" references, through optional resolvers.</summary>
public sealed partial class LocaleSystem : Singleton<LocaleSystem>
{
    public const string LocalePlayerPrefKey = "LocaleSystem.Locale";

    /// <summary>Answers a key, or none; says whether the answer may change (the lookup does not use that).</summary>
    public delegate string? Resolver(string key, out bool mutable);

    /// <summary>A per-text resolver handed in by the caller of a lookup.</summary>
    public delegate string? MutableResolver(string key);

    public delegate void LocaleChangedDelegate();

    /// <summary>Where the texts were imported from; not used at run time.</summary>
    public string workbook = "";

    /// <summary>The available locales; their order breaks ties and is the order the settings cycle through.</summary>
    public List<LocaleData> locales = new();

    public event LocaleChangedDelegate? LocaleChanged;

    [NotCopied]
    readonly List<Resolver> resolvers = new();

    [NotCopied]
    readonly Dictionary<string, string> constantKeys = new(StringComparer.Ordinal);

    public LocaleData? currentLocale { get; private set; }

    protected override void RegisterInstance()
    {
        base.RegisterInstance();
        if (IsDestroyed)
            return;
        var stored = Prefs.GetString(LocalePlayerPrefKey);
        LocaleData? chosen = null;
        if (!string.IsNullOrEmpty(stored))
            foreach (var locale in locales)
                if (string.Equals(locale.localeCode, stored, StringComparison.Ordinal))
                {
                    chosen = locale;
                    break;
                }
        chosen ??= PickBestLocale(
            Utils.Platform.Platform.systemLanguageCode,
            Utils.Platform.Platform.systemRegionCode
        );
        if (chosen != null)
            SwitchLocale(chosen);
    }

    public void SwitchLocale(LocaleData locale)
    {
        if (locale == currentLocale)
            return;
        constantKeys.Clear();
        locale.FillDictionary(constantKeys);
        currentLocale = locale;
        Prefs.SetString(LocalePlayerPrefKey, locale.localeCode);
        // One listener that throws must not leave every text after it in the old language.
        if (LocaleChanged is { } changed)
            foreach (var listener in changed.GetInvocationList())
            {
                var call = (LocaleChangedDelegate)listener;
                Guard.Call(() => call(), this);
            }
        LocaleString.NotifyOnLocaleChanged();
        LocaleText.NotifyOnLocaleChanged();
    }

    /// <summary>The locale that fits the language and region best; among equals the lower priority, then the earlier.</summary>
    public LocaleData? PickBestLocale(string language, string region)
    {
        if (locales.Count == 0)
            return null;
        var ordered = new List<LocaleData>(locales);
        ordered.InsertionSort((a, b) => a.priority.CompareTo(b.priority));
        ordered.InsertionSort(
            (a, b) => Score(a, language, region).CompareTo(Score(b, language, region))
        );
        return ordered[0];
    }

    static int Score(LocaleData locale, string language, string region)
    {
        if (!string.Equals(locale.languageCode, language, StringComparison.Ordinal))
            return 3;
        bool hasRegion = !string.IsNullOrEmpty(locale.regionCode);
        bool regionGiven = !string.IsNullOrEmpty(region);
        if (!hasRegion)
            return regionGiven ? 1 : 0;
        if (!regionGiven)
            return 2;
        return string.Equals(locale.regionCode, region, StringComparison.Ordinal) ? 0 : 2;
    }

    public void AddResolver(Resolver resolver)
    {
        if (!resolvers.Contains(resolver))
            resolvers.Add(resolver);
    }

    public void RemResolver(Resolver resolver) => resolvers.Remove(resolver);
}
