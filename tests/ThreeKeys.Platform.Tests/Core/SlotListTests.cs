/*
 * Checks a list whose items store their own index, so that one can be removed by moving the last
 * item into its place. The test adds, removes and clears items, and Names verifies the stored
 * indexes after the steps.
 */
namespace ThreeKeys.Platform.Tests.Core;

public class SlotListTests
{
    private sealed class Item(string name) : ISlotted
    {
        public string Name { get; } = name;
        /// <summary>
        /// Holds -1 while the item is in no list.
        /// </summary>
        public int Slot { get; set; } = -1;
    }

    /// <summary>
    /// Returns the names in list order and fails on the way if an item's Slot differs from its
    /// position.
    /// </summary>
    private static string Names(SlotList<Item> list)
    {
        var names = new List<string>();
        for (var i = 0; i < list.Count; i++)
        {
            Assert.Equal(i, list[i].Slot);
            names.Add(list[i].Name);
        }
        return string.Join(" ", names);
    }

    [Fact]
    public void Removing_moves_the_last_item_into_the_gap_and_every_item_keeps_its_own_index()
    {
        var list = new SlotList<Item>();
        var (a, b, c, d) = (new Item("a"), new Item("b"), new Item("c"), new Item("d"));
        foreach (var item in new[] { a, b, c, d }) list.Add(item);
        // Adding an item that is already listed changes nothing.
        list.Add(b);
        Assert.Equal("a b c d", Names(list));

        list.Remove(b);
        Assert.Equal("a d c", Names(list));
        Assert.Equal(-1, b.Slot);
        // Removing an item that is no longer listed is ignored too.
        list.Remove(b);
        list.Remove(c);
        Assert.Equal("a d", Names(list));
        list.Remove(a);
        list.Remove(d);
        Assert.Equal("", Names(list));

        list.Add(c);
        list.Add(a);
        list.Clear();
        Assert.Equal(0, list.Count);
        Assert.Equal((-1, -1), (a.Slot, c.Slot));
    }
}
