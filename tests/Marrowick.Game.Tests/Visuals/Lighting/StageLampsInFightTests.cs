/*
 * Plays a real fight, puts the hero beside lamps midway along the path and checks that each lamp
 * within the partition distance holds one of the four vertex light slots. It compares the
 * positions in the manager's pushed light state with those of the registered lamps, on the ground
 * plane only.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Stage;
using Marrowick.Game.Tests.Battle;
using Marrowick.Game.Visuals.Hero;
using Marrowick.Game.Visuals.Lighting;

namespace Marrowick.Game.Tests.Visuals.Lighting;

/// <summary>The stage's lamps in a real fight, where no hero figure stands: they follow the hero walking the path.</summary>
public sealed class StageLampsInFightTests
{
    [Fact]
    public void Every_lamp_near_the_walking_hero_holds_a_vertex_light_slot()
    {
        using var fight = new FightPlay(seed: 5);
        fight.Play.StartFight(fight.Play.Stage(6));
        fight.WaitForInput();
        Assert.Null(World.Find<HeroMesh>());
        var light = HeroLightManager.Instance!;
        var hero = M3TileManager.instance!.m_player!.Transform;
        // Inactive spots are included, so index 4 counts along the whole path whichever spots are
        // active.
        var spots = World.Find<M3Stage>()!.FindAllInChildren<M3Battle>(includeInactive: true);
        // Midway along the crypt, by its pair of braziers, far from the stage's start.
        hero.Position = spots[4].Transform.Position;
        // Two seconds leave time for lamps at the old place to fade out and give up their slots
        // before the new ones fade in.
        fight.Game.Step(120);

        var s = light.PushedLightState;
        // Slots are stored by axis: the same component of PosX and PosZ belongs to one lamp.
        var slots = new[]
        {
            new Vector2(s.PosX.X, s.PosZ.X),
            new Vector2(s.PosX.Y, s.PosZ.Y),
            new Vector2(s.PosX.Z, s.PosZ.Z),
            new Vector2(s.PosX.W, s.PosZ.W),
        };
        var centre = new Vector2(hero.Position.X, hero.Position.Z);
        int near = 0;
        foreach (var entry in light.PointVertexLights)
        {
            var p = entry.light.Transform.Position;
            var ground = new Vector2(p.X, p.Z);
            if (Vector2.Distance(ground, centre) > HeroLightManager.DynamicLightsPartitionDistance)
                continue;
            near++;
            Assert.Contains(slots, slot => Vector2.Distance(slot, ground) < 0.01f);
        }
        // Without this count the loop would pass even if no lamp stood near the hero.
        Assert.True(near >= 2, $"{near} lamps near the hero");
    }
}
