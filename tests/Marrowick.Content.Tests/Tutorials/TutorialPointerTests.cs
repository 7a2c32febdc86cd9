/*
 * Checks where a tutorial's pointer, its hand and its words stand on the screen. Each test starts
 * the game, waits for the hub, puts up something to point at under a global name, and then creates
 * a tutorial whose goal has a navigator as its child. The navigator finds the object by that name
 * and shows the pointer, whose live copy is read from nav.indicator.instance. The pointer fades
 * and its hand moves, so tests step the game before or while they measure.
 */
using System.Numerics;
using Marrowick.Content.Tutorials;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Services.Tutorial;
using Marrowick.Game.Services.Tutorial.Navigators;
using Marrowick.Game.Services.Tutorial.Steps;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Tutorials;

public sealed class TutorialPointerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the targets or
    /// tutorials of another.
    /// </summary>
    readonly TestGame game = new(MarrowickGame.Install);

    public TutorialPointerTests() =>
        game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMeta: true, loading: false });

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Puts up a control of 120 by 60 on a canvas of its own, centred on the given point. Its
    /// anchors coincide at the screen's lower left corner, so the size is SizeDelta itself and the
    /// point is measured from that corner.
    /// </summary>
    static RectTransform Target(string name, Vector2 at)
    {
        var screen = new SceneObject("Screen", rect: true);
        screen.Add<Canvas>(c => c.SortingOrder = 10);
        var target = new SceneObject(name, screen.Transform, rect: true).Rect!;
        target.SizeDelta = new Vector2(120, 60);
        target.AnchorMin = target.AnchorMax = Vector2.Zero;
        target.AnchoredPosition = at;
        // The name the navigator looks the control up by; it must equal the one given to Point.
        target.SceneObject.Add<NamedObject>(n => n.globalName = name);
        return target;
    }

    (Dummy goal, ShowNamedObject pointer) Point(
        string name,
        string? info,
        InfoPlace place = InfoPlace.UnderHand,
        HandSide side = HandSide.ByPlace
    )
    {
        var template = TutorialKit.Root("Pointing");
        var goal = new SceneObject("Goal", template.Transform).Add<Dummy>();
        // As a child of the goal, the navigator points only while that goal is the one to be
        // reached.
        new SceneObject("Point", goal.Transform).Add<ShowNamedObject>(n =>
            (n.namedObject, n.indicator.template) = (
                name,
                TutorialKit.Pointer(info, place: place, handSide: side)
            )
        );
        // A later step keeps the tutorial, and so the pointer, alive once the goal is reached.
        new SceneObject("Later", template.Transform).Add<Dummy>();
        var root = TutorialManager.CreateTutorial(template, null)!;
        game.Step(2);
        // The template is only the pattern. The goal to complete and the navigator to inspect are
        // the live ones under the created root, in the order their objects were added.
        var live = (Dummy)root.subElements[0];
        return (live, (ShowNamedObject)live.subElements[0]);
    }

    [Fact]
    public void The_pointer_stands_on_its_target_fades_in_while_pointing_and_out_when_its_goal_is_reached()
    {
        var target = Target("Chest button", new Vector2(288, 600));
        var (goal, nav) = Point("Chest button", "Open the chest");
        game.Step(30);
        var pointer = nav.indicator.instance!;
        Assert.Equal(target.Position.X, pointer.Transform.Position.X, 0.01f);
        Assert.Equal(target.Position.Y, pointer.Transform.Position.Y, 0.01f);
        var group = pointer.SceneObject.Get<CanvasGroup>()!;
        Assert.Equal(1, group.Alpha);
        // The pointer lies over the control it shows, so if it took hits the player's tap would
        // never reach that control.
        Assert.False(group.BlocksHits);

        // Set by hand in place of the player's deed, which is all the goal waits for.
        goal.completeLocal = true;
        game.Step(30);
        Assert.Equal(0, group.Alpha);
    }

    [Fact]
    public void The_info_text_stays_on_screen_beside_an_edge_and_goes_above_a_low_target()
    {
        // Only 30 from the left edge, so a long text centred over the target would run off the
        // screen.
        Target("Edge button", new Vector2(30, 120));
        var (_, nav) = Point("Edge button", "A long hint that needs the room of a whole panel");
        game.Step(30);
        var look = nav.indicator.instance!.SceneObject.Get<TutorialPointer>()!;
        var info = look.info!.Rect;
        // The text's position is its centre, so half its size is taken off to get the lower left
        // corner. On a screen 576 wide, a text 300 wide fits when that corner's x lies between 0
        // and 276.
        var corner = look.info.Position - new Vector3(info.Width / 2, info.Height / 2, 0);
        Assert.InRange(corner.X, 0, 576 - info.Width);
        Assert.True(look.info.Position.Y > nav.indicator.instance.Transform.Position.Y);
    }

    [Theory]
    // A high control is pointed at from below, a low one from above, and one whose neighbour below holds words from
    // above wherever it stands, its words then under it.
    [InlineData(HandSide.ByPlace, InfoPlace.UnderHand, 600, false)]
    [InlineData(HandSide.ByPlace, InfoPlace.UnderHand, 200, true)]
    [InlineData(HandSide.Above, InfoPlace.UnderTarget, 600, true)]
    public void The_fingertip_rests_at_the_edge_the_hand_comes_from_so_the_hand_hides_none_of_the_controls_words(
        HandSide side,
        InfoPlace place,
        float targetY,
        bool fromAbove
    )
    {
        Target("Upgrade button", new Vector2(288, targetY));
        var (_, nav) = Point("Upgrade button", "Upgrade it", place, side);
        var look = nav.indicator.instance!.SceneObject.Get<TutorialPointer>()!;
        // Half of the 60 that Target gives its controls, so the edges lie 30 above and below
        // targetY.
        float half = 30;
        // Measured at each of 40 steps, because the hand is moving and a single reading would show
        // only one point of its path.
        for (int frame = 0; frame < 40; frame++)
        {
            game.Step();
            // The fingertip taps in and out across the edge, never into the control's middle where its label stands.
            float tip = look.hand!.Position.Y - targetY;
            // From above, the tip may dip edgeInset below the upper edge and rise 20 over it, up
            // to 50 from the centre; from below, the same is mirrored.
            if (fromAbove)
                Assert.InRange(tip, half - look.edgeInset, half + 20);
            else
                Assert.InRange(tip, -half - 20, -half + look.edgeInset);
        }
        // The words stand beyond the hand, or under the control when the hand comes from above.
        float words = look.info!.Position.Y - targetY;
        // Beyond 90 from the centre, on the hand's side. With UnderTarget the hand comes from
        // above but the words go below, so that case takes the other branch.
        if (fromAbove && place == InfoPlace.UnderHand)
            Assert.True(words > half + 60, $"words at {words}");
        else
            Assert.True(words < -half - 60, $"words at {words}");
    }

    /// <summary>
    /// AwayFromTarget takes the band opposite the target: the top for one at 300, the bottom for
    /// one at 700. Top and Bottom are tried with the target on their own side, where that rule
    /// would give the other band.
    /// </summary>
    [Theory]
    [InlineData(InfoPlace.AwayFromTarget, 300, true)]
    [InlineData(InfoPlace.AwayFromTarget, 700, false)]
    [InlineData(InfoPlace.Top, 700, true)]
    [InlineData(InfoPlace.Bottom, 300, false)]
    public void An_info_text_for_a_list_stands_in_the_band_at_an_edge_of_the_screen(
        InfoPlace place,
        float targetY,
        bool top
    )
    {
        Target("Card", new Vector2(160, targetY));
        var (_, nav) = Point("Card", "A new sword! Tap it", place);
        game.Step(30);
        var look = nav.indicator.instance!.SceneObject.Get<TutorialPointer>()!;
        Assert.Equal(top ? look.topBand : look.bottomBand, look.info!.Position.Y, 0.5f);
        // One slim line, however far it stands from the hand.
        Assert.InRange(look.info.Rect.Height, 20, 40);
    }

    [Theory]
    // The shift leads a hand from below, whatever side the shifted point lies on; a hand from above points at the
    // marker itself, so that it does not lie over what hangs under it.
    [InlineData(0, -90, false)]
    [InlineData(0, -300, false)]
    [InlineData(-4, -90, true)]
    public void A_map_marker_in_3d_is_pointed_at_where_the_map_camera_shows_it(
        float height,
        float shift,
        bool fromAbove
    )
    {
        var cameraObject = new SceneObject("Map camera");
        cameraObject.Add<NamedObject>(n => n.globalName = "Map camera");
        cameraObject.Add<Camera>(c => c.Depth = -5);
        var group = new SceneObject("Markers");
        group.Add<NamedObject>(n => n.globalName = "Markers");
        var location = new MetaLocation();
        var marker = new SceneObject("Marker", group.Transform).Add<MetaLocationView>();
        // With x at 0 the marker is on the camera's middle line, which is why the pointer is
        // expected at 288, half of the screen's 576. The height alone decides how low it is seen.
        marker.Transform.Position = new Vector3(0, height, 10);
        // The point shown is shifted on the screen, as under a marker's plate.
        marker.SceneObject.Add<Game.Framework.Indicators.IndicatorAnchor>(a =>
            a.screenOffset = new Vector2(0, shift)
        );
        // Ties the marker to its location; the navigator is given the location, not the marker,
        // and has to find one from the other.
        marker.SetObject(location);
        game.Step();
        var template = TutorialKit.Root("Map");
        var goal = new SceneObject("Goal", template.Transform).Add<Dummy>();
        new SceneObject("Point", goal.Transform).Add<ShowLocation>(n =>
            (n.namedGroup, n.location, n.indicatorNamedCamera, n.indicator.template) = (
                "Markers",
                location,
                "Map camera",
                TutorialKit.Pointer()
            )
        );
        var root = TutorialManager.CreateTutorial(template, null)!;
        game.Step(3);
        var nav = (ShowLocation)root.subElements[0].subElements[0];
        var pointer = nav.indicator.instance!;
        var seen = cameraObject.Get<Camera>()!.WorldToScreenPoint(marker.Transform.Position);
        // The side is chosen by where the marker itself is seen, before any shift: a shift of -300
        // still leaves the hand coming from below.
        Assert.Equal(fromAbove, seen.Y < pointer.SceneObject.Get<TutorialPointer>()!.flipBelow);
        var at = pointer.Transform.Position;
        Assert.Equal(288, at.X, 1f);
        // A hand from below rests at the shifted point, 90 under the marker for a shift of -90;
        // one from above rests on the marker's own height.
        Assert.Equal(seen.Y + (fromAbove ? 0 : shift), at.Y, 1f);
    }
}
