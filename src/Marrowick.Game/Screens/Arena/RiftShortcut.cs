/*
 * Looks the rift up afresh at each tap among the live meta's locations and opens its window on the
 * result, keeping no location between taps.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Screens.Arena;

/// <summary>A button that opens the rift's window, as the rift's marker on the map does.</summary>
public sealed class RiftShortcut : Component
{
    protected override void OnFirstFrame() => Helpers.AddListenerOnClick(Get<Button>(), Open);

    public void Open()
    {
        // The window takes a bare location as its context; with no rift found, the tap does
        // nothing.
        if (Rift() is { } rift)
            WindowManager.Instance?.OpenWindow<RiftLocationWindow>(rift);
    }

    static MetaLocation? Rift()
    {
        if (Meta.Live is not { } meta)
            return null;
        // The first stage alone marks a rift, so an empty stage list never matches; the first
        // match wins.
        foreach (var location in meta.FindObjects<MetaNotStandartLocation>())
            if (location.stages is [MetaRiftStage, ..])
                return location;
        return null;
    }
}
