/*
 * Checks how HeroLightManager shares four vertex light slots among the registered point lights,
 * and how lights join and leave its list. Lamp() makes a light whose DynamicVertexPointLight
 * registers it over the following frames, and Mask() reads its fade, from 0 without a slot to 1
 * when fully lit. The hero's position decides who is near, or the manager's own when no hero is
 * shown. A slot changes hands only after its old light has faded out, so the tests step enough
 * frames for both fades.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Visuals.Hero;
using Marrowick.Game.Visuals.Lighting;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Visuals.Lighting;

public sealed class VertexPointLightTests
{
    static HeroLightManager Manager() =>
        new SceneObject("Light").Add<HeroLightManager>(m =>
            m.DynamicVertexPointLightsEnabled = true
        );

    /// <summary>
    /// The object is hidden before any component is added, so an inactive lamp is never shown, not
    /// even briefly. The Light is in place before the component that registers it.
    /// </summary>
    static Light Lamp(float x, float z, float intensity = 1f, bool active = true)
    {
        var o = new SceneObject($"Lamp {x} {z}");
        o.SetActive(active);
        o.Transform.Position = new Vector3(x, 1, z);
        var light = o.Add<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Intensity = intensity;
            l.Range = 2f;
        });
        o.Add<DynamicVertexPointLight>();
        return light;
    }

    static float Mask(HeroLightManager m, Light l)
    {
        foreach (var e in m.PointVertexLights)
            if (e.light == l)
                return e.intensityMask;
        // Throwing keeps a light that never registered from passing as one faded to 0.
        throw new InvalidOperationException("not registered");
    }

    /// <summary>
    /// In the third row 1 and 2 are near and take slots first; the two left go to 20 and 30, the
    /// first far ones in order of registration, and 40 gets none. In the second and fourth rows the
    /// first four lights fill the slots, so the later ones stay dark.
    /// </summary>
    [Theory]
    // Lights at these x (the hero at 0): which hold a slot (fade in) after a second.
    [InlineData(new[] { 1f, 20f, 30f, 40f }, new[] { true, true, true, true })]
    [InlineData(new[] { 1f, 2f, 3f, 4f, 5f }, new[] { true, true, true, true, false })]
    [InlineData(new[] { 20f, 1f, 30f, 2f, 40f }, new[] { true, true, true, true, false })]
    [InlineData(new[] { 1f, 2f, 3f, 4f, 7f, 7.5f }, new[] { true, true, true, true, false, false })]
    public void Four_slots_go_to_the_lights_near_the_hero_then_to_the_first_far_ones(
        float[] xs,
        bool[] lit
    )
    {
        using var world = new VisualsWorld();
        var m = Manager();
        new SceneObject("Hero").Add<HeroMesh>();
        var lights = xs.Select(x => Lamp(x, 0)).ToArray();
        world.Step(60);
        // The comparison is exact: a light with a slot must have reached 1 after this second, as a
        // fade takes half of one.
        for (int i = 0; i < xs.Length; i++)
            Assert.True(lit[i] == (Mask(m, lights[i]) == 1f), $"light at x={xs[i]}");
        Assert.True(ShaderGlobals.Current.IsKeywordEnabled("FANCY_FORCED_VERTEXLIGHT_ON"));
    }

    [Fact]
    public void Walking_away_fades_the_lights_out_and_hands_their_slots_over()
    {
        using var world = new VisualsWorld();
        var m = Manager();
        var hero = new SceneObject("Hero");
        hero.Add<HeroMesh>();
        var behind = Enumerable.Range(0, 4).Select(i => Lamp(i, 0)).ToArray();
        var ahead = Enumerable.Range(0, 4).Select(i => Lamp(30 + i, 0)).ToArray();
        world.Step(60);
        Assert.All(ahead, l => Assert.Equal(0f, Mask(m, l)));
        hero.Transform.Position = new Vector3(30, 0, 0);
        // Fifteen frames are a quarter of a second, half of a fade, so the old lights stand at
        // 0.5. The new ones are still at 0 because no slot is free yet.
        world.Step(15);
        Assert.All(behind, l => Assert.Equal(0.5f, Mask(m, l), 2));
        Assert.All(ahead, l => Assert.Equal(0f, Mask(m, l)));
        // The old lights need 15 more frames to go out and the new ones 30 to come in, which fits
        // in 60.
        world.Step(60);
        Assert.All(behind, l => Assert.Equal(0f, Mask(m, l)));
        Assert.All(ahead, l => Assert.Equal(1f, Mask(m, l)));
        // Each component is one slot's x, so the lights ahead fill the slots in the order they
        // were registered.
        Assert.Equal(new Vector4(30, 31, 32, 33), m.PushedLightState.PosX);
    }

    [Fact]
    public void A_hero_shown_after_none_was_takes_the_slots_and_frames_without_one_allocate_nothing()
    {
        using var world = new VisualsWorld();
        var m = Manager();
        var near = Enumerable.Range(0, 4).Select(i => Lamp(i, 0)).ToArray();
        var far = Enumerable.Range(0, 4).Select(i => Lamp(30 + i, 0)).ToArray();
        world.Step(60);
        // No figure: the manager's own place, the origin, decides.
        Assert.All(near, l => Assert.Equal(1f, Mask(m, l)));
        // Measured once the fades have settled, so it covers the steady state in which the manager
        // finds no hero figure frame after frame.
        Assert.Equal(0, Allocation.Least(3, () => world.Step(60)));

        var hero = new SceneObject("Hero");
        hero.SetActive(false);
        hero.Transform.Position = new Vector3(30, 0, 0);
        hero.Add<HeroMesh>();
        // While hidden the hero must not draw the slots to x = 30. Once shown, two seconds cover
        // finding it and both fades.
        world.Step(10);
        hero.SetActive(true);
        world.Step(120);
        Assert.All(far, l => Assert.Equal(1f, Mask(m, l)));
        Assert.All(near, l => Assert.Equal(0f, Mask(m, l)));
    }

    [Fact]
    public void Lights_follow_the_manager_however_late_it_comes_and_leave_it_when_hidden()
    {
        using var world = new VisualsWorld();
        var early = Lamp(1, 0);
        // The lamp runs for two frames with no manager to register with, and must still be picked
        // up when one comes.
        world.Step(2);
        var m = Manager();
        world.Step(2);
        Assert.Single(m.PointVertexLights);

        var late = Lamp(2, 0, active: false);
        world.Step();
        late.SceneObject.SetActive(true);
        world.Step(2);
        Assert.Equal(2, m.PointVertexLights.Count);
        late.SceneObject.SetActive(false);
        // No step lies between hiding and this check: the light leaves the list at once.
        Assert.Single(m.PointVertexLights);

        // A new manager after the old one went gets the lights that are shown.
        m.SceneObject.Destroy();
        world.Step();
        var next = Manager();
        world.Step(2);
        // Only the early lamp is taken over, because the late one is still hidden.
        Assert.Single(next.PointVertexLights);
        Assert.Same(early, next.PointVertexLights[0].light);
    }

    [Fact]
    public void Unlit_destroyed_and_doubled_lights()
    {
        using var world = new VisualsWorld();
        var m = Manager();
        var dark = Lamp(1, 0, intensity: 0f);
        world.Step(2);
        // A light of intensity 0 stays registered, as the count below shows, but does not turn the
        // vertex light keyword on.
        Assert.True(ShaderGlobals.Current.IsKeywordEnabled("FANCY_FORCED_VERTEXLIGHT_OFF"));
        Assert.False(m.ForcedVertexLightOn);

        world.game.ExpectErrors = true;
        m.AddPointLight(dark);
        Assert.Single(m.PointVertexLights);
        Assert.Contains(world.game.Logged, e => e.Message == "Light already added");

        // Registered by hand and destroyed without being removed.
        var bare = new SceneObject("Bare").Add<Light>(l => l.Type = LightType.Point);
        // The dark lamp goes first and takes itself off the list, so the bare light lands at index
        // 0, the index the logged message names. Having no DynamicVertexPointLight, the bare one
        // stays listed after its destruction until the next step drops it.
        dark.SceneObject.DestroyNow();
        m.AddPointLight(bare);
        bare.SceneObject.DestroyNow();
        world.Step();
        Assert.Empty(m.PointVertexLights);
        Assert.Contains(
            world.game.Logged,
            e => e.Message.StartsWith("Getting rid of a light at index 0", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void The_light_state_indexer_takes_slots_0_to_3()
    {
        // The initialiser writes through the indexer, so slot 3 must end up in Color3; 4 is the
        // first index past the end.
        var s = new HeroLightManager.LightState { [3] = Colour.White };
        Assert.Equal(Colour.White, s.Color3);
        Assert.Throws<IndexOutOfRangeException>(() => s[4] = Colour.White);
    }
}
