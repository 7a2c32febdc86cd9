using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Content.Windows;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Framework.Scrolling;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Screens.Player;

namespace Marrowick.Content.Map;

/// <summary>The windows on the road from the map to a fight: the location's stages, and the class choice before the fight.</summary>
public static partial class MapWindows
{
    public static void Build(SceneObject layer)
    {
        Location(layer);
        ChooseClass(layer);
    }

    static Label Text(TextSettings style, string text, float size) =>
        Kit.Label(style with { Size = size, MaxSize = size }, text);

    /// <summary>A one-line text of a fixed box, for texts set later.</summary>
    static Label Line(TextSettings style, float size, float width, float height) =>
        Kit.Label(
                style with
                {
                    Size = size,
                    MaxSize = size,
                    Wrap = TextWrap.Overflow,
                    BestFit = true,
                },
                ""
            )
            .Size(width, height);
}
