/*
 * Builds the bottom tab bar in two stages: Tab makes a button whose root is not yet placed, and
 * TabBar hangs those roots on a strip in equal shares and joins them in one ToggleGroup. The root
 * marks out a tab's share of the bar, while the body inside it carries the pictures and the name.
 * TabBar overwrites each tab's parent, rectangle, state and group.
 */
using System.Numerics;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;

namespace Marrowick.Content.Theme;

public partial class Kit
{
    /// <summary>The height of the strip the tabs stand on.</summary>
    public const float TabStripHeight = 88;

    /// <summary>One tab: its picture and its name, shown while it is selected.</summary>
    public static TabButton Tab(string text, string icon)
    {
        var root = Node(text);
        var body = Node("Body", root.Transform);
        var r = body.Rect!;
        // Anchors and pivot sit on the root's bottom edge, so a change of the body's height moves
        // only its top.
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = new Vector2(1, 0);
        r.Pivot = new Vector2(0.5f, 0);
        r.SizeDelta = new Vector2(-4, TabButton.LowHeight);
        var back = body.Add<Image>(i =>
        {
            i.Sprite = ThemeArt.Sprite(ThemeArt.Tab);
            i.Kind = ImageKind.Sliced;
        });
        var raised = FillNode("Raised", body)
            .Add<Image>(i =>
            {
                i.Sprite = ThemeArt.Sprite(ThemeArt.TabSelected);
                i.Kind = ImageKind.Sliced;
                i.RaycastTarget = false;
            });
        var picture = Icon(icon, 52);
        var label = Label(TextStyle.Caption with { Size = 20 }, text);
        Adopt(body, [picture, label]);
        picture.At(Anchors.Top, new Vector2(0, -12));
        label.At(Anchors.Bottom, new Vector2(0, 6)).Size(0, 26);
        // Anchors spanning the body's width make the size delta relative: a body 100 wide gives a
        // label 88 wide. This follows At and Size so that these values stand.
        label.RectTransform.AnchorMin = new Vector2(0, 0);
        label.RectTransform.AnchorMax = new Vector2(1, 0);
        label.RectTransform.SizeDelta = new Vector2(-12, 26);
        return root.Add<TabButton>(t =>
        {
            t.Back = back;
            t.Raised = raised;
            t.Checkmark = raised;
            t.IconImage = picture;
            t.Label = label;
            t.Body = r;
            t.TargetGraphic = back;
            t.SquashTarget = body.Transform;
            t.Colours = ThemeButton.Feel;
        });
    }

    /// <summary>
    /// The tab bar along the bottom of its parent: a strip with the tabs side by side in equal shares, the first
    /// selected, the selected one raised.
    /// </summary>
    public static TabBar TabBar(params ReadOnlySpan<TabButton> tabs)
    {
        var root = Node("Tab bar");
        var rect = root.Rect!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(0, TabButton.RaisedHeight);
        // The strip runs past the screen's sides and bottom, so only its trimmed top edge shows.
        var strip = FillNode("Strip", root)
            .Add<Image>(i =>
            {
                i.Sprite = ThemeArt.Sprite(ThemeArt.PanelGold);
                i.Kind = ImageKind.Sliced;
            });
        // With the top anchors brought down to the bottom edge, both offsets count from there: the
        // strip runs from 32 below it to 88 above, 120 in all.
        strip.RectTransform.AnchorMax = new Vector2(1, 0);
        strip.RectTransform.OffsetMin = new Vector2(-32, -32);
        strip.RectTransform.OffsetMax = new Vector2(32, TabStripHeight);
        var group = root.Add<ToggleGroup>();
        var list = new List<TabButton>(tabs.Length);
        for (int i = 0; i < tabs.Length; i++)
        {
            var tab = tabs[i];
            tab.Transform.SetParent(root.Transform, keepWorld: false);
            var t = tab.SceneObject.Rect!;
            // With four tabs, the second spans 0.25 to 0.5 of the bar. The cast matters:
            // whole-number division would give every tab but the last no width.
            t.AnchorMin = new Vector2(i / (float)tabs.Length, 0);
            t.AnchorMax = new Vector2((i + 1) / (float)tabs.Length, 0);
            t.Pivot = new Vector2(0.5f, 0);
            t.AnchoredPosition = Vector2.Zero;
            t.SizeDelta = new Vector2(0, TabButton.RaisedHeight);
            // The state is settled before the tab joins the group, replacing whatever the caller
            // had set, so just the first arrives on.
            tab.IsOn = i == 0;
            tab.Group = group;
            list.Add(tab);
        }
        return root.Add<TabBar>(b =>
        {
            b.Group = group;
            b.Tabs = list;
        });
    }
}
