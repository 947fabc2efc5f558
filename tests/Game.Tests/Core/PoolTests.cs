/*
 * Checks the two pools: PoolManager, which parks scene objects by name under holder objects, and
 * CachePool, which keeps plain objects and makes more on demand. Objects go in through a return
 * call, which resets them, and come out last in, first out. The PoolManager tests follow
 * parenting, active state, warnings and destruction in the scene; one of them also goes through
 * the content system to see that clearing gives instances back to it.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Content;

namespace Game.Tests.Core;

public sealed class PoolTests : GameFixture
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts with an empty
    /// pool.
    /// </summary>
    private readonly PoolManager pool = new(new GameObject("GameServices").Transform);

    [Theory]
    [InlineData("eff_bowarrow_tail(Clone)", "eff_bowarrow_tail")]
    [InlineData("eff_bowarrow_tail(Clone)(Clone)", "eff_bowarrow_tail")]
    [InlineData("hero", "hero")]
    public void An_object_goes_back_to_the_pool_named_without_clone_and_comes_out_active_under_the_holder(string objectName,
        string poolName)
    {
        var obj = new GameObject(objectName);
        obj.Transform.Position = new Vector3(3, 0, 4);

        pool.ReturnObject(obj);

        Assert.False(obj.ActiveSelf);
        Assert.True(pool.HasObject(poolName));
        var holder = obj.Transform.Parent!;
        Assert.Equal(poolName + "Pool", holder.Name);
        Assert.True(holder.GameObject.SurvivesSceneChange);
        // The holder is a scene root and not a child of the transform given to the pool; it
        // survives scene changes on its own.
        Assert.Null(holder.Parent);
        Assert.Equal(new Vector3(3, 0, 4), obj.Transform.Position);

        Assert.Same(obj, pool.GetObject(poolName));
        Assert.True(obj.ActiveInHierarchy);
        // Taking an object out does not detach it: it stays under the holder until the caller
        // gives it another parent.
        Assert.Same(holder, obj.Transform.Parent);
        Assert.False(pool.HasObject(poolName));
        Assert.Null(pool.GetObject(poolName));
    }

    [Fact]
    public void Asking_for_a_name_never_returned_gives_nothing_and_makes_no_pool()
    {
        Assert.Null(pool.GetObject("eff_none"));
        Assert.False(pool.HasObject("eff_none"));
        Assert.Empty(pool.PoolNames);
        Assert.DoesNotContain(Runtime.Current.World.Roots, r => r.Name == "eff_nonePool");
    }

    [Fact]
    public void An_object_returned_twice_is_handed_out_twice_last_in_first_out()
    {
        var a = new GameObject("unit(Clone)");
        var b = new GameObject("unit(Clone)");

        pool.ReturnObject(a);
        pool.ReturnObject(b);
        pool.ReturnObject(a);

        // The second return of a is warned about but not refused, so the first and third caller
        // receive the same object.
        Assert.Equal(new[] { a, b, a }, new[] { pool.GetObject("unit"), pool.GetObject("unit"), pool.GetObject("unit") });
        Assert.Single(Log.Warnings, w => w.Contains("second time", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_the_first_recycleable_component_is_reset_and_only_on_the_way_in()
    {
        var obj = new GameObject("icon");
        var first = obj.AddComponent<Resettable>();
        var second = obj.AddComponent<Resettable>();

        pool.ReturnObject(obj);
        pool.GetObject("icon");

        Assert.Equal((1, 0), (first.Resets, second.Resets));
    }

    [Fact]
    public void An_object_destroyed_while_it_waited_is_not_handed_out()
    {
        var dead = new GameObject("fx");
        var alive = new GameObject("fx");
        pool.ReturnObject(alive);
        // The object to be destroyed is returned last, so it is next in line; GetObject has to
        // pass over it to reach the living one.
        pool.ReturnObject(dead);
        dead.Destroy();

        Assert.True(pool.HasObject("fx"));
        Assert.Same(alive, pool.GetObject("fx"));
    }

    [Fact]
    public void Clearing_releases_the_waiting_instances_and_destroys_the_holders()
    {
        var content = ContentSystem.Instance;
        content.Initialize(new TestContentSource());
        content.RegisterTemplate("eff_hit", () => new GameObject());
        GameObject? made = null;
        content.InstantiateAsync("eff_hit", null, o => made = o);
        // Instantiation completes during a frame, so made stays null until the host has stepped.
        Host.Step();
        pool.ReturnObject(made!);
        // The holder is reached through the instance's parent, so it has to be fetched before
        // Clear destroys both.
        var holder = made!.Transform.Parent!.GameObject;

        pool.Clear();

        Assert.True(made.IsDestroyed);
        Assert.True(holder.IsDestroyed);
        Assert.Empty(pool.PoolNames);
        // Zero tracked instances shows that Clear released the object through the content system;
        // destroying it alone would not prove that.
        Assert.Equal(0, content.TrackedInstanceCount);
    }

    [Fact]
    public void A_cache_pool_hands_out_what_it_was_made_with_before_it_makes_more()
    {
        var made = 0;
        // The factory numbers the entries, which makes the order visible: ten are made up front
        // and come out as 10 down to 1, and the eleventh Get has to make number 11.
        var cache = new CachePool<Entry>(10, () => new Entry { Serial = ++made });

        // ToList runs the eleven Get calls here; left lazy, they would not have happened when made
        // is checked.
        var taken = Enumerable.Range(0, 11).Select(_ => cache.Get()).ToList();

        Assert.Equal(11, made);
        Assert.Equal(Enumerable.Range(1, 10).Reverse().Append(11), taken.Select(e => e.Serial));
        Assert.Equal(0, cache.Count);
    }

    [Fact]
    public void A_cache_pool_resets_on_return_so_what_comes_out_is_reset_or_new()
    {
        var cache = new CachePool<Entry>();
        var fresh = cache.Get();
        fresh.Value = "used";

        cache.ReturnObj(fresh);
        var again = cache.Get();

        Assert.Same(fresh, again);
        Assert.Null(again.Value);
        // The one returned entry is already out again, so the next Get must create another. The
        // line after it shows a negative size counting as 0.
        Assert.NotSame(again, cache.Get());
        Assert.Equal(0, new CachePool<Entry>(-1).Count);
    }

    /// <summary>
    /// Counts its resets, so the test can tell both which of two components was called and how
    /// often.
    /// </summary>
    private sealed class Resettable : Behaviour, IRecycleable
    {
        public int Resets { get; private set; }

        public void OnRecyclele() => Resets++;
    }

    private sealed class Entry : IRecycleable
    {
        public int Serial { get; init; }

        public string? Value { get; set; }

        public void OnRecyclele() => Value = null;
    }
}
