using Engine.Core;

/// <summary>The scene's registry of named pools of reusable objects; it initialises once, when created or on first use.</summary>
public sealed class PoolManager : Component
{
    /// <summary>The registry in use.</summary>
    public static PoolManager? instance;

    /// <summary>Parent of the copies; made as "PooledObjects" when unset.</summary>
    public SceneObject? m_ObjectsContainer;

    /// <summary>The pools as the scene sets them; emptied once they are registered.</summary>
    public List<Pool>? pools = [];

    [NonSerialized]
    public Dictionary<string, Pool> poolsDictionary = new(StringComparer.Ordinal);

    [NonSerialized]
    public bool isInited;

    static PoolManager() => WorldState.Resetting += () => instance = null;

    public static SceneObject? objectsCointainer => instance?.m_ObjectsContainer;

    public static Pool GetPoolByName(string poolName)
    {
        if (instance == null)
            InitSingletone();
        var registry = instance ?? throw new InvalidOperationException("PoolManager.GetPoolByName | no PoolManager in the open scenes | pool " + poolName);
        if (!registry.poolsDictionary.TryGetValue(poolName, out var pool))
            throw new KeyNotFoundException("PoolManager.GetPoolByName | no pool registered under the name | " + poolName);
        return pool;
    }

    public static void InitSingletone()
    {
        var found = FindFirst<PoolManager>(includeInactive: true);
        if (found == null)
            return;
        instance = found;
        found.Init();
    }

    public static void SetDefaultContainer(SceneObject tempObject)
    {
        var container = instance?.m_ObjectsContainer
            ?? throw new InvalidOperationException("PoolManager.SetDefaultContainer | no registry with a container");
        tempObject.Transform.SetParent(container.Transform);
    }

    public void Init()
    {
        if (isInited)
            return;
        // Set first: making the copies delivers held creation calls, which may be this registry's own.
        isInited = true;
        if (m_ObjectsContainer == null)
            m_ObjectsContainer = new SceneObject("PooledObjects");
        poolsDictionary = new Dictionary<string, Pool>(StringComparer.Ordinal);
        foreach (var pool in pools ?? [])
        {
            InitializePool(pool);
            if (!poolsDictionary.TryAdd(pool.name, pool))
                throw new InvalidOperationException("PoolManager.Init | pool names must be unique | " + pool.name);
        }

        pools = null;
    }

    public void InitializePool(Pool pool)
    {
        pool.pooledObjects = new List<SceneObject>(Math.Max(0, pool.poolAmount));
        for (var i = 0; i < pool.poolAmount; i++)
            pool.pooledObjects.Add(Copy(pool, m_ObjectsContainer!.Transform));
    }

    /// <summary>One more inactive copy, kept by the pool; it is not put under the container.</summary>
    public SceneObject AddObjectToPool(Pool pool)
    {
        var copy = Copy(pool, null);
        pool.pooledObjects.Add(copy);
        return copy;
    }

    protected override void OnCreate()
    {
        instance = this;
        Init();
    }

    private static SceneObject Copy(Pool pool, Transform? parent)
    {
        var template = pool.pooledObject ?? throw new InvalidOperationException("PoolManager | pooledObject == null | pool " + pool.name);
        var copy = Instantiate(template, parent);
        copy.SetActive(false);
        return copy;
    }
}
