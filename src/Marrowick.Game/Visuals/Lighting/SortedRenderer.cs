using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Visuals.Lighting;

/// <summary>Keeps its object's renderers at the sorting of the enclosing canvas plus an offset, while shown.</summary>
public sealed class SortedRenderer : Component
{
    public int sortingOffset;

    [NotCopied]
    public Canvas? canvas;

    [NotCopied]
    public List<Renderer>? renderers;

    protected override void OnShown()
    {
        canvas = FindInParents<Canvas>();
        renderers = new List<Renderer>();
        SceneObject.GetAll(renderers);
        // Meshes and particles follow their canvas by themselves; this sorting replaces theirs while shown.
        foreach (var r in renderers)
            r.SortsWithCanvas = false;
    }

    protected override void OnHidden()
    {
        if (renderers != null)
            foreach (var r in renderers)
                if (r.Exists())
                    r.SortsWithCanvas = true;
        canvas = null;
        renderers = null;
    }

    protected override void OnFrame()
    {
        if (canvas == null || renderers == null)
            return;
        for (int i = 0; i < renderers.Count; i++)
        {
            renderers[i].SortingLayer = canvas.SortingLayer;
            renderers[i].SortingOrder = canvas.SortingOrder + sortingOffset;
        }
    }
}
