using System.Numerics;
using Marrowick.Content.Models;
using Marrowick.Engine.Physics;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Indicators;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Screens.Map;

namespace Marrowick.Content.Map;

// The drum: a segment of landscape per location, with open land between, and the mountains behind.
public static partial class WorldMap
{
    // The landscape's seed: the same valley every time.
    const ulong Seed = 11;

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
            float aside = rift != null ? -1.6f : 0;
            var segment = new SceneObject($"Segment {k}") { Layer = Layer };
            var near = segment.Add<MeshRenderer>(r => r.SharedMaterial = scenery);
            var far = new SceneObject(DrumHorizon.FarHalf, segment.Transform)
            {
                Layer = Layer,
            }.Add<MeshRenderer>(r => r.SharedMaterial = scenery);
            var shadows = new SceneObject(DrumHorizon.Shadows, segment.Transform)
            {
                Layer = Layer,
            }.Add<MeshRenderer>(r => r.SharedMaterial = blob);
            segment.Add<DrumLand>(land =>
            {
                land.seed = Seed;
                land.index = k;
                land.radius = Radius;
                land.length = length;
                land.location = location != null || rift != null;
                land.rift = rift != null;
                land.aside = aside;
                land.look = LookOf(k, locations.Count, rifts);
                land.before = k > 0 ? LookOf(k - 1, locations.Count, rifts) : null;
                land.after = k + 1 < n ? LookOf(k + 1, locations.Count, rifts) : null;
                (land.near, land.far, land.shadows) = (near, far, shadows);
            });
            var foot = MapDrum.Marker(Seed, k, Radius, length, aside);
            if (location != null)
            {
                var marker = new SceneObject("Marker " + location.metaID, segment.Transform)
                {
                    Layer = Layer,
                };
                marker.Transform.LocalPosition = foot;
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
                marker.Transform.LocalPosition = foot;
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
}
