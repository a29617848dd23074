using Engine.Core;

namespace Engine.UI;

/// <summary>Finds handlers up the hierarchy and calls them; a failing handler is logged and the others still run.</summary>
internal static class EventDelivery
{
    /// <summary>The object itself or the nearest ancestor with an enabled component of the kind.</summary>
    public static SceneObject? Nearest<T>(SceneObject? obj) where T : class
    {
        for (var t = obj?.Transform; t is not null; t = t.Parent)
        {
            if (Has<T>(t.SceneObject))
                return t.SceneObject;
        }

        return null;
    }

    /// <summary>Calls every enabled component of the kind on the object.</summary>
    public static void Send<T>(SceneObject obj, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (obj.IsDestroyed)
            return;
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.GetComponentAt(i) is T handler and Component { IsActiveAndEnabled: true } component)
            {
                try
                {
                    call(handler, data);
                }
                catch (Exception e)
                {
                    Log.Exception(e, component);
                }
            }
        }
    }

    public static Transform? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null)
            return null;
        for (var t = a.Transform; t is not null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t))
                return t;
        }

        return null;
    }

    private static bool Has<T>(SceneObject obj) where T : class
    {
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.GetComponentAt(i) is T and Component { IsActiveAndEnabled: true })
                return true;
        }

        return false;
    }
}
