/*
 * Sets up the root objects that the rest of the game leans on: the loading screen, locales, sound,
 * purchases, windows, input, queued sequences, analytics, the tutorial and the meta root. Build
 * runs straight down and the statement order is the creation order, with the Sync component last,
 * when the managers and the meta root already exist. It hands the analytics providers to
 * AnalyticsHub and the save-bearing components to MetaRoot, which uses Reminder for its
 * notifications. Settings are passed as callbacks to Add, so a component is configured where it is
 * added.
 */
using Marrowick.Content.Theme;
using Marrowick.Content.Ui;
using Marrowick.Content.Windows;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Input;
using Marrowick.Game.Framework.Locale;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.MetaModel;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Time;
using Marrowick.Game.Progression.Analytics;
using Marrowick.Game.Progression.Armory;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Map;
using Marrowick.Game.Services.Analytics;
using Marrowick.Game.Services.Attribution;
using Marrowick.Game.Services.EngineAnalytics;
using Marrowick.Game.Services.Heartbeat;
using Marrowick.Game.Services.MobileAnalytics;
using Marrowick.Game.Services.Notifications;
using Marrowick.Game.Services.Social;
using Marrowick.Game.Services.Telemetry;
using Marrowick.Game.Services.Tutorial;
using Palette = Marrowick.Content.Theme.Palette;

namespace Marrowick.Content.Scenes;

/// <summary>Build index 1: the application's managers, each on a root object of its own, and the hand-over to the meta scene.</summary>
static class SyncScene
{
    /// <summary>Above the hub's screens and below every window, since queued steps wait for taps on windows.</summary>
    public const int ScreenLockOrder = 90;

    public static void Build(GameContent content)
    {
        // The loading picture is filled in on the loader's own layer before SceneLoader is added,
        // so the component starts on an object that already has its contents.
        var loader = Kit.Layer("SceneLoader", LoadingScreen.SortingOrder);
        LoadingScreen.Fill(loader);
        loader.Add<SceneLoader>(l =>
        {
            // The names come from the SceneNames constants, so a renamed scene is changed in one
            // place and the loader follows.
            l.syncScene = SceneNames.Sync;
            l.metaScene = SceneNames.Meta;
            l.match3Scene = SceneNames.Match3;
        });
        new SceneObject("LocaleSystem").Add<LocaleSystem>(l =>
        {
            // The spread makes a new collection, so adding a locale to the content later does not
            // reach the system.
            l.workbook = "assets/locales";
            l.locales = [.. content.Locales];
        });
        new SceneObject("AudioManager").Add<AudioManager>();
        new SceneObject("PurchaseManager").Add<Game.Services.Purchases.PurchaseManager>(p =>
            p.localStore = true
        );
        WindowLayer.Build();
        new SceneObject("InputManager").Add<InputManager>();
        var sequences = new SceneObject("SequenceManager");
        // The lock hangs below the sequence object and holds one blocker filling the layer. Its
        // alpha of 0 leaves the screen looking unchanged while the blocker lies over it.
        var screenLock = Kit.Layer("ScreenLock", ScreenLockOrder, sequences.Transform);
        Kit.Tint(Kit.Fill("Blocker", screenLock), Palette.Ink with { A = 0 });
        // Off from the start, or the blocker would lie over the hub before any sequence has begun.
        // The manager gets the object itself to switch.
        screenLock.SetActive(false);
        sequences.Add<SequenceManager>(s => s.screenLock = screenLock);
        AnalyticsHub();
        new SceneObject("TutorialManager").Add<TutorialManager>();
        MetaRoot(content);
        new SceneObject("Sync").Add<Sync>();
    }

    // Each provider on an object of its own below the hub, since the hub destroys the object of one that refuses.
    static void AnalyticsHub()
    {
        var hub = new SceneObject("AnalyticsManager");
        hub.Add<AnalyticsManager>();
        // One setting serves both the production and the development side of the providers given
        // it, so changing it here changes them together.
        AnalyticsProvider.Target valid = new() { AllowValidUser = true };
        new SceneObject("Heartbeat", hub.Transform).Add<TollverhavenProvider>(p =>
            (p.production, p.development) = (valid, valid)
        );
        // No target is set here, so this provider keeps the defaults of its own class.
        new SceneObject("Attribution", hub.Transform).Add<AttributionAnalyticsProvider>();
        new SceneObject("Social", hub.Transform).Add<SocialAnalyticsProvider>(p =>
            (p.production, p.development) = (valid, valid)
        );
        new SceneObject("MobileAnalytics", hub.Transform).Add<MobileAnalyticsProvider>(p =>
            (p.production, p.development) = (valid, valid)
        );
        // The chained assignment evaluates new() once and gives both sides that result, the same
        // setting as valid but made separately.
        new SceneObject("GameAnalytics", hub.Transform).Add<TelemetryAnalyticsProvider>(p =>
            p.production = p.development = new() { AllowValidUser = true }
        );
        new SceneObject("EngineAnalytics", hub.Transform).Add<EngineAnalyticsProvider>(p =>
            (p.production, p.development) = (valid, valid)
        );
    }

    /// <summary>
    /// Title, circle colour and large icon are the same for all reminders; the name, the body and
    /// the small icon are what a caller chooses.
    /// </summary>
    static NotifyAsset Reminder(string name, string body, NotifyIcon icon) =>
        new()
        {
            name = name,
            AlertTitle = "Marrowick",
            AlertBody = body,
            CircleColor = Palette.Gold,
            _IconSmall = icon,
            _IconBig = NotifyIcon.APP_ICON,
        };

    // The meta root and its components, in the order the save groups them; the root collects them at creation.
    static void MetaRoot(GameContent content)
    {
        var root = new SceneObject("Meta");
        root.Add<ArmoryComponent>();
        root.Add<MapComponent>();
        root.Add<MetaAnalytics>();
        root.Add<MetaBalance>();
        root.Add<MetaChestSequence>();
        // Fill is passed as the set-up callback itself, so the item card looks are written into
        // the constants as the component is added.
        root.Add<MetaConsts>(Items.ItemCardLooks.Fill);
        root.Add<MetaFight>();
        root.Add<MetaTimeManager>();
        root.Add<LocalNotifications>(n =>
        {
            n.m_BackToGameNotification = Reminder(
                "Notify_BackToGame",
                "Your hero is waiting. Come back to Marrowick!",
                NotifyIcon.SWORD
            );
            n.m_FreeChestNotify = Reminder(
                "Notify_FreeChest",
                "A free chest is ready for you.",
                NotifyIcon.CHEST
            );
            // The {0} is a format slot for what is being opened; a reworded body has to keep it,
            // or the message no longer says which chest it means.
            n.m_RewardChestNotify = Reminder(
                "Notify_RewardChest",
                "Your {0} is being opened. Come and see what is inside!",
                NotifyIcon.CHEST
            );
            n.m_ForgotOpenChestNotification = Reminder(
                "Notify_ForgotOpenChest",
                "A chest you won is waiting to be opened.",
                NotifyIcon.CHEST
            );
            n.m_StarChestNotify = Reminder(
                "Notify_StarChest",
                "The victory chest is ready to collect stars again.",
                NotifyIcon.CHEST
            );
        });
        // The tables are applied to the root after its components are on it, and before Meta is
        // added.
        content.Workbook.ApplyTables(root);
        // Meta comes last because it collects its neighbours when it is created: a component added
        // below this line would be left out.
        root.Add<Meta>(m => m.resourcesPath = "Meta");
    }
}
