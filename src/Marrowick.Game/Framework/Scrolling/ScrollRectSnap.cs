using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Events;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Framework.Scrolling;

/// <summary>Glides a scroll view to the snap point nearest where a drag left it, or to the next one after a quick swipe.</summary>
public sealed partial class ScrollRectSnap : Component, IDragHandler, IEndDragHandler
{
    /// <summary>The snapping mode of one axis.</summary>
    public enum SnapType
    {
        Disabled = 0,
        Automatic = 1,
        Manual = 2,
        FromScript = 3,
    }

    public SnapType m_Vertical;
    public SnapType m_Horizontal;

    /// <summary>Rate of the glide, per second.</summary>
    public float m_SnapSpeed = 10f;

    /// <summary>Pointer speed, in screen units per second, above which the end of a drag counts as a swipe.</summary>
    public float m_SwipeTriggerSpeed = 200f;

    /// <summary>Normalised snap points, ascending.</summary>
    public List<float>? m_VerSnaps;
    public List<float>? m_HorSnaps;

    [NotCopied]
    ScrollView? m_ScrollRect;

    [NotCopied]
    int m_VerDragStartIndex = -1;

    [NotCopied]
    int m_HorDragStartIndex = -1;

    [NotCopied]
    bool m_InDrag;

    [NotCopied]
    bool m_InVerSnap;

    [NotCopied]
    bool m_InHorSnap;

    [NotCopied]
    float m_VerTarget;

    [NotCopied]
    float m_HorTarget;

    [NotCopied]
    ScrollRectSnap? m_RerouteTarget;

    bool verticalAllowed =>
        m_Vertical != SnapType.Disabled
        && m_VerSnaps!.Count > 0
        && m_ScrollRect is { Vertical: true };

    bool horizontalAllowed =>
        m_Horizontal != SnapType.Disabled
        && m_HorSnaps!.Count > 0
        && m_ScrollRect is { Horizontal: true };

    public bool gliding => m_InVerSnap || m_InHorSnap;

    protected override void OnCreate()
    {
        m_VerSnaps = Prepare(m_VerSnaps, m_Vertical);
        m_HorSnaps = Prepare(m_HorSnaps, m_Horizontal);
    }

    static List<float> Prepare(List<float>? snaps, SnapType mode)
    {
        snaps ??= new List<float>();
        if (mode == SnapType.Manual)
            snaps.Sort();
        else
            snaps.Clear();
        return snaps;
    }

    protected override void OnFirstFrame()
    {
        m_ScrollRect = Get<ScrollView>();
        if (m_Vertical == SnapType.Automatic)
            CalculateVerticalSnapsFromScrollContent();
        else if (m_Horizontal == SnapType.Automatic)
            CalculateHorizontalSnapsFromScrollContent();
    }

    public void AddVerticalSnap(float normalizedPosition) =>
        m_VerSnaps!.AddSorted(normalizedPosition);

    public void AddHorizontalSnap(float normalizedPosition) =>
        m_HorSnaps!.AddSorted(normalizedPosition);

    public void ClearVerticalSnaps() => m_VerSnaps!.Clear();

    public void ClearHorizontalSnaps() => m_HorSnaps!.Clear();

    /// <summary>Snap points computed from the content are not offered.</summary>
    public void CalculateVerticalSnapsFromScrollContent() =>
        throw new NotImplementedException("Snap points from the scroll content are not offered.");

    public void CalculateHorizontalSnapsFromScrollContent() =>
        throw new NotImplementedException("Snap points from the scroll content are not offered.");

    /// <summary>The index of the point of an ascending list nearest to a value; the earlier wins a tie; -1 for none.</summary>
    public static int FindNearestIndex(List<float> list, float value)
    {
        float best = float.PositiveInfinity;
        for (int i = 0; i < list.Count; i++)
        {
            float d = MathF.Abs(list[i] - value);
            if (!(d < best))
                return i - 1;
            best = d;
        }
        return list.Count - 1;
    }

    /// <summary>The parent's snapper, while the nested view on this object hands its drag to its parent.</summary>
    public ScrollRectSnap? FindRerouteTarget() =>
        m_ScrollRect is ScrollRectNested { parentScrollRectIfRerouting: { } parent }
            ? parent.Get<ScrollRectSnap>()
            : null;
}
