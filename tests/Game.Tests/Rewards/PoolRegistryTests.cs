/*
 * Checks how PoolManager builds named pools and how a pool hands out copies. Registry makes a
 * manager with one "Dots" pool of ten and activates it, after which the static GetPoolByName finds
 * the pool. A copy counts as in use while it is active, so tests occupy and free copies with
 * SetActive alone.
 */
using Engine.Core;
using Game.Tests.Support;

namespace Game.Tests.Rewards;

public class PoolRegistryTests : GameTest
{
    private static SceneObject Template()
    {
        var dot = new SceneObject("Dot");
        dot.SetActive(false);
        return dot;
    }

    private static PoolManager Registry(bool willGrow)
    {
        var obj = new SceneObject("Pools");
        // The object stays inactive while pools is filled in, so the manager initialises with its
        // list already set when it is activated.
        obj.SetActive(false);
        var registry = obj.AddComponent<PoolManager>();
        registry.pools = [new Pool { name = "Dots", pooledObject = Template(), poolAmount = 10, willGrow = willGrow }];
        obj.SetActive(true);
        return registry;
    }

    [Fact]
    public void A_growing_pool_hands_out_an_eleventh_copy_when_ten_are_in_use_and_keeps_it()
    {
        var registry = Registry(willGrow: true);
        var pool = PoolManager.GetPoolByName("Dots");
        // Initialising clears the configured list; from then on pools are reached by name.
        Assert.Null(registry.pools);
        Assert.All(pool.pooledObjects, copy => Assert.Same(registry.m_ObjectsContainer!.Transform, copy.Transform.Parent));

        // Each copy is activated before the next request. Left inactive, it would still count as
        // free and could be handed out again.
        for (var i = 0; i < 10; i++)
            pool.GetPooledObject()!.SetActive(true);
        var eleventh = pool.GetPooledObject();

        Assert.NotNull(eleventh);
        Assert.False(eleventh!.ActiveSelf);
        Assert.Equal(11, pool.pooledObjects.Count);
        eleventh.SetActive(true);
        // Freeing the copy at index 3 makes it the only inactive one, so it must come back and the
        // pool must stay at 11.
        pool.pooledObjects[3].SetActive(false);
        Assert.Same(pool.pooledObjects[3], pool.GetPooledObject());
        Assert.Equal(11, pool.pooledObjects.Count);
    }

    [Fact]
    public void A_pool_that_may_not_grow_hands_out_nothing_when_all_are_in_use()
    {
        Registry(willGrow: false);
        var pool = PoolManager.GetPoolByName("Dots");

        for (var i = 0; i < 10; i++)
            pool.GetPooledObject()!.SetActive(true);

        Assert.Null(pool.GetPooledObject());
    }

    [Fact]
    public void A_pool_asked_for_before_its_registry_initialises_is_found_and_the_registry_initialises_once()
    {
        Pool? found = null;
        int copies = 0;
        Host.Registry.Add("Cutting", 1, _ =>
        {
            // The asking object is made before the registry, so its OnCreate looks the pool up
            // first and the lookup itself has to trigger initialisation.
            var user = new SceneObject("Cutter");
            var obj = new SceneObject("Pools");
            var pools = obj.AddComponent<PoolManager>();
            pools.pools = [new Pool { name = "Dots", pooledObject = Template(), poolAmount = 4 }];
            user.AddComponent<AsksForDots>().onCreated = () =>
            {
                found = PoolManager.GetPoolByName("Dots");
                copies = found.pooledObjects.Count;
            };
        });
        Host.Start("Cutting");
        Host.Step();

        Assert.Empty(Problems);
        Assert.NotNull(found);
        Assert.Equal(4, copies);
        // Still 4 after the registry's own turn: a second fill of the same pool would have raised
        // the count.
        Assert.Equal(4, found!.pooledObjects.Count);
        Assert.True(PoolManager.instance!.isInited);
    }

    [Fact]
    public void An_unknown_pool_name_is_refused_with_the_name()
    {
        Registry(willGrow: true);

        var error = Assert.Throws<KeyNotFoundException>(() => PoolManager.GetPoolByName("Sprinkles"));

        // The missing name must appear in the message, so a misspelt pool can be traced from the
        // error.
        Assert.Contains("Sprinkles", error.Message);
    }

    private sealed class AsksForDots : Component
    {
        public Action? onCreated;

        protected override void OnCreate() => onCreated?.Invoke();
    }
}
