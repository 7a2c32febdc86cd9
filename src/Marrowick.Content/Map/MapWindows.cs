using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Text;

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
