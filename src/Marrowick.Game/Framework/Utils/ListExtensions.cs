namespace Marrowick.Game.Framework.Utils;

/// <summary>Sorted insertion, bisection searches, partition and a stable insertion sort over lists.</summary>
public static class ListExtensions
{
    /// <summary>Inserts into a list already sorted by the items' natural order.</summary>
    /// <remarks>Equal items are not first in, first out: see <see cref="SortedUniqueAdd{T}(List{T}, T)"/> for the search used.</remarks>
    public static void AddSorted<T>(this List<T> list, T item)
        where T : IComparable<T>
    {
        if (list.Count == 0 || list[^1].CompareTo(item) <= 0)
        {
            list.Add(item);
            return;
        }
        if (list[0].CompareTo(item) >= 0)
        {
            list.Insert(0, item);
            return;
        }
        int index = Search(list, item, Comparer<T>.Default, out _);
        list.Insert(index, item);
    }

    public static bool SortedUniqueAdd<T>(this List<T> list, T value) =>
        SortedUniqueAdd(list, value, Comparer<T>.Default);

    public static bool SortedUniqueAdd<T>(this List<T> list, T value, IComparer<T> comparer)
    {
        int index = Search(list, value, comparer, out bool found);
        if (found)
            return false;
        list.Insert(index, value);
        return true;
    }

    public static bool SortedUniqueRemove<T>(this List<T> list, T value) =>
        SortedUniqueRemove(list, value, Comparer<T>.Default);

    public static bool SortedUniqueRemove<T>(this List<T> list, T value, IComparer<T> comparer)
    {
        int index = Search(list, value, comparer, out bool found);
        if (!found)
            return false;
        list.RemoveAt(index);
        return true;
    }

    public static bool SortedContains<T>(this List<T> list, T value) =>
        SortedContains(list, value, Comparer<T>.Default);

    public static bool SortedContains<T>(this List<T> list, T value, IComparer<T> comparer)
    {
        Search(list, value, comparer, out bool found);
        return found;
    }

    /// <summary>The index of an equal element the bisection meets first, or else the insertion point.</summary>
    static int Search<T>(List<T> list, T value, IComparer<T> comparer, out bool found)
    {
        int lo = 0,
            hi = list.Count - 1;
        while (lo <= hi)
        {
            int mid = lo + (hi - lo) / 2;
            int c = comparer.Compare(list[mid], value);
            if (c == 0)
            {
                found = true;
                return mid;
            }
            if (c < 0)
                lo = mid + 1;
            else
                hi = mid - 1;
        }
        found = false;
        return lo;
    }

    /// <summary>Puts the elements in [start, end) that match first; returns the index of the first that does not.</summary>
    public static int Partition<T>(this List<T> list, int start, int end, Predicate<T> predicate)
    {
        while (true)
        {
            while (start != end && predicate(list[start]))
                start++;
            if (start == end)
                return start;
            end--;
            while (start != end && !predicate(list[end]))
                end--;
            if (start == end)
                return start;
            (list[start], list[end]) = (list[end], list[start]);
            start++;
        }
    }

    /// <summary>Sorts in place, keeping the order of equal elements.</summary>
    public static void InsertionSort<T>(this List<T> list, Comparison<T> comparison)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(comparison);
        for (int i = 1; i < list.Count; i++)
        {
            var taken = list[i];
            int j = i - 1;
            while (j >= 0 && comparison(list[j], taken) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = taken;
        }
    }
}
