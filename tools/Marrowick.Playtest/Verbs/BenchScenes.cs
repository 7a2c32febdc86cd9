using System.Numerics;
using Marrowick.Content.Art;
using Marrowick.Content.Theme;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Playtest.Verbs;

/// <summary>The scenes the bench measures, each with what a player does to it every frame.</summary>
public static class BenchScenes
{
    public static IEnumerable<(string, Action<Scene>, Action<HeadlessHost, int>?)> All =>
        [
            ("objects2000", Objects, null),
            ("canvas2000", Canvas, Finger),
            ("stage3d", scene => Gallery.StageGallery.Build(scene, 5, 500, effects: false), null),
        ];

    /// <summary>Engine systems the bench scenes need: the canvas systems, the art and the typeface.</summary>
    public static void Install(Runtime runtime) =>
        UiTheme.Install(runtime, ArtSetup.FindAssets(), sound: false);

    /// <summary>2,000 objects in a hierarchy, 300 of them moving a little every frame.</summary>
    static void Objects(Scene scene)
    {
        var root = new SceneObject("Root");
        for (int i = 0; i < 100; i++)
        {
            var group = new SceneObject($"Group{i}", root.Transform);
            for (int j = 0; j < 19; j++)
            {
                var o = new SceneObject($"Item{j}", group.Transform);
                if ((i * 19 + j) % 6 == 0)
                    o.Add<Bob>();
            }
        }
    }

    static readonly string[] Pictures =
    [
        "icons/chest",
        "icons/coin",
        "icons/gem",
        "icons/melee",
        "icons/ranged",
        "icons/void",
    ];

    /// <summary>
    /// A screen of the kit's cards, 300 visible graphics in all, over closed windows and other objects that make
    /// 2,000; a finger moves over the cards every frame.
    /// </summary>
    static void Canvas(Scene scene)
    {
        // Small cards, eight to a row, fill the screen: 75 of four graphics each, and the backdrop and title.
        const float width = 72;
        var cell = new Vector2(width, CardHeight * width / CardWidth);
        var cards = new Piece[75];
        for (int i = 0; i < cards.Length; i++)
            cards[i] = Card(
                $"Item {i}",
                Pictures[i % Pictures.Length],
                (Rarity)(i % 4),
                count: 2 + i,
                width: width
            );
        var screen = Screen(
            "Bench",
            0,
            Fill(Palette.Ink).Stretch(),
            Label(TextStyle.Title, "Bench").At(Anchors.Top, new Vector2(0, -16)),
            Grid(cell, 8, 0, cards).At(Anchors.Top, new Vector2(0, -72))
        );
        var windows = new SceneObject("Windows", screen.Transform, rect: true);
        for (int w = 0; w < 8; w++)
        {
            var window = new SceneObject("Window", windows.Transform, rect: true);
            window.SetActive(false);
            for (int i = 0; i < 150; i++)
                new SceneObject("Part", window.Transform, rect: true).Add<ColourRect>();
        }
        int count = 0;
        foreach (var root in scene.Roots)
            count += Count(root);
        for (; count < 2000; count++)
            _ = new SceneObject("Filler");
    }

    static int Count(SceneObject obj)
    {
        int n = 1;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
            n += Count(obj.Transform.GetChild(i).SceneObject);
        return n;
    }

    /// <summary>A finger that rests on the cards and slides across them, pressing now and then.</summary>
    static void Finger(HeadlessHost host, int frame)
    {
        var at = new Vector2(60 + frame % 240 * 2, 600);
        host.Enqueue(
            new InputEvent(
                frame % 120 == 0 ? InputKind.PointerDown
                    : frame % 120 == 60 ? InputKind.PointerUp
                    : InputKind.PointerMove,
                at
            )
        );
    }

    sealed class Bob : Component
    {
        float phase;

        protected override void OnFrame()
        {
            phase += Time.Delta;
            Transform.LocalPosition = new Vector3(MathF.Sin(phase), 0, 0);
        }
    }
}
