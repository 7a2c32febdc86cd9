/*
 * Exercises the Helpers setters for text, images, colours, active state and click listeners in one
 * running game with the canvas systems. It first sets values on living targets, then passes null
 * and a destroyed label, and last uses a button to check the listener and the enabled flag.
 */
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Framework.Utils;

public class HelpersSetterTests
{
    [Fact]
    public void Setters_leave_absent_and_destroyed_targets_alone_and_keep_alpha_where_they_should()
    {
        using var game = new TestGame(rt =>
        {
            rt.AddCanvasSystems();
            rt.Scenes.Register(new SceneDefinition("Main", _ => { }));
            rt.Scenes.LoadAsync("Main");
        });
        game.Step();
        var image = new SceneObject("Image", rect: true).Add<Image>(i =>
            i.Colour = new Colour(1, 1, 1, 0.3f)
        );
        var label = new SceneObject("Label", rect: true).Add<Label>();
        var other = new SceneObject("Other").Add<SpriteRenderer>();
        Helpers.SetRGB(image, new Colour(1, 0, 0, 1));
        // The 0.3 alpha of the image survives, although the colour passed in has an alpha of 1.
        Assert.Equal(new Colour(1, 0, 0, 0.3f), image.Colour);
        Helpers.SetRGB(other, new Colour(0, 1, 0));
        // A sprite renderer is not a target SetRGB colours, so it stays white and nothing is
        // thrown.
        Assert.Equal(Colour.White, other.Colour);
        Helpers.SetTextAlpha(label, 0.5f);
        Assert.Equal(new Colour(1, 1, 1, 0.5f), label.Colour);

        // These four calls have no assertion of their own: returning without an exception is the
        // result.
        Helpers.SetText(null, "nothing");
        Helpers.SetImage(null, null);
        Helpers.SetActive(null, true);
        Helpers.AddListenerOnClick(null, () => { });
        // Destroyed at once while the variable still holds the reference, so the next call meets a
        // target that is not null but no longer alive.
        label.SceneObject.DestroyNow();
        Helpers.SetText(label, "gone");
        Assert.Equal("", label.Text);

        var button = new SceneObject("Button", rect: true).Add<Button>();
        int clicks = 0;
        Helpers.AddListenerOnClick(button, () => clicks++);
        button.Click();
        Assert.Equal(1, clicks);
        // Switches off the component only; the object that carries it stays active.
        Helpers.SetActiveBehaviour(button, false);
        Assert.False(button.Enabled);
        Assert.True(button.SceneObject.ActiveSelf);
    }
}
