using System.Numerics;
using Marrowick.Content.Models;
using Marrowick.Content.Scenes;
using Marrowick.Content.Theme;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Targeting;

namespace Marrowick.Content.Skills;

/// <summary>The sight on the marked enemy: four gold arcs round its body that spin about it, with a glow in their middle.</summary>
public static class CombatSightView
{
    // A band round the body at belly height: the stage camera cuts the creatures' feet off, and its front arcs
    // cross the body of the broadest creature.
    const float Radius = 1.4f,
        Bottom = 0.45f,
        Top = 0.95f,
        Lift = (Bottom + Top) / 2;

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
        var sight = root.Add<M3CombatSight>(s => s.fxTemplate = glow);
        root.Add<MarkSound>(m =>
            m.sound = Chests.OpenChestScene.Sound(Audio.SoundNames.ClickBattle)
        );
        return sight;
    }

    // Four arcs with gaps between them, each a standing band of flat faces, lower towards its ends.
    static Mesh Arcs()
    {
        var b = new MeshBuilder();
        var gold = Palette.Gold;
        const int steps = 6;
        for (int arc = 0; arc < 4; arc++)
        {
            float from = arc * MathF.PI / 2 + 0.25f,
                to = (arc + 1) * MathF.PI / 2 - 0.25f;
            for (int i = 0; i < steps; i++)
            {
                float a0 = from + (to - from) * i / steps,
                    a1 = from + (to - from) * (i + 1) / steps;
                float h0 = (Top - Bottom) * (1 - Width(i, steps)) / 2,
                    h1 = (Top - Bottom) * (1 - Width(i + 1, steps)) / 2;
                var lo0 = At(a0, Bottom + h0);
                var hi0 = At(a0, Top - h0);
                var lo1 = At(a1, Bottom + h1);
                var hi1 = At(a1, Top - h1);
                // Both faces, so that the band shows from in front and from behind.
                b.Triangle(lo0, hi0, hi1, gold).Triangle(lo0, hi1, lo1, gold);
                b.Triangle(lo0, hi1, hi0, gold).Triangle(lo0, lo1, hi1, gold);
            }
        }
        return b.Build("combat sight");
    }

    static float Width(int i, int steps) => 0.35f + 0.65f * MathF.Sin(MathF.PI * i / steps);

    static Vector3 At(float angle, float height) =>
        new(MathF.Cos(angle) * Radius, height, MathF.Sin(angle) * Radius);
}
