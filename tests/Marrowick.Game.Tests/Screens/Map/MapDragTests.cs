using System.Numerics;
using Marrowick.Engine.Input;
using Marrowick.Game.Screens.Map;

namespace Marrowick.Game.Tests.Screens.Map;

public class MapDragTests
{
    // A flick: the finger's last move comes in the frame it lifts, so the frame's moves are dropped and the release
    // alone is far from the press.
    static void Flick(HubGame hub, Vector2 from, Vector2 to)
    {
        hub.Game.Press(from);
        hub.Game.MoveTo(from + new Vector2(0, 4));
        hub.Game.Host.Enqueue(new InputEvent(InputKind.PointerMove, to));
        hub.Game.Host.Enqueue(new InputEvent(InputKind.PointerUp, to));
        hub.Game.Step();
    }

    [Fact]
    public void A_drag_of_the_map_past_the_threshold_opens_no_location_wherever_it_ends()
    {
        using var hub = new HubGame();
        hub.Game.Step(30);
        // Quick downward drags over the whole map below the top bar, as a player reads it.
        var opened = new List<Vector2>();
        for (float x = 100; x <= 480; x += 95)
        for (float y = 300; y <= 820; y += 65)
        {
            var from = new Vector2(x, y);
            Flick(hub, from, from + new Vector2(0, 60));
            hub.Game.Step(20);
            if (hub.Open<LocationWindow>() == null)
                continue;
            opened.Add(from);
            hub.Open<LocationWindow>()!.CloseWindowInstant();
            hub.Game.Step(20);
        }
        Assert.Empty(opened);
    }
}
