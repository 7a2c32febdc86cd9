using Marrowick.Engine.Ui.Scroll;
using Marrowick.Game.Screens.Armory;
using Marrowick.Game.Screens.Hub;

namespace Marrowick.Game.Tests.Screens.Armory;

public class ArmoryBackTests
{
    [Fact]
    public void The_button_at_the_end_of_the_armory_leads_back_to_the_map()
    {
        using var screen = new ArmoryScreen();
        var hub = screen.Hub;
        // The button ends the list: the player scrolls all the way down to it.
        screen.Armory.Get<ScrollView>()!.VerticalNormalisedPosition = 0;
        hub.Game.Step(10);
        var button = hub.Find<ArmoryBackButton>().Get<Engine.Ui.Controls.Button>()!;
        // The tap must land on the button itself, not on the screen bar beside it.
        int clicks = 0;
        button.Clicked.Add(() => clicks++);
        hub.Tap(button);
        Assert.Equal(1, clicks);
        hub.Game.WaitUntil(() => ScreenMgr.GetScreen(ScreenID.Main)!.hasFocus);
        Assert.Equal(ScreenID.Main, ScreenMgr.instance!.GetCurrentScreenID());
    }
}
