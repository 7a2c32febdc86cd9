using System.Numerics;
using Marrowick.Content.Models;
using Marrowick.Content.Models.Scenery;
using Marrowick.Content.Theme;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Physics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Game.Framework.Indicators;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Framework.Scrolling;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fliers;
using Marrowick.Game.Screens.Map;

namespace Marrowick.Content.Map;

/// <summary>
/// The hub's location map, as one object to hang on a screen: the drum of landscape with a tower for each location,
/// the camera that looks at it, and the interface over it, where the scroll view rolls the drum and each location's
/// plate stands over its tower.
/// </summary>
public static class WorldMap
{
    /// <summary>The layer only the map's camera draws.</summary>
    public const int Layer = 8;

    public const string CameraName = "Main_LocationsCamera";

    const float Radius = 24f;

    // How far under its marker the middle of a plate's row of stars, or its lock, stands on the screen.
    const float PlateDrop = 70;
    const float SegmentAngle = 11f;
    const int BeginSegments = 1;
    const int EndSegments = 2;

    /// <summary>Builds the map of the game's normal locations, in id order, and its rifts, under a parent (none: a scene root).</summary>
    public static SceneObject Build(GameContent content, Transform? parent = null)
    {
        var locations = new List<MetaLocation>();
        var rifts = new List<MetaLocation>();
        foreach (var asset in content.Workbook.Assets)
            if (asset.Object.GetType() == typeof(MetaLocation))
                locations.Add((MetaLocation)asset.Object);
            else if (asset.Object is MetaRiftStage { location: { } rift } && !rifts.Contains(rift))
                rifts.Add(rift);
        locations.Sort(static (a, b) => string.CompareOrdinal(a.metaID, b.metaID));
        return Build(locations, parent, rifts: RiftStops(content, locations, rifts));
    }

    /// <summary>
    /// Each rift stands in the open land after the location whose stage opens it, or after the last location when
    /// no stage of the map does.
    /// </summary>
    static List<(MetaLocation Rift, int After)> RiftStops(
        GameContent content,
        List<MetaLocation> locations,
        List<MetaLocation> rifts
    )
    {
        var stops = new List<(MetaLocation, int)>();
        foreach (var rift in rifts)
        {
            int after = locations.Count - 1;
            foreach (var asset in content.Workbook.Assets)
                if (
                    asset.Object is MetaRiftStage { previousStage.location: { } opener } stage
                    && stage.location == rift
                    && locations.IndexOf(opener) is >= 0 and var index
                )
                {
                    after = Math.Min(after, index);
                }
            stops.Add((rift, Math.Max(0, after)));
        }
        return stops;
    }

    /// <summary>Builds the map under a parent (none: a root of the scene being built) from the locations given.</summary>
    /// <param name="rifts">The rift locations, each with the index of the location it follows.</param>
    public static SceneObject Build(
        IReadOnlyList<MetaLocation> locations,
        Transform? parent = null,
        int sortingOrder = 5,
        IReadOnlyList<(MetaLocation Rift, int After)>? rifts = null
    )
    {
        var root = new SceneObject("Map", parent);
        MapLook.Apply(ShaderGlobals.Current);
        var camera = Camera(root);
        var world = new SceneObject("Map world", root.Transform) { Layer = Layer };
        var map = world.Add<Map3D>(m =>
        {
            m.radius = Radius;
            m.segmentAngle = SegmentAngle;
            m.segmentBaseAngle = -90f;
            m.startRotation = -90f;
            m.beginSegments = BeginSegments;
            m.endSegments = EndSegments;
        });
        world.Add<DrumRollSound>(d => d.sound = Chests.OpenChestScene.Sound(Audio.SoundNames.Land));
        var drum = new SceneObject("Drum", world.Transform) { Layer = Layer };
        drum.Add<NamedObject>(n => n.globalName = Tutorials.MetaTutorials.MapMarkers);
        map.mapRoot = drum.Transform;
        var markers = Segments(drum, locations, rifts ?? []);
        camera.SceneObject.Add<DrumHorizon>(h => h.map = map);
        Backdrop(world);

        var ui = Interface(root, sortingOrder, map, camera, out var viewport);
        foreach (var (marker, location) in markers)
            Plate(viewport, marker, location, camera);
        _ = ui;
        return root;
    }

