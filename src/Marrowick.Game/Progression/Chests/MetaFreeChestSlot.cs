using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Progression.Chests;

/// <summary>A slot that makes a free chest every so many hours, up to a number of waiting chests.</summary>
public class MetaFreeChestSlot : MetaChestSlot
{
    public const string lastChestTimeProperty = "lastChestTime";
    public const string chestCountProperty = "chestCount";

    public MetaFreeChest? connectedChest;

    [WorkbookAlias("Value")]
    public int maxChests = 2;

    [WorkbookAlias("TimeHours")]
    public float generationHours = 1f;

    [MetaData]
    DateTime? _lastChestTime;

    [MetaData]
    int _chestCount;

    /// <summary>Where the next chest's time is counted from; none while the slot is full.</summary>
    public DateTime? lastChestTime
    {
        get => _lastChestTime;
        set => PropertySetter(ref _lastChestTime, value, lastChestTimeProperty);
    }

    /// <summary>Chests waiting; the slot's view takes one by lowering it.</summary>
    public int chestCount
    {
        get => _chestCount;
        set => PropertySetter(ref _chestCount, value, chestCountProperty);
    }

    public DateTime? nextChestTime => lastChestTime?.AddHours(generationHours);

    /// <summary>A chest is being made.</summary>
    public bool isNewChestWaiting => chestCount < maxChests;

    protected void MetaAwake() { }

    protected void MetaUpdate()
    {
        int missing = maxChests - chestCount;
        if (missing <= 0 || generationHours <= 0)
            return;
        var now = TrustedClock.utcNow;
        // The clock starts, or starts again after a clock set back, without asking for a save.
        if (_lastChestTime is not { } last || last > now)
        {
            _lastChestTime = now;
            return;
        }
        int n = (int)Math.Floor((now - last).TotalHours / generationHours);
        if (n >= missing)
        {
            chestCount = maxChests;
            lastChestTime = null;
        }
        else if (n >= 1)
        {
            chestCount += n;
            lastChestTime = last.AddHours(n * generationHours);
        }
    }
}
