/*
 * Supplies the locale tests with locale data and a running game. Start only asks for the sync
 * scene, so a test must step the game before Texts gives it a system to use.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Locale;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Framework.Locale;

/// <summary>A scene with a localisation system over the given locales.</summary>
static class LocaleWorld
{
    public static LocaleData MakeLocale(
        string language,
        string region = "",
        int priority = 0,
        params (string key, string text)[] texts
    )
    {
        var data = new LocaleData
        {
            m_DisplayName = language,
            m_LanguageCode = language,
            m_RegionCode = region,
            m_Priority = priority,
        };
        // Pairs are added one by one and in order, so a test can hand in the same key twice.
        foreach (var (key, text) in texts)
            data.Add(key, text);
        return data;
    }

    public static LocaleData Development() =>
        new() { m_DevelopmentLocale = true, m_DisplayName = "Dev" };

    public static TestGame Start(params LocaleData[] locales) =>
        new(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition(
                    "Sync",
                    _ =>
                        new SceneObject("LocaleSystem").Add<LocaleSystem>(l =>
                            l.locales = [.. locales]
                        )
                )
            );
            rt.Scenes.LoadAsync("Sync");
        });

    public static LocaleSystem Texts => LocaleSystem.Instance!;
}
