/*
 * Builds the list of stats shown in the item and level-up windows. Container makes an empty column
 * and one row through Line, parks that row under the caller's templates object as the pattern for
 * the real rows, and hands it to a SimpleItemStatsContainer with the icon and colour of each stat.
 * No stat text is set here: the names and values start empty. The caller places the returned
 * container in its own layout and keeps the templates object hidden.
 */
using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Game.Screens.Items;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Items;

/// <summary>The item windows' stat lines: a column of rows, each an icon, the stat's name and its value with the gain.</summary>
static class ItemStatLines
{
    public const float LineWidth = 400;
    const float LineHeight = 40;

    /// <summary>
    /// Paired by index with the colours below: index 4 is the ranged icon with #ffe07a. The same
    /// index goes into the container's statsIcons and statsColor, so reordering one list alone
    /// would give a stat another's colour.
    /// </summary>
    static readonly string[] icons =
    [
        "icons/recovery",
        "icons/melee",
        "icons/recovery",
        "icons/melee",
        "icons/ranged",
        "icons/harmony",
        "icons/pyromancy",
        "icons/void",
    ];

    /// <summary>
    /// Must be at least as long as the icons, since the loop in Container counts by the icons and
    /// reads both.
    /// </summary>
    static readonly Colour[] colours =
    [
        Colour.Hex("#ff8fb0"),
        Colour.Hex("#c9d3e6"),
        Colour.Hex("#ffb3d0"),
        Colour.Hex("#7fe6ff"),
        Colour.Hex("#ffe07a"),
        Colour.Hex("#8ff08a"),
        Colour.Hex("#ff9a6a"),
        Colour.Hex("#d6a8ff"),
    ];

    /// <summary>An empty column that makes its lines from a hidden template.</summary>
    public static SimpleItemStatsContainer Container(SceneObject templates, bool waitForAnim)
    {
        var column = Column(6).Named("Stats");
        column.ChildAlignment = Alignment.UpperCentre;
        // The fitter takes the height from the rows, so the one-line height set next is only a
        // starting size.
        column.SceneObject.Add<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        SetSize(column.SceneObject, new Vector2(LineWidth, LineHeight), tellLayouts: false);
        // Lines revealed one by one would grow the window as they come: room for three is kept from the start.
        column.SceneObject.Add<LayoutElement>(e =>
        {
            e.PreferredWidth = LineWidth;
            // Three rows of 40 and the two gaps between them make 3 * 40 + 2 * 6 = 132. The 6 is
            // the column's gap from above, so the two must change together.
            if (waitForAnim)
                e.MinHeight = 3 * LineHeight + 2 * 6;
        });
        var template = Line();
        template.Transform.SetParent(templates.Transform, keepWorld: false);
        return column.SceneObject.Add<SimpleItemStatsContainer>(c =>
        {
            c.statViewTemplate = template;
            c.waitForAnim = waitForAnim;
            for (int i = 0; i < icons.Length; i++)
            {
                c.statsIcons[i] = ThemeArt.Sprite(icons[i]);
                c.statsColor[i] = colours[i];
            }
        });
    }

    static SimpleItemStatView Line()
    {
        var row = Sliced("Stat line", ThemeArt.Panel);
        row.RaycastTarget = false;
        SetSize(row.SceneObject, new Vector2(LineWidth, LineHeight));
        // Clips the row's children to its panel, so the glow can't spill past the edges.
        row.SceneObject.Add<Mask>();
        var glow = Icon(ThemeArt.Glow, 0).Size(90, LineHeight);
        glow.Material = DrawMaterial.Additive;
        glow.Colour = new Colour(1f, 1f, 0.8f, 0.5f);
        glow.Transform.SetParent(row.Transform, keepWorld: false);
        glow.At(Anchors.Left);
        // The glow starts switched off; the view gets it below along with both backgrounds, the
        // plain and the gold panel.
        glow.SceneObject.SetActive(false);
        var icon = Icon("icons/melee", 30);
        icon.Transform.SetParent(row.Transform, keepWorld: false);
        icon.At(Anchors.Left, new Vector2(10, 0));
        var name = Label(TextStyle.Body with { Anchor = Alignment.MiddleLeft, Size = 22 }, "", 170)
            .Size(170, LineHeight);
        name.Transform.SetParent(row.Transform, keepWorld: false);
        name.At(Anchors.Left, new Vector2(50, 0));
        // A long value shrinks from size 22 down to 15 to fit its 170 units, where the name keeps
        // its size.
        var value = Label(
                TextStyle.Number with
                {
                    Anchor = Alignment.MiddleRight,
                    Size = 22,
                    BestFit = true,
                    MinSize = 15,
                },
                "",
                170
            )
            .Size(170, LineHeight);
        value.Transform.SetParent(row.Transform, keepWorld: false);
        value.At(Anchors.Right, new Vector2(-14, 0));
        return row.SceneObject.Add<SimpleItemStatView>(v =>
        {
            v.iconImage = icon;
            v.statText = name;
            v.statValueText = value;
            v.backgroundImage = row;
            v.bkg = ThemeArt.Sprite(ThemeArt.Panel);
            v.upgradeAvailableBkg = ThemeArt.Sprite(ThemeArt.PanelGold);
            v.glow = glow;
        });
    }
}
