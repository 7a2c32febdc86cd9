using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Board.Model;

public static partial class NM3BoardTools
{
    /// <summary>Sets one draw order on every renderer and canvas under the transform, inactive ones included.</summary>
    public static void ApplyLayerIdx(int layerIdx, Transform trans)
    {
        foreach (
            var renderer in trans.SceneObject.FindAllInChildren<Renderer>(includeInactive: true)
        )
            renderer.SortingOrder = layerIdx;
        foreach (var canvas in trans.SceneObject.FindAllInChildren<Canvas>(includeInactive: true))
            canvas.SortingOrder = layerIdx;
    }
}
