/*
 * Runs a timed star collection that ends in a chest. MetaUpdate enables a disabled slot once its
 * wait is over, AddStars feeds the enabled slots, and OnPropertyChanged turns enough stars into
 * the WithChest state. The steps are chained through the property setters: writing the stars can
 * change the state, and writing the state can stamp the time or clear the stars. Code that writes
 * the backing fields directly skips that chain.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Progression.Chests;

/// <summary>A slot that collects the stars of won fights while enabled and holds a chest once enough are in.</summary>
public class MetaVictoryChestSlot : MetaChestSlot
{
    public const string lastEnableTimeProperty = "lastEnableTime";
    public const string currentStarsProperty = "currentStars";
    public const string stateProperty = "state";

    sealed class Registry
    {
        public MetaVictoryChestSlot[] allSlots = [];
    }

    static readonly EngineLocal<Registry> registry = new(() => new Registry());

    public MetaVictoryChest? connectedChest;

    [WorkbookAlias("Value")]
    public int requiredStars = 10;

    [WorkbookAlias("TimeHours")]
    public float enableHours = 24f;

    [MetaData]
    DateTime? _lastEnableTime;

    [MetaData]
    int _currentStars;

    [MetaData]
    MetaVictoryChestSlotState _state;

    public static MetaVictoryChestSlot[] allSlots => registry.Value.allSlots;

    public DateTime? lastEnableTime
    {
        get => _lastEnableTime;
        set => PropertySetter(ref _lastEnableTime, value, lastEnableTimeProperty);
    }

    public int currentStars
    {
        get => _currentStars;
        set => PropertySetter(ref _currentStars, value, currentStarsProperty);
    }

    public MetaVictoryChestSlotState state
    {
        get => _state;
        set => PropertySetter(ref _state, value, stateProperty);
    }

    /// <summary>
    /// Counted from the moment the slot was enabled, not from when its chest was earned or taken.
    /// With 24 hours, a slot enabled at 08:00 can be enabled again from 08:00 the next day, however
    /// late it was filled.
    /// </summary>
    public DateTime? nextEnableTime => lastEnableTime?.AddHours(enableHours);

    /// <summary>
    /// With no live meta the list is empty, and AddStars then changes nothing.
    /// </summary>
    protected static void MetaStaticAwake() =>
        registry.Value.allSlots = Meta.Live?.FindObjects<MetaVictoryChestSlot>() ?? [];

    protected void MetaUpdate()
    {
        if (state != MetaVictoryChestSlotState.Disabled)
            return;
        var now = TrustedClock.utcNow;
        // After a clock set back the wait counts from now, not from a moment still to come.
        if (_lastEnableTime is { } last && last > now)
            _lastEnableTime = now;
        // A slot with no recorded time has no wait to finish and is enabled at once.
        if (nextEnableTime is not { } next || next <= now)
            state = MetaVictoryChestSlotState.Enabled;
    }

    protected override void OnPropertyChanged(
        string propertyName,
        MetaValue before,
        MetaValue after
    )
    {
        base.OnPropertyChanged(propertyName, before, after);
        // Surplus stars are not carried over: with 10 required, 8 stars plus 3 make 11, the state
        // becomes WithChest, and that change sets the stars back to 0.
        if (propertyName == stateProperty && state == MetaVictoryChestSlotState.Enabled)
            lastEnableTime = TrustedClock.utcNow;
        else if (propertyName == stateProperty && state == MetaVictoryChestSlotState.WithChest)
            currentStars = 0;
        else if (propertyName == currentStarsProperty && currentStars >= requiredStars)
            state = MetaVictoryChestSlotState.WithChest;
    }

    /// <summary>Stars count only in an enabled slot.</summary>
    public static void AddStars(int count)
    {
        foreach (var slot in allSlots)
            if (slot.state == MetaVictoryChestSlotState.Enabled)
                slot.currentStars += count;
    }
}
