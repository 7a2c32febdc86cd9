using System.Numerics;
using Marrowick.Content.Art;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Playtest.Tour;
using Marrowick.Testing;

namespace Marrowick.Desktop.Tests.Playtest;

public sealed class TextOverlapsTests
{
    // An empty scene with the game's canvases, art and type.
    static TestGame UiGame()
    {
        var game = new TestGame(runtime =>
        {
            runtime.AddCanvasSystems();
            ArtSetup.Install(ArtSetup.FindAssets());
            runtime.Scenes.Register(new SceneDefinition("Ui", _ => { }));
            runtime.Scenes.LoadAsync("Ui");
        });
        game.Step(2);
        return game;
    }

    [Fact]
    public void Labels_whose_glyphs_cover_each_other_are_named_and_covered_clipped_faded_or_apart_ones_are_not()
    {
        using var game = UiGame();
        var canvas = new SceneObject("Screen", rect: true).Add<Canvas>().SceneObject;
        var title = Text(canvas, "Title", "Wild growth", 20, 400);
        var description = Text(canvas, "Description", "Heals the hero each turn", 30, 390);
        // A label under its neighbour's words, but cut away by the mask of the list it scrolls in.
        var list = Rect(canvas, "List", 0, 0, 500, 300);
        list.Add<Mask>();
        Text(list, "Scrolled", "Lantern glade", 20, 395);
        var faded = Text(canvas, "Faded", "Reward x10", 25, 405);
        faded.Add<CanvasGroup>().Alpha = 0;
        game.Step(2);

        string overlap = Assert.Single(TextOverlaps.Find());
        Assert.Contains("'Wild growth' over 'Heals the hero each turn'", overlap);
        Assert.Contains("Screen/Title", overlap);

        // A panel drawn after the title and before the description hides the title where they meet.
        var cover = Rect(canvas, "Cover", 0, 380, 500, 80);
        cover.Add<ColourRect>();
        cover.Transform.SiblingIndex = 1;
        game.Step(2);
        Assert.Empty(TextOverlaps.Find());
        cover.SetActive(false);

        description.Rect!.AnchoredPosition = new Vector2(20, 340);
        game.Step(2);
        Assert.Empty(TextOverlaps.Find());

        // Side by side on one line, their boxes just apart: the gap between words is not an overlap.
        title.Get<Label>()!.Text = "Gold";
        description.Get<Label>()!.Text = "1,000,000";
        description.Rect.AnchoredPosition = new Vector2(
            20 + title.Get<Label>()!.PreferredSize.X + 4,
            400
        );
        game.Step(2);
        Assert.Empty(TextOverlaps.Find());
    }

    [Fact]
    public void A_world_screen_beside_the_one_the_camera_faces_is_out_of_the_picture()
    {
        using var game = UiGame();
        var eye = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        eye.Transform.Position = new Vector3(0, 0, -1000);
        eye.Add<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = GameScreen.Height / 2;
        });
        // As the hub's screens stand side by side in the world, the camera before one of them.
        var screen = new SceneObject("Arena", rect: true);
        screen.Add<Canvas>().Mode = CanvasMode.World;
        screen.Rect!.SizeDelta = GameScreen.Size;
        Text(screen, "Title", "Wild growth", 20, 400);
        Text(screen, "Description", "Heals the hero each turn", 30, 390);
        game.Step(2);
        Assert.Single(TextOverlaps.Find());

        screen.Transform.Position = new Vector3(3 * GameScreen.Width, 0, 0);
        game.Step(2);
        Assert.Empty(TextOverlaps.Find());
    }

    static SceneObject Rect(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var obj = new SceneObject(name, parent.Transform, rect: true);
        var r = obj.Rect!;
        r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
        r.AnchoredPosition = new Vector2(x, y);
        r.SizeDelta = new Vector2(w, h);
        return obj;
    }

    static SceneObject Text(SceneObject parent, string name, string text, float x, float y)
    {
        var obj = Rect(parent, name, x, y, 440, 40);
        obj.Add<Label>(l =>
        {
            l.Text = text;
            l.FontSize = 30;
            l.Anchor = Alignment.MiddleLeft;
        });
        return obj;
    }
}
