/*
 * Plays short conversations through the real dialogue window and checks what taps and the back key
 * do to the text, the speaker's figure, the speech cloud and the closing. xUnit makes a new
 * instance for each test, so each has its own game, brought to the meta scene by the constructor
 * and ended by Dispose. A test builds lines with Say, shows them with Open and mostly uses
 * WaitForLine before it taps. The closed flag links the window's result callback to the waits for
 * the end.
 */
using System.Numerics;
using Marrowick.Content.Dialogue;
using Marrowick.Engine.Input;
using Marrowick.Engine.Maths;
using Marrowick.Game.Framework.Locale;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Services.Dialogue;
using Marrowick.Testing;
using Conversation = Marrowick.Game.Services.Dialogue.Dialogue;

namespace Marrowick.Content.Tests.Dialogue;

public sealed class DialogueWindowTests : IDisposable
{
    readonly TestGame game = new(MarrowickGame.Install);
    static readonly Vector2 Anywhere = new(288, 300);

    public DialogueWindowTests() =>
        game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMeta: true, loading: false });

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Searched for at each use, and throws unless exactly one exists. A closed window is still
    /// found, which lets tests read the state it was left in.
    /// </summary>
    DialogueWindow window => WindowManager.Instance!.windows.OfType<DialogueWindow>().Single();

    static Conversation Say(params (DialogueNPC? speaker, string line)[] lines)
    {
        var dialogue = new Conversation();
        foreach (var (speaker, line) in lines)
            dialogue.m_Entries.Add(
                new DialogueEntry { NPC = speaker, Text = new LocaleString(line) }
            );
        return dialogue;
    }

    /// <summary>
    /// Turns true when the window reports a null result; any other result leaves it false, and the
    /// wait for closing runs out.
    /// </summary>
    bool closed;

    void Open(Conversation dialogue)
    {
        // Cleared before opening, so that an earlier close does not count and a conversation that
        // ends at once is not missed.
        closed = false;
        WindowManager.Instance!.OpenWindow<DialogueWindow>(
            dialogue,
            (_, result) => closed = result == null
        );
    }

    /// <summary>
    /// Needs a figure on screen: it throws while activeFigure is null.
    /// </summary>
    float FigureX => window.activeFigure!.Rect!.AnchoredPosition.X;

    /// <summary>
    /// The text alone is not enough, as it is set while the line is still growing in; a height
    /// scale of 1 means it has fully appeared.
    /// </summary>
    void WaitForLine(string line) =>
        game.WaitUntil(() =>
            window.m_Text!.Text == line && window.m_Text.Transform.LocalScale.Y == 1
        );

    [Fact]
    public void One_speaker_slides_in_once_and_everything_leaves_in_order_after_the_last_tap()
    {
        Open(Say((Speakers.Elder, "First."), (Speakers.Elder, "Second.")));
        game.WaitUntil(() => window.activeFigure != null);
        // 130 is where the right speaker comes to rest, so this asks for a start more than 400
        // further out.
        Assert.True(FigureX > 130 + 400, "the right speaker enters from beyond the right edge");
        Assert.Equal(-1, window.m_CloudBeak!.Transform.LocalScale.X);
        WaitForLine("First.");
        Assert.Equal(130, FigureX);
        Assert.Equal(Speakers.Elder.textColor.R, window.m_Text!.Colour.R);
        // Kept to show that the second line reuses this figure, and that closing destroys it.
        var figure = window.activeFigure;

        game.Tap(Anywhere);
        WaitForLine("Second.");
        Assert.Same(figure, window.activeFigure);
        Assert.Equal(130, FigureX);

        game.Tap(Anywhere);
        // The leaving order is pinned by what is still there: the continue hint is gone while the
        // cloud has its full size, then the figure passes 576, and by the close the cloud has
        // shrunk to nothing.
        game.WaitUntil(() => window.m_TextContinue!.Alpha == 0);
        Assert.Equal(Vector3.One, window.m_Cloud!.Transform.LocalScale);
        game.WaitUntil(() => FigureX > 576);
        game.WaitUntil(() => closed);
        Assert.Equal(Vector3.Zero, window.m_Cloud.Transform.LocalScale);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.True(figure!.IsDestroyed);
    }

    [Fact]
    public void A_new_speaker_replaces_the_figure_enters_from_its_side_and_colours_the_line()
    {
        Open(Say((Speakers.Elder, "Welcome."), (Speakers.Hero, "Thank you.")));
        WaitForLine("Welcome.");
        var elder = window.activeFigure!;
        game.Tap(Anywhere);
        game.WaitUntil(() => window.activeNpc == Speakers.Hero && window.activeFigure != null);
        Assert.True(elder.IsDestroyed);
        Assert.True(FigureX < -130, "the left speaker enters from beyond the left edge");
        Assert.Equal(1, window.m_CloudBeak!.Transform.LocalScale.X);
        WaitForLine("Thank you.");
        Assert.Equal(-130, FigureX);
        // Alpha is copied from the expected colour, so only red, green and blue are compared.
        Assert.Equal(
            Speakers.Hero.textColor,
            window.m_Text!.Colour with
            {
                A = Speakers.Hero.textColor.A,
            }
        );
    }

    [Fact]
    public void Taps_during_the_animations_end_each_line_once_it_has_appeared_and_none_carries_over()
    {
        Open(Say((Speakers.Elder, "One."), (Speakers.Spirit, "Two.")));
        game.Step();
        // This tap comes before the first line has appeared; it has to be remembered and end that
        // line.
        game.Tap(Anywhere);
        game.WaitUntil(() => window.m_Text!.Text == "One.");
        // Taken once the line has grown in (a fifth of a second), with no further tap.
        game.WaitUntil(() => window.m_Text!.Text != "One.", timeout: 0.5f);
        WaitForLine("Two.");
        game.Tap(Anywhere);
        // A fading continue hint shows that the last line has been taken, so the next tap falls
        // into the closing animation.
        game.WaitUntil(() => window.m_TextContinue!.Alpha < 1, timeout: 0.5f);
        game.Tap(Anywhere);
        game.WaitUntil(() => closed);

        // The last tap came after the last line was taken; the next conversation still shows its first line.
        Open(Say((Speakers.Elder, "Again."), (Speakers.Elder, "More.")));
        WaitForLine("Again.");
        // Time for a left-over tap to act: if one had carried over, the first line would be gone
        // by now.
        game.Step(30);
        Assert.Equal("Again.", window.m_Text!.Text);
    }

    [Fact]
    public void The_back_key_closes_the_conversation_and_takes_its_figures_away()
    {
        Open(Say((Speakers.Elder, "Wait...")));
        WaitForLine("Wait...");
        var figure = window.activeFigure!;
        game.PressKey(Key.Escape);
        game.WaitUntil(() => closed);
        game.Step();
        Assert.True(figure.IsDestroyed);
        // Speaker and text are cleared too, so nothing of the broken-off conversation is left for
        // the next one.
        Assert.Null(window.activeNpc);
        Assert.Equal("", window.m_Text!.Text);
    }

    [Fact]
    public void An_empty_conversation_closes_at_once_and_a_speaker_without_a_figure_still_speaks()
    {
        // There is no line to tap away, so the window has to close by itself within a second.
        Open(new Conversation());
        game.WaitUntil(() => closed, timeout: 1);

        // Only a text colour is set. The next speaker then has to bring in a figure where there
        // was none to replace.
        var voice = new DialogueNPC { m_TextColor = new Colour(1, 0, 0, 1) };
        Open(Say((voice, "Who speaks?"), (Speakers.Elder, "The wind.")));
        WaitForLine("Who speaks?");
        Assert.Null(window.activeFigure);
        game.Tap(Anywhere);
        WaitForLine("The wind.");
        Assert.NotNull(window.activeFigure);
        game.Tap(Anywhere);
        game.WaitUntil(() => closed);
    }
}
