/*
 * Lays the flat interface over the drum and ties it to the map objects behind it. Interface runs
 * first: it makes the canvas, the scroll view and the unseen tap catcher, gives Map3D the scroll
 * tweener it was built without, and hands out the viewport. Plate then runs once for each marker
 * that Segments returned, with that viewport as its layer, so the plates come after the catcher
 * among its children. Each plate makes its graphics first and only then passes them to the
 * marker's view; GemFlier supplies the flying gem for normal locations.
 */
using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Game.Framework.Scrolling;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Screens.Fliers;
using Marrowick.Game.Screens.Map;

namespace Marrowick.Content.Map;

// The interface over the drum: the scroll view that rolls it, and a plate over each location's tower.
public static partial class WorldMap
{
    /// <summary>The overlay: a scroll view over the whole map whose content rolls the drum, and the plates' layer.</summary>
    static Canvas Interface(
        SceneObject root,
        int sortingOrder,
        Map3D map,
        Camera camera,
        out SceneObject viewport
    )
    {
        var canvasObject = new SceneObject("Map interface", root.Transform, rect: true);
        var canvas = canvasObject.Add<Canvas>(c => c.SortingOrder = sortingOrder);
        var scrollObject = Kit.FillNode("Map scroll", canvasObject);
        var view = Kit.FillNode("Viewport", scrollObject);
        viewport = view;
        view.Add<Mask>();
        // The catcher takes the drags anywhere on the map; it draws nothing.
        var catcher = Kit.FillNode("Catcher", view);
        catcher.Add<ColourRect>(r => r.Colour = Colour.White with { A = 0 });
        // The mask holds one bit for each layer, so layer 8 becomes 1 << 8 = 256. The location
        // markers and their colliders are on that layer, and the map camera culls by the same
        // mask: a marker moved to another layer would be neither drawn nor tapped.
        catcher.Add<MapMarkerTaps>(t => (t.mapCamera, t.layerMask) = (camera, 1 << Layer));
        var content = Kit.Node("Content", view.Transform).Rect!;
        // The anchors span the viewport's top edge, so a SizeDelta.X of 0 means its full width,
        // while both share one Y and 2000 is therefore the height itself.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 2000);
        var scroll = scrollObject.Add<ScrollView>(s =>
        {
            s.Content = content;
            s.Viewport = view.Rect;
            s.Horizontal = false;
            s.Vertical = true;
        });
        var tweener = scrollObject.Add<ScrollRectTweener>(t => t.scrollRect = scroll);
        map.scrollRect = tweener;
        content.SceneObject.Add<MapController>(m =>
        {
            m.map = map;
            m.dragFactor = 1024f / 26f;
        });
        return canvas;
    }

