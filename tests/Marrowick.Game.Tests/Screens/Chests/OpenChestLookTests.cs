using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.Screens.Chests;

namespace Marrowick.Game.Tests.Screens.Chests;

public class OpenChestLookTests
{
    [Fact]
    public void The_tap_hint_lifts_now_and_then_while_a_chest_opens_and_stands_at_its_place_each_time()
    {
        using var hub = new HubGame();
        var slot = hub.Find<MetaFreeChestSlotView>();
        slot.GetObject()!.chestCount = 2;
        hub.Game.Step(2);
        float? rest = null;
        for (int opening = 0; opening < 2; opening++)
        {
            hub.Tap(slot);
            var window = hub.Open<OpenChestWindow>()!;
            var hint = window.SceneObject.FindInChildren<SlideTween>()!;
            float low = hint.Transform.LocalPosition.Y,
                high = low;
            for (int i = 0; i < 150; i++)
            {
                hub.Game.Step();
                float y = hint.Transform.LocalPosition.Y;
                (low, high) = (MathF.Min(low, y), MathF.Max(high, y));
            }
            // It rises a little above its place, and its place is the same at every opening.
            rest ??= low;
            Assert.Equal(rest.Value, low, 0.05f);
            Assert.InRange(high - low, 7f, 8.01f);
            ChestSlotTests.TapThrough(hub, window);
            Assert.Equal(rest.Value, hint.Transform.LocalPosition.Y, 0.05f);
        }
    }
}
