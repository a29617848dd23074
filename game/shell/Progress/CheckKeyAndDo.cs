using Engine.Core;
using Engine.Storage;
using Vorn;

namespace Morvek;

/// <summary>Branches a scene on whether a story scene was seen: one of its two events runs once, when it is created.</summary>
public sealed class CheckKeyAndDo : Component
{
    public CheckKey _key;

    /// <summary>Runs when the seen-key is stored (whatever its value), or while progress is unlocked for developers.</summary>
    public SceneEvent _exists = new();

    public SceneEvent _nonExists = new();

    protected override void OnCreate()
    {
        if (Preferences.HasKey(_key.ToString()) || VornSettings.isUnlockedProgress)
            _exists.Invoke();
        else
            _nonExists.Invoke();
    }
}
