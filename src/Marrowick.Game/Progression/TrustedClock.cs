using Marrowick.Engine.Hosting;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Time;

namespace Marrowick.Game.Progression;

/// <summary>The clock of every timer of the meta game: trusted time from the meta root's time component.</summary>
public static class TrustedClock
{
    /// <summary>Trusted UTC time; the device's clock, which trusted time corrects, only when no meta root runs.</summary>
    public static DateTime utcNow =>
        Meta.Live?.SceneObject.Get<MetaTimeManager>() is { } time
            ? time.utcNow
            : Runtime.Current?.Host.UtcNow ?? default;
}
