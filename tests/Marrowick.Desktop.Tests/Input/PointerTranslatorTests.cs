/*
 * Checks how the raw button changes and the final pointer position of a frame become ordered input
 * events in game coordinates, where y grows upwards. A translator remembers the last position
 * between frames, so each test keeps one instance and the order of its Frame calls matters.
 */
using System.Numerics;
using Marrowick.Desktop.Input;
using Marrowick.Desktop.Rendering;
using Marrowick.Engine.Input;

namespace Marrowick.Desktop.Tests.Input;

public class PointerTranslatorTests
{
    // A window of exactly the game's size: window (x, y) is game (x, 1024 - y).
    static readonly Letterbox Box = Letterbox.Fit(576, 1024);

    /// <summary>
    /// Runs one frame and writes its events as text, such as "Down@100,100". The slice drops the
    /// first seven letters of the event kind's name, leaving Down, Up or Move.
    /// </summary>
    static string Frame(PointerTranslator translator, Vector2 now, params RawButton[] raw)
    {
        var events = new List<InputEvent>();
        translator.Translate([.. raw], now, Box, events);
        return string.Join(
            " ",
            events.Select(e => $"{e.Kind.ToString()[7..]}@{e.Position.X},{e.Position.Y}")
        );
    }

    static RawButton Down(float x, float y) => new(true, new Vector2(x, y));

    static RawButton Up(float x, float y) => new(false, new Vector2(x, y));

    [Fact]
    public void A_click_within_one_frame_lands_where_it_happened()
    {
        var translator = new PointerTranslator();
        // Puts the pointer in place beforehand, so that the press in the next frame needs no move
        // to reach it.
        Frame(translator, new Vector2(100, 1024 - 100));

        Assert.Equal(
            "Down@100,100 Up@100,100",
            Frame(translator, new(100, 924), Down(100, 924), Up(100, 924))
        );
    }

    [Fact]
    public void No_move_comes_before_a_release_in_its_frame()
    {
        var translator = new PointerTranslator();
        Frame(translator, new Vector2(0, 1024));
        // Leaves the button held at game (10, 10) for the drag that follows.
        Frame(translator, new Vector2(10, 1014), Down(10, 1014));

        // Dragged to 50 and released there, then moved on to 60, all in one frame.
        Assert.Equal("Up@50,50 Move@60,60", Frame(translator, new(60, 964), Up(50, 974)));
        // A whole press, drag and release in one frame, after hovering elsewhere.
        Assert.Equal(
            "Down@20,20 Up@30,30",
            Frame(translator, new(30, 994), Down(20, 1004), Up(30, 994))
        );
    }

    [Fact]
    public void Moves_merge_to_one_per_frame_and_a_press_is_approached_by_a_move()
    {
        var translator = new PointerTranslator();
        Assert.Equal("Move@5,5", Frame(translator, new Vector2(5, 1019)));
        // The pointer has not moved since the last frame, so there is no event.
        Assert.Equal("", Frame(translator, new Vector2(5, 1019)));
        // The press lies at game (7, 7), away from the last position (5, 5), so a move leads up to
        // it. The frame ends at (9, 9), which adds a second move after the press.
        Assert.Equal("Move@7,7 Down@7,7 Move@9,9", Frame(translator, new(9, 1015), Down(7, 1017)));
        Assert.Equal("Move@12,12", Frame(translator, new Vector2(12, 1012)));
    }
}
