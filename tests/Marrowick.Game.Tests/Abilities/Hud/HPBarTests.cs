/*
 * Checks the numbers, fills and colours of the health bar in its two modes. With the maximum
 * ignored, health spreads over a stack of bars and the text takes the colour of the last filled
 * one; in plain mode a single bar shows the share of the maximum. The mode is set before SetHP in
 * both tests.
 */
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Framework.Widgets;

namespace Marrowick.Game.Tests.Abilities.Hud;

public class HPBarTests
{
    /// <summary>
    /// Bars and colours are both three long and matched by index, so ColourIndex can serve for
    /// either.
    /// </summary>
    static M3HPBar Make(out Label text)
    {
        var o = new SceneObject("HPBar", rect: true);
        ProgressBar Bar(string name) => new SceneObject(name, o.Transform).Add<ProgressBar>();
        text = new SceneObject("Text", o.Transform, rect: true).Add<Label>();
        // A lambda cannot capture an out parameter, so a local carries the label in.
        var label = text;
        return o.Add<M3HPBar>(b =>
        {
            b.barHP = Bar("Normal");
            b.barHPHealed = Bar("Healed");
            b.barHPOverhealthBars = [Bar("Over0"), Bar("Over1"), Bar("Over2")];
            b.overHPTextColor = [Colour.White, Colour.Hex("#ffe9a3"), Colour.Hex("#e0a838")];
            b.textHP = label;
        });
    }

    /// <summary>
    /// Each stacked bar holds one full maximum. 250 of 100 fills two bars and half the third,
    /// giving colour 2; exactly 200 leaves the third empty, so the colour stays at 1; 900 is more
    /// than the stack holds and stops at three full bars and the last colour.
    /// </summary>
    [Theory]
    [InlineData(250, new[] { 1f, 1f, 0.5f }, 2)]
    [InlineData(200, new[] { 1f, 1f, 0f }, 1)]
    [InlineData(50, new[] { 0.5f, 0f, 0f }, 0)]
    [InlineData(900, new[] { 1f, 1f, 1f }, 2)]
    public void Health_above_the_maximum_fills_the_stacked_bars_and_colours_the_number_by_the_last_filled(
        int hp,
        float[] bars,
        int colourIndex
    )
    {
        using var bed = new HudBed();
        var bar = Make(out var text);
        bar.SetIgnoreMaxHPMode(true);
        bar.SetHP(hp, 100, true);
        for (int i = 0; i < 3; i++)
            Assert.Equal(bars[i], bar.barHPOverhealthBars[i]!.progress, 4);
        Assert.Equal(colourIndex, bar.ColourIndex(hp, 100));
        string hex = Game.Framework.Utils.Helpers.RGBToHex(bar.overHPTextColor[colourIndex]);
        Assert.Equal($"HP: <color=#{hex}><size=16>{hp}</size></color>/100", text.Text);
    }

    [Fact]
    public void In_plain_mode_the_bar_shows_the_share_and_the_heal_preview_comes_and_goes()
    {
        using var bed = new HudBed();
        var bar = Make(out var text);
        bar.SetIgnoreMaxHPMode(false);
        Assert.False(bar.barHPOverhealthBars[0]!.SceneObject.ActiveSelf);
        bar.SetHP(864, 1200, false);
        Assert.Equal(0.72f, bar.barHP!.progress, 4);
        Assert.Equal("HP: 864/1200", text.Text);
        // 1300 of 1200 would be more than a whole bar, so the fill is capped at 1.
        bar.SetHP(1300, 1200, false);
        Assert.Equal(1, bar.barHP.progress);
        bar.SetHealedHP(1000, 1200);
        Assert.Equal(1000 / 1200f, bar.barHPHealed!.progress, 4);
        bar.OnHealDone();
        Assert.Equal(0, bar.barHPHealed.progress);
    }
}
