using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Board.Model;

public static partial class NM3BoardTools
{
    /// <summary>Sets one draw order on every renderer and canvas under the transform, inactive ones included.</summary>
    public static void ApplyLayerIdx(int layerIdx, Transform trans) => ApplyLayer(layerIdx, trans);

    static partial void ApplyLayer(int layerIdx, Transform trans);
}
