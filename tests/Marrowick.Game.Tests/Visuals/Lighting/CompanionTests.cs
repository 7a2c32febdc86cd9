/*
 * Checks small components that animate or switch stage visuals: an event-driven material value, a
 * turning reflection, a pit fog override and a switch by level type. Each test opens a
 * VisualsWorld before making objects, sets the component's fields in the Add callback, steps
 * frames where time matters, then reads the result from the material, the property block or the
 * object.
 */
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Visuals.Lighting;

namespace Marrowick.Game.Tests.Visuals.Lighting;

public sealed class CompanionTests
{
    static MeshRenderer Renderer(string name = "Model") =>
        new SceneObject(name).Add<MeshRenderer>(r => r.SharedMaterial = new Material("stage"));

    [Fact]
    public void An_event_driven_value_plays_its_curve_once_per_matching_event()
    {
        using var world = new VisualsWorld();
        var r = Renderer();
        r.Material!.SetColour("_Tint", new Colour(0.2f, 0.4f, 0.6f, 1f));
        var anim = r.SceneObject.Add<AnimateMaterialVariable>(a =>
        {
            a.m_AnimationEventName = "Flash";
            a.m_Type = AnimateMaterialVariable.VariableType.ColorAlpha;
            a.m_VariableName = "_Tint";
            a.m_AnimationCurve = Curve.Linear(0, 0, 0.5f, 1);
        });
        world.Step(10);
        // Alpha 1 shows the curve has not been applied: its value at time 0 is 0, so a curve
        // started without an event would have changed it.
        Assert.Equal(1f, r.Material.GetColour("_Tint").A);
        anim.OnAnimationEvent("Other");
        world.Step(10);
        Assert.Equal(1f, r.Material.GetColour("_Tint").A);
        anim.OnAnimationEvent("Flash");
        // Six frames at 60 a second are 0.1 s, and a line from 0 to 1 over 0.5 s stands at 0.2
        // there.
        world.Step(6);
        Assert.Equal(0.2f, r.Material.GetColour("_Tint").A, 2);
        world.Step(60);
        Assert.False(anim.m_Active);
        Assert.Equal(new Colour(0.2f, 0.4f, 0.6f, 1f), r.Material.GetColour("_Tint"));
    }

    /// <summary>
    /// The last row fixes an edge: minus 360 gives 360, not 0, so a result can be the top of the
    /// turn itself.
    /// </summary>
    [Theory]
    [InlineData(359.5f, 359.5f)]
    [InlineData(360.5f, 0.5f)]
    [InlineData(-0.5f, 359.5f)]
    [InlineData(-360f, 360f)]
    public void Reflection_angles_wrap_into_a_turn(float angle, float wrapped) =>
        Assert.Equal(wrapped, FancyReflectionRotate.Normalise(angle), 3);

    [Fact]
    public void A_reflection_turns_by_its_speed_on_the_renderer_s_own_material()
    {
        using var world = new VisualsWorld();
        var r = Renderer();
        r.SceneObject.Add<FancyReflectionRotate>(f => f.speed = new Vector3(0, 90, 0));
        world.Step(61);
        var m = r.Material!.GetMatrix(ShaderProperty.Id("Fancy_ReflectionRotation"));
        // A quarter turn about Y carries Z onto X. One decimal leaves room for the extra frame:
        // even 91.5 degrees has a sine of 0.9997.
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitZ, m).X, 1);
    }

    [Fact]
    public void A_pit_fog_override_sets_its_renderer_s_block()
    {
        using var world = new VisualsWorld();
        var r = Renderer();
        r.SceneObject.Add<DruskPitFogOverride>(o => o.PitFogIntesity = 0.3f);
        world.Step();
        Assert.Equal(0.3f, r.Properties!.GetFloat("Drusk_FogPitIntensity"));
    }

    /// <summary>
    /// Outside a fight the level type counts as normal, and only Rift is selected. "Do not perform
    /// on selected" therefore acts and turns the torch off; "perform on selected" leaves it on, as
    /// does the undefined value 7.
    /// </summary>
    [Theory]
    [InlineData(SpecificLevelSwitcher.Condition.DoNotPerformActionOnSelectedLevels, false)]
    [InlineData(SpecificLevelSwitcher.Condition.PerformActionOnSelectedLevels, true)]
    [InlineData((SpecificLevelSwitcher.Condition)7, true)]
    public void Outside_fights_the_level_type_is_normal(
        SpecificLevelSwitcher.Condition condition,
        bool stayOn
    )
    {
        using var world = new VisualsWorld();
        world.game.ExpectErrors = true;
        var torch = new SceneObject("Torch");
        new SceneObject("Switch").Add<SpecificLevelSwitcher_disable_enable>(s =>
        {
            s.m_condition = condition;
            s.m_levelTypes.Add(MetaStageType.Rift);
            s.m_objectToMainpulate.Add(torch);
        });
        // No frame is stepped first: the switch has already acted by the time Add returns.
        Assert.Equal(stayOn, torch.ActiveSelf);
    }
}
