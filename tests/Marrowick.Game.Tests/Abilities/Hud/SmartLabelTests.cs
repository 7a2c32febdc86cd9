/*
 * Checks the label that counts up damage or healing over the board. AddValue raises the target and
 * the shown value climbs to it over the given time, while BackToBase clears it; position, shade,
 * glow and icon follow along. Most tests use a bare label from Make, and the glow test takes one
 * from the shipped content. Everything moves by frames, so state is read only after stepping.
 */
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Progression.Balance;

namespace Marrowick.Game.Tests.Abilities.Hud;

public class SmartLabelTests
{
    /// <summary>
    /// Makes a label with a background and a text but no looks and no icon; tests that need those
    /// add them. Sound is off.
    /// </summary>
    static M3SmartLabel Make(out Label text, out Image background)
    {
        var o = new SceneObject("DamageLabel", rect: true);
        background = o.Add<Image>();
        var t = new SceneObject("Text", o.Transform, rect: true);
        text = t.Add<Label>();
        var label = text;
        return o.Add<M3SmartLabel>(l =>
        {
            l.label = label;
            l.playSound = false;
        });
    }

    [Fact]
    public void A_shipped_label_glows_in_its_element_from_its_first_count_and_the_glow_fades_away_at_rest()
    {
        using var bed = new HudBed();
        var parent = new SceneObject("Hud", rect: true);
        parent.Add<Canvas>();
        // As a fight starts: each attack label takes the look, glow included, of the element it counts.
        var label = Content.Hud.DamageLabels.Row(parent.Transform)[0]!;
        label.Init(M3Orb.Pyromancy);
        label.playSound = false;
        bed.Game.Step(2);
        label.AddValue(5, 0.3f);
        // A second amount arrives while the first is still counting, to show that it joins the
        // running glow instead of adding another.
        label.AddValue(5, 0.3f);
        bed.Game.Step(10);
        var glows =
            label.SceneObject.FindAllInChildren<Marrowick.Game.Screens.Canvases.CanvasParticleSystem>();
        // One glow for the whole count, however many amounts it takes in.
        Assert.Single(glows);
        Assert.True(glows[0].ps!.ParticleCount > 0);
        Assert.Equal(
            Content.Effects.ElementLook.Of(M3Orb.Pyromancy).Main,
            glows[0].ps!.StartColour
        );

        label.BackToBase(0);
        // The glow object has to be gone after this second, not just out of particles.
        bed.Game.Step(60);
        Assert.Empty(
            label.SceneObject.FindAllInChildren<Marrowick.Game.Screens.Canvases.CanvasParticleSystem>()
        );
    }

    [Fact]
    public void A_count_shows_rounded_steps_never_above_its_target_and_the_text_lags_a_frame()
    {
        using var bed = new HudBed();
        var label = Make(out var text, out _);
        label.AddValue(7, 0.5f);
        var values = new List<int>();
        var texts = new List<string>();
        for (int i = 0; i < 40; i++)
        {
            bed.Game.Step();
            values.Add(label.Value);
            texts.Add(text.Text);
        }
        Assert.Equal(7, values[^1]);
        Assert.Contains(values, v => v is > 0 and < 7);
        Assert.All(values, v => Assert.InRange(v, 0, 7));
        // The text shows the value of the frame before, and zero is written as an empty text: if
        // the value goes 0, 1, 2, the text reads 1 on the frame where the value is 2.
        for (int i = 1; i < values.Count; i++)
            Assert.Equal(values[i - 1] == 0 ? "" : values[i - 1].ToString(), texts[i]);
        // The lock is held while the count runs and released once the target is reached.
        Assert.False(label.IsLocked);
    }

    [Fact]
    public void A_second_amount_counts_on_from_the_value_shown_to_the_new_target_over_its_own_time()
    {
        using var bed = new HudBed();
        var label = Make(out _, out _);
        label.AddValue(10, 1);
        bed.Game.Step(30);
        int shown = label.Value;
        // 30 of 60 frames towards 10 give about 5; the range leaves room for rounding.
        Assert.InRange(shown, 4, 6);
        label.AddValue(10, 0.5f);
        Assert.True(label.IsLocked);
        // The new target is 20. From 5 the count has 15 to go in 30 frames, half a step per frame,
        // so one frame may add at most 1; a jump or a restart from zero would fall outside the
        // range.
        bed.Game.Step(1);
        Assert.InRange(label.Value, shown, shown + 1);
        bed.Game.Step(30);
        Assert.Equal(20, label.Value);
        label.BackToBase(0);
        Assert.Equal(0, label.Target);
    }

    [Fact]
    public void A_label_rises_while_it_holds_damage_and_a_shaded_one_sinks_dark_without_its_icon()
    {
        using var bed = new HudBed();
        var label = Make(out _, out var background);
        var icon = new SceneObject("Icon", label.Transform, rect: true).Add<Image>();
        label.icon = icon;
        // Read before the first amount, because the label leaves this height as soon as it holds
        // damage.
        float rest = label.Transform.LocalPosition.Y;
        label.AddValue(3, 0.1f);
        bed.Game.Step(20);
        Assert.Equal(rest + label.yUp, label.Transform.LocalPosition.Y, 3);

        label.ToggleShade(true, 0.2f);
        bed.Game.Step();
        // The shade lowers the label from its raised place, not from its resting one, so both
        // offsets apply together.
        Assert.Equal(rest + label.yUp - label.yDownOnShade, label.Transform.LocalPosition.Y, 3);
        Assert.Equal(0.25f, background.Colour.R, 4);
        Assert.Equal(0.4f, background.Colour.A, 4);
        Assert.False(icon.Enabled);
        // Shade and count are undone separately: the first brings back colour and icon, the second
        // lets the label sink to its resting height.
        label.ToggleShade(false, 0);
        label.BackToBase(0);
        bed.Game.Step(20);
        Assert.Equal(rest, label.Transform.LocalPosition.Y, 3);
        Assert.Equal(Colour.White, background.Colour);
        Assert.True(icon.Enabled);
    }

    [Fact]
    public void An_element_label_takes_its_style_a_none_label_goes_and_an_inactive_one_ignores_amounts()
    {
        using var bed = new HudBed();
        var label = Make(out var text, out _);
        var red = Colour.Hex("#ff3030");
        // The Melee look comes first in the list, so red text proves that Init chose by orb and
        // not by position.
        label.looks.Add(
            new MetaConsts.M3Labels { m_orb = M3Orb.Melee, m_textColor = Colour.White }
        );
        label.looks.Add(new MetaConsts.M3Labels { m_orb = M3Orb.Pyromancy, m_textColor = red });
        label.Init(M3Orb.Pyromancy);
        Assert.Equal(red, text.Colour);
        Assert.Equal(M3Orb.Pyromancy, label.GetLabelOrb);

        // None switches the object off, and from then on AddValue leaves the target at 0.
        label.Init(M3Orb.None);
        Assert.False(label.SceneObject.ActiveSelf);
        label.AddValue(5, 0.1f);
        Assert.Equal(0, label.Target);
    }
}
