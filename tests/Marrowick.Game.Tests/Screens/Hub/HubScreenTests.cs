/*
 * Drives the running game's hub by taps, drags and direct camera placement, then checks which
 * screen holds the focus and how the bar, locks and separators follow. Each test builds its own
 * HubGame and disposes it at the end, so progress changed in one test is put into that game alone.
 * Input starts a camera flight that takes frames, so a test lets the hub settle or steps it before
 * reading the result. Camera positions are counted in screens: the shop is 0, main is 2 and the
 * arena is 3, with fractions lying between neighbours.
 */
using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Screens.Hub;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Screens.Hub;

public class HubScreenTests
{
    /// <summary>
    /// Drags are offsets from this point and change only X, so no vertical movement takes part in
    /// how the hub judges them.
    /// </summary>
    static readonly Vector2 Middle = new(288, 560);

    [Fact]
    public void The_screen_bar_flies_to_a_screen_which_takes_the_focus_and_its_button_grows()
    {
        using var hub = new HubGame();
        Assert.Equal(ScreenID.Main, hub.Hub.GetCurrentScreenID());
        Assert.True(hub.Screen(ScreenID.Main).hasFocus);

        hub.TapButton(ScreenID.Shop);

        // The shop is the first screen of the row, so the camera's position in screens is 0 once
        // the flight has ended.
        Assert.Equal(0f, hub.CameraScreens, 3);
        Assert.True(hub.Screen(ScreenID.Shop).hasFocus);
        Assert.False(hub.Screen(ScreenID.Main).hasFocus);
        Assert.Equal(1f, hub.Button(ScreenID.Shop).expandedGroup!.Alpha);
        Assert.Equal(0f, hub.Button(ScreenID.Main).expandedGroup!.Alpha);
        Assert.Equal(hub.Bar.expandedSize, hub.Button(ScreenID.Shop).SceneObject.Rect!.SizeDelta);
        // The buttons left of the camera's screen show their right-hand divider, and the others their left.
        Assert.True(hub.Button(ScreenID.Arena).rightBkg!.SceneObject.ActiveSelf);
        Assert.False(hub.Button(ScreenID.Arena).leftBkg!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Every_screen_is_drawn_behind_the_loading_canvas_so_that_no_first_look_at_one_rasterises_its_pictures()
    {
        using var hub = new HubGame();
        var art = GameArt.Library!;
        // Gathered as text instead of asserted inside the loop, so that one failure names each
        // screen that added pictures and how many.
        var added = new List<string>();
        for (int screen = 0; screen < hub.Hub.GetScreenCount(); screen++)
        {
            // Read anew for each screen, so a screen answers only for the frames added while the
            // camera stood on it.
            int before = art.FrameCount;
            hub.PutCamera(screen);
            // Art is requested by drawing, so the screen needs some frames in view before the
            // count means anything.
            hub.Game.Step(3);
            if (art.FrameCount > before)
                added.Add($"{(ScreenID)screen}: {art.FrameCount - before}");
        }
        // Without it: Shop 18 pictures, Hero 23, Arena 2, PVP 1.
        Assert.Equal("", string.Join(", ", added));
    }

    [Fact]
    public void A_tap_just_above_the_bar_keeps_the_hero_screen_where_its_boost_button_may_stand()
    {
        using var hub = new HubGame();
        hub.TapButton(ScreenID.Hero);
        // Above the strip, over the arena's lowered button: the hero list shows there, its Boost button among it.
        float strip = Marrowick.Content.Theme.Kit.TabStripHeight;
        // Y grows upward here: 8 above the strip's height is just outside the bar, and the X of
        // the arena's button makes a near miss as likely as it can be.
        var top = new Vector2(hub.ButtonAt(ScreenID.Arena).X, strip + 8);

        hub.Game.Tap(top);
        // Gives a flight started by mistake sixty frames to take the focus away before the checks.
        hub.Game.Step(60);
        Assert.True(hub.Screen(ScreenID.Hero).hasFocus);
        Assert.False(hub.Screen(ScreenID.Arena).hasFocus);
        // The bar itself still takes the tap.
        hub.Game.Tap(top with { Y = strip - 20 });
        hub.Settle();
        Assert.True(hub.Screen(ScreenID.Arena).hasFocus);
    }

    [Fact]
    public void A_long_drag_moves_on_a_short_one_comes_back_a_flick_moves_on_and_the_row_ends_hold()
    {
        using var hub = new HubGame();

        // 360 to the left in total, enough to move on from main to the arena.
        hub.Game.Drag(Middle + new Vector2(160, 0), Middle - new Vector2(200, 0));
        hub.Settle();
        Assert.Equal(ScreenID.Arena, hub.Hub.GetCurrentScreenID());

        // Only 120 to the right, so the camera returns to the arena at 3.
        hub.Game.Drag(Middle, Middle + new Vector2(120, 0));
        hub.Settle();
        Assert.Equal(3f, hub.CameraScreens, 3);

        // A release far from the last move, a moment after the press: a flick toward the previous screen.
        hub.Game.Press(Middle);
        hub.Game.MoveTo(Middle + new Vector2(15, 0));
        hub.Game.MoveTo(Middle + new Vector2(30, 0));
        // The release lands 120 beyond the last move. The whole way is 150, little more than the
        // 120 that came back above, so it is the jump at the end and not the length that moves the
        // screen on.
        hub.Game.Release(Middle + new Vector2(150, 0));
        hub.Settle();
        Assert.Equal(ScreenID.Main, hub.Hub.GetCurrentScreenID());

        hub.TapButton(ScreenID.Shop);
        hub.Game.Press(Middle);
        hub.Game.MoveTo(Middle + new Vector2(100, 0));
        hub.Game.MoveTo(Middle + new Vector2(400, 0));
        // The camera started at 0, so a pull to the right at the first screen takes it to half a
        // screen before the row's start.
        Assert.Equal(-0.5f, hub.CameraScreens, 3);
        // Ends in the shape of the flick above, with the release 90 beyond the last move, yet no
        // screen lies before the shop and the camera has to return to it.
        hub.Game.MoveTo(Middle + new Vector2(410, 0));
        hub.Game.Release(Middle + new Vector2(500, 0));
        hub.Settle();
        Assert.Equal(ScreenID.Shop, hub.Hub.GetCurrentScreenID());
    }

    [Fact]
    public void A_finger_resting_after_the_camera_left_keeps_the_screen_until_it_lifts()
    {
        using var hub = new HubGame();
        hub.Game.Press(Middle);
        hub.Game.MoveTo(Middle - new Vector2(100, 0));
        hub.Game.MoveTo(Middle - new Vector2(420, 0));
        // Frames pass with the finger down and still. A focus that followed the camera alone would
        // have left main by now.
        hub.Game.Step(5);
        Assert.True(hub.Screen(ScreenID.Main).hasFocus);
        // Lifts exactly where the last move ended, so the distance dragged decides and no flick is
        // involved.
        hub.Game.Release(Middle - new Vector2(420, 0));
        hub.Settle();
        Assert.False(hub.Screen(ScreenID.Main).hasFocus);
        Assert.Equal(ScreenID.Arena, hub.Hub.GetCurrentScreenID());
    }

    /// <summary>
    /// Two rules differ near the middle. The current screen rounds a half upward, so 2.5 already
    /// counts as 3. Settling takes the next screen only from within 0.49 of it: 2.5 is 0.5 away
    /// from 3 and falls back to 2, while 2.52 is 0.48 away and goes on to 3.
    /// </summary>
    [Theory]
    [InlineData(2.4f, 2, 2)]
    [InlineData(2.5f, 3, 2)]
    [InlineData(2.52f, 3, 3)]
    [InlineData(2.6f, 3, 3)]
    public void The_current_screen_rounds_at_a_half_and_a_slow_drag_settles_at_forty_nine_hundredths(
        float at,
        int current,
        int settles
    )
    {
        using var hub = new HubGame();
        hub.PutCamera(at);
        Assert.Equal(at, hub.CameraScreens, 4);
        Assert.Equal(current, hub.Hub.GetCurrentScreen());
        // Asked of main, whose index is 2, so the cases show when it keeps the camera and when it
        // yields to its right-hand neighbour.
        hub.Screen(ScreenID.Main).FitCameraToScreen();
        hub.Settle();
        Assert.Equal(settles, hub.Hub.GetCurrentScreen());
    }

    [Fact]
    public void Halfway_between_two_screens_both_buttons_are_half_grown_and_the_marker_lies_between()
    {
        using var hub = new HubGame();
        hub.PutCamera(2.5f);
        hub.Game.Step();
        var main = hub.Button(ScreenID.Main);
        var arena = hub.Button(ScreenID.Arena);
        // The labels stand at a quarter, not a half, although the camera is exactly midway.
        Assert.Equal(0.25f, main.label!.Alpha, 3);
        Assert.Equal(0.25f, arena.label!.Alpha, 3);
        Assert.False(
            main.rightBkg!.SceneObject.ActiveSelf || arena.leftBkg!.SceneObject.ActiveSelf
        );
        // What one button gains in width another must lose: the sum has to fill the screen at any
        // camera position, or the bar would show a gap or overflow.
        float width = 0;
        foreach (var b in hub.Bar.buttons)
            width += b.SceneObject.Rect!.SizeDelta.X;
        Assert.Equal(GameScreen.Width, width, 2);
        float between =
            (main.SceneObject.Rect!.AnchoredPosition.X + arena.SceneObject.Rect!.AnchoredPosition.X)
            / 2;
        Assert.Equal(between, hub.Bar.marker!.AnchoredPosition.X, 2);
    }

    [Fact]
    public void A_new_game_opens_the_shop_keeps_the_arena_locked_and_shows_pvp_only_as_its_lock()
    {
        using var hub = new HubGame();
        // Reads the lock object alone. A screen passed here must carry a ScreenLock with that
        // object set.
        static bool Locked(FullScreenCanvas s) =>
            s.SceneObject.Get<ScreenLock>()!.lockObject!.ActiveSelf;
        Assert.False(Locked(hub.Screen(ScreenID.Shop)));
        Assert.True(Locked(hub.Screen(ScreenID.Arena)));
        Assert.True(Locked(hub.Screen(ScreenID.PVP)));
    }

    [Fact]
    public void The_shop_follows_the_level_at_once_and_the_arena_opens_at_its_focus_only_after_an_easy_win()
    {
        using var hub = new HubGame();
        var shop = hub.Screen(ScreenID.Shop).SceneObject.Get<ScreenLock>()!;
        var player = MetaPlayer.local!;
        // Kept so that the level can be put back, which must open the shop again.
        int level = player.level;
        // One below the unlock level, the highest level at which the shop is still shut. No frame
        // is stepped before the checks, so the lock has to answer the change of level itself.
        player.level = MetaConsts.Instance!.shopUnlockLevel - 1;
        Assert.True(shop.lockObject!.ActiveSelf);
        Assert.False(shop.activeObject!.ActiveSelf);
        player.level = level;
        Assert.False(shop.lockObject.ActiveSelf);

        var arena = hub.Screen(ScreenID.Arena).SceneObject.Get<ScreenLock>()!;
        var stage = ScreenLock.FirstBossStage()!;
        // Medium and hard wins are set first to show that they do not open the arena, even when it
        // takes the focus.
        stage.mediumGrinds = 1;
        stage.hardGrinds = 1;
        hub.TapButton(ScreenID.Arena);
        Assert.True(arena.lockObject!.ActiveSelf);
        // Set while the arena has the focus. The lock is read only after the next tap has moved
        // the focus to main.
        stage.easyGrinds = 1;
        hub.TapButton(ScreenID.Main);
        Assert.False(arena.lockObject.ActiveSelf);
        Assert.True(arena.activeObject!.ActiveSelf);
    }

    [Fact]
    public void Taps_that_clear_the_card_selection_sit_on_idle_graphics_never_inside_a_button_or_view()
    {
        using var hub = new HubGame();
        int idle = 0;
        foreach (var graphic in World.FindAll<Graphic>())
        {
            var at = graphic.SceneObject;
            if (at.Get<Deselect>() == null)
                continue;
            Assert.True(graphic.RaycastTarget, at.Path);
            // Hidden parents are searched too, since a view that is inactive now may be shown
            // later around the same graphic.
            Assert.Null(at.FindInParents<MetaView>(includeInactive: true));
            // A Deselect may share its object with a Button. Only one lying beneath another
            // object's button is refused, where it would take that button's taps.
            if (at.Get<Button>() == null)
                Assert.Null(at.FindInParents<Button>(includeInactive: true));
            idle++;
        }
        // Without this count the loop would also pass in a scene that has no Deselect.
        Assert.True(idle > 0);
        // A screen button's hit area and label keep their own taps.
        foreach (var graphic in hub.Button(ScreenID.Shop).SceneObject.FindAllInChildren<Graphic>())
            Assert.Null(graphic.SceneObject.Get<Deselect>());
    }

    [Fact]
    public void A_separator_stands_on_its_border_when_looked_at_and_slides_away_from_the_camera()
    {
        using var hub = new HubGame();
        var separators = hub.Hub.SceneObject.Get<ScreenSeparators>()!;
        // One for each border between neighbours and one for each end of the row, hence one more
        // than the screens.
        Assert.Equal(hub.Hub.GetScreenCount() + 1, separators.createdSeparators.Count);
        float w = hub.Hub.GetScreenWidth();
        // How far a separator is moved off its border when the camera is one whole screen away
        // from that border.
        float slide = separators.parallaxFactor - separators.aspectParallaxCorrection;
        // Separator i belongs to the border at i - 0.5 screens. From 1.5 the camera looks straight
        // at number 2, which is not shifted; numbers 3 and 1 are one screen away and move outward
        // by the slide, right and left.
        hub.PutCamera(1.5f);
        hub.Game.Step();
        float X(int i) => separators.createdSeparators[i]!.Transform.Position.X;
        Assert.Equal(1.5f * w, X(2), 2);
        Assert.Equal(2.5f * w + slide, X(3), 2);
        Assert.Equal(0.5f * w - slide, X(1), 2);
    }

    [Fact]
    public void A_resting_hub_allocates_nothing_frame_by_frame()
    {
        // Full stamina: a ticking timer rewrites its text once a second, and a new text is laid out anew.
        using var hub = new HubGame();
        // Lets the work of arriving in the hub finish before anything is measured.
        hub.Game.Step(120);
        // The delegate is created before Least is entered, so its own allocation does not count
        // against the frames.
        Assert.Equal(0, Allocation.Least(3, () => hub.Game.Step(60)));
    }
}
