/*
 * Covers how a shader value is looked up through three levels: a property block over a material
 * over the globals. Names become integer ids first, and those ids are the keys at all three
 * levels. ShaderValues joins the levels for reading, and tests set values on the levels before
 * building it. Keywords, material copies and the id table are checked beside it.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Engine.Tests.Rendering.ThreeD;

public class ShaderValuesTests
{
    /// <summary>
    /// The ids come from a static table shared by the whole test process, so the test names are
    /// kept apart from real ones.
    /// </summary>
    static readonly int Power = ShaderProperty.Id("_testPower");
    static readonly int Tint = ShaderProperty.Id("_testTint");
    static readonly int Rotation = ShaderProperty.Id("_testRotation");
    static readonly int Glow = ShaderKeyword.Id("TEST_GLOW_ON");

    /// <summary>
    /// The highest level that is set wins: with globals and block set but no material, the answer
    /// is the block's 3.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 0f)]
    [InlineData(true, false, false, 1f)]
    [InlineData(true, true, false, 2f)]
    [InlineData(true, true, true, 3f)]
    [InlineData(false, true, false, 2f)]
    [InlineData(false, false, true, 3f)]
    [InlineData(true, false, true, 3f)]
    public void Block_overrides_material_overrides_globals_and_unset_is_zero(
        bool global,
        bool material,
        bool block,
        float expected
    )
    {
        var g = new ShaderGlobals();
        var m = new Material("stage");
        var b = new PropertyBlock();
        if (global)
            g.SetFloat(Power, 1f);
        if (material)
            m.SetFloat(Power, 2f);
        if (block)
            b.SetFloat(Power, 3f);
        Assert.Equal(expected, new ShaderValues(g, m, b).GetFloat(Power));
    }

    [Fact]
    public void Each_kind_falls_through_separately_and_unset_reads_zero()
    {
        var g = new ShaderGlobals();
        var m = new Material("stage");
        var b = new PropertyBlock();
        var rot = Matrix4x4.CreateRotationY(1f);
        // Each kind is set at a different level, so one lookup has to pass through the empty
        // levels for that id.
        g.SetMatrix(Rotation, rot);
        m.SetColour(Tint, new Colour(1, 0.5f, 0.25f, 1));
        b.SetFloat(Power, 4f);
        var v = new ShaderValues(g, m, b);

        Assert.Equal(rot, v.GetMatrix(Rotation));
        // A colour reads as a vector in red, green, blue, alpha order.
        Assert.Equal(new Vector4(1, 0.5f, 0.25f, 1), v.GetVector(Tint));
        // A float fills x and leaves the rest zero.
        Assert.Equal(new Vector4(4, 0, 0, 0), v.GetVector(Power));
        // This id holds a colour, not a matrix, so the matrix comes back all zeros rather than
        // converted.
        Assert.Equal(default, v.GetMatrix(Tint));
        // The tint was set on the other material, and a missing block is allowed.
        Assert.Equal(Colour.Clear, new ShaderValues(g, new Material("stage")).GetColour(Tint));
        Assert.Null(v.GetTexture(Power));
    }

    [Fact]
    public void Removing_a_value_lets_the_level_below_show_and_keeps_the_others()
    {
        var g = new ShaderGlobals();
        var m = new Material("stage");
        g.SetFloat(Power, 1f);
        m.SetFloat(Power, 2f);
        m.SetColour(Tint, Colour.White);
        m.SetMatrix(Rotation, Matrix4x4.Identity);
        m.Remove(Power);
        var v = new ShaderValues(g, m);
        // With the material's 2 gone, the global 1 shows through.
        Assert.Equal(1f, v.GetFloat(Power));
        Assert.Equal(Colour.White, v.GetColour(Tint));
        Assert.Equal(Matrix4x4.Identity, v.GetMatrix(Rotation));
        // The colour and the matrix remain.
        Assert.Equal(2, m.Count);
    }

    [Fact]
    public void Material_keywords_win_where_set_and_follow_globals_elsewhere()
    {
        var g = new ShaderGlobals();
        var m = new Material("stage");
        g.EnableKeyword(Glow);
        Assert.True(new ShaderValues(g, m).IsKeywordEnabled(Glow));
        // Disabling is a setting of its own, not a return to unset: it hides the enabled global
        // keyword.
        m.DisableKeyword(Glow);
        Assert.False(new ShaderValues(g, m).IsKeywordEnabled(Glow));
        g.DisableKeyword(Glow);
        m.EnableKeyword(Glow);
        Assert.True(new ShaderValues(g, m).IsKeywordEnabled(Glow));
    }

    [Fact]
    public void A_copied_material_is_independent()
    {
        var shared = new Material("stage")
        {
            Blend = MaterialBlend.Transparent,
            RenderQueue = 3100,
        };
        shared.SetFloat(Power, 1f);
        shared.EnableKeyword(Glow);
        // Taken after the values are set, so the copy starts with them; the writes that follow
        // must stay out of the shared material.
        var own = shared.Clone();
        own.SetFloat(Power, 5f);
        own.DisableKeyword(Glow);
        Assert.Equal(1f, shared.GetFloat(Power));
        Assert.True(shared.IsKeywordEnabled(Glow));
        Assert.Equal(
            (MaterialBlend.Transparent, 3100, false),
            (own.Blend, own.RenderQueue, own.DepthWrite)
        );
    }

    [Fact]
    public void Property_ids_are_stable_and_distinct()
    {
        int a = ShaderProperty.Id("Drusk_FogColors");
        int b = ShaderProperty.Id("Drusk_FogPitColor");
        Assert.NotEqual(a, b);
        Assert.Equal(a, ShaderProperty.Id("Drusk_FogColors"));
        Assert.Equal("Drusk_FogColors", ShaderProperty.Name(a));
        // TryGetId asks without making an id, so an unknown name is reported as false; no other
        // test may register that name.
        Assert.True(ShaderProperty.TryGetId("Drusk_FogColors", out int again) && again == a);
        Assert.False(ShaderProperty.TryGetId("never named anywhere", out _));
        // Two materials naming the same shader share one id.
        Assert.Equal(new Material("stage").ShaderId, new Material("stage").ShaderId);
    }

    [Fact]
    public void Ids_from_many_threads_agree()
    {
        var seen = new int[8];
        // All eight calls may race to register a name not used elsewhere here. Each writes its own
        // slot, so the array needs no lock.
        Parallel.For(0, 8, i => seen[i] = ShaderProperty.Id("_testRace"));
        Assert.All(seen, id => Assert.Equal(seen[0], id));
    }
}
