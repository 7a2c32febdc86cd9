/*
 * Checks how HeroLightManager turns its light, rim and fog settings into shader values, and which
 * manager may do so. Manager() sets the fields while the component is added, a world step pushes
 * them, and the tests read the result from the shader globals or, for a manager of registered
 * renderers, from a renderer's own material. After the first frame only groups marked dirty are
 * written again, so several tests change a property, step, and look at what did or did not move.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Visuals.Lighting;
using static Marrowick.Game.Visuals.Lighting.HeroLightManager;

namespace Marrowick.Game.Tests.Visuals.Lighting;

public sealed class HeroLightManagerTests
{
    /// <summary>
    /// With no callback the manager keeps its default settings, under which it works globally and
    /// claims Instance.
    /// </summary>
    static HeroLightManager Manager(Action<HeroLightManager>? setUp = null) =>
        new SceneObject("Light").Add<HeroLightManager>(m => setUp?.Invoke(m));

    static ShaderGlobals G => ShaderGlobals.Current;

    [Fact]
    public void The_first_frame_writes_every_group_and_later_frames_only_what_changed()
    {
        using var world = new VisualsWorld();
        var m = Manager(m =>
        {
            m.m_fogType = FogMode.Drusk;
            m.m_druskLight = new(new Colour(0.1f, 0.2f, 0.3f), Colour.Black, Colour.Clear);
        });
        world.Step();
        Assert.Equal(new Colour(0.1f, 0.2f, 0.3f), G.GetColour("Fancy_HeroAmbientLight"));
        Assert.True(G.IsKeywordEnabled("FANCY_FOG_DRUSK_ENABLED"));
        Assert.False(G.IsKeywordEnabled("FANCY_FOG_DISABLED"));
        // Drusk_FogColors rows: front lower, front upper, back lower, back upper.
        var fog = G.GetMatrix(ShaderProperty.Id("Drusk_FogColors"));
        // This test sets no fog colours or heights, so the rows and heights expected here are the
        // manager's defaults and change with them.
        Assert.Equal(new Vector4(1, 0, 1, 1), new Vector4(fog.M11, fog.M12, fog.M13, fog.M14));
        Assert.Equal(new Vector4(0, 0, 1, 1), new Vector4(fog.M31, fog.M32, fog.M33, fog.M34));
        Assert.Equal(
            new Vector4(0f, 1f / 3f, 1f / 15f, 2f),
            G.GetVector(ShaderProperty.Id("Drusk_FogHeights"))
        );

        // An equal value marks nothing; a written value stays as the shaders last saw it.
        G.SetColour("Fancy_HeroAmbientLight", Colour.White);
        // White serves as a marker: the manager's own ambient is (0.1, 0.2, 0.3), so finding White
        // after the step proves the group was not written again.
        m.DruskLight = m.DruskLight;
        Assert.Equal(DirtyState.Nothing, m.Dirty);
        world.Step();
        Assert.Equal(Colour.White, G.GetColour("Fancy_HeroAmbientLight"));

        // Fog changes while fog is off reach nothing until the fog is on again.
        m.FogType = FogMode.Disabled;
        world.Step();
        Assert.True(G.IsKeywordEnabled("FANCY_FOG_DISABLED"));
        m.DruskFog = m.DruskFog with { HeightFront = 0f, DepthIntensity = 0.5f };
        world.Step();
        // HeightFront is already 0 in the settings, but the shader still holds 1/3 from the first
        // frame because fog is off.
        Assert.Equal(1f / 3f, G.GetVector(ShaderProperty.Id("Drusk_FogHeights")).Y);
        m.FogType = FogMode.Drusk;
        world.Step();
        var heights = G.GetVector(ShaderProperty.Id("Drusk_FogHeights"));
        // Y is one over the front height: 1/3 for the default of 3, and infinity for 0, since
        // float division by zero does not throw.
        Assert.True(float.IsPositiveInfinity(heights.Y));
        Assert.Equal(0.25f, G.GetVector(ShaderProperty.Id("Drusk_FogDepths")).Z);
    }

    [Fact]
    public void Rim_is_premultiplied_by_its_alpha_and_workarounds_are_pushed_as_increases()
    {
        using var world = new VisualsWorld();
        Manager(m =>
        {
            // Alpha 0 wipes out the rim's red, green and blue, while the 0.7 still arrives
            // untouched in W. The quarter turn about Y must carry Z onto X.
            m.m_rim = new(new Colour(1f, 0.5f, 0.25f, 0f), 0.7f, new Vector3(0, 90, 0));
            // Factors are pushed less one, so a factor of 1 would add nothing: 1.5 becomes a light
            // probe increase of 0.5 and 2 a point light increase of 1. The magnitude limit of 1.2
            // goes through as it is.
            m.m_engineWorkarounds = new(1.5f, 2f, 9f, 1.2f);
        });
        world.Step();
        Assert.Equal(new Vector4(0, 0, 0, 0.7f), G.GetVector(ShaderProperty.Id("Fancy_RimParams")));
        var turn = G.GetMatrix(ShaderProperty.Id("Fancy_RimRotation"));
        var z = Vector3.Transform(Vector3.UnitZ, turn);
        Assert.Equal(1f, z.X, 4);
        Assert.Equal(1f, G.GetFloat("Fancy_pointLightIncrease"));
        Assert.Equal(0.5f, G.GetFloat("Fancy_lightProbesIncrease"));
        Assert.Equal(1.2f, G.GetFloat("Fancy_maxDynamicLightMagnitude"));
        Assert.False(G.Has("_PostDepthPassDepthOffset"));
    }

    [Fact]
    public void A_local_manager_writes_the_materials_of_its_registered_renderers_only()
    {
        using var world = new VisualsWorld();
        var m = Manager(m =>
        {
            m.m_Mode = Mode.RegisteredRenderers;
            m.m_destro = new(new Colour(0.3f, 0.2f, 0.1f), Colour.White);
        });
        // Both renderers start from this one material, so a write that hit it instead of the
        // inside renderer's own copy would show on the outside one too.
        var shared = new Material("stage");
        var inside = new SceneObject("Inside", m.Transform);
        var insideRenderer = inside.Add<MeshRenderer>(r => r.SharedMaterial = shared);
        inside.Add<HeroLightRenderer>();
        var outside = new SceneObject("Outside").Add<MeshRenderer>(r => r.SharedMaterial = shared);
        world.Step(3);
        Assert.Equal(
            new Colour(0.3f, 0.2f, 0.1f),
            insideRenderer.Material!.GetColour("_destroColor0")
        );
        Assert.False(shared.Has("_destroColor0"));
        Assert.False(outside.SharedMaterial!.Has("_destroColor0"));
        Assert.False(G.Has("_destroColor0"));
        // Keywords follow the same rule as values: set on the renderer's material and left alone
        // in the globals.
        Assert.True(insideRenderer.Material.IsKeywordEnabled("FANCY_FOG_DISABLED"));
        Assert.False(G.IsKeywordEnabled("FANCY_FOG_DISABLED"));
        // A manager of registered renderers does not claim Instance, which stays free for a global
        // one.
        Assert.Null(HeroLightManager.Instance);
        Assert.Single(m.AffectedRenderers);
    }

    [Fact]
    public void One_global_manager_is_the_instance_until_it_goes()
    {
        using var world = new VisualsWorld();
        var first = Manager();
        Assert.Same(first, HeroLightManager.Instance);
        world.game.ExpectErrors = true;
        Manager();
        Assert.Same(first, HeroLightManager.Instance);
        first.SceneObject.Destroy();
        // Destroy is followed by a frame before the result is read. The second manager still
        // exists then, yet it does not inherit Instance.
        world.Step();
        Assert.Null(HeroLightManager.Instance);
    }

    /// <summary>
    /// Outside a fight the level counts as normal, which Normal and Any both match. A Rift manager
    /// neither becomes Instance nor writes its globals.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Normal, true)]
    [InlineData(LevelType.Rift, false)]
    [InlineData(LevelType.Any, true)]
    public void Outside_fights_only_managers_for_rifts_stand_aside(LevelType level, bool works)
    {
        using var world = new VisualsWorld();
        var m = Manager(m => m.m_workOnLevelType = level);
        world.Step();
        Assert.Equal(works, HeroLightManager.Instance == m);
        Assert.Equal(works, G.Has("Fancy_HeroAmbientLight"));
    }
}
