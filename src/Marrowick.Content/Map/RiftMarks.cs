using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Content.Map;

/// <summary>
/// Shows the marks of the rift map's stages that stand in its frame, or near it: as the plane pans, a mark that leaves
/// goes back to the pool and the one that comes in takes a view from it, so the plane holds only the few in sight.
/// </summary>
public sealed class RiftMarks : Component
{
    public MetaViewPool? pool;

    /// <summary>The stages in the rift's order, and where on the plane each one's mark stands.</summary>
    public List<MetaStage> stages = new();
    public List<Vector2> places = new();

    /// <summary>How far beyond the frame's edges a mark is kept, so none appears or goes while in sight.</summary>
    public float margin = 80;

    [NotCopied]
    readonly Dictionary<int, MetaView> shown = new();

    [NotCopied]
    readonly List<int> leaving = new();

    public IReadOnlyDictionary<int, MetaView> shownMarks => shown;

    protected override void OnLateFrame()
    {
        if (
            pool == null
            || SceneObject.Rect is not { } plane
            || plane.Parent is not RectTransform frame
        )
            return;
        float left = -plane.AnchoredPosition.X - margin;
        float right = left + frame.Rect.Width + 2 * margin;
        leaving.Clear();
        foreach (var (i, view) in shown)
            if (!InSight(i, left, right))
                leaving.Add(i);
        foreach (int i in leaving)
        {
            pool.ReturnObject(shown[i]);
            shown.Remove(i);
        }
        for (int i = 0; i < stages.Count && i < places.Count; i++)
            if (!shown.ContainsKey(i) && InSight(i, left, right))
                shown[i] = Take(i);
    }

    bool InSight(int i, float left, float right) => places[i].X >= left && places[i].X <= right;

    MetaView Take(int i)
    {
        var view = pool!.GetObject(SceneObject);
        var rect = view.SceneObject.Rect!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
        rect.AnchoredPosition = places[i];
        rect.LocalScale = Vector3.One;
        if (view is RiftMark mark)
            mark.number = i + 1;
        view.SetObject(stages[i]);
        return view;
    }
}
