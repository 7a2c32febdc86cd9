/*
 * Tests the list extensions that keep a list sorted, search it by bisection, partition it and sort
 * it in place. The sorted operations rely on a list that is already in the order of the comparer
 * they use, so each test starts from such a list. Several cases look at where equal items end up,
 * since that is the part callers cannot see from the sorted values alone.
 */
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Tests.Framework.Utils;

public class ListExtensionsTests
{
    // Items remember the order they were added in, so equal priorities can be told apart.
    sealed record Step(int Priority, string Name) : IComparable<Step>
    {
        /// <summary>
        /// Compares by priority alone, so two steps with different names can tie.
        /// </summary>
        public int CompareTo(Step? other) => Priority.CompareTo(other!.Priority);
    }

    /// <summary>
    /// Ties are placed by position: an item equal to the last goes to the end (2 into 0, 2 gives
    /// index 2), and one equal to the first goes in front (0 into 0, 0, 2 gives index 0). In the
    /// third case it lands among its equals, at index 2. An empty list takes it at 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 2 }, 0, 0)]
    [InlineData(new[] { 0, 2 }, 2, 2)]
    [InlineData(new[] { -3, 0, 0, 0, 3 }, 0, 2)]
    [InlineData(new[] { 1, 5 }, 3, 1)]
    [InlineData(new int[0], 7, 0)]
    public void AddSorted_places_an_item_by_its_rule(int[] before, int added, int expectedIndex)
    {
        var list = before.Select((p, i) => new Step(p, "old" + i)).ToList();
        var item = new Step(added, "new");
        list.AddSorted(item);
        Assert.Same(item, list[expectedIndex]);
        Assert.Equal(list.Select(s => s.Priority).Order(), list.Select(s => s.Priority));
    }

    [Fact]
    public void Sorted_unique_operations_find_by_bisection()
    {
        var list = new List<int> { 1, 3, 5 };
        // A duplicate is refused with false and leaves the list as it was; removing a value that
        // is absent answers false in the same way.
        Assert.False(list.SortedUniqueAdd(3));
        Assert.True(list.SortedUniqueAdd(4));
        Assert.Equal(new[] { 1, 3, 4, 5 }, list);
        Assert.True(list.SortedContains(4));
        Assert.False(list.SortedUniqueRemove(2));
        Assert.True(list.SortedUniqueRemove(1));
        Assert.Equal(new[] { 3, 4, 5 }, list);
        // The list below runs from high to low, so the search needs this reversed comparer to find
        // the right place for 7.
        var descending = Comparer<int>.Create((a, b) => b.CompareTo(a));
        var down = new List<int> { 9, 5, 1 };
        Assert.True(down.SortedUniqueAdd(7, descending));
        Assert.Equal(new[] { 9, 7, 5, 1 }, down);
    }

    [Fact]
    public void Partition_puts_matching_elements_first()
    {
        var list = new List<int> { 1, 2, 3, 4, 5 };
        // Returns where the non-matching elements begin, here 2 because two numbers are even.
        // Order is not kept: 4 changes places with 1.
        Assert.Equal(2, list.Partition(0, list.Count, x => x % 2 == 0));
        Assert.Equal(new[] { 4, 2, 3, 1, 5 }, list);
    }

    [Fact]
    public void InsertionSort_is_stable_and_refuses_nothing_to_sort()
    {
        var list = new List<Step> { new(2, "a"), new(1, "b"), new(2, "c"), new(1, "d") };
        list.InsertionSort((x, y) => x.Priority.CompareTo(y.Priority));
        // Both items of priority 1 come first, b before d, then a before c: ties keep their
        // original order.
        Assert.Equal("bdac", string.Concat(list.Select(s => s.Name)));
        Assert.Equal(
            "list",
            Assert
                .Throws<ArgumentNullException>(() => ((List<int>)null!).InsertionSort((a, b) => 0))
                .ParamName
        );
        // An empty list has nothing to compare, yet the missing comparison is still reported.
        Assert.Equal(
            "comparison",
            Assert
                .Throws<ArgumentNullException>(() => new List<int>().InsertionSort(null!))
                .ParamName
        );
    }
}
