/*
 * Drives buttons and toggles with a simulated pointer and checks their state, their look and the
 * calls they make. MakeButton puts a button at x 100 to 300 and y 100 to 180, so a pointer at
 * (150, 150) hits it, and its Counter shows whether a click reached the wired call. Down and Up
 * are followed by a Step before anything is asserted, whereas the results of Tap are read
 * directly.
 */
using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Engine.Ui.Events;

namespace Marrowick.Engine.Tests.Ui;

public class ControlTests
{
    /// <summary>Counts clicks through a method, as content wires them.</summary>
    sealed class Counter : Component
    {
        public int Count;

        public void Add() => Count++;
    }

    static Button MakeButton(UiWorld world, out Counter counter)
    {
        var canvas = world.Canvas("Screen");
        var obj = UiWorld.Rect("Button", canvas.SceneObject, 100, 100, 200, 80);
        // The tests read a tint through the button's TargetGraphic without assigning it, so the
        // object needs a graphic for the button to use.
        obj.Add<ColourRect>();
        counter = obj.Add<Counter>();
        var button = obj.Add<Button>();
        // Wire takes a component's method and refuses a closure, which is why the count lives in a
        // component and not in a local.
        button.Clicked.Wire(counter.Add);
        return button;
    }

    [Fact]
    public void A_press_squashes_and_tints_at_once_and_the_click_comes_on_release()
    {
        using var world = new UiWorld();
        var button = MakeButton(world, out var counter);
        var presses = new List<Selectable>();
        Selectable.AnyPress += presses.Add;
        world.Down(150, 150);
        world.Step();
        Assert.Equal(SelectableState.Pressed, button.State);
        Assert.Equal(new Vector3(0.94f, 0.94f, 1), button.Transform.LocalScale);
        Assert.Equal(button.Colours.Pressed, button.TargetGraphic!.Tint);
        Assert.Equal([button], presses);
        // The press alone changes the look but makes no call; the count moves only after Up.
        Assert.Equal(0, counter.Count);

        world.Up(150, 150);
        world.Step();
        Assert.Equal(1, counter.Count);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Equal(SelectableState.Normal, button.State);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_the_pointer_but_not_code()
    {
        using var world = new UiWorld();
        var button = MakeButton(world, out var counter);
        // The group sits on the canvas, above the button, so the button is disabled through its
        // parent while its own flag is untouched.
        var group = button.SceneObject.Parent!.Add<CanvasGroup>();
        group.Interactable = false;
        world.Tap(150, 150);
        Assert.Equal(0, counter.Count);
        Assert.Equal(SelectableState.Disabled, button.State);
        world.Step(10); // the tint fades over a tenth of a second
        Assert.Equal(button.Colours.Disabled, button.TargetGraphic!.Tint);

        // A click from code goes through while the group still blocks the pointer, so the count
        // rises to 1.
        button.Click();
        Assert.Equal(1, counter.Count);
        // Now the group allows input and the button's own flag forbids it. Either one is enough to
        // stop a tap, so the count reaches 2 only once both allow it.
        group.Interactable = true;
        button.Interactable = false;
        world.Tap(150, 150);
        Assert.Equal(1, counter.Count);
        button.Interactable = true;
        world.Tap(150, 150);
        Assert.Equal(2, counter.Count);
    }

    [Fact]
    public void Wired_calls_stay_when_added_ones_are_cleared_and_copies_call_their_own_objects()
    {
        using var world = new UiWorld();
        var button = MakeButton(world, out var counter);
        int added = 0;
        button.Clicked.Add(() => added++);
        button.Click();
        Assert.Equal((1, 1), (counter.Count, added));

        var copy = Instantiation.Instantiate(
            button.SceneObject,
            button.SceneObject.Parent!.Transform
        );
        // The source had already counted a click before it was copied, so the reset makes the
        // later 1 mean exactly one call on the copy.
        copy.Get<Counter>()!.Count = 0;
        copy.Get<Button>()!.Click();
        // The copy's click raised its own counter only; neither the source's counter nor the added
        // lambda was called.
        Assert.Equal((1, 1, 1), (counter.Count, added, copy.Get<Counter>()!.Count));

        button.Clicked.ClearAdded();
        button.Click();
        Assert.Equal((2, 1), (counter.Count, added));
        Assert.Throws<ArgumentException>(() => button.Clicked.Wire(() => added++));
    }

    [Fact]
    public void A_toggle_group_keeps_one_on()
    {
        using var world = new UiWorld();
        var canvas = world.Canvas("Screen");
        var group = canvas.SceneObject.Add<ToggleGroup>();
        var toggles = new Toggle[3];
        var changes = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            var obj = UiWorld.Rect("Tab" + i, canvas.SceneObject, i * 100, 0, 90, 90);
            obj.Add<ColourRect>();
            var check = UiWorld.Box("Check", obj, 0, 0, 20, 20);
            // A for loop has one variable for all its turns, so handlers capturing i itself would
            // all report 3.
            int index = i;
            toggles[i] = obj.Add<Toggle>(t =>
            {
                t.Checkmark = check;
                t.Group = group;
            });
            toggles[i].Changed.Add(on => changes.Add($"{index}:{on}"));
        }
        world.Step();
        // The test switches nothing on, so the group has turned on the first toggle. The exact
        // list of changes below shows that no handler here heard of it.
        Assert.Equal([true, false, false], toggles.Select(t => t.IsOn));
        Assert.False(toggles[1].Checkmark!.Enabled);

        // Tab1 spans x 100 to 190, so this tap lands on it. The old toggle reports going off
        // before the new one reports coming on.
        world.Tap(150, 50);
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
        Assert.Equal(["0:False", "1:True"], changes);
        world.Tap(150, 50); // switching the one that is on off is not allowed
        Assert.True(toggles[1].IsOn);
        Assert.True(toggles[1].Checkmark!.Enabled);
        // The same tap that was refused a moment ago now switches the toggle off and leaves the
        // group with no active one.
        group.AllowSwitchOff = true;
        world.Tap(150, 50);
        Assert.Null(group.Active);
    }

    [Fact]
    public void A_sprite_swapping_button_shows_its_pressed_sprite_and_gives_its_own_back()
    {
        using var world = new UiWorld();
        var button = MakeButton(world, out _);
        var image = button.SceneObject.Add<Image>();
        var normal = Picture("normal");
        var pressed = Picture("pressed");
        image.Sprite = normal;
        // The button's object now has two graphics, so the image must be named as the one whose
        // sprite is swapped.
        button.TargetGraphic = image;
        button.Transition = SelectableTransition.SpriteSwap;
        button.Sprites = new SpriteStates(Pressed: pressed);
        world.Down(150, 150);
        world.Step();
        Assert.Same(pressed, image.Sprite);
        world.Up(150, 150);
        world.Step();
        Assert.Same(normal, image.Sprite);
    }

    /// <summary>
    /// One pixel is enough, as the test compares which sprite is shown and not what it looks like.
    /// </summary>
    static Sprite Picture(string name) =>
        Sprite.FromPixels(name, new BufferPixelSource(name, 1, 1, new byte[4]), new Vector2(8, 8));
}
