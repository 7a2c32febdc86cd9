using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Player;

namespace Marrowick.Game.Progression.Resources;

/// <summary>A resource that refills by one unit a period up to the player's cap for its kind; stamina is one.</summary>
[WorkbookLoad("TimedResources"), WorkbookAssetPath("Res")]
public class MetaTimedResource : MetaResource
{
    [MetaData]
    DateTime m_nextTimeOfResurceUpdate = DateTime.MinValue;

    /// <summary>Seconds per unit.</summary>
    public int secondsPerResouceRecharge = 300;

    /// <summary>When the next unit is due.</summary>
    public DateTime GetNextResUpd => m_nextTimeOfResurceUpdate;

    int cap => MetaPlayer.local?.GetMaxResource(type) ?? 0;

    public bool GetIfFull => count >= cap;

    void MetaStart() => Refill();

    void MetaUpdate() => Refill();

    void Refill()
    {
        var now = TrustedClock.utcNow;
        var period = TimeSpan.FromSeconds(secondsPerResouceRecharge);
        int max = cap;
        // A plain write: a full resource restarts its period every frame, which must not ask for a save each time.
        if (count >= max)
        {
            m_nextTimeOfResurceUpdate = now + period;
            return;
        }
        // A clock set back never leaves the next unit more than one period away.
        if (m_nextTimeOfResurceUpdate > now + period)
            m_nextTimeOfResurceUpdate = now + period;
        if (now <= m_nextTimeOfResurceUpdate || secondsPerResouceRecharge <= 0)
            return;
        // Whole seconds since the due time, in 64 bits: a due time at the minimum date is ages ago.
        long elapsed = (now - m_nextTimeOfResurceUpdate).Ticks / TimeSpan.TicksPerSecond;
        long r = secondsPerResouceRecharge;
        long n = Math.Max(1, (elapsed + r) / r);
        count = (int)Math.Min((long)count + n, max);
        m_nextTimeOfResurceUpdate = m_nextTimeOfResurceUpdate.AddTicks(
            n * r * TimeSpan.TicksPerSecond
        );
    }

    protected override void OnPropertyChanged(
        string propertyName,
        MetaValue before,
        MetaValue after
    )
    {
        int amountBefore = propertyName == countProperty ? before.AsInt : count;
        if (amountBefore >= cap)
            m_nextTimeOfResurceUpdate =
                TrustedClock.utcNow + TimeSpan.FromSeconds(secondsPerResouceRecharge);
        base.OnPropertyChanged(propertyName, before, after);
    }
}
