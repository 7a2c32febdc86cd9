/*
 * Checks what MobileAnalyticsProvider tells its service while dependencies are missing and after a
 * fix ends on a foreign thread. MissingService reports them missing, keeps the fix task open and
 * lists the calls it gets; Game loads a scene with the provider below an AnalyticsManager. The
 * test steps the game, completes the fix from a second thread, steps again so that the result can
 * reach the main thread, and compares the calls.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Services.Analytics;
using Marrowick.Game.Services.MobileAnalytics;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Services.MobileAnalytics;

public class MobileDependencyTests
{
    /// <summary>A service whose dependencies are missing until a fix completes on another thread.</summary>
    sealed class MissingService : IMobileAnalyticsService
    {
        /// <summary>
        /// Stays incomplete until the test sets a result, which puts the moment of the fix in the
        /// test's hands.
        /// </summary>
        public readonly TaskCompletionSource<MobileDependencyStatus> fix = new();
        public readonly List<string> calls = new();
        /// <summary>
        /// Null until the first set-up call arrives; the test compares it with its own thread to
        /// prove where the set-up ran.
        /// </summary>
        public int? setUpThread;

        public MobileDependencyStatus CheckDependencies() =>
            MobileDependencyStatus.UnavailableMissing;

        public Task<MobileDependencyStatus> FixDependenciesAsync() => fix.Task;

        public void SetAnalyticsCollectionEnabled(bool enabled)
        {
            setUpThread = Environment.CurrentManagedThreadId;
            calls.Add("collection");
        }

        public void SetUserProperty(string name, string value) => calls.Add(name);

        public void SetUserId(string id) => calls.Add("id");

        public void SetCurrentScreen(string screenName, string screenClass) =>
            calls.Add("screen " + screenName);

        public void LogAppOpen() => calls.Add("open");

        public void LogEvent(string name, MobileParameter[]? parameters) => calls.Add(name);
    }

    static TestGame Game(MissingService service) =>
        new(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition(
                    "Sync",
                    _ =>
                    {
                        var hub = new SceneObject("Analytics");
                        hub.Add<AnalyticsManager>();
                        new SceneObject("Mobile", hub.Transform).Add<MobileAnalyticsProvider>(p =>
                        {
                            p.service = service;
                            // Both targets are one object, so the provider's gate is open
                            // whichever of the two it consults.
                            p.development = p.production = new() { AllowValidUser = true };
                        });
                    }
                )
            );
            rt.Scenes.LoadAsync("Sync");
        });

    [Theory]
    [InlineData(MobileDependencyStatus.Available)]
    [InlineData(MobileDependencyStatus.UnavailableOther)]
    public void Missing_dependencies_hold_the_user_set_up_until_a_fix_lands_on_the_main_thread(
        MobileDependencyStatus fixedTo
    )
    {
        var service = new MissingService();
        using var game = Game(service);
        int main = Environment.CurrentManagedThreadId;
        game.Step(3);
        // Events and install properties pass at once; "collection", "valid", "id" and the screen
        // are absent, which shows the user set-up being held.
        Assert.Equal(
            ["open", "install_version", "install_version_xy", "user_install"],
            service.calls
        );
        service.calls.Clear();

        // Set before the fix completes, since the UnavailableOther result is logged during the
        // steps that follow.
        game.ExpectErrors = fixedTo != MobileDependencyStatus.Available;
        var elsewhere = new Thread(() => service.fix.SetResult(fixedTo));
        elsewhere.Start();
        // Joining guarantees the result is set before the next step, so the outcome does not hang
        // on thread timing.
        elsewhere.Join();
        game.Step(2);

        if (fixedTo == MobileDependencyStatus.Available)
        {
            Assert.Equal(["collection", "valid", "id", "screen Sync"], service.calls);
            Assert.Equal(main, service.setUpThread);
        }
        else
        {
            Assert.Empty(service.calls);
            Assert.Contains(game.Logged, e => e.Message.EndsWith(": UnavailableOther"));
        }
        // Its events go to the service either way.
        AnalyticsManager.LoginDay(2);
        // The day is padded to two digits, 2 becoming "02", and the event must be the latest call.
        Assert.Equal("user_day_02", service.calls[^1]);
    }
}
