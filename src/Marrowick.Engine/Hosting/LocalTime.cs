namespace Marrowick.Engine.Hosting;

/// <summary>The device's local date and time: the host's wall clock in a time zone, the system's unless a test fixes one.</summary>
public static class LocalTime
{
    sealed class Setting
    {
        public TimeZoneInfo Zone = TimeZoneInfo.Local;
    }

    static readonly EngineLocal<Setting> setting = new(() => new Setting());

    public static TimeZoneInfo Zone
    {
        get => setting.Value.Zone;
        set => setting.Value.Zone = value;
    }

    public static DateTime Now
    {
        get
        {
            var utc = DateTime.SpecifyKind(
                Runtime.Current?.Host.UtcNow ?? DateTime.UtcNow,
                DateTimeKind.Utc
            );
            return TimeZoneInfo.ConvertTimeFromUtc(utc, Zone);
        }
    }
}
