/*
 * Builds small screens from the kit and checks how they look, measure and answer the player. Each
 * test hands KitWorld a build callback; the world's constructor loads the scene and steps the
 * game, so the controls caught with Into are set once it returns. The test then drives the
 * pointer, wheel or keys through world.Game and reads state and layout back from those controls.
 * Where something moves or fades, the game has to be stepped before the end state can be read.
 */
using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Engine.Ui.Input;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Testing;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Tests.Theme;

public class KitTests
{
    [Fact]
    public void Buttons_answer_a_press_at_once_with_a_squash_and_a_sound_and_click_on_release()
    {
        // Assigned by the build callback while KitWorld is constructed, hence the null! until
        // then; reading them earlier would fail.
        ThemeButton go = null!,
            locked = null!;
        Counter counter = null!;
        using var world = new KitWorld(_ =>
        {
            // Both buttons are wired to this one counter, so a click let through by the locked one
            // would show in the same number.
            counter = new SceneObject("Logic").Add<Counter>();
            Screen(
                "Screen",
                0,
                Row(
                        16,
                        Button("Collect", Tone.Go).Wire(counter.Add).Into(out go),
                        Button("Locked", Tone.Go).Wire(counter.Add).Disabled().Into(out locked)
                    )
                    .At(Anchors.Centre)
            );
        });
        var click = Marrowick
            .Content
            .Sounds
            .GameAudio
            .Effects[Marrowick.Content.Audio.SoundNames.Click]
            .Clips;
        // A running total for the click sound, never reset: one after the first press, two after
        // the quick tap, and still two after the tap on the locked button.
        int Presses() => world.Game.Host.Audio.Heard(click);
        var at = PlayerMoves.Centre(go);

        // Press and release are sent apart because they do different things: the press squashes
        // the button and sounds, while the count moves only on the release.
        world.Game.Press(at);
        Assert.Equal(SelectableState.Pressed, go.State);
        Assert.Equal(go.PressScale, go.SquashTarget!.LocalScale.X);
        Assert.Equal(1, Presses());
        Assert.Equal(0, counter.Count);
        world.Game.Release(at);
        Assert.Equal(1, counter.Count);
        Assert.Equal(1f, go.SquashTarget.LocalScale.X);

        world.Game.QuickTap(at);
        Assert.Equal(2, counter.Count);

        // Both tallies have to stay at two: the disabled button neither calls its handler nor
        // sounds.
        world.Game.Tap(PlayerMoves.Centre(locked));
        Assert.Equal(2, counter.Count);
        Assert.Equal(DrawMaterial.Grey, locked.Face!.Material);
        Assert.Equal(2, Presses());
    }

    [Theory]
    [InlineData("Axe", false)]
    [InlineData("Dawnbreaker", false)]
    [InlineData("Sunforged blade", true)]
    [InlineData("Radiant warplate", true)]
    public void A_card_named_after_it_was_built_wraps_only_a_name_too_long_for_one_line(
        string name,
        bool wraps
    )
    {
        ItemCard card = null!;
        using var world = new KitWorld(_ =>
            Screen("Screen", 0, Card("", "icons/coin").Into(out card).At(Anchors.Centre))
        );
        // Cards are built empty and named when bound; the copy a list makes must choose the same way.
        var copy = Instantiation.Instantiate(card.SceneObject).Get<ItemCard>()!;
        // The copy was taken while the card was still nameless, so each of the two has to choose
        // its wrap when its own text is set; the copy cannot inherit a choice already made.
        foreach (var named in new[] { card, copy })
        {
            named.NameLabel!.Text = name;
            Assert.Equal(
                wraps ? Engine.Ui.Text.TextWrap.Wrap : Engine.Ui.Text.TextWrap.Overflow,
                named.NameLabel.Style.Wrap
            );
        }
    }

    [Fact]
    public void A_row_sets_its_pieces_side_by_side_a_gap_apart_and_takes_their_size()
    {
        ThemeButton a = null!,
            b = null!;
        HorizontalLayoutGroupHolder row = new();
        using var world = new KitWorld(_ =>
            Screen(
                "Screen",
                0,
                Row(16, Button("No").Into(out a), Button("Yes", Tone.Go).Into(out b))
                    .Into(out row.Group)
                    .At(Anchors.Centre)
            )
        );
        var ra = a.SceneObject.Rect!.Rect;
        var rb = b.SceneObject.Rect!.Rect;
        Assert.Equal(ButtonHeight, ra.Height);
        // The right edge of the first button, its centre plus half its width, must lie 16 short of
        // the left edge of the second. The last argument is the number of decimal places compared.
        Assert.Equal(
            PlayerMoves.Centre(a).X + ra.Width / 2 + 16,
            PlayerMoves.Centre(b).X - rb.Width / 2,
            2
        );
        // Two pieces have one gap between them and none outside, so the row is as wide as both
        // buttons plus 16.
        Assert.Equal(ra.Width + 16 + rb.Width, row.Group!.SceneObject.Rect!.Rect.Width, 2);
        // Targets are never under 44 and sizes keep to eights.
        Assert.Equal(0, ra.Width % 8);
    }

