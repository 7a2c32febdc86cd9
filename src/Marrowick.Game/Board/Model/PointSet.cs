using System.Collections;

namespace Marrowick.Game.Board.Model;

/// <summary>A set of cells that keeps the order in which cells were first added; every walk follows that order.</summary>
public sealed class PointSet : IReadOnlyCollection<Point2>
{
    readonly List<Point2> order;
    readonly HashSet<Point2> members;

    public PointSet(int capacity = 8)
    {
        order = new(capacity);
        members = new(capacity);
    }

    public int Count => order.Count;

    public Point2 this[int index] => order[index];

    /// <summary>Adds the cell at the end unless it is already present.</summary>
    public bool Add(Point2 point)
    {
        if (!members.Add(point))
            return false;
        order.Add(point);
        return true;
    }

    public bool Contains(Point2 point) => members.Contains(point);

    public bool Remove(Point2 point)
    {
        if (!members.Remove(point))
            return false;
        order.Remove(point);
        return true;
    }

    /// <summary>Removes every cell the predicate picks, keeping the order of the others.</summary>
    public void RemoveWhere(Predicate<Point2> match)
    {
        for (int i = order.Count - 1; i >= 0; i--)
            if (match(order[i]))
            {
                members.Remove(order[i]);
                order.RemoveAt(i);
            }
    }

    public void UnionWith(PointSet? other)
    {
        if (other == null)
            return;
        for (int i = 0; i < other.order.Count; i++)
            Add(other.order[i]);
    }

    public void Clear()
    {
        order.Clear();
        members.Clear();
    }

    public List<Point2>.Enumerator GetEnumerator() => order.GetEnumerator();

    IEnumerator<Point2> IEnumerable<Point2>.GetEnumerator() => order.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => order.GetEnumerator();
}
