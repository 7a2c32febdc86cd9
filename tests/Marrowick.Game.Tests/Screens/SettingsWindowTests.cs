/*
 * Drives the settings window by taps and checks the effects outside it: stored preferences, the
 * locale, sounds heard by the test host, and addresses handed to it. Each test opens the window
 * through one helper, which first gives the host a fixed device id so that the player id shown is
 * known. The host records sounds and opened addresses instead of playing or launching them, and it
 * can be told that nothing opens an address. Builds may carry one language or several, so the
 * language checks work from the length of the locale list.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Locale;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Screens.Settings;

namespace Marrowick.Game.Tests.Screens;

public class SettingsWindowTests
{
    // This install's id, as the desktop host makes it on first start.
    const string DeviceId = "3fa91c07d2e84b6a9c0e5f1a2b3c4d5e";

    /// <summary>
    /// The id must be in place before the window opens and shows it. After a restart this has to be
    /// called again, because the earlier window belongs to the game that was closed.
    /// </summary>
    static SettingsWindow OpenSettings(HubGame hub)
    {
        hub.Game.Host.Device = hub.Game.Host.Device with { UniqueId = DeviceId };
        hub.Tap(hub.Find<SettingsWindowButton>());
        return hub.Open<SettingsWindow>()!;
    }

    [Fact]
    public void Music_sound_and_language_switched_by_taps_survive_a_restart()
    {
        using var hub = new HubGame();
        var settings = OpenSettings(hub);
        // The first eight characters of the id, in capitals and grouped as two, four and two:
        // 3fa91c07 becomes 3F-A91C-07.
        Assert.Equal("Player ID: 3F-A91C-07", settings.playerIdText!.Text);
        // A debug build says so.
        Assert.Equal(
            "ver. 0.1.0"
                + (Marrowick.Game.Services.Developer.Development.developmentMode ? " (dev)" : ""),
            settings.versionText!.Text
        );
        Assert.Equal("English", settings.languageText!.Text);
        Assert.True(settings.musicOnButton!.SceneObject.ActiveSelf);
        Assert.False(settings.musicOffButton!.SceneObject.ActiveSelf);

        hub.Tap(settings.musicOnButton);
        hub.Tap(settings.sfxOnButton!);
        // The fallback is 1, so 0 proves that the preference was written; a missing one would read
        // as still allowed.
        Assert.Equal(0, Prefs.GetInt(AudioManager.MusicAllowedPref, 1));
        Assert.True(settings.musicOffButton.SceneObject.ActiveSelf);
        Assert.False(settings.musicOnButton.SceneObject.ActiveSelf);
        // A release build ships English alone; the language button then keeps it.
        int locales = LocaleSystem.Instance!.locales.Count;
        hub.Tap(settings.languageButton!);
        var chosen = LocaleSystem.Instance.currentLocale!;
        // With several languages one tap must leave English, and with one it must stay, so a
        // single comparison covers both builds.
        Assert.Equal(locales > 1, chosen.localeCode != "en");
        Assert.Equal(chosen.displayName, settings.languageText.Text);

        hub.Restart();
        settings = OpenSettings(hub);
        Assert.False(AudioManager.musicAllowed);
        Assert.False(AudioManager.soundAllowed);
        Assert.True(settings.musicOffButton!.SceneObject.ActiveSelf);
        Assert.True(settings.sfxOffButton!.SceneObject.ActiveSelf);
        Assert.Equal(chosen.localeCode, LocaleSystem.Instance!.currentLocale!.localeCode);
        // Round the list and back to the first.
        for (int i = 1; i < locales; i++)
            hub.Tap(settings.languageButton!);
        // One tap was made before the restart and one fewer than the number of languages after it.
        // With three languages that is 1 + 2 taps, a full round. With one language the loop does
        // not run and English has stayed.
        Assert.Equal("en", LocaleSystem.Instance.currentLocale!.localeCode);
    }

    [Fact]
    public void With_sound_switched_off_a_press_is_not_heard()
    {
        using var hub = new HubGame();
        var click = Marrowick
            .Engine.Assets.Store.Current.Load<Marrowick.Game.Framework.Audio.AudioSample>(
                "Audio/" + Marrowick.Content.Audio.SoundNames.Click
            )!
            .sources;
        // Counts the clicks heard since the start, including the tap that opened the window, so
        // the test compares against a first reading.
        int Presses() => hub.Game.Host.Audio.Heard(click);
        var settings = OpenSettings(hub);
        int heard = Presses();
        hub.Tap(settings.sfxOnButton!);
        // The tap that switches sound off is still heard itself, as sound was on when it was
        // pressed.
        Assert.Equal(heard + 1, Presses());
        hub.Tap(settings.sfxOffButton!);
        hub.Tap(settings.sfxOnButton!);
        // Of the two taps since the last check, the one that switches sound back on is silent and
        // the one that switches it off again is heard, which gives 2 and not 3.
        Assert.Equal(heard + 2, Presses());
    }

    [Fact]
    public void Support_writes_a_mail_in_english_and_terms_open_the_page()
    {
        using var hub = new HubGame();
        var settings = OpenSettings(hub);
        // Moves to the last language in the list, so that where there are several, the English
        // mail is not just a result of an English screen.
        LocaleSystem.Instance!.SwitchLocale(LocaleSystem.Instance.locales[^1]);
        hub.Tap(settings.supportButton!);
        hub.Tap(settings.termsButton!);

        var mail = hub.Game.Host.OpenedUrls[0];
        Assert.StartsWith("mailto:help@example.test?subject=Marrowick%20Support&body=%0A%0A", mail);
        var body = Uri.UnescapeDataString(mail[(mail.IndexOf("&body=") + 6)..]);
        var lines = body.Split('\n');
        Assert.Equal("---- DO NOT DELETE ----", lines[2]);
        Assert.StartsWith("Time: ", lines[3]);
        Assert.Equal("Version: " + Application.Version, lines[4]);
        Assert.Equal("Player ID: 3F-A91C-07", lines[5]);
        Assert.Equal("Language: English", lines[9]);
        Assert.Equal("-----------------------", lines[10]);
        // Addresses are recorded in the order of the taps: the mail first, the terms page second.
        Assert.Equal("https://example.test/terms", hub.Game.Host.OpenedUrls[1]);
    }

    [Fact]
    public void With_one_language_the_language_button_says_so()
    {
        using var hub = new HubGame();
        var settings = OpenSettings(hub);
        // As a release build ships it: English alone.
        LocaleSystem.Instance!.locales.RemoveAll(l => l.localeCode != "en");
        // There is no other language to move to, so the tap must bring up a message and leave the
        // name as it was.
        hub.Tap(settings.languageButton!);
        Assert.Contains(SettingsWindow.OnlyLanguage, Shop.ShopTapTests.Words(hub));
        Assert.Equal("English", settings.languageText!.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Support_and_terms_give_their_address_when_nothing_opens_them(bool opens)
    {
        using var hub = new HubGame();
        hub.Game.Host.UrlsOpen = opens;
        var settings = OpenSettings(hub);
        hub.Tap(settings.supportButton!);
        var notice = hub.Open<Marrowick.Game.Framework.Windows.Notices.NoticeWindow>();
        // A notice may appear only when the host could not open the address. In the case where it
        // could, the test ends here.
        Assert.Equal(opens, notice == null);
        if (notice == null)
            return;
        Assert.Equal(SettingsWindow.NoMailProgram("help@example.test"), notice.messageText!.Text);
        // The first notice is closed before terms is tapped, so the one read next can only come
        // from that button.
        hub.Tap(notice.okButton!);
        Assert.Null(hub.Open<Marrowick.Game.Framework.Windows.Notices.NoticeWindow>());
        hub.Tap(settings.termsButton!);
        notice = hub.Open<Marrowick.Game.Framework.Windows.Notices.NoticeWindow>();
        Assert.Equal(
            "No web browser opened. The terms are at\nexample.test/terms",
            notice!.messageText!.Text
        );
    }

    /// <summary>
    /// Characters such as the hyphen are dropped and zeros fill the id up to eight: ab-cd becomes
    /// ABCD0000, shown as AB-CD00-00.
    /// </summary>
    [Theory]
    [InlineData("3fa91c07d2e84b6a", "3F-A91C-07")]
    [InlineData("ab-cd", "AB-CD00-00")] // short or odd ids still give the same shape
    [InlineData("", "00-0000-00")]
    public void The_player_id_is_the_installs_id_grouped_for_reading_out(
        string unique,
        string shown
    ) => Assert.Equal(shown, Marrowick.Game.Progression.Player.MetaPlayer.ShortId(unique));

    [Fact]
    public void A_way_to_the_maker_without_an_address_is_left_out()
    {
        // Only the terms page is configured, so the support button must be hidden while the terms
        // button stays: each depends on its own address.
        using var hub = new HubGame(services: """{ "termsPage": "https://example.test/terms" }""");
        var settings = OpenSettings(hub);
        Assert.False(settings.supportButton!.SceneObject.ActiveSelf);
        Assert.True(settings.termsButton!.SceneObject.ActiveSelf);
    }
}
