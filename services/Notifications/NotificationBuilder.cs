using System.Text;
using Engine.Core;
using Engine.Platform;
using Engine.Storage;

namespace Vorn.Notifications;

/// <summary>
/// A notification placed in a scene: on Android, 3 seconds after the scene starts, it is scheduled for the next
/// day at <see cref="NativeNotifications.Builder.targetTime"/> minutes after midnight, in the device's language.
/// A repeating one is scheduled once per installation.
/// </summary>
public sealed class NotificationBuilder : Component
{
    /// <summary>Followed by the id: "1" once a repeating notification with that id was scheduled.</summary>
    public const string BuildNotifyKey = "BuildNotify_";

    private const float BuildDelaySeconds = 3f;
    private const string EnglishLanguage = "English";

    public bool awakeBuild = true;

    /// <summary>The notification; its target time is given in minutes after midnight.</summary>
    public NativeNotifications.Builder info = new();

    public LocalizedNotify[] localizedText = [];

    [NonSerialized]
    private string? placement;

    [Serializable]
    public sealed class LocalizedNotify
    {
        /// <summary>The device language these texts are for, as the device names it in English ("Russian").</summary>
        public string lang = string.Empty;
        public string title = string.Empty;
        public string message = string.Empty;
    }

    protected override void OnCreate()
    {
        placement = Placement(SceneObject);
        if (awakeBuild && AppInfo.Platform == RuntimePlatform.Android)
            this.Invoke(Build, BuildDelaySeconds, realtime: false, undestroyable: true);
    }

    public void Build()
    {
        if (info.repeatRate != 0)
        {
            if (info.id == -1)
                info.id = StableId(placement ?? Placement(SceneObject));
            var key = BuildNotifyKey + info.id;
            if (Preferences.HasKey(key))
                return;
            Preferences.SetString(key, "1");
        }

        var text = SelectText(AppInfo.DeviceLanguage);
        if (text is null)
        {
            Log.Error("NotificationBuilder: localized text for not found.");
            return;
        }

        // The scene's minutes stay in the component, so building again picks the same minute.
        var record = info.Copy();
        var tomorrow = NativeNotifications.Builder.LocalNow().Date.AddDays(1).AddMinutes(info.targetTime);
        record.TargetTime(tomorrow);
        record.title = text.title;
        record.message = text.message;
        record.Build();
    }

    /// <summary>The texts for the language, else the English ones, else the first; null without texts.</summary>
    public LocalizedNotify? SelectText(string language)
    {
        if (localizedText is not { Length: > 0 })
            return null;
        return Find(language) ?? Find(EnglishLanguage) ?? localizedText[0];
    }

    private LocalizedNotify? Find(string language)
    {
        foreach (var entry in localizedText)
        {
            if (entry is not null && string.Equals(entry.lang, language, StringComparison.OrdinalIgnoreCase))
                return entry;
        }

        return null;
    }

    /// <summary>The scene's name and the object's path in it, which stay the same each time the scene starts.</summary>
    private static string Placement(SceneObject obj)
    {
        var path = new StringBuilder(obj.Name);
        for (var parent = obj.Transform.Parent; parent is not null; parent = parent.Parent)
            path.Insert(0, parent.SceneObject.Name + "/");
        return (obj.Scene?.Name ?? string.Empty) + ":" + path;
    }

    /// <summary>
    /// An id in the random range from a fixed hash of the placement (32-bit FNV-1a over its UTF-8 bytes), so a
    /// repeating notification keeps its id, and its once-per-installation key, from one launch to the next.
    /// </summary>
    internal static int StableId(string placement)
    {
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(placement))
        {
            hash ^= b;
            hash *= 16777619u;
        }

        const int span = NativeNotifications.Builder.MaxRandomId - NativeNotifications.Builder.MinRandomId + 1;
        return NativeNotifications.Builder.MinRandomId + (int)(hash % span);
    }
}
