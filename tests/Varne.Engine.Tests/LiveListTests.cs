namespace Varne.Engine.Tests;

public class LiveListTests
{
    sealed class Item
    {
        public readonly string Name;
        public int slot, otherSlot;
        public Item(string name) => Name = name;
        public override string ToString() => Name;
    }

    static LiveList<Item> Make(bool slotted) => slotted ? new LiveList<Item>(4, static i => ref i.slot) : new LiveList<Item>(4);

    static Item[] Items(int n)
    {
        var all = new Item[n];
        for (int i = 0; i < n; i++) all[i] = new Item("i" + i);
        return all;
    }

    static string Listed(LiveList<Item> list)
    {
        var names = new List<string>();
        for (int i = 0; i < list.SlotCount; i++) if (list[i] is { } it) names.Add(it.Name);
        return string.Join(",", names);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_walk_skips_what_is_removed_sees_what_is_added_and_the_rest_keeps_its_order(bool slotted)
    {
        var list = Make(slotted);
        var items = Items(6);
        for (int i = 0; i < 5; i++) list.Add(items[i]);
        var seen = new List<string>();

        list.BeginWalk();
        for (int i = 0; i < list.SlotCount; i++)
        {
            var it = list[i];
            if (it == null) continue;
            seen.Add(it.Name);
            if (it == items[1])
            {
                list.Remove(items[0]);
                list.Remove(items[3]);
                list.Add(items[5]);
            }
        }
        Assert.Equal(6, list.SlotCount); // blanks stay while the walk runs
        list.EndWalk();

        Assert.Equal(new[] { "i0", "i1", "i2", "i4", "i5" }, seen);
        Assert.Equal("i1,i2,i4,i5", Listed(list));
        Assert.Equal(4, list.SlotCount);
        // The places were renumbered when the blanks went: each item is still found where it now is.
        Assert.True(list.Remove(items[4]));
        Assert.False(list.Contains(items[4]));
        Assert.True(list.Contains(items[5]));
        Assert.Equal("i1,i2,i5", Listed(list));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Many_removals_and_additions_outside_a_walk_keep_the_order_and_the_count(bool slotted)
    {
        var list = Make(slotted);
        var items = Items(40);
        foreach (var it in items) list.Add(it);
        for (int i = 0; i < 40; i += 3) Assert.True(list.Remove(items[i]));
        Assert.False(list.Remove(items[0]));
        list.Add(items[0]);

        var expected = new List<string>();
        for (int i = 0; i < 40; i++) if (i % 3 != 0) expected.Add("i" + i);
        expected.Add("i0");
        Assert.Equal(string.Join(",", expected), Listed(list));
        Assert.Equal(expected.Count, list.Count);
        Assert.True(list.SlotCount < 2 * list.Count + 1, "blanks are squeezed out once they are many");
        for (int i = 0; i < 40; i++) Assert.Equal(i % 3 != 0 || i == 0, list.Contains(items[i]));
    }

    [Fact]
    public void A_slotted_list_holds_an_item_once_and_forgets_it_when_cleared()
    {
        var list = Make(slotted: true);
        var other = new LiveList<Item>(4, static i => ref i.otherSlot);
        var items = Items(3);
        list.Add(items[0]);
        list.Add(items[1]);
        list.Add(items[0]);
        other.Add(items[1]);
        other.Add(items[0]);
        Assert.Equal("i0,i1", Listed(list));
        Assert.Equal("i1,i0", Listed(other));

        list.BeginWalk();
        list.Clear();
        Assert.False(list.Contains(items[1]));
        list.Add(items[1]);
        list.EndWalk();
        Assert.Equal("i1", Listed(list));
        Assert.True(other.Remove(items[1]));
        Assert.Equal("i0", Listed(other));
        Assert.True(list.Contains(items[1]));
    }
}
