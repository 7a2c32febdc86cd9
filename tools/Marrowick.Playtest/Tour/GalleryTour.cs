/*
 * Plays a fixed run of taps, drags, wheel turns and typing on the gallery page, and checks the
 * state the page reports after each. The steps depend on their order: the click count adds up, the
 * scroll limits assume the gestures before them, and the list is wheeled back before the window
 * buttons are tapped. Find and Button search the roots of every loaded scene, so the current
 * runtime must exist before Run starts.
 */
using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Playtest.KitGallery;
using Marrowick.Testing;

namespace Marrowick.Playtest.Tour;

/// <summary>The gallery's stops: every piece used as a player would, a picture at each.</summary>
static class GalleryTour
{
    public static void Run(TourDriver tour)
    {
        GalleryPage? page = null;
        // The condition stores what it finds, so the page the poll ends on is the one used below.
        tour.Until("the gallery", () => (page = Find<GalleryPage>()) != null);
        tour.Frames(30);
        tour.Shot("gallery");

        var collect = Button("Collect");
        // Clicks is a running total: Collect takes it to 1, the quick tap to 2, and Locked must
        // leave it at 2, so a tap added here shifts the later counts.
        tour.Tap(collect);
        tour.Check(page!.Clicks == 1, "a tap on Collect counts one click");
        tour.QuickTap(collect);
        tour.Check(page.Clicks == 2, "a press and release in one frame counts a click");
        tour.Tap(Button("Locked"));
        tour.Check(page.Clicks == 2, "a disabled button takes no click");

        var tabs = page.tabs!;
        tour.Tap(tabs.Tabs[2].SceneObject);
        tour.Frames(12);
        tour.Check(tabs.Selected == 2, "a tap on the third tab selects it");
        tour.Shot("gallery-tab");

        var scroll = page.scroll!;
        var middle = PlayerMoves.Centre(scroll.SceneObject);
        tour.Drag(middle - new Vector2(0, 200), middle + new Vector2(0, 200));
        tour.Frames(40);
        tour.Check(scroll.VerticalNormalisedPosition < 0.9f, "a drag scrolls the list");
        tour.Wheel(middle, -10);
        tour.Frames(40);
        tour.Check(scroll.VerticalNormalisedPosition < 0.5f, "the wheel scrolls the list");
        tour.Shot("gallery-scrolled");

        var field = page.nameField!;
        // A tap lands on the field's centre, so the scrolling above must first have brought that
        // centre into the band Visible accepts.
        tour.Until("the name field in view", () => Visible(field.SceneObject), 10);
        tour.Tap(field.SceneObject);
        tour.Type("Ada of Marrowick");
        tour.Frames(5);
        tour.Check(page.Typed == "Ada of Marrowick", "typing fills the field");
        tour.Shot("gallery-typing");
        tour.Key(Engine.Input.Key.Enter);

        // Button does not look at position, so the list is wheeled back, 30 against the earlier
        // 10, before Victory is tapped.
        tour.Wheel(middle, 30);
        tour.Frames(40);
        tour.Tap(Button("Victory"));
        tour.Frames(30);
        tour.Shot("window-victory");
        tour.Tap(page.victory!.collectButton!.SceneObject);
        tour.Frames(30);
        tour.Check(!page.victory.SceneObject.ActiveSelf, "Collect closes the victory window");

        tour.Tap(Button("Question"));
        tour.Frames(30);
        tour.Shot("window-question");
        tour.Tap(page.question!.noButton!.SceneObject);
        tour.Frames(30);
        tour.Check(!page.question.SceneObject.ActiveSelf, "No closes the question");
    }

    static T? Find<T>()
        where T : Component
    {
        foreach (var scene in Engine.Hosting.Runtime.Current!.Scenes.Loaded)
        foreach (var root in scene.Roots)
            if (root.FindInChildren<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>
    /// Passes over inactive buttons of the same name, and throws when none is left, so callers can
    /// tap the result without a null test.
    /// </summary>
    static SceneObject Button(string name)
    {
        foreach (var scene in Engine.Hosting.Runtime.Current!.Scenes.Loaded)
        foreach (var root in scene.Roots)
        foreach (var b in root.FindAllInChildren<ThemeButton>())
            if (b.SceneObject.Name == name && b.SceneObject.ActiveInHierarchy)
                return b.SceneObject;
        throw new InvalidOperationException($"No button '{name}' in the gallery.");
    }

    static bool Visible(SceneObject obj)
    {
        var c = PlayerMoves.Centre(obj);
        return c.Y > 200 && c.Y < 800;
    }
}
