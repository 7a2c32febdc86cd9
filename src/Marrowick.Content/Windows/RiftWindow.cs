/*
 * Builds the rift's window and the template for one stage row, and hands their parts to
 * RiftLocationWindow and MetaRiftStageView. The fixed parts are made inside the callback given to
 * ThemedWindow.Build, which fills the window's fields through out parameters. The stage list needs
 * a second step once the window exists: the scroll view is looked up, its content becomes the
 * stage container, and a row from StageRow is stored as the template. No stage is listed here; the
 * container starts without rows.
 */
using System.Numerics;
using Marrowick.Content.Classes;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Arena;
using Marrowick.Game.Visuals.Hero;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Windows;

/// <summary>The rift's window: the class colours on top, the final chest, the progress and the stages in a line.</summary>
static class RiftWindow
{
    const float Width = 520;
    /// <summary>
    /// The width left between the dialog's side margins; the class bands, the scroll view and the
    /// stage rows are measured from it, so a change to Width carries through to them.
    /// </summary>
    const float Inner = Width - 2 * DialogSide;

    public static void Build(SceneObject layer)
    {
        var window = ThemedWindow.Build<RiftLocationWindow>(
            layer,
            "Rift",
            Width,
            (window, body) =>
                body.Column(
                    gap: 14,
                    TopBar(out window.topImages, out window.locationNameText),
                    Row(
                        gap: 16,
                        Icon("icons/chest", 88).Into(out window.rewardChest),
                        Column(
                            gap: 6,
                            Label(TextStyle.Small with { Colour = Palette.Muted }, "Final chest"),
                            Label(TextStyle.Heading, "Chest", width: 280)
                                .Into(out window.chestName),
                            Progress(out window.progressBar)
                        )
                    ),
                    Scroll(Inner, 420, 10)
                )
        );
        // The callback keeps no reference to the scroll view, so it is found by type afterwards.
        // ThemedWindow.Hang has already made the root inactive by then, so a search without
        // includeInactive would miss it. A second scroll view in the body would make this lookup
        // ambiguous.
        var list = window.SceneObject.FindInChildren<Engine.Ui.Scroll.ScrollView>(
            includeInactive: true
        )!;
        window.stageContainer = list.Content!.SceneObject.Add<MetaContainer>();
        // The template lives under an inactive holder outside the scroll content, so it is neither
        // shown nor laid out as a stage.
        var holder = Node("Templates", window.Transform);
        holder.SetActive(false);
        var row = StageRow();
        row.Transform.SetParent(holder.Transform, keepWorld: false);
        window.stageTemplate = row;
    }

    /// <summary>A band in each class's colour, of which the location's shows, with the name over it.</summary>
    static LayoutElement TopBar(out PerClassTransform[] variants, out Label name)
    {
        var classes = Enum.GetValues<MetaClass>();
        var bands = new PerClassTransform[classes.Length];
        // One slot more than there are classes, kept for the name. With three classes there would
        // be three bands in slots 0 to 2 and the name in slot 3, last, so that it lies over them.
        var pieces = new Piece[bands.Length + 1];
        for (int i = 0; i < bands.Length; i++)
        {
            var band = Sliced("Class band", ThemeArt.Panel);
            band.Colour = ClassLooks.Colour(classes[i]);
            band.RaycastTarget = false;
            Kit.SetSize(band.SceneObject, new Vector2(Inner, 56));
            // Each band is stored with the class it was coloured for, so it can be picked by class
            // and not by position. A new MetaClass value gets its band from this loop, but
            // ClassLooks.Colour must be able to answer for it.
            bands[i] = new PerClassTransform { asset = band.Transform, classTpe = classes[i] };
            pieces[i] = band;
        }
        name = Label(TextStyle.Heading with { Wrap = TextWrap.Overflow, BestFit = true }, "Rift")
            .Size(Inner - 32, 52);
        pieces[^1] = name;
        variants = bands;
        return Stack(Inner, 56, pieces);
    }

    /// <summary>
    /// Returns the track, which goes into the layout, and hands out the fill inside it, which is
    /// the part that shows the progress.
    /// </summary>
    static Image Progress(out Image? fill)
    {
        var track = Sliced("Progress", ThemeArt.BarBack);
        Kit.SetSize(track.SceneObject, new Vector2(280, 20));
        fill = FillNode("Fill", track.SceneObject)
            .Add<Image>(i =>
            {
                i.Sprite = ThemeArt.Sprite(ThemeArt.BarFill(BarKind.Gold));
                // A filled image shows a share of itself from one side, so progress is set as a
                // fill amount and the node keeps its size.
                i.Kind = ImageKind.Filled;
                i.FillMethod = FillMethod.Horizontal;
                i.RaycastTarget = false;
            });
        return track;
    }

    static MetaRiftStageView StageRow()
    {
        var bkg = Sliced("Row", ThemeArt.Panel);
        var obj = bkg.SceneObject;
        SetSize(obj, new Vector2(Inner - 32, 88));
        var name = Label(TextStyle.Heading with { Anchor = Alignment.MiddleLeft }, "Rift");
        name.Transform.SetParent(obj.Transform, keepWorld: false);
        name.At(Anchors.TopLeft, new Vector2(20, -10)).Size(220, 40);
        var cost = Row(
            gap: 6,
            Icon("icons/stamina", 26),
            Label(TextStyle.Number, "0").Into(out var costText)
        );
        cost.Transform.SetParent(obj.Transform, keepWorld: false);
        cost.At(Anchors.BottomLeft, new Vector2(20, 10));
        var reward = Row(
            gap: 6,
            Label(TextStyle.Small, "Reward:").Into(out var rewardText),
            Icon("icons/gem", 24).Into(out var gem),
            Icon("icons/chest", 32).Into(out var chest)
        );
        reward.Transform.SetParent(obj.Transform, keepWorld: false);
        reward.At(Anchors.BottomLeft, new Vector2(110, 10));
        var fight = Button("Fight", Tone.Go, width: 136, height: 60)
            .Sounding(AudioButtonType.Battle);
        var locked = Button("", Tone.Plain, ThemeArt.Lock, 60, 60);
        var done = Button("", Tone.Gold, ThemeArt.Star, 60, 60);
        // The three buttons share one anchor and offset, so they overlap, and the row reads
        // properly when just one of them is visible. The view receives all three below.
        foreach (var b in (ReadOnlySpan<ThemeButton>)[fight, locked, done])
        {
            b.Transform.SetParent(obj.Transform, keepWorld: false);
            b.At(Anchors.Right, new Vector2(-16, 0));
        }
        return obj.Add<MetaRiftStageView>(v =>
        {
            v.nameText = name;
            v.staminaCostText = costText;
            v.fightButton = fight;
            v.lockedButton = locked;
            v.finishedButton = done;
            v.rewardsText = rewardText;
            v.gemImage = gem.SceneObject;
            v.rewardChest = chest;
            // Just the row's background is listed for greying; the texts, icons and buttons are
            // left out of it.
            v.grayscaleOnNotAvailable = [bkg];
        });
    }
}
