/*
 * Checks that the social SDK wrapper holds back calls made while the SDK is still initialising and
 * hands them over in order afterwards. SlowSdk keeps the completion callback from Init until the
 * test calls Finish, which makes the waiting period as long as the test needs. The test loads a
 * scene with an analytics manager and a social provider, raises events before and after Finish,
 * and reads what arrived from the SDK's call list.
 */
using Marrowick.Engine.Input;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Services.Analytics;
using Marrowick.Game.Services.Social;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Services.Social;

public class SocialSdkWrapperTests
{
    /// <summary>An SDK that finishes initialising only when the test says so.</summary>
    sealed class SlowSdk : ISocialSdk
    {
        public readonly List<string> calls = new();
        /// <summary>
        /// Counts the Init calls, to prove that the wrapper asks for initialisation once, even with
        /// several calls waiting and after a resume.
        /// </summary>
        public int inits;
        Action? done;

        public bool IsInitialized { get; private set; }

        public void Init(Action onInit, Action<bool> onHideApp)
        {
            inits++;
            done = onInit;
        }

        public void Finish()
        {
            // The flag is set before the callback runs, so code called from it already finds the
            // SDK ready. Init must have come first, or there is no callback to invoke.
            IsInitialized = true;
            done!();
        }

        public void ActivateApp() => calls.Add("activate");

        public void LogAppEvent(
            string name,
            float? valueToSum,
            IDictionary<string, object>? parameters
        ) => calls.Add(name);

        public void LogPurchase(
            float amount,
            string currency,
            IDictionary<string, object>? parameters
        ) => calls.Add("purchase " + currency);
    }

    [Fact]
    public void Calls_before_the_sdk_is_ready_reach_it_in_order_once_it_is_and_later_ones_go_straight()
    {
        var sdk = new SlowSdk();
        using var game = new TestGame(rt =>
        {
            rt.MakeCurrent();
            SocialSdkWrapper.Sdk = sdk;
            rt.Scenes.Register(
                new SceneDefinition(
                    "Sync",
                    _ =>
                    {
                        var hub = new SceneObject("Analytics");
                        hub.Add<AnalyticsManager>();
                        new SceneObject("Social", hub.Transform).Add<SocialAnalyticsProvider>(p =>
                            p.development = p.production = new() { AllowValidUser = true }
                        );
                    }
                )
            );
            rt.Scenes.LoadAsync("Sync");
        });
        game.Step(3);
        AnalyticsManager.Involved();

        // The events were raised but none may have arrived: the wrapper has asked for
        // initialisation and is still waiting for its callback.
        Assert.Empty(sdk.calls);
        Assert.Equal(1, sdk.inits);
        Assert.True(SocialSdkWrapper.initializing);

        sdk.Finish();
        Assert.Equal(
            ["activate", "user", "user_install", "user_involved", "fb_mobile_tutorial_completion"],
            sdk.calls
        );
        Assert.Equal((false, 0), (SocialSdkWrapper.initializing, SocialSdkWrapper.queued));

        // A resume activates the app again; a pause does not.
        game.Send(InputKind.Minimised);
        game.Send(InputKind.Restored);
        // No second Finish follows, so finding this event at the end of the list shows that it
        // bypassed the queue.
        AnalyticsManager.LevelUp(2, null);
        Assert.Equal(["activate", "fb_mobile_level_achieved"], sdk.calls[^2..]);
        Assert.Equal(1, sdk.inits);
    }
}
