using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Content.Theme;

public partial class Kit
{
    // Until layouts land a piece keeps the size it was made with; these record what layouts will be told.
    static void PreferSize(SceneObject obj, Vector2 size) { }

    static void Measured(Label label, float width) { }
}
