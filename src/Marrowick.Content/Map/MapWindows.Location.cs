/*
 * Builds the location window under the given layer and stores the parts that change at run time in
 * the fields of its LocationWindow component. Build calls Location first and ChooseClass after it.
 * No location is read here: texts such as "0/0" and "x0" only hold the place until the window is
 * filled. The list takes its row height and gap from StageRow, and the same class builds the row
 * template, so list and row stay in step.
 */
using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Content.Windows;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Framework.Scrolling;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.Screens.Map;

namespace Marrowick.Content.Map;

// The location window: the stars and medal, the stage rows and the start of a stage.
public static partial class MapWindows
{
    static void Location(SceneObject layer)
    {
        var window = WindowLayer.Window<LocationWindow>(layer);
        // Dialog makes the title label and writes it straight into the window's field; the title
        // starts empty.
        var frame = WindowLayer.Dialog(
            window,
            new Vector2(548, 900),
            "",
            closable: true,
            out window.locationNameText,
            ribbonWidth: 440
        );
        frame.Rect!.AnchoredPosition = new Vector2(0, -10);

        // The stars against the gold medal, and its gems.
        var starsPanel = Kit.Put(Kit.Panel(468, 112), frame, Anchors.Top, new Vector2(0, -70));
        var total = Text(TextStyle.Number, "0/0", 26);
        Kit.Put(
            Kit.Row(6, Kit.Icon(ThemeArt.Star, 40), total),
            starsPanel.SceneObject,
            Anchors.TopLeft,
            new Vector2(20, -14)
        );
        window.starsTotalCount = total;
        var track = Kit.Put(
            Kit.Sliced("Track", ThemeArt.BarBack),
            starsPanel.SceneObject,
            Anchors.BottomLeft,
            new Vector2(20, 20)
        );
        // The track runs from x 20 to 300, and the star count for gold starts at 304, just past
        // its end.
        track.RectTransform.SizeDelta = new Vector2(280, 26);
        var fill = Kit.Node("Fill", track.Transform)
            .Add<Image>(i =>
            {
                // A filled image needs a picture to fill: without one the bar stays empty.
                i.Sprite = ThemeArt.Sprite(ThemeArt.BarFill(BarKind.Gold));
                // A horizontal fill shows a fraction of the picture, so progress needs no change
                // to the rect's size.
                i.Kind = ImageKind.Filled;
                i.FillMethod = FillMethod.Horizontal;
                i.RaycastTarget = false;
            });
        fill.RectTransform.Stretch();
        // Insets from the stretched edges: in the 280 by 26 track they leave a bar of 270 by 14.
        fill.RectTransform.OffsetMin = new Vector2(5, 6);
        fill.RectTransform.OffsetMax = new Vector2(-5, -6);
        window.progressBar = fill;
        var goldNeed = Text(TextStyle.Number, "0", 20);
        Kit.Put(
            Kit.Row(2, Kit.Icon(ThemeArt.Star, 24), goldNeed),
            starsPanel.SceneObject,
            Anchors.BottomLeft,
            new Vector2(304, 16)
        );
        window.starsGoldCount = goldNeed;
        var glow = Kit.Put(
            Kit.Icon(ThemeArt.Glow, 150),
            starsPanel.SceneObject,
            Anchors.Right,
            new Vector2(-36, 0)
        );
        // Additive drawing only brightens the panel behind it.
        glow.Material = Engine.Rendering.DrawMaterial.Additive;
        window.rewardGoldGlow = glow.SceneObject;
        var reward = Text(TextStyle.Number, "x0", 22);
        Kit.Put(
            Kit.Row(2, Kit.Icon("icons/gem", 34), reward),
            starsPanel.SceneObject,
            Anchors.TopRight,
            new Vector2(-22, -10)
        );
        window.rewardGoldCount = reward;
        var collect = Kit.Put(
            Kit.Button("Collect", Tone.Go, width: 124, height: Kit.SmallButtonHeight),
            starsPanel.SceneObject,
            Anchors.BottomRight,
            new Vector2(-12, 4)
        );
        window.rewardGoldButton = collect;
        // The check shares the Collect button's place: the button spans 12 to 136 from the right
        // edge and the check 50 to 90, so the two overlap when both are active.
        var marker = Kit.Put(
            Kit.Icon(ThemeArt.Check, 40),
            starsPanel.SceneObject,
            Anchors.BottomRight,
            new Vector2(-50, 10)
        );
        window.rewardGoldMarker = marker.SceneObject;

        // The difficulty buttons: Easy only, and hidden, since every fight is Easy.
        window.easyButton = Kit.Put(
            Kit.Button("Easy", Tone.Plain, width: 120, height: Kit.SmallButtonHeight),
            frame,
            Anchors.Top,
            new Vector2(0, -190)
        );
        // Hidden but still assigned, so code that reads the field finds a button.
        window.easyButton.SceneObject.SetActive(false);

        // The stages, the first at the bottom, where the list opens.
        var scroll = Kit.Put(Kit.Scroll(492, 668, 12), frame, Anchors.Bottom, new Vector2(0, 34));
        var content = scroll.Content!;
        // A layout driver left on the content would compete with BottomUpList over where the rows
        // stand. ToArray takes a copy first, as destroying a component may change the list being
        // walked.
        foreach (var c in content.SceneObject.Components.ToArray())
            if (c is Engine.Ui.Layout.LayoutDriver)
                c.Destroy();
        content.SceneObject.Add<BottomUpList>(l =>
        {
            l.rowHeight = StageRow.Height;
            l.gap = StageRow.Gap;
            l.padding = 12;
        });
        window.stageContainer = content.SceneObject.Add<MetaContainer>();
        // The name comes from the constant in MetaTutorials, so both sides hold the same string; a
        // literal here could drift from it.
        content.SceneObject.Add<NamedObject>(n => n.globalName = Tutorials.MetaTutorials.StageRows);
        window.stageScroll = scroll;
        scroll.SceneObject.Add<ScrollRectTweener>(t => t.scrollRect = scroll);
        scroll.SceneObject.Add<MetaScrollRect>();
        scroll.SceneObject.Add<NamedObject>(n =>
            n.globalName = Tutorials.MetaTutorials.StageScroll
        );

        // The quick way on, across the corner from the close button: the next fight through its stage window.
        window.nextFightButton = Kit.Put(
            Kit.Button("", Tone.Go, icon: "icons/melee", width: 64, height: 64),
            frame,
            Anchors.TopLeft,
            new Vector2(-12, 12)
        );

        // The holder is switched off before the row is built under it, so the template is not
        // drawn in the window.
        var holder = Kit.Node("Templates", window.Transform);
        holder.SetActive(false);
        // The default width of 460 fits the 492 wide list with 32 to spare.
        window.stageTemplate = StageRow.Build(holder);
    }
}