    /// <summary>A location's plate: its name on a panel, its stars or a lock, the class it brings and the medal badge.</summary>
    static void Plate(
        SceneObject layer,
        MetaLocationView marker,
        MetaLocation location,
        Camera camera
    )
    {
        var plate = Kit.Node("Plate " + location.metaID, layer.Transform);
        var rect = plate.Rect!;
        // Both anchors sit at the layer's centre, so SizeDelta is the plate's plain size; the
        // pivot at the top edge makes the panel hang down from its position.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 1f);
        var name = Kit.Label(
            TextStyle.Caption with
            {
                Size = 22,
                MaxSize = 22,
            },
            location.displayName
        );
        // The label has to exist before the panel can be sized. A name 150 wide gives 190, of
        // which the insets below leave 162; a name 60 wide gives 100, raised to 140.
        float width = MathF.Max(140, Kit.TextSize(name).X + 40);
        rect.SizeDelta = new Vector2(width, 40);
        var group = plate.Add<CanvasGroup>();
        var face = Kit.Sliced("Face", ThemeArt.PanelGold);
        face.Transform.SetParent(plate.Transform, keepWorld: false);
        face.RectTransform.Stretch();
        name.Transform.SetParent(plate.Transform, keepWorld: false);
        name.RectTransform.Stretch();
        name.RectTransform.OffsetMin = new Vector2(14, 2);
        name.RectTransform.OffsetMax = new Vector2(-14, -2);

        // The row of stars under the name takes taps as well: a larger target, and the one a pointer shows.
        float below = 2 * (PlateDrop - 40) + 4;
        // PlateDrop is 70 and the panel 40 high, so below comes to 2 * 30 + 4 = 64. That 40
        // repeats the height in rect.SizeDelta and has to change with it.
        Kit.Node("Hit", plate.Transform)
            .Add<ColourRect>(c => c.Colour = Theme.Palette.Ink with { A = 0 })
            .Size(width, below)
            .At(new Vector2(0.5f, 0), new Vector2(0, -below));

        var starsText = Kit.Label(TextStyle.Number with { Size = 20, MaxSize = 20 }, "0/0");
        var stars = Kit.Row(4, Kit.Icon(ThemeArt.Star, 26), starsText)
            .At(new Vector2(0.5f, 0), new Vector2(0, -30));
        stars.Transform.SetParent(plate.Transform, keepWorld: false);
        stars.At(new Vector2(0.5f, 0), new Vector2(0, -30));
        // The lock takes nearly the same place as the stars, so the view gets both objects, as
        // easyLocked and easy3, to switch between them.
        var locked = Kit.Icon(ThemeArt.Lock, 30);
        locked.Transform.SetParent(plate.Transform, keepWorld: false);
        locked.At(new Vector2(0.5f, 0), new Vector2(0, -34));

        var heroBase = Kit.Panel(44, 44);
        heroBase.Transform.SetParent(plate.Transform, keepWorld: false);
        heroBase.At(new Vector2(1, 0.5f), new Vector2(30, 0));
        heroBase.RaycastTarget = false;
        var hero = Kit.Icon("icons/melee", 30);
        hero.Transform.SetParent(heroBase.Transform, keepWorld: false);

        var bossBase = Kit.Panel(44, 44);
        bossBase.Transform.SetParent(plate.Transform, keepWorld: false);
        bossBase.At(new Vector2(0, 0.5f), new Vector2(-30, 0));
        bossBase.RaycastTarget = false;
        var boss = Kit.Icon("icons/boss", 32);
        boss.Transform.SetParent(bossBase.Transform, keepWorld: false);
        bossBase.SceneObject.SetActive(false);

        var gemsText = Kit.Label(TextStyle.Number with { Size = 18, MaxSize = 18 }, "x0");
        var badge = Kit.Panel(84, 36, true, Kit.Row(2, Kit.Icon("icons/gem", 24), gemsText));
        badge.Transform.SetParent(plate.Transform, keepWorld: false);
        badge.At(new Vector2(0.5f, 1), new Vector2(0, 84));
        badge.RaycastTarget = false;

        var message = Kit.Label(
            TextStyle.Caption with
            {
                Size = 20,
                MaxSize = 20,
            },
            "Win the last stage first!"
        );
        message.Transform.SetParent(plate.Transform, keepWorld: false);
        message.At(new Vector2(0.5f, 1), new Vector2(0, 60));
        message.RaycastTarget = false;
        // With clearOf left empty, only the screen's edges count here. The remembered shift is
        // marked NotCopied, so each floating copy finds its own resting place afresh.
        message.SceneObject.Add<StayOnScreen>();
        // A hidden template: each tap floats a copy of it up from the plate.
        var floating = message.SceneObject.Add<FloatingText>(t =>
        {
            t.moveSpeed = new Vector3(0, 60, 0);
            t.moveCurve = new Engine.Animation.Curve(new(0, 1), new(1, 0.2f));
        });
        message.SceneObject.SetActive(false);
        var spawner = new FloatingTextSpawner { template = floating, text = message.Text };

        var flash = Kit.Icon(ThemeArt.Glow, 220);
        flash.Transform.SetParent(plate.Transform, keepWorld: false);
        flash.At(new Vector2(0.5f, 1), new Vector2(0, 40));
        flash.Material = DrawMaterial.Additive;
        // At 220 across, the glow reaches well past the 40-high panel; with BlocksHits off it does
        // not swallow taps meant for the plate.
        var flashGroup = flash.SceneObject.Add<CanvasGroup>(g => g.BlocksHits = false);
        flash.SceneObject.SetActive(false);
        // Moved to the start of the child list so that it is drawn behind the face; added this
        // late, it would otherwise cover the name and the stars.
        flash.Transform.SiblingIndex = 0;

        var button = plate.Add<Button>(b =>
        {
            b.TargetGraphic = face;
            b.SquashTarget = plate.Transform;
            b.Colours = ThemeButton.Feel;
        });
        // When the follower writes a new X, StayOnScreen below takes it as the resting place; when
        // X is unchanged, it first takes off its own last shift, so shifts do not add up.
        plate.Add<MapMarkerPlate>(p =>
        {
            p.marker = marker;
            p.mapCamera = camera;
            p.button = button;
            p.group = group;
            p.offset = new Vector3(0, -0.1f, -0.2f);
        });
        // After the follower, so a plate at the map's edge is pulled in once it has been placed.
        plate.Add<StayOnScreen>(s => s.clearOf = Tutorials.MetaTutorials.QuestSlots);
        // Segments makes just these two kinds of view. A third kind would still get a plate, but
        // nothing here would link it to its view, and it would keep the 0/0 and x0 written above.
        if (marker is MetaLocationViewNormal normal)
        {
            normal.displayNameText = name;
            normal.displayNameLockedColor = Theme.Palette.Muted;
            normal.locationStarsText = starsText;
            normal.easy3 = stars.SceneObject;
            normal.easyLocked = locked.SceneObject;
            normal.heroImage = hero;
            normal.heroBaseImage = heroBase.SceneObject;
            normal.bossImage = boss;
            normal.bossBaseImage = bossBase.SceneObject;
            normal.exclamationMark = badge.SceneObject;
            normal.rewardFlier = GemFlier(plate);
            normal.rewardGemsText = gemsText;
            normal.inactiveMessage = spawner;
            normal.unlockAdd = flashGroup;
            normal.unlockSFX = Chests.OpenChestScene.Sound(Audio.SoundNames.LevelUp);
        }
        else if (marker is MetaLocationViewRift rift)
        {
            face.Colour = RiftTint;
            rift.displayNameText = name;
            rift.displayNameLockedColor = Theme.Palette.Muted;
            rift.locationLevelsText = starsText;
            rift.easy3 = stars.SceneObject;
            rift.easyLocked = locked.SceneObject;
            rift.inactiveMessage = spawner;
            // The rift stands at the map's left edge: its message reads rightwards from the plate.
            message.At(new Vector2(0, 1), new Vector2(0, 60));
            rift.unlockAdd = flashGroup;
            rift.unlockSFX = Chests.OpenChestScene.Sound(Audio.SoundNames.LevelUp);
            // The rift view is handed none of these three, so they are switched off here; left on,
            // the melee icon and the x0 badge would show beside a rift's name.
            heroBase.SceneObject.SetActive(false);
            bossBase.SceneObject.SetActive(false);
            badge.SceneObject.SetActive(false);
        }
    }

