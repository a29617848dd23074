using Engine.Core;

/// <summary>One named pool of the registry: copies of a template, handed out while they are not active.</summary>
[Serializable]
public sealed class Pool
{
    /// <summary>The pool's key; unique within the registry.</summary>
    public string name = string.Empty;

    public SceneObject? pooledObject;

    /// <summary>Copies made when the registry initialises.</summary>
    public int poolAmount = 10;

    /// <summary>Make a new copy when all are in use.</summary>
    public bool willGrow = true;

    [NonSerialized]
    public List<SceneObject> pooledObjects = [];

    /// <summary>An inactive copy for the caller to activate; none when all are in use and the pool may not grow.</summary>
    public SceneObject? GetPooledObject()
    {
        foreach (var copy in pooledObjects)
        {
            if (copy != null && !copy.ActiveSelf)
                return copy;
        }

        if (!willGrow)
            return null;
        var registry = PoolManager.instance
            ?? throw new InvalidOperationException("Pool.GetPooledObject | PoolManager.instance == null | pool " + name + " cannot grow");
        return registry.AddObjectToPool(this);
    }
}
