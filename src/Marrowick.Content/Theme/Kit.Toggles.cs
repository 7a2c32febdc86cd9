/*
 * Builds tick-box options and rows of options that share one group. Check assembles a single
 * option and sizes it to its measured text; OneOf takes finished toggles, lays them out through
 * Row and puts the ToggleGroup on that same row object.
 */
using System.Numerics;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Engine.Ui.Text;

namespace Marrowick.Content.Theme;

public partial class Kit
{
    /// <summary>An option with a tick box and its name; the whole of it, at least 44 tall, takes the tap.</summary>
    public static CheckBox Check(string text, bool on = false)
    {
        var root = Node(text);
        var body = FillNode("Body", root);
        // Invisible at zero alpha, but it fills the body, so the gap between box and name belongs
        // to the option's target graphic too.
        var hit = body.Add<ColourRect>(r => r.Colour = Palette.Ink with { A = 0 });
        var box = Node("Box", body.Transform)
            .Add<Image>(i =>
            {
                i.Sprite = ThemeArt.Sprite(ThemeArt.Field);
                i.Kind = ImageKind.Sliced;
            });
        box.At(Anchors.Left).Size(44, 44);
        var tick = Icon(ThemeArt.Check, 40);
        tick.Transform.SetParent(box.Transform, keepWorld: false);
        tick.At(Anchors.Centre, new Vector2(2, 2));
        var label = Label(
            TextStyle.Body with
            {
                Anchor = Alignment.MiddleLeft,
                Wrap = TextWrap.Overflow,
            },
            text
        );
        label.Transform.SetParent(body.Transform, keepWorld: false);
        label.At(Anchors.Left, new Vector2(56, 0));
        // The 56 is the 44 box and a gap of 12, where the label starts: a text measuring 100 makes
        // the option 156 wide.
        SetSize(root, new Vector2(56 + TextSize(label).X, 48));
        var check = root.Add<CheckBox>(c =>
        {
            c.Box = box;
            c.Label = label;
            c.Checkmark = tick;
            c.TargetGraphic = hit;
            c.SquashTarget = body.Transform;
            c.Transition = SelectableTransition.None;
        });
        // Set once the tick is wired, so the state has a checkmark to act on.
        check.IsOn = on;
        return check;
    }

    /// <summary>Options side by side of which exactly one is on: the first, unless another already is.</summary>
    public static ToggleGroup OneOf(float gap, params ReadOnlySpan<Toggle> options)
    {
        var row = Row(gap, ToPieces(options));
        var group = row.SceneObject.Add<ToggleGroup>();
        // Options join in the order given, with the state they came with; no state is written
        // here.
        foreach (var option in options)
            option.Group = group;
        return group;
    }

    /// <summary>
    /// A span of toggles cannot stand in for a span of pieces, so each one is converted by itself,
    /// in order.
    /// </summary>
    static Piece[] ToPieces(ReadOnlySpan<Toggle> toggles)
    {
        var pieces = new Piece[toggles.Length];
        for (int i = 0; i < toggles.Length; i++)
            pieces[i] = toggles[i];
        return pieces;
    }
}
