/*
 * Checks how resources are found and how instances are pooled. ResourceService tries its preloaded
 * objects before the asset store, and MakeInstance and DestroyInstance borrow from and return to
 * the PoolManager on the same holder object. A copy goes from free to in use and back again
 * through its PoolItem component. Service builds this setup, leaving out the pool manager when no
 * copies are asked for, and later tests cover copies or whole pools that are destroyed.
 */
using PortKelm.Core.Resources;
using PortKelm.Core.Resources.Pools;
using PortKelm.Core.Tests.Support;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;

namespace PortKelm.Core.Tests.Resources;

public sealed class ResourceServiceTests
{
    private sealed class Marker : Component;

    /// <summary>
    /// Shared by the tests, but it holds only a factory; each call builds a new object with its own
    /// Marker, by which a test recognises a copy.
    /// </summary>
    private static readonly Template BigEnemy = new("Prefabs/Units/BigEnemy", () =>
    {
        var enemy = new SceneObject("BigEnemy");
        enemy.Attach(new Marker());
        return enemy;
    });

    private static ResourceService Service(CoreTest test, int copies = 0, bool growth = false, params PreloadedResource[] preloaded)
    {
        var holder = new SceneObject("Services");
        if (copies > 0)
        {
            holder.Attach(new PoolManager { Settings = new PoolsSettings { Pools = [new SinglePool(BigEnemy, copies, growth)] } });
        }

        var service = holder.Attach(new ResourceService { Preloaded = [.. preloaded] });
        // The holder joins the root only once both the pool manager and the service are on it.
        test.LoadRoot().Add(holder);
        return service;
    }

    [Fact]
    public void A_missing_sprite_is_none_and_is_looked_up_once()
    {
        using var test = CoreTest.Start();
        var lookups = 0;
        Assets.Store.RegisterResolver<Sprite>(_ =>
        {
            lookups++;
            return null;
        });
        var service = Service(test);

        Assert.Null(service.Load<Sprite>("Sprites/Units/nobody"));
        Assert.Null(service.Load<Sprite>("Sprites/Units/nobody"));
        // The miss itself is remembered, so the second request does not reach the resolver.
        Assert.Equal(1, lookups);
    }

    [Fact]
    public void Any_other_missing_asset_fails_naming_the_path()
    {
        using var test = CoreTest.Start();

        var error = Assert.Throws<ResourceDoesNotExistException>(() => Service(test).Load<string>("Data/nothing"));

        Assert.Equal("Resource at path Data/nothing does not exist", error.Message);
        Assert.Equal("Data/nothing", error.ResourcePath);
    }

    [Fact]
    public void A_preloaded_object_wins_over_the_packaged_asset()
    {
        using var test = CoreTest.Start();
        Assets.Store.Register("Data/world", "packaged");

        var service = Service(test, preloaded: new PreloadedResource("Data/world", "preloaded"));

        Assert.Equal("preloaded", service.Load<string>("Data/world"));
        // A second service without the preload gets the packaged text, so preloading belongs to
        // one service and leaves the store unchanged.
        Assert.Equal("packaged", Service(test).Load<string>("Data/world"));
    }

    [Fact]
    public void A_pool_without_growth_serves_its_copies_and_then_nothing()
    {
        using var test = CoreTest.Start();
        var pools = Service(test, copies: 2).GetPoolManager();

        // "Enemy" finds the BigEnemy pool, so a partial name is enough here. Both requests
        // therefore empty the same pool of two.
        var first = pools.GetPooledObject("Enemy");
        var second = pools.GetPooledObject("BigEnemy");

        Assert.NotNull(first);
        Assert.NotSame(first, second);
        Assert.True(first.IsLive);
        // Both copies are in use and growth is off, so the answer is null, the same as for a name
        // with no pool.
        Assert.Null(pools.GetPooledObject("Enemy"));
        Assert.Null(pools.GetPooledObject("Boss"));
    }

    [Fact]
    public void A_growing_pool_makes_one_more_copy_on_demand()
    {
        using var test = CoreTest.Start();
        var pools = (PoolManager)Service(test, copies: 1, growth: true).GetPoolManager();

        pools.GetPooledObject("Enemy");

        Assert.NotNull(pools.GetPooledObject("Enemy"));
        // The copy made on demand joins the pool's instances, so the pool stays larger afterwards.
        Assert.Equal(2, pools.Pools[0].Instances.Count);
    }

    [Fact]
    public void Instances_come_from_the_pool_and_go_back_to_it()
    {
        using var test = CoreTest.Start();
        var service = Service(test, copies: 1);
        var parent = service.SceneObject.Parent!.Add(new SceneObject("Stage"));
        var resets = 0;

        var marker = service.MakeInstance<Marker>(BigEnemy, parent)!;
        var item = marker.GetComponent<PoolItem>()!;
        item.ResetEvent = () => resets++;
        Assert.Same(parent, marker.SceneObject.Parent);

        // Returns the copy instead of destroying it: it becomes free, stops being live and fires
        // its reset once.
        service.DestroyInstance(marker.SceneObject);

        Assert.True(item.FreeInPool);
        Assert.False(marker.SceneObject.IsLive);
        Assert.Equal(1, resets);
        // Getting the same Marker back proves reuse. That leaves the pool empty, so the next
        // request can only be met by an instance made outside it.
        Assert.Same(marker, service.MakeInstance<Marker>(BigEnemy));
        Assert.IsType<SceneObject>(service.MakeInstance<SceneObject>(BigEnemy));
    }

    [Fact]
    public void A_pooled_copy_destroyed_outright_is_reported_and_dropped_on_return()
    {
        using var test = CoreTest.Start();
        var pools = (PoolManager)Service(test, copies: 1).GetPoolManager();
        var copy = pools.GetPooledObject("BigEnemy")!;
        var item = copy.GetComponent<PoolItem>()!;

        // Goes around the pool, which reports the first error. The later item.Destroy tries to
        // return a copy that is gone, so a second error follows and the copy leaves the instance
        // list.
        copy.Destroy();
        test.Runner.RunFrames(1);
        item.Destroy();

        var errors = test.TakeErrors();
        Assert.Equal(
            ["Destroy was called on PoolItem BigEnemy from pool BigEnemy", "PoolItem from pool BigEnemy cannot be return, was destroyed"],
            errors);
        Assert.Empty(pools.Pools[0].Instances);
    }

    [Fact]
    public void Releasing_a_pool_destroys_its_copies_quietly()
    {
        using var test = CoreTest.Start();
        var pools = (PoolManager)Service(test, copies: 2).GetPoolManager();
        var inUse = pools.GetPooledObject("BigEnemy")!;

        // Releasing needs the exact pool name: "Enemy" leaves both copies alone, although it is
        // enough to request one.
        pools.ReleasePool("Enemy");
        Assert.Equal(2, pools.Pools[0].Instances.Count);
        pools.ReleasePool("BigEnemy");
        test.Runner.RunFrames(1);

        Assert.Empty(pools.Pools[0].Instances);
        // Release also destroys a copy still in use, so a holder must not keep using it
        // afterwards.
        Assert.False(inUse.Exists);
    }
}
