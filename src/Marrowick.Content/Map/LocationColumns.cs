using System.Numerics;
using Marrowick.Content.Models;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Screens.Map;

namespace Marrowick.Content.Map;

/// <summary>
/// A location tower's roof in the location's state: slate while locked, red while open, and red under a gold pennant
/// once its gold medal is won, so the map tells at a glance how far the campaign has come. A rift's gate shows its
/// tear the same way: sealed in stone, glowing while open, dark once closed again.
/// </summary>
static class LocationColumns
{
    // The drum turns each tower by this much; the roof turns with it.
    const float TowerYaw = 0.3f;

    static readonly Tones Slate = new(
        Colour.Hex("#8d93a6"),
        Colour.Hex("#6e7488"),
        Colour.Hex("#4a4e60")
    );

    static readonly Tones Gold = new(
        Colour.Hex("#ffe9a3"),
        Colour.Hex("#e0a838"),
        Colour.Hex("#8f5a1a")
    );

    public static MetaLocationColumn Add(SceneObject marker, MetaLocation location, int layer)
    {
        var column = new SceneObject("Column", marker.Transform) { Layer = layer };
        column.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, TowerYaw);
        var locked = Look(column, "Locked", MapDrum.Roof(Slate), layer);
        var open = Look(column, "Unlocked", MapDrum.Roof(MapDrum.RedRoof), layer);
        var finished = Look(column, "Finished", Pennant(), layer);
        return column.Add<MetaLocationColumn>(c =>
        {
            c.initialMetaObject = location;
            c.m_lockedVisualization = locked;
            c.m_unlockedVisualization = open;
            c.m_finishedVisualization = finished;
        });
    }

    public static MetaLocationColumnRift AddRift(
        SceneObject marker,
        MetaLocation rift,
        ulong seed,
        int layer
    )
    {
        var column = new SceneObject("Column", marker.Transform) { Layer = layer };
        column.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, TowerYaw);
        float r = MapDrum.GateRadius;
        var stone = RiftPieces.Stone;
        var glow = RiftPieces.Glow;
        var crystal = RiftPieces.Crystal;
        var sealedTear = RiftPieces.Tear(seed, r, stone.Light, stone.Mid, stone.Dark);
        var openTear = RiftPieces.Tear(seed, r, glow.Light, crystal.Light, glow.Mid);
        var closedTear = RiftPieces.Tear(seed, r, crystal.Dark, stone.Dark, glow.Dark);
        return column.Add<MetaLocationColumnRift>(c =>
        {
            c.initialMetaObject = rift;
            c.m_lockedVisualization = Look(column, "Locked", sealedTear, layer);
            c.m_unlockedVisualization = Look(column, "Unlocked", openTear, layer);
            c.m_finishedVisualization = Look(column, "Finished", closedTear, layer);
            c.m_firstOpenAddition = Look(column, "First open", Sparks(r), layer);
        });
    }

    /// <summary>Crystal sparks flung round the gate as it tears open the first time.</summary>
    static Shape Sparks(float radius)
    {
        var sparks = new Shape();
        const int count = 8;
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            float d = radius * (i % 2 == 0 ? 1.45f : 1.25f);
            sparks.Append(
                Primitives
                    .Icosphere(0, radius * 0.09f, RiftPieces.Crystal.Light)
                    .Move(MathF.Cos(a) * d, MathF.Sin(a) * d + radius + 0.3f, 0)
            );
        }
        return sparks;
    }

    static SceneObject Look(SceneObject column, string name, Shape shape, int layer)
    {
        var look = new SceneObject(name, column.Transform) { Layer = layer };
        look.Add<MeshRenderer>(r =>
        {
            r.Mesh = new MeshBuilder().Add(shape).Build("tower roof " + name);
            r.SharedMaterial = StageMaterials.Scenery();
        });
        look.SetActive(false);
        return look;
    }

    /// <summary>The red roof with a pole at its tip flying a gold pennant.</summary>
    static Shape Pennant()
    {
        var shape = MapDrum.Roof(MapDrum.RedRoof);
        var pole = Primitives.Prism(5, 0.03f, 0.6f, Colour.Hex("#5a3a22")).Move(0, 2.2f, 0);
        var flag = Primitives
            .Box(new Vector3(0.36f, 0.22f, 0.03f), Gold.Light)
            .Move(0.19f, 2.66f, 0);
        flag.PaintByFacing(Gold);
        var knob = Primitives.Icosphere(1, 0.06f, Gold.Mid).Move(0, 2.82f, 0);
        shape.Append(pole);
        shape.Append(flag);
        shape.Append(knob);
        return shape;
    }
}
