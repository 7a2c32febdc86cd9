using Marrowick.Engine.Scenes;

namespace Marrowick.Content.Chests;

/// <summary>The 3D chest of the opening window.</summary>
public static class ChestModel
{
    /// <summary>The chest template under the holder; none where the window cannot show a model.</summary>
    public static SceneObject? Template(SceneObject holder) => null;
}
