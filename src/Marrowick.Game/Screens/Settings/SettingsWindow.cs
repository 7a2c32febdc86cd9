using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Locale;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Framework.Windows.Notices;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Screens.Fliers;
using Marrowick.Game.Services.Developer;

namespace Marrowick.Game.Screens.Settings;

/// <summary>The player id and version, the music and sound switches, the language, and the ways to reach the maker.</summary>
public partial class SettingsWindow : Window
{
    public Label? playerIdText;
    public Label? versionText;
    public Button? musicOnButton;
    public Button? musicOffButton;
    public Button? sfxOnButton;
    public Button? sfxOffButton;
    public Label? languageText;
    public Button? languageButton;
    public Button? supportButton;
    public Button? termsButton;

    public const string SupportSubject = "Marrowick Support";

    protected override void OnShown()
    {
        Helpers.SetText(playerIdText, "Player ID: " + PlayerId);
        Helpers.SetText(versionText, VersionText(Development.developmentMode));
        if (LocaleSystem.InstanceOrNone?.currentLocale is { } locale)
            Helpers.SetText(languageText, locale.displayName);
        SetMusic(AudioManager.musicAllowed);
        SetSfx(AudioManager.soundAllowed);
        // A way to reach the maker that has no address is left out.
        Helpers.SetActiveSceneObject(supportButton, SupportAddress.Length > 0);
        Helpers.SetActiveSceneObject(termsButton, TermsPage.Length > 0);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Helpers.AddListenerOnClick(musicOnButton, MusicOff);
        Helpers.AddListenerOnClick(musicOffButton, MusicOn);
        Helpers.AddListenerOnClick(sfxOnButton, SfxOff);
        Helpers.AddListenerOnClick(sfxOffButton, SfxOn);
        Helpers.AddListenerOnClick(languageButton, OnLanguage);
        Helpers.AddListenerOnClick(supportButton, OnSupport);
        Helpers.AddListenerOnClick(termsButton, OnTerms);
    }

    void MusicOff() => SetMusic(false);

    void MusicOn() => SetMusic(true);

    void SfxOff() => SetSfx(false);

    void SfxOn() => SetSfx(true);

    public void SetMusic(bool value)
    {
        AudioManager.musicAllowed = value;
        Helpers.SetActiveSceneObject(musicOnButton, value);
        Helpers.SetActiveSceneObject(musicOffButton, !value);
    }

    public void SetSfx(bool value)
    {
        AudioManager.soundAllowed = value;
        Helpers.SetActiveSceneObject(sfxOnButton, value);
        Helpers.SetActiveSceneObject(sfxOffButton, !value);
    }

    /// <summary>Said when the build holds a single language, so that the press is not met with silence.</summary>
    public const string OnlyLanguage = "Only English so far";

    /// <summary>How long an opener may stay silent before its link counts as opened.</summary>
    const float OpenerPatience = 3;

    /// <summary>Cycles through the locales in their order.</summary>
    public void OnLanguage()
    {
        if (LocaleSystem.InstanceOrNone is not { } system)
            return;
        if (system.locales.Count <= 1)
        {
            FloatingWord.Say(OnlyLanguage);
            return;
        }
        int i = system.currentLocale is { } current ? system.locales.IndexOf(current) : -1;
        system.SwitchLocale(system.locales[(i + 1) % system.locales.Count]);
        if (system.currentLocale is { } now)
            Helpers.SetText(languageText, now.displayName);
    }

    public void OnSupport() =>
        Watch(
            MailHelper.SendMail(SupportAddress, SupportSubject, SupportBody()),
            NoMailProgram(SupportAddress)
        );

    public void OnTerms() => Watch(Application.OpenUrl(TermsPage), NoWebProgram(TermsPage));

    public static string NoMailProgram(string address) =>
        "No mail program opened. Write to us at\n" + address;

    // The scheme is left out so that the address fits on one line; a browser finds the page without it.
    public static string NoWebProgram(string page) =>
        "No web browser opened. The terms are at\n"
        + (Uri.TryCreate(page, UriKind.Absolute, out var uri) ? uri.Host + uri.PathAndQuery : page);

    // The opener answers a little later; a notice with the address stands in for a program that never came.
    void Watch(UrlOpening opening, string notice) => StartRoutine(Await(opening, notice));

    static IEnumerator Await(UrlOpening opening, string notice)
    {
        float waited = 0;
        while (!opening.IsAnswered && waited < OpenerPatience)
        {
            yield return null;
            waited += Time.UnscaledDelta;
        }
        if (opening.Failed)
            WindowManager.InstanceOrNone?.OpenWindow<NoticeWindow>(notice, null, null);
    }

    static string SupportAddress => ServiceSettings.Current.SupportAddress;

    static string TermsPage => ServiceSettings.Current.TermsPage;

    static string PlayerId => MetaPlayer.local?.id ?? "";

    public static string VersionText(bool development) =>
        "ver. " + Application.Version + (development ? " (dev)" : "");
}
