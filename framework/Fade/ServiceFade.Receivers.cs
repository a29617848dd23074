/*
 * Keeps the fade's listeners and tells them when the screen darkens or clears. With the screen in
 * place, ServiceFade.Fade raises the first event for a target alpha above 0.9 and Hide raises the
 * second below 0.01, so a fade to 0.5 raises neither. Each call to a listener is guarded, so one
 * that throws does not stop the rest. WorldState.Resetting empties the list.
 */
namespace Vorn;

public partial class ServiceFade
{
    /// <summary>Listeners told about the screen darkening and clearing, in the order they were added.</summary>
    private static readonly LinkedList<IFadeCallbackReceiver> fade_receivers = new();

    public static void AddReceiver(IFadeCallbackReceiver receiver)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        if (!fade_receivers.Contains(receiver))
            fade_receivers.AddLast(receiver);
    }

    public static void RemoveReceiver(IFadeCallbackReceiver receiver) => fade_receivers.Remove(receiver);

    /// <summary>
    /// Removes every receiver that is a T, derived and implementing types included.
    /// </summary>
    public static void RemoveReceiver<T>()
    {
        var node = fade_receivers.First;
        while (node is not null)
        {
            // Read before the removal, because Remove detaches the node and clears its Next.
            var next = node.Next;
            if (node.Value is T)
                fade_receivers.Remove(node);
            node = next;
        }
    }

    /// <summary>
    /// Returns the earliest added match, or null when there is none.
    /// </summary>
    public static T? FindReceiver<T>() where T : class
    {
        foreach (var receiver in fade_receivers)
        {
            if (receiver is T match)
                return match;
        }

        return null;
    }

    public static void CallEventBeganToGetDark()
    {
        foreach (var receiver in SnapshotReceivers())
        {
            try
            {
                receiver.OnScreenBeganToGetDark();
            }
            catch (Exception e)
            {
                CatchedException.Log("ServiceFade", e);
            }
        }
    }

    public static void CallEventBecameFullyVisible()
    {
        foreach (var receiver in SnapshotReceivers())
        {
            try
            {
                receiver.OnScreenBecameFullyVisible();
            }
            catch (Exception e)
            {
                CatchedException.Log("ServiceFade", e);
            }
        }
    }

    /// <summary>
    /// Copies the list so that receivers may add or remove others during a round. One removed
    /// meanwhile is still called in that round, and one added waits for the next.
    /// </summary>
    private static IFadeCallbackReceiver[] SnapshotReceivers()
    {
        if (fade_receivers.Count == 0)
            return [];
        var copy = new IFadeCallbackReceiver[fade_receivers.Count];
        fade_receivers.CopyTo(copy, 0);
        return copy;
    }
}
