/*
 * Checks four progress bar widgets: a plain bar, one that counts with a label, an item bar with
 * separate partial and full images, and one with a moving head. Each test wires filled images into
 * the widget while adding it, sets a progress and reads the images or the label. Some results are
 * there as soon as the call returns, while others are read after a step.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Visuals;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Tests.Framework.Tweens;

namespace Marrowick.Game.Tests.Framework.Widgets;

public class ProgressBarTests
{
    /// <summary>
    /// Makes an image of the filled kind on an object of its own, the kind whose visible part is
    /// set by FillAmount.
    /// </summary>
    static Image Fill(string name) =>
        new SceneObject(name, rect: true).Add<Image>(i => i.Kind = ImageKind.Filled);

    [Fact]
    public void A_bar_clamps_its_progress_and_takes_its_element_colour()
    {
        using var game = TweenWorld.Start();
        var bar = new SceneObject("Timer").Add<ProgressBar>(b => b.imageFull = Fill("Full"));
        bar.SetProgress(1.4f);
        // The stored progress is held to 0 to 1 within the call, so it can be read without a step.
        Assert.Equal(1f, bar.progress);
        bar.SetProgress(-0.2f);
        // The fill is read after a step, in contrast to the progress above.
        game.Step();
        Assert.Equal(0f, bar.imageFull!.FillAmount);
        bar.SetColor(M3Orb.Pyromancy);
        Assert.Equal(new Engine.Maths.Colour(1, 0, 0), bar.imageFull.Colour);
        // An orb of None has no colour of its own and returns the fill to white.
        bar.SetColor(M3Orb.None);
        Assert.Equal(Engine.Maths.Colour.White, bar.imageFull.Colour);
    }

    /// <summary>
    /// Ten times 0.999 is 9.99, cut to 9, and the fill follows the whole count: 0.9, not 0.999.
    /// With a maximum of 0 the bar is empty whatever the progress, and no division by zero reaches
    /// the fill.
    /// </summary>
    [Theory]
    [InlineData(10, 0.999f, 9, "9/10", 0.9f)]
    [InlineData(0, 0.5f, 0, "0/0", 0f)]
    public void A_counting_bar_cuts_toward_zero_and_a_maximum_of_zero_is_empty(
        int max,
        float progress,
        int value,
        string text,
        float fill
    )
    {
        using var game = TweenWorld.Start();
        var label = new SceneObject("Label", rect: true).Add<Label>();
        var bar = new SceneObject("Cards").Add<UIProgressBar>(b =>
        {
            b.fillImage = Fill("Fill");
            b.label = label;
            b.maxValue = max;
        });
        bar.SetProgress(progress);
        Assert.Equal(text, label.Text);
        Assert.Equal(fill, bar.fillImage!.FillAmount, 4);
        // In this mode the label carries the value without the maximum. The mode is set first, so
        // that the following SetValue writes the text in the new form.
        bar.mode = UIProgressBar.LabelMode.CurrentValue;
        bar.SetValue(value);
        Assert.Equal(value.ToString(), label.Text);
    }

    /// <summary>
    /// Just below 1 the partial bar still shows; at exactly 1 the full bar and the arrow take its
    /// place.
    /// </summary>
    [Theory]
    [InlineData(0.999f, true, false)]
    [InlineData(1f, false, true)]
    public void An_item_bar_shows_the_full_bar_and_the_arrow_only_at_one(
        float progress,
        bool partial,
        bool full
    )
    {
        using var game = TweenWorld.Start();
        var item = new SceneObject("ItemBar", rect: true);
        var bar = item.Add<ItemProgressBar>(b =>
        {
            b.barImage = Fill("Bar");
            b.barImageFull = Fill("Full");
            b.arrowImage = Fill("Arrow");
        });
        game.Step();
        bar.SetProgress(progress, "3/3");
        Assert.Equal(partial, bar.barImage!.SceneObject.ActiveSelf);
        Assert.Equal(full, bar.barImageFull!.SceneObject.ActiveSelf);
        Assert.Equal(full, bar.arrowImage!.SceneObject.ActiveSelf);
        // The progress goes to whichever image is visible, so only that one is compared.
        Assert.Equal(progress, (partial ? bar.barImage : bar.barImageFull).FillAmount);
    }

    [Fact]
    public void A_moving_bar_fades_its_head_near_the_end()
    {
        using var game = TweenWorld.Start();
        var full = Fill("Full");
        // The width fixes the path of the head: 0.98 * 400 = 392, the position expected below.
        full.RectTransform.SizeDelta = new(400, 20);
        var head = Fill("Head");
        var bar = new SceneObject("Move").Add<ProgressBarMove>(b =>
        {
            b.imageFull = full;
            b.imageHead = head;
        });
        bar.SetProgress(0.98f);
        game.Step();
        // At 0.98 the head is already half transparent, so the fade starts before the bar is full.
        Assert.Equal(0.5f, head.Alpha, 3);
        Assert.Equal(392, head.RectTransform.AnchoredPosition.X, 3);
    }
}
