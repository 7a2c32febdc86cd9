using System.Numerics;
using Marrowick.Content;
using Marrowick.Engine.Input;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Screens.Player;
using Marrowick.Testing;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Content.Tests.Map;

/// <summary>The real game from a new data folder, waiting on the meta scene, with the map's pieces found by what they show.</summary>
public sealed class MapGame : IDisposable
{
    public MapGame()
    {
        Game = new TestGame(MarrowickGame.Install);
        WaitInMeta();
        TutorialsDone.Mark();
        NameHero();
        Game.Step(5);
    }

    // A new hero is asked its name before the map takes taps.
    void NameHero()
    {
        Game.WaitUntil(() => Open<EnterNameWindow>() != null);
        Game.Type("Ysolde");
        Game.PressKey(Key.Enter);
        Game.WaitUntil(() => Open<EnterNameWindow>() == null);
    }

    public TestGame Game { get; }

    /// <summary>Waits in the meta scene until what the hub plays on its way in (count-ups behind the screen lock) has played.</summary>
    public void WaitInMeta()
    {
        Game.WaitUntil(() =>
            SceneLoader.InstanceOrNone is { inMeta: true, loading: false }
            && Meta.Instance is { Loaded: true }
        );
        Game.Step(3);
        Game.WaitUntil(() =>
        {
            TakeChest();
            return SequenceManager.Instance is { playing: false };
        });
    }

    // A won chest is offered and opened on the way in; the player takes it.
    static void TakeChest()
    {
        if (Open<Game.Screens.Chests.ChestWindow>() is { closing: false } offer)
            offer.CloseWindow(true);
        if (Open<Game.Screens.Chests.OpenChestWindow>() is { closing: false } opening)
            opening.CloseWindow(null);
    }

    public MapMarkerPlate Plate(string locationId)
    {
        foreach (var root in Game.Runtime.Scenes.Active!.Roots)
        foreach (var plate in root.FindAllInChildren<MapMarkerPlate>())
            if (plate.marker?.GetObject()?.metaID == locationId)
                return plate;
        throw new KeyNotFoundException(locationId);
    }

    public void Tap(Component piece) => Game.Tap(Centre(piece));

    public void Dispose() => Game.Dispose();
}