    /// <summary>
    /// Gives Into a place to write the row's layout group: an out argument may be a field, as here,
    /// but not a property.
    /// </summary>
    sealed class HorizontalLayoutGroupHolder
    {
        public Engine.Ui.Layout.HorizontalLayoutGroup? Group;
    }

    /// <summary>
    /// The dialog's own component. Dialog&lt;Question&gt; passes it to the body callback as w,
    /// which fills the two fields while the body is built.
    /// </summary>
    sealed class Question : Component
    {
        public Label? text;
        public Button? yes;

        public void OnClose() => HideDialog(this);
    }

    [Fact]
    public void A_dialog_grows_to_its_body_wraps_its_text_and_hides_by_its_close_button()
    {
        Question window = null!;
        DialogParts parts = default;
        using var world = new KitWorld(_ =>
        {
            Screen(
                "Screen",
                0,
                Dialog<Question>(
                        "Are you sure",
                        460,
                        (w, body) =>
                            body.Column(
                                24,
                                Label(
                                        TextStyle.Body,
                                        "Leave the fight? The stamina spent on it is lost for good."
                                    )
                                    .Into(out w.text),
                                Row(16, Button("No"), Button("Yes", Tone.Go).Into(out w.yes))
                            ),
                        out parts
                    )
                    .Into(out window)
            );
            // Wired only after Screen has returned, since window and parts are out arguments that
            // the Dialog call has to fill first.
            parts.Close!.Wire(window.OnClose);
        });
        ShowDialog(window);
        // Lets the opening and the layout settle before any size is read.
        world.Game.Step(30);
        var frame = parts.Frame;
        var text = window.text!;
        Assert.Equal(460, frame.Rect.Width);
        Assert.True(text.Layout.LineCount >= 2, "the question wraps at the body's width");
        Assert.Equal(460 - 2 * DialogSide, text.RectTransform.Rect.Width, 1);
        // The frame's height is the sum of what is stacked in it: top margin, the text as high as
        // it wrapped, the column's gap of 24, one row of buttons, and bottom margin. A change to
        // the body above must be followed here.
        float expected =
            DialogTop + text.RectTransform.Rect.Height + 24 + ButtonHeight + DialogBottom;
        Assert.Equal(expected, frame.Rect.Height, 1);

        var close = parts.Close!;
        world.Game.Tap(PlayerMoves.Centre(close));
        Assert.True(window.SceneObject.ActiveSelf, "it fades before it goes");
        world.Game.Step(30);
        Assert.False(window.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_longest_names_and_largest_numbers_fit_their_boxes_without_clipping_or_overlap()
    {
        ItemCard card = null!;
        ResourcePill pill = null!;
        ThemeButton button = null!;
        // The button is held to a width of 200 so that its long caption has to shrink or wrap, and
        // the pill gets the largest int after Number has shortened it.
        using var world = new KitWorld(_ =>
            Screen(
                "Screen",
                0,
                Column(
                        16,
                        Card(
                                "Crown of the Ember Kings",
                                "icons/pyromancy",
                                Rarity.Legendary,
                                999_999
                            )
                            .Into(out card),
                        Pill("icons/coin", Number(2_147_483_647)).Into(out pill),
                        Button("Collect everything at once", Tone.Go, width: 200).Into(out button)
                    )
                    .At(Anchors.Centre)
            )
        );
        world.Game.Step(2);
        foreach (
            var label in (Label[])[card.NameLabel!, card.CountLabel!, pill.Label!, button.Label!]
        )
        {
            // Three separate ways to fail: lines dropped, text shrunk below 15, and text drawn
            // past its box. Passing one says nothing of the others, since text can keep all its
            // lines and still overrun.
            var layout = label.Layout;
            var box = label.RectTransform.Rect;
            Assert.False(layout.Truncated, $"'{label.Text}' lost lines");
            Assert.True(layout.FittedSize >= 15, $"'{label.Text}' is set under 15");
            // Half a unit is allowed for rounding in the measured bounds.
            Assert.True(
                layout.Bounds.Width <= box.Width + 0.5f
                    && layout.Bounds.Height <= box.Height + 0.5f,
                $"'{label.Text}' ({layout.Bounds}) runs out of its box ({box})"
            );
        }
        Assert.Equal("2.1B", pill.Text);
    }

    // The hub's counters write the amount in full: the widest a save can hold, in the stamina and gems pills.
    [Theory]
    [InlineData("2147483647/30", 128)]
    [InlineData("2147483647", 124)]
    public void A_counter_written_in_full_shrinks_inside_its_pill_clear_of_the_picture(
        string amount,
        float width
    )
    {
        ResourcePill pill = null!;
        using var world = new KitWorld(_ =>
            Screen(
                "Screen",
                0,
                Pill("icons/stamina", amount, width).Into(out pill).At(Anchors.Centre)
            )
        );
        // The amount goes to the pill as it stands, without Number, so all 13 characters of
        // "2147483647/30" have to fit in a width of 128.
        world.Game.Step(2);
        var layout = pill.Label!.Layout;
        var box = pill.Label.RectTransform.Rect;
        Assert.True(
            layout.Bounds.Width <= box.Width + 0.5f,
            $"'{amount}' ({layout.Bounds}) runs out of its box ({box}) over the picture"
        );
    }

    /// <summary>
    /// The unit is chosen before rounding: 999,999 still counts in thousands, and 999.999 rounded
    /// to one decimal is 1000, hence "1000K" and not "1M". A decimal that comes to zero is dropped,
    /// and 9,999 is still written whole.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1840, "1840")]
    [InlineData(9999, "9999")]
    [InlineData(12_500, "12.5K")]
    [InlineData(999_999, "1000K")]
    [InlineData(1_234_567, "1.2M")]
    [InlineData(-3_400, "-3400")]
    public void Numbers_are_shown_short_and_culture_free(long value, string shown) =>
        Assert.Equal(shown, Number(value));

    [Fact]
    public void Tabs_choices_the_scroll_view_and_the_field_work_through_the_pointer_and_keys()
    {
        TabBar tabs = null!;
        ScrollView scroll = null!;
        TextInputField field = null!;
        Engine.Ui.Controls.ToggleGroup choice = null!;
        using var world = new KitWorld(_ =>
        {
            // Twelve rows of at least 44 with eleven gaps of 8 come to 616 or more, taller than
            // the view, so there is something to scroll.
            var rows = new Piece[12];
            for (int i = 0; i < rows.Length; i++)
                rows[i] = Button($"Row {i}", width: 300);
            Screen(
                "Screen",
                0,
                Column(
                        16,
                        Field("Name", 400).Into(out field),
                        OneOf(16, Check("Easy"), Check("Hard")).Into(out choice),
                        Scroll(500, 400, 8, rows).Into(out scroll)
                    )
                    .At(Anchors.Top, new Vector2(0, -16)),
                TabBar(Tab("Chests", "icons/chest"), Tab("Map", "icons/ranged")).Into(out tabs)
            );
        });
        var changed = new List<int>();
        // Listening starts after the build, so the list holds only what the tap caused, and must
        // hold it once.
        tabs.Changed.Add(changed.Add);
        world.Game.Tap(PlayerMoves.Centre(tabs.Tabs[1]));
        Assert.Equal(1, tabs.Selected);
        Assert.Equal([1], changed);
        // The selection is read straight after the tap, but the raised height only after these
        // steps.
        world.Game.Step(20);
        Assert.True(
            tabs.Tabs[1].Body!.Rect.Height > tabs.Tabs[0].Body!.Rect.Height,
            "the selected tab stands raised"
        );

        world.Game.Tap(PlayerMoves.Centre(choice.Toggles[1]));
        // A toggle's scene object carries its caption as its name, which is how the chosen one is
        // recognised.
        Assert.Equal("Hard", choice.Active!.SceneObject.Name);

        var middle = PlayerMoves.Centre(scroll);
        // Y grows upwards, so this drags the content up by 300 and brings lower rows into view.
        // The normalised position is 1 at the top and falls on the way down.
        world.Game.Drag(middle - new Vector2(0, 150), middle + new Vector2(0, 150));
        world.Game.Step(30);
        Assert.True(scroll.VerticalNormalisedPosition < 0.95f);
        // Turns back the other way; the view has to come to rest at the top, at 1, and not beyond
        // it.
        world.Game.Wheel(middle, 20);
        world.Game.Step(30);
        Assert.Equal(1f, scroll.VerticalNormalisedPosition, 2);

        // The tap gives the field the focus; the typed text has no other way of knowing where to
        // go.
        world.Game.Tap(PlayerMoves.Centre(field));
        world.Game.Type("Ada");
        Assert.Equal("Ada", field.Text);
    }
}
