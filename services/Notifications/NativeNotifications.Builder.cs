using System.Globalization;
using Engine.Core;
using Engine.Platform;
using Engine.Serialization;

namespace Vorn.Notifications;

public static partial class NativeNotifications
{
    /// <summary>
    /// One notification, handed to the plug-in as JSON: every field below, in this order, on one line.
    /// Times are milliseconds since 1970-01-01 00:00 UTC; a target time of 0 is not set, a repeat rate of 0 is once.
    /// </summary>
    [Serializable]
    public sealed class Builder
    {
        internal const int MinRandomId = 50;
        internal const int MaxRandomId = 1499;

        private const long MillisPerDay = 86_400_000;

        public int id = -1;
        public string? title;
        public string? message;
        public long targetTime;
        public long repeatRate;
        public string intentInfo = string.Empty;
        public int sound = 1;
        public int visibleIcon = 1;
        public string url = string.Empty;
        public string backgroundName = defaultBackgroundName;
        public string smallIconName = defaultSmallIconName;
        public string styleName = defaultStyleName;

        public Builder()
        {
        }

        /// <summary>A notification with a random id.</summary>
        public Builder(string? title, string? message)
            : this(RandomId(), title, message)
        {
        }

        public Builder(int id, string? title, string? message)
        {
            this.id = id;
            this.title = title;
            this.message = message;
        }

        public Builder DelayMillis(long delay)
        {
            targetTime = Clock.GetUtcNow().ToUnixTimeMilliseconds() + delay;
            return this;
        }

        public Builder DelaySeconds(long delay) => DelayMillis(delay * 1000);

        /// <summary>That moment; a time not marked as UTC is read as the device's local time.</summary>
        public Builder TargetTime(DateTime time)
        {
            targetTime = ToUnixMillis(time);
            return this;
        }

        /// <summary>
        /// The next <paramref name="day"/> (Sunday 0 to Saturday 6) at that time, plus one minute; today when that
        /// time is still ahead, else a week later.
        /// </summary>
        public Builder TargetTime(int day, int hours, int minutes)
        {
            var now = LocalNow();
            var midnight = now.Date.AddMinutes(1);
            var days = ((day - (int)now.DayOfWeek) % 7 + 7) % 7;
            var target = midnight.AddDays(days).AddHours(hours).AddMinutes(minutes);
            if (target <= now)
                target = target.AddDays(7);
            return TargetTime(target);
        }

        public Builder RepeatMillis(long delay)
        {
            repeatRate = delay;
            return this;
        }

        public Builder RepeatSeconds(long delay) => RepeatMillis(delay * 1000);

        public Builder RepeatDays(int days) => RepeatMillis(days * MillisPerDay);

        /// <summary>Data handed to the app when the notification opens it.</summary>
        public Builder OpenIntent(string? info)
        {
            intentInfo = info ?? string.Empty;
            return this;
        }

        public Builder Sound(bool enabled)
        {
            sound = enabled ? 1 : 0;
            return this;
        }

        /// <summary>An address opened when the notification is tapped instead of the app.</summary>
        public Builder OpenUrl(string? address)
        {
            url = address ?? string.Empty;
            return this;
        }

        /// <summary>The Android resource name of the background.</summary>
        public Builder Background(string resource_name)
        {
            backgroundName = resource_name;
            return this;
        }

        /// <summary>The Android resource name of the small icon.</summary>
        public Builder SmallIcon(string resource_name)
        {
            smallIconName = resource_name;
            return this;
        }

        public Builder VisibleIcon(bool visible)
        {
            visibleIcon = visible ? 1 : 0;
            return this;
        }

        public Builder StyleType(string name)
        {
            styleName = name;
            return this;
        }

        /// <summary>Schedules the notification; one without a target time is refused. A missing id becomes a random one.</summary>
        public void Build()
        {
            if (targetTime == 0)
            {
                Log.Error("NativeNotifications: Unable to build a notification without target time.");
                return;
            }

            if (id == -1)
                id = RandomId();
            instance.InitNotification(this);
            if (AppInfo.IsDevelopmentBuild)
                Log.Info(Describe());
        }

        internal string ToJson() => JsonRecord.ToJson(this);

        internal Builder Copy() => (Builder)MemberwiseClone();

        internal static int RandomId() => GameRandom.Range(MinRandomId, MaxRandomId + 1);

        internal static DateTime LocalNow() => TimeZoneInfo.ConvertTimeFromUtc(Clock.GetUtcNow().UtcDateTime, Clock.LocalTimeZone);

        /// <summary>Local times in a clock change's gap or overlap take the zone's standard offset, so none is refused.</summary>
        private static long ToUnixMillis(DateTime time)
        {
            if (time.Kind == DateTimeKind.Utc)
                return new DateTimeOffset(time).ToUnixTimeMilliseconds();
            var local = DateTime.SpecifyKind(time, DateTimeKind.Unspecified);
            return new DateTimeOffset(local, Clock.LocalTimeZone.GetUtcOffset(local)).ToUnixTimeMilliseconds();
        }

        private string Describe() =>
            "Build NativeNotification Id: " + id.ToString(CultureInfo.InvariantCulture) + "\nMsg: " + title + " | " + message +
            "\nTime: " + targetTime.ToString(CultureInfo.InvariantCulture) + " Repeat: " + repeatRate.ToString(CultureInfo.InvariantCulture) +
            "\nStyle: " + styleName + "\nBackground: " + backgroundName + "\nSmall Icon: " + smallIconName +
            "\nIcon: " + visibleIcon.ToString(CultureInfo.InvariantCulture) + "\nTarget URL: " + url;
    }
}
