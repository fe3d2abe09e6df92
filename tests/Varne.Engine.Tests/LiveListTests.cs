/*
 * Checks that a LiveList keeps its items in order while they are added and removed, both during a
 * walk by index and outside one. A removed item leaves a null blank in its slot until the blanks
 * are squeezed out, at the latest by EndWalk. Make builds the list in two forms, with and without
 * an int field on the item that holds its place, and the theories run on both. Listed reads the
 * live items back in slot order, and that text is compared with a known answer or with a plain
 * List given the same changes.
 */
namespace Varne.Engine.Tests;

public class LiveListTests
{
    sealed class Item
    {
        public readonly string Name;
        /// <summary>
        /// One field for each list an item can be in at the same time. Two slotted lists sharing a
        /// field would overwrite each other's places. They are writable fields because the lists
        /// take them by ref.
        /// </summary>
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
        // A null slot is a blank left by a removal, not the end of the list, so the loop goes on
        // to SlotCount.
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
        // Only the first five go in; items[5] is held back to be added in the middle of the walk.
        for (int i = 0; i < 5; i++) list.Add(items[i]);
        var seen = new List<string>();

        list.BeginWalk();
        // SlotCount is read again on each turn, so the walk reaches i5, which was added while the
        // index was 1. From then on the slots read blank, i1, i2, blank, i4, i5.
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
        // Takes out 0, 3, 6 up to 39, which is 14 of the 40. With i0 added again at the end, 27
        // items are left.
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
        // Adding an item the slotted list already holds neither doubles it nor moves it to the
        // end.
        list.Add(items[0]);
        // The opposite order gives each item a different place in each list, so a mix-up of the
        // two fields would show.
        other.Add(items[1]);
        other.Add(items[0]);
        Assert.Equal("i0,i1", Listed(list));
        Assert.Equal("i1,i0", Listed(other));

        list.BeginWalk();
        list.Clear();
        Assert.False(list.Contains(items[1]));
        // Clear must have reset the item's field, or this add would be taken for a repeat. The new
        // item must also outlive the EndWalk that follows.
        list.Add(items[1]);
        list.EndWalk();
        Assert.Equal("i1", Listed(list));
        Assert.True(other.Remove(items[1]));
        Assert.Equal("i0", Listed(other));
        Assert.True(list.Contains(items[1]));
    }

    // Compaction starts at the earliest blank; a mix of trailing removals, re-adds, walks and clears must never
    // leave a blank behind it or an item where its slot does not point.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    [InlineData(false, 3)]
    public void Random_changes_in_and_out_of_walks_match_a_plain_list(bool slotted, int seed)
    {
        var list = Make(slotted);
        var items = Items(24);
        var model = new List<Item>();
        var random = new Random(seed);
        for (int step = 0; step < 4000; step++)
        {
            bool walking = random.Next(3) == 0;
            string before = Listed(list);
            int changes = list.Changes;
            if (walking) list.BeginWalk();
            for (int n = random.Next(1, 6); n > 0; n--)
            {
                var it = items[random.Next(items.Length)];
                int roll = random.Next(20);
                // Of 20 rolls, one clears, nine remove and ten try to add, so the list fills and
                // empties many times over the run.
                if (roll == 0)
                {
                    list.Clear();
                    model.Clear();
                }
                else if (roll < 10)
                {
                    // Without slots an item can be in the list more than once. List.Remove drops
                    // the first match, so the tested list must drop the same one to keep the texts
                    // equal.
                    Assert.Equal(model.Remove(it), list.Remove(it));
                }
                else if (!slotted || !model.Contains(it))
                {
                    // A slotted list ignores an item it already holds while the model would store
                    // it twice, so that case is skipped to keep the two in step.
                    list.Add(it);
                    model.Add(it);
                }
            }
            if (walking) list.EndWalk();
            Assert.Equal(string.Join(",", model), Listed(list));
            // A reader keeping what it worked out from the list must be told of every change.
            if (Listed(list) != before) Assert.NotEqual(changes, list.Changes);
            Assert.Equal(model.Count, list.Count);
            if (walking) Assert.Equal(list.Count, list.SlotCount); // the end of a walk leaves no blanks
            foreach (var it in items) Assert.Equal(model.Contains(it), list.Contains(it));
        }
    }
}
