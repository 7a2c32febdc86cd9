using Marrowick.Engine.Rendering;
using Marrowick.Game.Screens.Classes;
using Marrowick.Game.Screens.Hub;

namespace Marrowick.Game.Tests.Screens.Classes;

/// <summary>The spells window goes at once when the hero screen loses the focus, whatever it was doing.</summary>
public class SpellsWindowFocusTests
{
    [Fact]
    public void Leaving_the_hero_screen_during_the_spells_fade_leaves_the_next_opening_to_its_own_close()
    {
        using var hub = new HubGame();
        hub.GoTo(ScreenID.Hero);
        Armory.ArmoryScreen.ShowClassPanel(hub);
        var hero = ScreenMgr.GetScreen(ScreenID.Hero)!;
        var spells = hub.ButtonLabelled("Spells");
        var bar = hub.Find<ScreenButtonContainer>();

        // A quick player: the map's button, then Spells on the hero screen as it slides away, then the window's close.
        hub.Game.Tap(HubGame.CentreOf(bar.buttons[(int)ScreenID.Main]));
        hub.Game.Tap(HubGame.CentreOf(spells));
        var window = hub.Open<SpellsWindow>()!;
        var tweener = window.FindTweener()!;
        hub.Game.Step(6);
        hub.Game.WaitUntil(
            () =>
            {
                if (!window.closing)
                    hub.Game.Tap(HubGame.CentreOf(window.closeButtons[0]));
                return window.closing;
            },
            timeout: 0.2f
        );
        bool lost = false;
        hero.onLostFocus += () => lost = true;
        float hidden = 0;
        while (!lost)
        {
            Assert.True(window.closing, "The fade ended before the hero screen lost the focus.");
            hidden = tweener.GetAnimProgress();
            hub.Game.Step();
        }
        Assert.InRange(hidden, 0, 0.9f);
        Assert.Null(hub.Open<SpellsWindow>());

        hub.Game.WaitUntil(() => Camera.Main!.Get<FlyTo>() is { isFlaying: false });
        hub.GoTo(ScreenID.Hero);
        // The new opening's closed handler, added as it opens the way any opener may add one.
        var results = new List<string>();
        hub.Windows.WindowOpened += w =>
            w.onClosed += (_, r) => results.Add(r?.ToString() ?? "none");
        hub.Tap(spells);
        hub.Game.Step(40);
        Assert.Empty(results);
        Assert.Same(window, hub.Open<SpellsWindow>());

        hub.Tap(window.closeButtons[0]);
        hub.Game.Step(20);
        Assert.Null(hub.Open<SpellsWindow>());
        Assert.Equal(["none"], results);
    }
}
