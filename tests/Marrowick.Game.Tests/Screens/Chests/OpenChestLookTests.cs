/*
 * Checks what the player sees while a free chest opens: the motion of the tap hint during the
 * reveal, and the layout and contents of the summary after it. Both tests put chests into the free
 * slot's model, tap the slot and then follow the OpenChestWindow. The first samples the hint at
 * each step through two openings and closes them with ChestSlotTests.TapThrough, while the second
 * stops tapping as soon as the summary shows and compares its views with the window's list of
 * rewards.
 */
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Screens.Canvases;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Items;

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
            // The position is sampled at each step, so the lowest value is the hint's place and
            // the highest its peak. The 150 steps must contain a lift; with none, high - low stays
            // 0 and the range below fails.
            for (int i = 0; i < 150; i++)
            {
                hub.Game.Step();
                float y = hint.Transform.LocalPosition.Y;
                (low, high) = (MathF.Min(low, y), MathF.Max(high, y));
            }
            // It rises a little above its place, and its place is the same at every opening.
            rest ??= low;
            // On the first pass this compares the value with itself; it bites on the second, when
            // a hint left partly lifted would start from a higher place.
            Assert.Equal(rest.Value, low, 0.05f);
            // The lower limit allows for the peak falling between two samples, the upper one for
            // rounding above 8.
            Assert.InRange(high - low, 7f, 8.01f);
            ChestSlotTests.TapThrough(hub, window);
            Assert.Equal(rest.Value, hint.Transform.LocalPosition.Y, 0.05f);
        }
    }

    /// <summary>
    /// The summary of a free chest, reached by taps: each resource it gave stands as a plain line of its icon, name and
    /// amount, each card as an item card, in the order they came out; its board spans the window's column, whose
    /// width is capped at the portrait screen's.
    /// </summary>
    [Fact]
    public void The_summary_shows_each_resource_as_its_icon_name_and_amount_and_each_card_as_a_card()
    {
        using var hub = new HubGame();
        var slot = hub.Find<MetaFreeChestSlotView>();
        slot.GetObject()!.chestCount = 1;
        hub.Game.Step(2);
        hub.Tap(slot);
        var window = hub.Open<OpenChestWindow>()!;
        var tap = HubGame.CentreOf(window.rewardBkg!.Get<Image>()!);
        // Looks at the summary before each tap, so no further tap lands once it shows and closes
        // it.
        for (int i = 0; i < 40 && !window.youGot!.ActiveSelf; i++)
        {
            hub.Game.Tap(tap);
            hub.Game.Step(90);
        }
        Assert.True(window.youGot!.ActiveSelf);
        // Gives the summary time to fade in; the alpha check at the end expects its views at full
        // strength.
        hub.Game.Step(120);

        var column = window.youGot.Transform.Parent!.SceneObject;
        var cap = column.Get<MaxAspect>()!;
        var columnRect = column.Rect!.Rect;
        Assert.Equal(GameScreen.Height, columnRect.Height, 0.01f);
        // The narrower of the cap and the screen's own aspect decides. With a cap of 0.6, a screen
        // 1600 by 1000 gives min(0.6, 1.6) * 1000 = 600.
        Assert.Equal(
            MathF.Min(cap.maxAspect, GameScreen.Width / GameScreen.Height) * columnRect.Height,
            columnRect.Width,
            0.01f
        );
        var board = window.youGot.FindInChildren<Image>()!.RectTransform.Rect;
        Assert.Equal(columnRect.Width - 36, board.Width, 0.01f);

        var container = window.rewardsContainer!;
        // Reading the first line and then the second gives back the order of the rewards, so one
        // index pairs a view with its link below.
        var shown = container.firstLine!.contents.Concat(container.secondLine!.contents).ToList();
        Assert.Equal(window.rewards.Count, shown.Count);
        // Without a resource among the rewards the loop would pass without checking a single plain
        // line.
        Assert.Contains(window.rewards, l => l.metaObject is MetaResource);
        for (int i = 0; i < shown.Count; i++)
        {
            var link = window.rewards[i];
            var view = shown[i];
            if (link.metaObject is MetaResource resource)
            {
                var line = view.Get<OpenChestView>()!;
                Assert.Equal(resource.displayName, line.nameText!.Text);
                Assert.Equal(
                    link.GetPropertyOrDefault<int>("count").ToString(),
                    line.countText!.Text
                );
                Assert.Same(resource.icon, line.iconImage!.Sprite);
                Assert.Null(view.Get<MetaItemView>());
            }
            else
            {
                // With exactMatch off, types derived from MetaItem pass as well.
                Assert.IsType<MetaItem>(link.metaObject, exactMatch: false);
                Assert.NotNull(view.Get<MetaItemView>());
                Assert.Null(view.Get<OpenChestView>());
            }
            Assert.Equal(1f, view.Get<CanvasGroup>()!.Alpha, 0.01f);
        }
    }
}
