using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Board;

/// <summary>The board's visual parameters; the colour of each element is shared by the whole program.</summary>
public partial class NM3BoardVisParams : Component
{
    /// <summary>The fixed colour of each element, indexed by element.</summary>
    public static readonly Colour[] s_orbColors =
    [
        Rgb(0, 248, 248),
        Rgb(210, 198, 29),
        Rgb(255, 0, 0),
        Rgb(196, 10, 255),
        Rgb(108, 218, 45),
        Rgb(240, 148, 234),
    ];

    static Colour Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