    /// <summary>The gem that flies from a collected medal to the gems counter; a hidden template, copied for each flight.</summary>
    static RewardFlier GemFlier(SceneObject plate)
    {
        var gem = Kit.Icon("icons/gem", 44);
        gem.Transform.SetParent(plate.Transform, keepWorld: false);
        gem.RaycastTarget = false;
        // Its copy flies inside the counter, whose own layout must not place it.
        gem.SceneObject.Add<LayoutElement>(e => e.IgnoreLayout = true);
        var flier = gem.SceneObject.Add<RewardFlier>(f =>
        {
            f.m_image = gem;
            f.sfxSample = Chests.OpenChestScene.Sound(Audio.SoundNames.Gem);
            f.m_baseSpeed = 900;
            // Keys pair a point of the flight with a value: the gem swells from 1 to 1.5 halfway
            // and ends at 0.9, while the alpha below holds 1 up to 0.85 and ends at 0.4, so the
            // gem can still be seen on arrival.
            f.m_scaleOverDistance = new Engine.Animation.Curve(
                new(0, 1),
                new(0.5f, 1.5f),
                new(1, 0.9f)
            );
            f.m_alphaOverDistance = new Engine.Animation.Curve(
                new(0, 1),
                new(0.85f, 1),
                new(1, 0.4f)
            );
            f.m_speedOverDistance = new Engine.Animation.Curve(new(0, 0.6f), new(1, 2.4f));
            f.destoryDelay = 0.2f;
        });
        gem.SceneObject.SetActive(false);
        return flier;
    }
}
