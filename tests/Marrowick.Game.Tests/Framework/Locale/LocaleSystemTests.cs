/*
 * Checks how the locale system chooses a locale, remembers the choice, looks up and expands texts,
 * and announces a switch. Each test starts its own game from LocaleWorld and steps it once, which
 * brings the system up, before it touches Texts. The chosen code is kept in Prefs under
 * LocalePlayerPrefKey, and the tests on restarting depend on that value outliving the first run.
 */
using Marrowick.Game.Framework.Locale;
using Marrowick.Game.Framework.Utils;
using static Marrowick.Game.Tests.Framework.Locale.LocaleWorld;

namespace Marrowick.Game.Tests.Framework.Locale;

public class LocaleSystemTests
{
    [Fact]
    public void The_first_start_picks_the_locale_that_fits_the_system_language_and_stores_it()
    {
        var english = MakeLocale("en", texts: ("Hello", "Hello"));
        using var game = Start(Development(), english);
        game.Step();
        Assert.Same(english, Texts.currentLocale);
        Assert.Equal("en", Prefs.GetString(LocaleSystem.LocalePlayerPrefKey));
        // The development locale is passed first, yet it loses to English: it reports the code
        // "dev" and the highest possible priority number, and a lower number wins.
        Assert.Equal("dev", Texts.locales[0].localeCode);
        Assert.Equal(int.MaxValue, Texts.locales[0].priority);
    }

    /// <summary>
    /// With 5 against 0 the British locale wins on its lower number; with 3 against 3 the American
    /// one wins because it is listed earlier. French is listed first with priority 0 and still
    /// loses, so language fit is weighed before priority.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "en_US")]
    [InlineData(5, 0, "en_GB")]
    [InlineData(3, 3, "en_US")]
    public void Equal_scores_go_to_the_lower_priority_then_the_earlier_locale(
        int us,
        int gb,
        string chosen
    )
    {
        using var game = Start(
            MakeLocale("fr"),
            MakeLocale("en", "US", us),
            MakeLocale("en", "GB", gb)
        );
        game.Step();
        Assert.Equal(chosen, Texts.currentLocale!.localeCode);
    }

    /// <summary>
    /// A score of 0 is an exact match, 1 a locale without a region where the system names one, 2 a
    /// locale whose region the system does not share, and 3 another language.
    /// </summary>
    [Theory]
    [InlineData("en", "", "en", "", 0)]
    [InlineData("en", "", "en", "EN", 1)]
    [InlineData("en", "US", "en", "", 2)]
    [InlineData("en", "US", "en", "US", 0)]
    [InlineData("en", "US", "en", "GB", 2)]
    [InlineData("fr", "", "en", "", 3)]
    public void A_locale_scores_by_how_well_it_fits(
        string language,
        string region,
        string systemLanguage,
        string systemRegion,
        int score
    )
    {
        // The score shows in which of two locales wins: a locale scoring 0 to 2 beats one of another language.
        var candidate = MakeLocale(language, region, 1);
        // Its priority of 0 beats the candidate's 1 on equal scores, so the candidate can win only
        // by fitting strictly better. In the French case both score 3 and the fallback is picked.
        var fallback = MakeLocale("xx", "", 0);
        using var game = Start(fallback, candidate);
        game.Step();
        var best = Texts.PickBestLocale(systemLanguage, systemRegion);
        Assert.Same(score < 3 ? candidate : fallback, best);
    }

    /// <summary>
    /// An unknown key is replaced by its own name, and a reference without its closing bracket
    /// stays as written. A key met again while it is being expanded also yields its bare name, so
    /// $(ping) gives "ping ", then "pong ", then "ping" and ends there.
    /// </summary>
    [Theory]
    [InlineData("Open it for $(gems) gems", "Open it for 40 gems")]
    [InlineData("a $(missing) b", "a missing b")]
    [InlineData("cost $(gems", "cost $(gems")]
    [InlineData("$()", "")]
    [InlineData("$(title): $(gems)", "The chest: 40")]
    [InlineData("$(loop)", "round and loop")]
    [InlineData("$(ping)", "ping pong ping")]
    public void References_are_expanded_at_any_depth_and_stop_at_a_key_being_expanded(
        string text,
        string expected
    )
    {
        using var game = Start(
            MakeLocale(
                "en",
                texts:
                [
                    ("title", "The $(thing)"),
                    ("thing", "chest"),
                    ("loop", "round and $(loop)"),
                    ("ping", "ping $(pong)"),
                    ("pong", "pong $(ping)"),
                ]
            )
        );
        game.Step();
        Assert.Equal(
            expected,
            Texts.ResolveText(
                text,
                key =>
                    key == "gems" ? "40"
                    : key == "" ? ""
                    : null
            )
        );
    }

