using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Visuals.Hero;

/// <summary>A scene object shown for one hero class only.</summary>
public sealed record PerClassTransform
{
    public Transform? asset;
    public MetaClass classTpe = MetaClass.Soon;

    /// <summary>Shows the entries of a class and hides the others; an any-class entry shows only when that is asked for.</summary>
    public static void EnableForClass(MetaClass classTpe, PerClassTransform[] list)
    {
        foreach (var entry in list)
            entry.asset?.SceneObject.SetActive(entry.classTpe == classTpe);
    }
}
