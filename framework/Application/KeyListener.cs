using Engine.Core;
using Engine.Input;
using Vorn.SceneManagement;

namespace Vorn;

/// <summary>
/// Raises <see cref="OnKeyPressed"/> for each listed key that went down this frame, Escape (the device back key)
/// first; silent while a scene transition runs. The agent polls only while somebody listens.
/// </summary>
public sealed class KeyListener : AgentObject<KeyListener>
{
    private static SafeEvent<Action<Key>>? on_key_pressed;
    private static readonly LinkedList<Key> keys_to_check = new([Key.Escape]);

    static KeyListener() => WorldState.Resetting += () =>
    {
        on_key_pressed = null;
        keys_to_check.Clear();
        keys_to_check.AddLast(Key.Escape);
    };

    public static event Action<Key> OnKeyPressed
    {
        add
        {
            CheckAgent();
            on_key_pressed += value;
            Instance!.Enabled = true;
        }

        remove
        {
            on_key_pressed -= value;
            if (!on_key_pressed && Instance != null)
                Instance.Enabled = false;
        }
    }

    /// <summary>Lists the key once and, when given, subscribes the handler.</summary>
    public static void AddKey(Key key, Action<Key>? on_pressed = null)
    {
        if (keys_to_check.Count == 0 && Instance != null && (on_pressed is not null || on_key_pressed))
            Instance.Enabled = true;
        if (!keys_to_check.Contains(key))
            keys_to_check.AddLast(key);
        if (on_pressed is not null)
            OnKeyPressed += on_pressed;
    }

    public static void RemoveKey(Key key)
    {
        keys_to_check.Remove(key);
        if (keys_to_check.Count == 0 && Instance != null)
            Instance.Enabled = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (ReferenceEquals(Instance, this) && !on_key_pressed)
            Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (SceneLoaderBase.IsLoadingLevel())
            return;
        var node = keys_to_check.First;
        while (node is not null)
        {
            var next = node.Next;
            if (GameInput.GetKeyDown(node.Value))
                on_key_pressed?.Invoke(node.Value);
            node = next;
        }
    }
}