    [Fact]
    public void Lookups_ask_the_per_call_resolver_then_the_registered_ones_then_the_table()
    {
        using var game = Start(
            MakeLocale("en", texts: [("coins", "table"), ("gems", "table"), ("name", "table")])
        );
        game.Step();
        // Answers for two of the three keys; null passes the lookup on to the next source, here
        // the table.
        LocaleSystem.Resolver global = (string key, out bool mutable) =>
        {
            mutable = true;
            return key is "gems" or "name" ? "global" : null;
        };
        Texts.AddResolver(global);
        // Added twice on purpose: the single removal below must be enough to bring the table's
        // answer back.
        Texts.AddResolver(global);
        // Each word comes from a different source: "name" from the callback although the other two
        // know it as well, "gems" from the registered resolver, and "coins" from the table.
        Assert.Equal(
            "call global table",
            Texts.Resolve("$(name) $(gems) $(coins)", key => key == "name" ? "call" : null)
        );
        Assert.Equal("global", Texts.ResolveKey("gems", null));
        // ResolveKey falls back to the key itself, while FindKeyValue returns null for a key
        // nobody knows.
        Assert.Equal("unknown", Texts.ResolveKey("unknown", null));
        Texts.RemResolver(global);
        Assert.Equal("table", Texts.FindKeyValue("gems", null));
        Assert.Null(Texts.FindKeyValue("unknown", null));
    }

    [Fact]
    public void Switching_tells_the_strings_and_switching_to_the_current_locale_does_nothing()
    {
        var english = MakeLocale("en", texts: ("chest", "Chest"));
        var polish = MakeLocale("pl", texts: ("chest", "Skrzynia"));
        using var game = Start(english, polish);
        game.Step();
        // Created before the switch and read after it, so the string must drop the text it gave
        // for English.
        var label = new LocaleString("chest");
        int events = 0;
        Texts.LocaleChanged += () => events++;
        Assert.Equal("Chest", label.text);
        // English is already current, so no event may be raised.
        Texts.SwitchLocale(english);
        Assert.Equal(0, events);
        Texts.SwitchLocale(polish);
        Assert.Equal(1, events);
        Assert.Equal("Skrzynia", (string)label);
        Assert.Equal("pl", Prefs.GetString(LocaleSystem.LocalePlayerPrefKey));
        label.key = "missing";
        Assert.Equal("missing", label.ToString());
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_every_other_text_still_switches()
    {
        var english = MakeLocale("en", texts: ("chest", "Chest"));
        var polish = MakeLocale("pl", texts: ("chest", "Skrzynia"));
        using var game = Start(english, polish);
        // The failing listener below ends up in the log as an error, which this test wants.
        game.ExpectErrors = true;
        game.Step();
        var label = new LocaleString("chest");
        Assert.Equal("Chest", label.text);
        int after = 0;
        Texts.LocaleChanged += () => throw new InvalidOperationException("a broken listener");
        // Subscribed after the listener that throws, so it is reached only if each listener's
        // failure is contained on its own.
        Texts.LocaleChanged += () => after++;

        Texts.SwitchLocale(polish);

        Assert.Equal(1, after);
        Assert.Equal("Skrzynia", label.text);
        Assert.Contains(game.Logged, e => e.Message.Contains("a broken listener"));
    }

    [Fact]
    public void A_second_start_after_switching_starts_in_the_chosen_locale()
    {
        var english = MakeLocale("en");
        var polish = MakeLocale("pl", "PL");
        using var game = Start(english, polish);
        game.Step();
        Texts.SwitchLocale(polish);
        // The new run has to take its locale from the code stored by the switch; language and
        // region are joined as "pl_PL".
        game.Restart();
        game.Step();
        Assert.Equal("pl_PL", Texts.currentLocale!.localeCode);
    }

    [Fact]
    public void A_stored_code_no_locale_has_any_more_falls_back_to_the_best_fit()
    {
        using var game = Start(MakeLocale("en"));
        // Written before the restart, so the next start finds a code that matches no locale, picks
        // by fit instead and overwrites the stored value with "en".
        Prefs.SetString(LocaleSystem.LocalePlayerPrefKey, "xx_YY");
        game.Restart();
        game.Step();
        Assert.Equal("en", Texts.currentLocale!.localeCode);
        Assert.Equal("en", Prefs.GetString(LocaleSystem.LocalePlayerPrefKey));
    }

    [Fact]
    public void A_locale_holding_a_key_twice_cannot_be_switched_to()
    {
        // Adding the same key twice is accepted, and the game starts in English with this locale
        // in its list. The duplicate fails only when the locale is switched to.
        var broken = MakeLocale("pl", texts: [("a", "1"), ("a", "2")]);
        using var game = Start(MakeLocale("en"), broken);
        game.Step();
        Assert.Throws<ArgumentException>(() => Texts.SwitchLocale(broken));
    }
}
