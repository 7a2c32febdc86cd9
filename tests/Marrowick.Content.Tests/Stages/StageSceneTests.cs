/*
 * Loads the registered stage scenes and checks the rules the fight relies on: the order and number
 * of spots, flames that kindle along the way, and each landscape's own light and fog. Most tests
 * run once per scene, through Names and Load, and search the World for the stage's parts. The
 * crypt test goes further and moves a hero along the path to watch the pushed light state change.
 * Progress along the path is given to M3StageAnimator as a fraction, with 1 as the end.
 */
using System.Numerics;
using Marrowick.Content.Models.Scenery;
using Marrowick.Content.Stages;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Stage;
using Marrowick.Game.Visuals.Hero;
using Marrowick.Game.Visuals.Lighting;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Stages;

public sealed class StageSceneTests
{
    /// <summary>
    /// Built from the registered scenes, so a newly added stage is put through these tests without
    /// being listed here.
    /// </summary>
    public static TheoryData<string> Names
    {
        get
        {
            var names = new TheoryData<string>();
            foreach (var (name, _) in StageScenes.All)
                names.Add(name);
            return names;
        }
    }

    static TestGame Load(string name)
    {
        var game = new TestGame(rt =>
        {
            StageScenes.Register(rt);
            rt.Scenes.LoadAsync(name);
        });
        game.Step(2);
        return game;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_stage_walks_from_a_way_point_through_its_fights_with_a_way_point_between(
        string name
    )
    {
        using var game = Load(name);
        var root = World.Find<M3Stage>()!;
        var spots = root.FindAllInChildren<M3Battle>(includeInactive: true);
        Assert.True(spots[0].IsNavpoint());
        // Three battles a stage, no start offset in the sheet: at least three spots with enemies.
        Assert.True(spots.Count(s => !s.IsNavpoint()) >= 3);
        int mid = spots.FindIndex(1, s => s.IsNavpoint());
        // Index 0 is the opening way point, so a second one at 2 or later leaves a fight before
        // it, and Count - 2 leaves a spot after it. With 9 spots the range is 2 to 7. FindIndex
        // gives -1 when there is none, which fails here as well.
        Assert.InRange(mid, 2, spots.Count - 2);
        // Spots must come in walking order with strictly growing Z; two at the same depth fail.
        for (int i = 1; i < spots.Count; i++)
            Assert.True(spots[i].Transform.Position.Z > spots[i - 1].Transform.Position.Z);
        Assert.NotNull(root.Get<M3SmartPath>());
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_start_offset_of_a_location_s_stages_leaves_three_fights_on_the_path_ahead(
        string name
    )
    {
        using var game = Load(name);
        var spots = World.Find<M3Stage>()!.FindAllInChildren<M3Battle>(includeInactive: true);
        // Way points don't count towards an offset. The largest offset, 4, needs the fights with
        // indices 4, 5 and 6, which makes seven.
        int fights = spots.Count(s => !s.IsNavpoint());
        // Five stages to a location, offsets 0 to 4, each with up to three battles ahead of its start.
        Assert.True(fights >= 4 + 3, $"{name} has {fights} spots with enemies");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_stage_has_flames_with_point_lights_some_cold_until_the_hero_passes_them(
        string name
    )
    {
        using var game = Load(name);
        var lights = World.FindAll<Light>(includeInactive: true);
        var points = lights.Where(l => l.Type == LightType.Point).ToList();
        Assert.Single(lights, l => l.Type == LightType.Directional);
        Assert.True(points.Count >= 4, $"{name} has {points.Count} point lights");
        Assert.All(points, l => Assert.NotNull(l.SceneObject.Get<DynamicVertexPointLight>()));
        // The list is fixed before the animator moves. Left as a lazy query it would be evaluated
        // after SetDistance, find no cold lights and pass without checking anything.
        var cold = points.Where(l => !l.SceneObject.ActiveSelf).ToList();
        Assert.NotEmpty(cold);
        var animator = World.Find<M3StageAnimator>()!;
        // A jump straight to the end must kindle all the flames passed on the way, not just the
        // nearest.
        animator.SetDistance(1f);
        Assert.All(cold, l => Assert.True(l.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Every_landscape_has_its_own_light_and_fog()
    {
        var lights = StageLandscapes.All.Select(l => l.Light).ToArray();
        // Compares the number of distinct values with the number of landscapes, so two landscapes
        // sharing a key colour, fog or sky ambient fail.
        Assert.Equal(lights.Length, lights.Select(l => l.Key).Distinct().Count());
        Assert.Equal(lights.Length, lights.Select(l => l.Fog).Distinct().Count());
        Assert.Equal(lights.Length, lights.Select(l => l.SkyAmbient).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_stage_lights_itself_with_its_own_colours(string name)
    {
        using var game = Load(name);
        var light = HeroLightManager.Instance!;
        // A freshly made manager holds the default colours; a stage that forgot to set one of its
        // own would match it.
        var debug = new HeroLightManager();
        Assert.NotEqual(debug.m_druskShadow, light.m_druskShadow);
        Assert.NotEqual(debug.m_destro, light.m_destro);
        Assert.NotEqual(debug.m_druskFog, light.m_druskFog);
        Assert.Equal(HeroLightManager.FogMode.Drusk, light.m_fogType);
        Assert.True(light.DynamicVertexPointLightsEnabled);
        Assert.NotNull(light.CameraChildTemplate);
        Assert.True(ShaderGlobals.Current.IsKeywordEnabled("FANCY_FOG_DRUSK_ENABLED"));
    }

    [Fact]
    public void The_crypt_hands_its_brazier_light_over_as_the_hero_walks_and_kindles_the_arch_midway()
    {
        using var game = Load(StageLandscapes.Crypt.Name);
        var spots = World.Find<M3Stage>()!.FindAllInChildren<M3Battle>(includeInactive: true);
        var hero = new SceneObject("Hero");
        hero.Add<HeroMesh>();
        // Spot 1 is the first one after the opening way point, so the hero starts near the
        // beginning of the path.
        hero.Transform.Position = spots[1].Transform.Position;
        var light = HeroLightManager.Instance!;
        // The pushed light state is read only after these steps, which give it time to follow the
        // hero.
        game.Step(60);
        Assert.True(light.PointVertexLights.Count > 4);
        Assert.True(ShaderGlobals.Current.IsKeywordEnabled("FANCY_FORCED_VERTEXLIGHT_ON"));
        var near = light.PushedLightState;
        Assert.True(near.Color0.R > 1f);
        Assert.InRange(near.PosZ.X, 0f, 20f);

        var animator = World.Find<M3StageAnimator>()!;
        var arch = World.FindNamed("Arch fire 0", includeInactive: true)!;
        // The flame is expected to kindle 1.5 units before the arch, turned into a fraction of the
        // path. The checks stand 0.05 to either side of that point, so small shifts in the path
        // don't break the test.
        float kindle = StageBuilder.Fraction(CryptStage.PathX, CryptStage.Arch - 1.5f);
        Assert.False(arch.ActiveSelf);
        animator.SetDistance(kindle - 0.05f);
        Assert.False(arch.ActiveSelf);
        animator.SetDistance(kindle + 0.05f);
        Assert.True(arch.ActiveSelf);

        // Moving the hero and moving the animator are separate: the first changes which lights are
        // pushed, the second which flames burn.
        hero.Transform.Position = spots[4].Transform.Position;
        game.Step(120);
        var z = light.PushedLightState.PosZ;
        // Which of the four slots holds the farther light is left open, so any one of them may lie
        // between 30 and 40. At the start the first slot had to be within 20, which shows that the
        // light was handed over.
        Assert.Contains(new[] { z.X, z.Y, z.Z, z.W }, v => v is > 30f and < 40f);
    }
}
