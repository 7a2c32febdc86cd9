/*
 * Compares how one landscape is dressed for a campaign stage and for an arena stage, then checks
 * the path effects of two further landscapes. Load brings a scene up through the scene loader with
 * a chosen stage in the start context, and Look walks the loaded stage's objects and boils them
 * down to a Seen record. The tests assert on those records or read materials and renderer
 * properties directly. Each loaded game is disposed before the next one starts, so that World
 * searches find only the current stage.
 */
using Marrowick.Content.Stages;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Stage;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Visuals.Lighting;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Stages;

/// <summary>A campaign landscape loaded for an arena fight and for a campaign one, through the scene loader.</summary>
public sealed class ArenaDressingTests
{
    /// <summary>
    /// The stage object passed here is the only thing that differs between a campaign and an arena
    /// load of the same landscape. It travels in the start context, which has to be handed over
    /// before the landscape scene is added.
    /// </summary>
    static TestGame Load(string landscape, MetaStage stage)
    {
        var game = new TestGame(rt =>
        {
            StageScenes.Register(rt);
            rt.Scenes.Register(
                new SceneDefinition("Sync", _ => new SceneObject("SceneLoader").Add<SceneLoader>())
            );
            rt.Scenes.Register(new SceneDefinition("Fight", _ => { }));
            rt.Scenes.LoadAsync("Sync");
        });
        // The loader comes from the Sync scene, which loads asynchronously, so its instance must
        // exist and be idle before SwitchTo is called on it.
        game.WaitUntil(() => SceneLoader.HasInstance && !SceneLoader.Instance!.loading);
        // As the fight does: its start record is served, then it adds its stage's landscape.
        SceneLoader.Instance!.SwitchTo(
            "Fight",
            SceneLoader.Priority.Default,
            new Match3StartContext { stage = stage }
        );
        game.WaitUntil(() => !SceneLoader.Instance.loading);
        // Additive mode keeps the Fight scene loaded beside the landscape; the steps after it let
        // the new objects start.
        game.Runtime.Scenes.LoadAsync(landscape, LoadMode.Additive);
        game.Step(3);
        return game;
    }

    sealed record Seen(int LitLate, int Smokes, bool Flock, int Bowls, bool Sand);

    /// <summary>
    /// Walks depth first, parent before children, and yields inactive objects too, which is how
    /// unlit lamps and hidden flocks are reached.
    /// </summary>
    static IEnumerable<SceneObject> All(Transform t)
    {
        yield return t.SceneObject;
        for (int i = 0; i < t.ChildCount; i++)
            foreach (var o in All(t.GetChild(i)))
                yield return o;
    }

    /// <summary>
    /// Names decide what an object counts as, so renaming lamps, smoke, flock or bowls in the stage
    /// builder changes these counts without a compile error.
    /// </summary>
    static Seen Look(StageDressing d)
    {
        int lit = 0,
            smokes = 0,
            bowls = 0;
        bool flock = false,
            sand = false;
        var stage = World.Find<M3Stage>(includeInactive: true)!;
        foreach (var o in All(stage.Transform))
        {
            // The space after the late name keeps out objects whose names merely begin with the
            // same letters.
            if (
                o.Transform.Parent?.SceneObject.Name == "Lamps"
                && o.Name.StartsWith(d.LateName + " ", StringComparison.Ordinal)
            )
            {
                // Smoke is tested first because its name carries the lamp's prefix as well and
                // would otherwise count as a lit flame. Smoke counts whether active or not, a
                // flame only when it is active.
                if (o.Name.EndsWith(" smoke", StringComparison.Ordinal))
                    smokes++;
                else if (o.ActiveSelf)
                    lit++;
            }
            if (o.Name == d.FlockName)
                flock = o.ActiveInHierarchy;
            if (o.Name.StartsWith("Fire bowl flame", StringComparison.Ordinal))
                bowls++;
            // Sand is true when the renderer already wears the material that the switcher is meant
            // to set, compared by reference.
            if (o.Get<SpecificLevelSwitcher_switch_material>() is { } s)
                sand = s.m_renderer!.SharedMaterial == s.m_materialToSet;
        }
        return new(lit, smokes, flock, bowls, sand);
    }

    [Fact]
    public void An_arena_fight_burns_every_flame_from_the_start_rings_its_fights_with_fire_and_sands_the_path()
    {
        var d = LandscapeDressings.Forest;
        Seen campaign,
            arena;
        using (Load("Forest", new MetaStage()))
            campaign = Look(d);
        using (Load("Forest", new MetaArenaStage()))
            arena = Look(d);

        // Guards the comparison further down: with no smoke in the campaign, equal counts of zero
        // would prove nothing.
        Assert.True(campaign.Smokes > 0);
        Assert.Equal(
            (0, true, 0, false),
            (campaign.LitLate, campaign.Flock, campaign.Bowls, campaign.Sand)
        );
        // Each late flame that only smokes in the campaign must burn in the arena, so the smoke
        // count of one equals the lit count of the other.
        Assert.Equal(campaign.Smokes, arena.LitLate);
        Assert.Equal((0, false, true), (arena.Smokes, arena.Flock, arena.Sand));
        // Two bowls at each fight, each lit from the shared flame.
        Assert.True(arena.Bowls >= 6 && arena.Bowls % 2 == 0, $"{arena.Bowls} bowls");
    }

    [Fact]
    public void The_glacier_path_glints_with_a_wandering_swelling_light_and_the_marsh_path_holds_its_own_mist()
    {
        using (var game = Load("Glacier", new MetaStage()))
        {
            var path = World
                .Find<FancyReflectionRotate>()!
                .Get<Engine.Rendering.Scene3D.MeshRenderer>()!;
            float Glint() => path.Material!.GetFloat("_Reflection");
            var turn = path.Material!.GetMatrix(
                Engine.Rendering.ThreeD.ShaderProperty.Id("Fancy_ReflectionRotation")
            );
            // Both the glint and the rotation are sampled before the 60 steps, so the inequalities
            // below show that each one moves with time.
            float before = Glint();
            game.Step(60);
            Assert.InRange(Glint(), 0.1f, LandscapeDressings.Glacier.PathGlint);
            Assert.NotEqual(before, Glint());
            Assert.NotEqual(
                turn,
                path.Material.GetMatrix(
                    Engine.Rendering.ThreeD.ShaderProperty.Id("Fancy_ReflectionRotation")
                )
            );
        }
        using (Load("Marsh", new MetaStage()))
        {
            var mist = World.Find<DruskPitFogOverride>()!;
            // The fog strength is read from the renderer's own properties, not from its material.
            Assert.Equal(
                LandscapeDressings.Marsh.PathPitFog,
                mist.affectedRenderer!.Properties!.GetFloat("Drusk_FogPitIntensity")
            );
        }
    }
}
