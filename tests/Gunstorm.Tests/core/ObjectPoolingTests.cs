/*
 * Tests ObjectPooling as a last-in, first-out store of idle objects, with no engine running. New
 * hands out an object, or null when the pool is empty, in which case the caller makes one; Store
 * puts it back. Classes that implement IPoolable also carry a PoolSlot, through which a return
 * succeeds once per hand-out.
 */
namespace Gunstorm.Tests.Core;

public class ObjectPoolingTests
{
    private sealed class Item
    {
        public Item(string name) => Name = name;
        public string Name { get; }
    }

    /// <summary>A pooled object whose Deactive returns it the way every pooled class does.</summary>
    private sealed class PooledItem : IPoolable
    {
        private PoolSlot poolSlot;
        /// <summary>
        /// Returned by ref so that a caller works on this object's own slot and not on a copy. A
        /// slot left at its default counts as in use.
        /// </summary>
        public ref PoolSlot PoolSlot => ref poolSlot;
        public bool Deactive(ObjectPooling<PooledItem> pool) => poolSlot.TryReturn(pool, this);
    }

    [Fact]
    public void An_empty_pool_gives_none_and_then_reuses_the_object_the_caller_made()
    {
        var pool = new ObjectPooling<Item>(8);

        var taken = pool.New() ?? new Item("fresh");
        pool.Store(taken);

        Assert.Same(taken, pool.New());
        Assert.Null(pool.New());
    }

    [Fact]
    public void The_object_stored_last_comes_out_first()
    {
        var pool = new ObjectPooling<Item>(8);
        var a = new Item("A");
        var b = new Item("B");
        pool.Store(a);
        pool.Store(b);

        Assert.Same(b, pool.New());
        Assert.Same(a, pool.New());
        Assert.Null(pool.New());
        Assert.Equal(0, pool.Count);
    }

    [Fact]
    public void Clean_with_twelve_idle_keeps_the_eight_stored_first_and_shrinks_the_storage()
    {
        var pool = new ObjectPooling<Item>(8);
        for (int i = 0; i < 12; i++) pool.Store(new Item($"#{i}"));

        // The twelve are #0 to #11. Clean drops the four stored last, and the rest come out from
        // #7 down to #0.
        pool.Clean();

        Assert.Equal(8, pool.Count);
        Assert.Equal(8, pool.Capacity);
        var left = new List<string>();
        while (pool.New() is { } item) left.Add(item.Name);
        Assert.Equal(new[] { "#7", "#6", "#5", "#4", "#3", "#2", "#1", "#0" }, left);
    }

    [Fact]
    public void A_second_Deactive_of_an_idle_object_does_not_store_it_twice()
    {
        var pool = new ObjectPooling<PooledItem>(8);
        var item = new PooledItem();           // made from a template: in use

        Assert.True(item.Deactive(pool));
        Assert.False(item.Deactive(pool));     // e.g. a hit and a time-out in the same frame
        Assert.Equal(1, pool.Count);
        Assert.True(item.PoolSlot.IsIdle);

        Assert.Same(item, pool.New());
        Assert.False(item.PoolSlot.IsIdle);    // handed out: its next Deactive returns it again
        Assert.True(item.Deactive(pool));
        Assert.Equal(1, pool.Count);
    }
}
