using System.Numerics;
using Marrowick.Content.Models;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Map;

namespace Marrowick.Content.Map;

/// <summary>
/// The hub's location map, as one object to hang on a screen: the drum of landscape with a tower for each location,
/// the camera that looks at it, and the interface over it, where the scroll view rolls the drum and each location's
/// plate stands over its tower.
/// </summary>
public static partial class WorldMap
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
}