    static Camera Camera(SceneObject root)
    {
        var o = new SceneObject(CameraName, root.Transform) { Layer = Layer };
        o.Add<NamedObject>(n => n.globalName = CameraName);
        o.Transform.Position = new Vector3(0, 19f, -12f);
        o.Transform.LookAt(new Vector3(0, -3f, 6.5f));
        var sky = new SceneObject("Map sky", o.Transform) { Layer = Layer };
        sky.Add<MeshRenderer>(r =>
        {
            r.Mesh = Landscape.SkyDome(300f);
            r.SharedMaterial = StageMaterials.Sky();
        });
        var sun = new SceneObject("Map sun", root.Transform) { Layer = Layer };
        sun.Transform.LocalEulerAngles = new Vector3(50, -30, 0);
        sun.Add<Light>(l =>
        {
            l.Type = LightType.Directional;
            l.Colour = new Colour(1f, 0.92f, 0.78f);
            l.Intensity = 1.05f;
        });
        return o.Add<Camera>(c =>
        {
            c.FieldOfView = 42f;
            c.NearClip = 0.5f;
            c.FarClip = 400f;
            c.CullingMask = 1 << Layer;
            c.Background = ScenePaletteSky;
        });
    }

    // A rift's plate is the colour of its crypt light, so it reads apart from the campaign's.
    static readonly Colour RiftTint = Colour.Hex("#b9a3ff");

    static readonly Colour ScenePaletteSky = Colour.Hex("#8dbbea");

    /// <summary>The segments, last child first: each location stands on its own segment, with open land between.</summary>
    static List<(MetaLocationView, MetaLocation)> Segments(
        SceneObject drum,
        IReadOnlyList<MetaLocation> locations,
        IReadOnlyList<(MetaLocation Rift, int After)> rifts
    )
    {
        float length = Radius * SegmentAngle * MathF.PI / 180f;
        // Locations on every third segment after the lead-in, and room for what comes after them.
        int n = BeginSegments + 3 * Math.Max(1, locations.Count) + EndSegments;
        var scenery = StageMaterials.Scenery();
        var blob = StageMaterials.Blob();
        var made = new List<(MetaLocationView, MetaLocation)>();
        var segments = new SceneObject[n];
        for (int k = 0; k < n; k++)
        {
            int slot = k - BeginSegments - 1;
            int index = slot >= 0 && slot % 3 == 0 ? slot / 3 : -1;
            var location = index >= 0 && index < locations.Count ? locations[index] : null;
            var rift = slot >= 0 && slot % 3 == 1 ? RiftAfter(rifts, slot / 3) : null;
            // A rift stands aside from the path, so that its plate keeps clear of the next location's.
            var built = MapDrum.Segment(
                11,
                k,
                Radius,
                length,
                location != null || rift != null,
                rift != null ? -1.6f : 0,
                LookOf(k, locations.Count, rifts),
                k > 0 ? LookOf(k - 1, locations.Count, rifts) : null,
                k + 1 < n ? LookOf(k + 1, locations.Count, rifts) : null,
                rift != null
            );
            var segment = new SceneObject($"Segment {k}") { Layer = Layer };
            // In two halves along the map, so that the half beyond the view's edge or the drum's is left out.
            var (before, after) = MeshSplit.AlongZ(built.Land, 0);
            segment.Add<MeshRenderer>(r =>
            {
                r.Mesh = before;
                r.SharedMaterial = scenery;
            });
            new SceneObject(DrumHorizon.FarHalf, segment.Transform)
            {
                Layer = Layer,
            }.Add<MeshRenderer>(r =>
            {
                r.Mesh = after;
                r.SharedMaterial = scenery;
            });
            var shadows = new SceneObject(DrumHorizon.Shadows, segment.Transform) { Layer = Layer };
            shadows.Add<MeshRenderer>(r =>
            {
                r.Mesh = built.Shadows;
                r.SharedMaterial = blob;
            });
            if (location != null)
            {
                var marker = new SceneObject("Marker " + location.metaID, segment.Transform)
                {
                    Layer = Layer,
                };
                marker.Transform.LocalPosition = built.Markers[0];
                // The tower and its ground take taps as the plate under them does.
                marker.Add<BoxCollider>(b =>
                {
                    b.Size = new Vector3(2.4f, 4f, 2.4f);
                    b.Centre = new Vector3(0, 1.6f, 0);
                });
                // A pointer at the location points at its plate's stars from below, leaving them and the name in sight.
                marker.Add<IndicatorAnchor>(a => a.screenOffset = new Vector2(0, -PlateDrop));
                var view = marker.Add<MetaLocationViewNormal>(v =>
                {
                    v.initialMetaObject = location;
                    v.masterView = true;
                });
                LocationColumns.Add(marker, location, Layer);
                made.Add((view, location));
            }
            else if (rift != null)
            {
                var marker = new SceneObject("Marker " + rift.metaID, segment.Transform)
                {
                    Layer = Layer,
                };
                marker.Transform.LocalPosition = built.Markers[0];
                var view = marker.Add<MetaLocationViewRift>(v =>
                {
                    v.initialMetaObject = rift;
                    v.masterView = true;
                });
                LocationColumns.AddRift(marker, rift, (ulong)k, Layer);
                made.Add((view, rift));
            }
            segments[k] = segment;
        }
        // Segment k is child N - 1 - k.
        for (int c = 0; c < n; c++)
            segments[n - 1 - c].Transform.SetParent(drum.Transform, keepWorld: false);
        return made;
    }

