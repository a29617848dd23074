namespace Vorn.SceneManagement;

public partial class SceneLoaderBase
{
    private static readonly LinkedList<ILoadable> loaddable_list = new();

    /// <summary>Queues unfinished work for the next transition; the same loadable may be queued twice.</summary>
    public static void AddLoadable(ILoadable loadable)
    {
        if (loadable is null || loadable.isDone)
            return;
        loaddable_list.AddLast(loadable);
    }

    public static void RemoveLoadable(ILoadable loadable)
    {
        if (loadable is null || loadable.isDone)
            return;
        RemoveLoadable(loadable.identifier);
    }

    /// <summary>Disposes and drops every queued loadable with this identifier.</summary>
    public static void RemoveLoadable(string identifier)
    {
        if (string.IsNullOrEmpty(identifier))
            return;
        var node = loaddable_list.First;
        while (node is not null)
        {
            var next = node.Next;
            if (node.Value is not null && node.Value.identifier == identifier)
            {
                loaddable_list.Remove(node);
                try
                {
                    node.Value.Dispose();
                }
                catch (Exception e)
                {
                    CatchedException.Log("Loadable", e);
                }
            }

            node = next;
        }
    }

    public static T? FindLoadable<T>() where T : class
    {
        foreach (var loadable in loaddable_list)
        {
            if (loadable is T match)
                return match;
        }

        return null;
    }

    /// <summary>True while some queued loadable is unfinished; otherwise the queue is emptied.</summary>
    public static bool IsResourcesAreWaiting()
    {
        foreach (var loadable in loaddable_list)
        {
            if (loadable is not null && !loadable.isDone)
                return true;
        }

        loaddable_list.Clear();
        return false;
    }

    /// <summary>A step that runs the queued loadables, or null when nothing waits.</summary>
    public static LoadResources? LoadResourcesAction()
    {
        if (IsResourcesAreWaiting())
            return new LoadResources();
        VornDebug.SceneLoader.Log("Not found waiting respurces for target scene");
        return null;
    }
}
