using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Locations;

namespace Marrowick.Game.Screens.Map;

/// <summary>A second, simpler view of a location: locked, unlocked or finished; frozen like the marker during an unlock.</summary>
public class MetaLocationColumnBase : MetaView
{
    public bool lockLockationView;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaLocation;

    public bool LockLocationView
    {
        get => lockLockationView;
        set
        {
            lockLockationView = value;
            OnChanged();
        }
    }

    /// <summary>Called by a queued step of the same unlock; nothing in the base.</summary>
    public virtual void OnUnlockSequenceStart() { }
}
