/*
 * Checks the component that writes a localised text into the label on its own object. Bound
 * creates such a pair, and the tests then change the key, the resolver, the locale or the
 * visibility and read the label. A binder updates its label only while it is active and enabled,
 * and catches up when it becomes so again.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Locale;
using Marrowick.Game.Framework.Utils;
using static Marrowick.Game.Tests.Framework.Locale.LocaleWorld;

namespace Marrowick.Game.Tests.Framework.Locale;

public class LocaleTextTests
{
    /// <summary>
    /// Both locales are shared by all the tests here and handed to each new game, so no test may
    /// change them.
    /// </summary>
    static readonly LocaleData English = MakeLocale(
        "en",
        texts: [("chest", "Chest"), ("cost", "Open it for $(gems) gems")]
    );
    static readonly LocaleData Polish = MakeLocale(
        "pl",
        texts: [("chest", "Skrzynia"), ("cost", "Otwórz za $(gems)")]
    );

    static (Label label, LocaleText binder) Bound(string key)
    {
        var o = new SceneObject("Text", rect: true);
        // The label goes on before the binder, because a binder that finds no label disables
        // itself.
        var label = o.Add<Label>();
        var binder = o.Add<LocaleText>(t => t._key = key);
        return (label, binder);
    }

    [Fact]
    public void A_binder_writes_its_text_when_shown_and_follows_key_resolver_and_locale()
    {
        using var game = Start(English, Polish);
        game.Step();
        var (label, binder) = Bound("chest");
        Assert.Equal("Chest", label.Text);
        binder.key = "cost";
        // No resolver knows "gems" yet, so the reference becomes its own key and the word appears
        // twice.
        Assert.Equal("Open it for gems gems", label.Text);
        LocaleSystem.MutableResolver forty = key => key == "gems" ? "40" : null;
        binder.resolver = forty;
        Assert.Equal("Open it for 40 gems", label.Text);
        Texts.SwitchLocale(Polish);
        Assert.Equal("Otwórz za 40", label.Text);
    }

    [Fact]
    public void A_binder_hidden_during_a_switch_speaks_the_new_language_when_shown_again()
    {
        using var game = Start(English, Polish);
        game.Step();
        var (label, binder) = Bound("chest");
        binder.SceneObject.SetActive(false);
        Texts.SwitchLocale(Polish);
        // The hidden binder has not followed the switch; the text is rewritten only when it is
        // shown again.
        Assert.Equal("Chest", label.Text);
        binder.SceneObject.SetActive(true);
        Assert.Equal("Skrzynia", label.Text);
    }

    [Fact]
    public void A_disabled_binder_only_stores_its_key_and_a_binder_without_a_label_stays_inert()
    {
        using var game = Start(English);
        game.Step();
        var (label, binder) = Bound("chest");
        binder.Enabled = false;
        binder.key = "cost";
        Assert.Equal("Chest", label.Text);
        binder.Enabled = true;
        Assert.Equal("Open it for gems gems", label.Text);
        var lone = new SceneObject("Lone").Add<LocaleText>(t => t._key = "chest");
        Assert.False(lone.Enabled);
        // Even a disabled binder takes over the key of the given string.
        Helpers.SetText(lone, new LocaleString("cost"));
        Assert.Equal("cost", lone.key);
    }
}
