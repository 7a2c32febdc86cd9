/*
 * Loads the scenes listed in windowsScenes and hands each to TakeWindows, which moves roots
 * holding a Window into the manager's own scene and destroys the rest. Windows taken join
 * allWindows, hidden, where OpenWindow looks them up by class.
 */
using System.Collections;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Windows;

public sealed partial class WindowManager
{
    /// <summary>Takes the windows of the extra window scenes, loading a few at a time; the game itself starts none.</summary>
    public IEnumerator LoadWindowScenes()
    {
        windowScenes ??= new(
            this,
            "Couldn't open window scene '{0}' because it doesn't exist in build."
        );
        yield return windowScenes.LoadAll(
            windowsScenes,
            loadTasks,
            (_, scene) => TakeWindows(scene)
        );
        windowScenes.loading = false;
    }

    void TakeWindows(Scene scene)
    {
        // Walks a copy, since the loop moves or destroys the very roots it visits.
        foreach (var obj in scene.Roots.ToArray())
        {
            if (obj.Get<Window>() is not { } window)
            {
                obj.DestroyNow();
                continue;
            }
            obj.MoveToScene(SceneObject.Scene!);
            allWindows.Add(window);
            Anchor(obj, reparent: true);
            obj.SetActive(false);
        }
    }
}