    /// <summary>
    /// The landscape segment k shows: a rift's own segment the rift's, every other the landscape of the nearest
    /// location, so each location's stretch runs from the open land before it to the open land after.
    /// </summary>
    static DrumLook LookOf(
        int k,
        int locations,
        IReadOnlyList<(MetaLocation Rift, int After)> rifts
    )
    {
        int slot = k - BeginSegments - 1;
        if (slot >= 0 && slot % 3 == 1 && RiftAfter(rifts, slot / 3) != null)
            return DrumLook.Rift;
        int index = slot < 0 ? 0 : (slot + 1) / 3;
        return DrumLook.OfLocation(Math.Min(index, Math.Max(0, locations - 1)));
    }

    static MetaLocation? RiftAfter(IReadOnlyList<(MetaLocation Rift, int After)> rifts, int index)
    {
        foreach (var (rift, after) in rifts)
            if (after == index)
                return rift;
        return null;
    }

    static void Backdrop(SceneObject world)
    {
        var far = new SceneObject("Mountains", world.Transform) { Layer = Layer };
        far.Transform.LocalPosition = new Vector3(0, -62f, 105f);
        far.Transform.LocalScale = new Vector3(2.2f, 1.7f, 1.5f);
        far.Add<MeshRenderer>(r =>
        {
            r.Mesh = MapDrum.Backdrop(5);
            r.SharedMaterial = StageMaterials.Scenery();
        });
    }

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
        catcher.Add<MapMarkerTaps>(t => (t.mapCamera, t.layerMask) = (camera, 1 << Layer));
        var content = Kit.Node("Content", view.Transform).Rect!;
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
        Kit.Node("Hit", plate.Transform)
            .Add<ColourRect>(c => c.Colour = Theme.Palette.Ink with { A = 0 })
            .Size(width, below)
            .At(new Vector2(0.5f, 0), new Vector2(0, -below));

        var starsText = Kit.Label(TextStyle.Number with { Size = 20, MaxSize = 20 }, "0/0");
        var stars = Kit.Row(4, Kit.Icon(ThemeArt.Star, 26), starsText)
            .At(new Vector2(0.5f, 0), new Vector2(0, -30));
        stars.Transform.SetParent(plate.Transform, keepWorld: false);
        stars.At(new Vector2(0.5f, 0), new Vector2(0, -30));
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
        var flashGroup = flash.SceneObject.Add<CanvasGroup>(g => g.BlocksHits = false);
        flash.SceneObject.SetActive(false);
        flash.Transform.SiblingIndex = 0;

        var button = plate.Add<Button>(b =>
        {
            b.TargetGraphic = face;
            b.SquashTarget = plate.Transform;
            b.Colours = ThemeButton.Feel;
        });
        plate.Add<MapMarkerPlate>(p =>
        {
            p.marker = marker;
            p.mapCamera = camera;
            p.button = button;
            p.group = group;
            p.offset = new Vector3(0, -0.1f, -0.2f);
        });
        // After the follower, so a plate at the map's edge is pulled in once it has been placed.
        plate.Add<StayOnScreen>();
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
