using System.Numerics;
using Marrowick.Content.Models;
using Marrowick.Content.Scenes;
using Marrowick.Content.Theme;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Targeting;
using Marrowick.Game.Board.Model;

namespace Marrowick.Content.Skills;

/// <summary>The sight on the marked enemy: four gold arcs round its body that spin about it, with a glow in their middle.</summary>
public static class CombatSightView
{
    // A band round the body at belly height: the stage camera cuts the creatures' feet off, and its front arc
    // crosses the body of the broadest creature.
    const float Inner = 1.3f,
        Outer = 1.55f,
        Lift = 0.7f;

    public static M3CombatSight Build()
    {
        var root = new SceneObject("CombatSight");
        var ring = new SceneObject("Ring", root.Transform);
        ring.Add<MeshRenderer>(r =>
        {
            r.Mesh = Arcs();
            r.SharedMaterial = StageMaterials.Scenery();
            r.Enabled = false;
        });
        var glow = SceneObject.Template("sight glow");
        Effects.Effects.Glow(glow.Transform, Palette.Gold, 1.4f, 6).Transform.LocalPosition =
            new Vector3(0, Lift, 0);
        // Only the stage camera sees the enemies' world, and with it the sight.
        StageLayering.Put(root.Transform, BattleScene.StageLayer);
        StageLayering.Put(glow.Transform, BattleScene.StageLayer);
        return root.Add<M3CombatSight>(s => s.fxTemplate = glow);
    }

    // Four arcs with gaps between them, each a band of flat triangles facing up, pointed at both ends.
    static Mesh Arcs()
    {
        var b = new MeshBuilder();
        var gold = Palette.Gold;
        const int steps = 6;
        for (int arc = 0; arc < 4; arc++)
        {
            float from = arc * MathF.PI / 2 + 0.2f,
                to = (arc + 1) * MathF.PI / 2 - 0.2f;
            for (int i = 0; i < steps; i++)
            {
                float a0 = from + (to - from) * i / steps,
                    a1 = from + (to - from) * (i + 1) / steps;
                // The band narrows towards the arc's ends.
                float w0 = Width(i, steps),
                    w1 = Width(i + 1, steps);
                var i0 = At(a0, Inner + (Outer - Inner) * (1 - w0) / 2);
                var o0 = At(a0, Outer - (Outer - Inner) * (1 - w0) / 2);
                var i1 = At(a1, Inner + (Outer - Inner) * (1 - w1) / 2);
                var o1 = At(a1, Outer - (Outer - Inner) * (1 - w1) / 2);
                // Both faces, so that the band shows whichever way the camera looks.
                b.Triangle(i0, i1, o1, gold).Triangle(i0, o1, o0, gold);
                b.Triangle(i0, o1, i1, gold).Triangle(i0, o0, o1, gold);
            }
        }
        return b.Build("combat sight");
    }

    static float Width(int i, int steps) => 0.35f + 0.65f * MathF.Sin(MathF.PI * i / steps);

    static Vector3 At(float angle, float radius) =>
        new(MathF.Cos(angle) * radius, Lift, MathF.Sin(angle) * radius);
}
