/*
 * Builds the combo display as a world canvas with an M3Combo object inside it. Build first makes
 * the glow pictures, the two labels and the flying-orb templates, then hands them to M3Combo with
 * its animation curves, and returns it switched off. Picture and MultiplierText make the repeated
 * parts.
 */
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;

namespace Marrowick.Content.Board;

/// <summary>The combo display above the board: a glow that grows with the level, the level and its word.</summary>
static class BoardCombo
{
    static readonly Colour Gold = Colour.Hex("#ffd45a");

    public static M3Combo Build(Transform parent, Vector3 at)
    {
        // The canvas and the display are separate objects, so switching the display off leaves the
        // canvas and its position alone.
        var canvasObject = new SceneObject("ComboCanvas", parent, rect: true);
        canvasObject.Rect!.SizeDelta = new Vector2(200, 140);
        canvasObject.Transform.Position = at;
        canvasObject.Add<Canvas>(c =>
        {
            c.Mode = CanvasMode.World;
            // Higher than the tile layers, which reach 30, and the flying orbs at 45 and 46, so
            // the combo is drawn over them.
            c.SortingOrder = 60;
        });
        var o = new SceneObject("Combo", canvasObject.Transform, rect: true);
        o.Rect!.SizeDelta = new Vector2(200, 140);
        var pictures = new List<Image>();
        // Brighter and larger from level to level; the last serves every higher level.
        for (int i = 0; i < 4; i++)
            pictures.Add(Picture(o, i));
        var value = BoardLabels.Text(o, "Value", 52, "");
        value.Colour = Gold;
        var word = BoardLabels.Text(o, "Word", 26, "");
        // Both labels fill the same rectangle, so the word is moved down 46 to clear the number.
        word.SceneObject.Rect!.AnchoredPosition = new Vector2(0, -46);
        var trails = new List<M3OrbParticle?>();
        // Adds the templates in order of M3Orb value, so the list index is the element's number.
        for (int e = 0; e < 6; e++)
            trails.Add(BoardEffects.FlyingOrb((M3Orb)e).Get<M3OrbParticle>());
        var combo = o.Add<M3Combo>(c =>
        {
            c.comboXX = pictures;
            c.textComboValue = value;
            c.textComboDesc = word;
            c.comboTrailFxTemplates = trails;
            c.comboMultiplierText = MultiplierText("ComboMultiplier");
            c.comboMultiplierTextRCV = MultiplierText("ComboMultiplierRcv");
            // Pops to 1.3 times the size at 12% of the time, is back to 1 at 30%, then shrinks
            // slowly to 0.9.
            c.sizeOverTime = new Curve(
                new CurveKey(0, 1),
                new CurveKey(0.12f, 1.3f),
                new CurveKey(0.3f, 1),
                new CurveKey(1, 0.9f)
            );
            // Stays opaque for the first three quarters, then fades out.
            c.alphaOverTime = new Curve(
                new CurveKey(0, 1),
                new CurveKey(0.75f, 1),
                new CurveKey(1, 0)
            );
            c.alphaFadeOverTime = Curve.Linear(0, 1, 1, 0);
        });
        // Hidden only once it is fully set up; nothing here switches it on again.
        o.SetActive(false);
        return combo;
    }

    /// <summary>
    /// Steps 0 to 3 give Combo2 to Combo5, with sizes 120, 150, 180 and 210 and alphas 0.45, 0.6,
    /// 0.75 and 0.9. A fifth step would pass full alpha, at 1.05.
    /// </summary>
    static Image Picture(SceneObject parent, int step)
    {
        var p = new SceneObject("Combo" + (step + 2), parent.Transform, rect: true);
        float size = 120 + 30 * step;
        p.Rect!.SizeDelta = new Vector2(size, size);
        return p.Add<Image>(i =>
        {
            i.Sprite = BoardArt.Glow_;
            i.Colour = Gold with { A = 0.45f + 0.15f * step };
            i.Material = Engine.Rendering.DrawMaterial.Additive;
            // Lets touches pass through the picture.
            i.RaycastTarget = false;
        });
    }

    /// <summary>
    /// Made as a template, with empty text for its user to fill in; the normal and recovery
    /// multipliers get one each.
    /// </summary>
    static M3WoundText MultiplierText(string name)
    {
        var o = SceneObject.Template(name, rect: true);
        o.Rect!.SizeDelta = new Vector2(120, 40);
        BoardLabels.Text(o, "Text", 30, "");
        return o.Add<M3WoundText>(t =>
        {
            t.yDistanceToGo = 50;
            t.duration = 0.8f;
            t.startFadeAt = 0.5f;
        });
    }
}
