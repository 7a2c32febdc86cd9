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
    }

    protected override void OnHidden()
    {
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
