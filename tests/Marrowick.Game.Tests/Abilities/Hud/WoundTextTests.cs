/*
 * Follows the floating damage number through its one-second life and checks how its look depends
 * on the hit. Init sets text, colour, place and strength; after that the number rises, fades and
 * removes itself as frames pass. Times in the tests are counted from Init.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Visuals;

namespace Marrowick.Game.Tests.Abilities.Hud;

public class WoundTextTests
{
    /// <summary>
    /// The label is a child that nobody hands to M3WoundText, so the component has to find it on
    /// its own.
    /// </summary>
    static (M3WoundText number, Label text) Make()
    {
        var o = new SceneObject("Number", rect: true);
        var text = new SceneObject("Text", o.Transform, rect: true).Add<Label>();
        return (o.Add<M3WoundText>(), text);
    }

    [Fact]
    public void A_number_rises_half_a_unit_stays_opaque_half_its_life_fades_linearly_and_is_gone_after_a_second()
    {
        using var bed = new HudBed();
        var (number, text) = Make();
        number.Init(new Vector3(1, 2, 3), -37, M3Orb.Melee, 1);
        // The amount comes in as -37 but is shown without its sign.
        Assert.Equal("37", text.Text);
        // Alpha is set to 1 for the comparison because it belongs to the fade, which is checked
        // separately.
        Assert.Equal(NM3BoardVisParams.s_orbColors[(int)M3Orb.Melee], text.Colour with { A = 1 });
        bed.Seconds(0.5f);
        Assert.Equal(1, text.Alpha);
        // Half the life gives half the rise: 2 + 0.25 = 2.25.
        Assert.Equal(2.25f, number.Transform.Position.Y, 1);
        bed.Seconds(0.25f);
        // The fade takes the second half, so at 0.75 s half of it has passed and alpha is about
        // 0.5.
        Assert.InRange(text.Alpha, 0.45f, 0.55f);
        // This rounds to 14 frames, 59 in all, so the number is one frame short of its second;
        // three more take it past the end.
        bed.Seconds(0.24f);
        Assert.True(number.Exists());
        bed.Game.Step(3);
        Assert.False(number.Exists());
    }

    [Fact]
    public void A_number_of_no_element_is_red_and_a_strong_hit_grows_by_its_curve_with_its_particles_on()
    {
        using var bed = new HudBed();
        var (number, text) = Make();
        var strong = new SceneObject(
            "Strong",
            number.Transform
        ).Add<Engine.Particles.ParticleSystem>();
        var weak = new SceneObject("Weak", number.Transform).Add<Engine.Particles.ParticleSystem>();
        number.m_strongWoundParticle = strong;
        number.m_weakWoundParticle = weak;
        number.scaleInTimeMultiplayerStrongHit = Engine.Animation.Curve.Linear(0, 1, 1, 2);
        number.Init(
            Vector3.Zero,
            Quaternion.Identity,
            -5,
            M3Orb.None,
            M3WoundText.WoundType.Strong
        );
        // Without an element the colour falls back to the Pyromancy one.
        Assert.Equal(
            NM3BoardVisParams.s_orbColors[(int)M3Orb.Pyromancy],
            text.Colour with
            {
                A = 1,
            }
        );
        Assert.True(strong.SceneObject.ActiveSelf);
        Assert.False(weak.SceneObject.ActiveSelf);
        Assert.Equal("5", number.Text);
        bed.Seconds(0.5f);
        // The curve runs from scale 1 at time 0 to 2 at time 1, so half a second gives 1.5.
        Assert.Equal(1.5f, number.Transform.LocalScale.X, 1);
    }
}
