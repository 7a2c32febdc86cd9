#if DEBUG
using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Services.Developer;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Developer;

/// <summary>The developers' panel and overlays, in debug builds only: the cheat grid, the frame counter and the exception overlay.</summary>
public static class DeveloperTools
{
    static readonly Vector2 Cell = new(128, 56);

    /// <summary>The cheat grid, four cells to a row, for the hub's cheat screen.</summary>
    public static Cheats CheatsPanel()
    {
        var grid = Grid(Cell, 4, 8);
        grid.ChildAlignment = Alignment.UpperCentre;
        var cheats = grid.SceneObject.Add<Cheats>(c =>
        {
            c.container = grid.SceneObject.Rect;
            c.cheatButtonTemplate = ButtonTemplate();
            c.cheatNewLineTemplate = HeaderTemplate();
            c.cheatEmptyTemplate = SceneObject.Template("Empty", rect: true);
        });
        return cheats;
    }

    /// <summary>The hub's cheat screen: the cheat grid in a scroll list, and a button that fails on purpose to try the exception overlay.</summary>
    public static void CheatScreen(SceneObject body)
    {
        var grid = CheatsPanel().SceneObject.Get<GridLayoutGroup>()!;
        var list = Scroll(560, 660, 0, grid).At(Anchors.Top, new Vector2(0, -8));
        list.Transform.SetParent(body.Transform, keepWorld: false);
        var fail = Button("Cause Error", Tone.Danger, width: 240, height: SmallButtonHeight)
            .At(Anchors.Bottom, new Vector2(0, 170));
        fail.Transform.SetParent(body.Transform, keepWorld: false);
        // The reference stays empty: writing to it is the failure.
        var error = fail.SceneObject.Add<Error>();
        fail.Clicked.Add(error.CauseError);
    }

    static Engine.Ui.Controls.Button ButtonTemplate()
    {
        var root = SceneObject.Template("Cheat", rect: true);
        var face = Sliced("Face", ThemeArt.Button(Tone.Plain)).Stretch();
        face.Transform.SetParent(root.Transform, keepWorld: false);
        // Resource amounts carry the resource's icon as an inline quad.
        var style = TextStyle.Small with
        {
            BestFit = true,
            Wrap = TextWrap.Wrap,
            Anchor = Alignment.MiddleCentre,
        };
        var label = new SceneObject("Label", root.Transform, rect: true).Add<TextWithQuads>(l =>
        {
            l.Style = style;
            l.Colour = style.Colour;
            l.RaycastTarget = false;
        });
        label.Stretch(6);
        return root.Add<Engine.Ui.Controls.Button>(b => b.TargetGraphic = face);
    }

    static SceneObject HeaderTemplate()
    {
        var root = SceneObject.Template("Section", rect: true);
        var label = Label(
                TextStyle.Caption with
                {
                    Colour = Palette.GoldLight,
                    Wrap = TextWrap.Overflow,
                }
            )
            .At(Anchors.Left, new Vector2(4, 0));
        label.Transform.SetParent(root.Transform, keepWorld: false);
        return root;
    }

    /// <summary>The frame counter in the top left corner and the exception overlay over the top of the screen, above every window.</summary>
    public static void BuildOverlays(SceneObject layer)
    {
        var overlay = new SceneObject("Developer overlay", layer.Transform, rect: true);
        overlay.Rect!.Stretch();
        overlay.Add<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortingOrder = 1000;
        });
        overlay.Add<CanvasGroup>(g => g.BlocksHits = false);
        var fps = Label(TextStyle.Small with { Colour = Palette.Green })
            .Size(180, 20)
            .At(Anchors.TopLeft, new Vector2(8, -4));
        var avg = Label(TextStyle.Small with { Colour = Palette.Green })
            .Size(180, 20)
            .At(Anchors.TopLeft, new Vector2(8, -24));
        fps.Transform.SetParent(overlay.Transform, keepWorld: false);
        avg.Transform.SetParent(overlay.Transform, keepWorld: false);
        overlay.Add<FPSCounter>(f => (f.labelFPS, f.labelFPSAvg) = (fps, avg));
        var error = Label(
                TextStyle.Small with
                {
                    Colour = Palette.Red,
                    Wrap = TextWrap.Wrap,
                    Anchor = Alignment.UpperLeft,
                }
            )
            .Size(560, 300)
            .At(Anchors.Top, new Vector2(0, -48));
        error.Transform.SetParent(overlay.Transform, keepWorld: false);
        overlay.Add<PCResolutionSetter>(p => p.text = error);
    }
}
#endif
