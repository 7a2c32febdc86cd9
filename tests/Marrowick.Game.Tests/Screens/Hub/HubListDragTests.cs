/*
 * Checks how the armory's list and the row of hub screens share one finger. A drag along the list
 * scrolls it, a sideways one moves to the next screen, and the list must still answer the wheel
 * and the finger after such a swipe. The steps build on each other, so their order matters.
 */
using System.Numerics;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Tests.Screens.Armory;

namespace Marrowick.Game.Tests.Screens.Hub;

public class HubListDragTests
{
    static readonly Vector2 OnList = new(288, 300);

    [Fact]
    public void The_armory_scrolls_up_and_down_hands_a_sideways_drag_to_the_row_and_still_follows_the_wheel_and_the_finger()
    {
        using var armory = new ArmoryScreen();
        var hub = armory.Hub;
        var scroll = armory.Armory.Get<ScrollView>()!;

        hub.Game.Drag(OnList, OnList + new Vector2(0, 200));
        hub.Game.Step(120);
        // The normalised position is 1 at the top and falls as the list scrolls down.
        float afterUpward = scroll.VerticalNormalisedPosition;
        Assert.True(afterUpward < 0.95f, $"the list stayed at {afterUpward}");
        Assert.True(ScreenMgr.GetScreen(ScreenID.Hero)!.hasFocus);

        // Mostly sideways, a little up: the row takes it and the list stays where it was.
        hub.Game.Drag(OnList + new Vector2(200, 0), OnList + new Vector2(-200, 30), steps: 40);
        Assert.Equal(afterUpward, scroll.VerticalNormalisedPosition, 2);
        hub.Game.WaitUntil(() => ScreenMgr.GetScreen(ScreenID.Main)!.hasFocus);

        hub.GoTo(ScreenID.Hero);
        // Back at the top the position is 1 again, so a drop below 0.999 can only come from the
        // wheel.
        ArmoryScreen.WaitAtTop(hub);
        hub.Game.Wheel(OnList, -3);
        hub.Game.Step(30);
        float afterWheel = scroll.VerticalNormalisedPosition;
        Assert.True(afterWheel < 0.999f, "the wheel no longer scrolls the list after a swipe");

        // A drag along the list after a swipe is the list's again, one for one with the finger.
        hub.Game.Press(OnList);
        hub.Game.MoveTo(OnList + new Vector2(0, 10));
        hub.Game.MoveTo(OnList + new Vector2(0, 20));
        hub.Game.Step();
        // Measured after the first 20 units, which may go to deciding whose drag it is. From there
        // the finger moves 60 - 20 = 40, and the content must move as far.
        float moved = scroll.Content!.AnchoredPosition.Y;
        hub.Game.MoveTo(OnList + new Vector2(0, 60));
        hub.Game.Step();
        Assert.Equal(40, scroll.Content.AnchoredPosition.Y - moved, 1);
        hub.Game.Release(OnList + new Vector2(0, 60));
        hub.Game.Step(30);
        Assert.True(ScreenMgr.GetScreen(ScreenID.Hero)!.hasFocus);
    }
}
