/*
 * Follows a player from a map marker to the row of a stage that is not yet unlocked, and checks
 * that a tap there only names the win that opens it. The fight button is tapped first and the
 * stage's name second. After each tap the class choice must still be closed.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Tests.Screens.Shop;

namespace Marrowick.Game.Tests.Screens.Map;

public class LockedStageTests
{
    [Fact]
    public void A_tap_on_a_locked_stage_or_its_greyed_fight_button_says_which_win_opens_it_and_starts_nothing()
    {
        using var hub = new HubGame();
        var stages = MetaStage.globalStages;
        Assert.False(stages[2].easyUnlocked);
        var plates = new List<MapMarkerPlate>();
        foreach (var scene in hub.Game.Runtime.Scenes.Loaded)
        foreach (var root in scene.Roots)
            root.FindAllInChildren(plates);
        hub.Tap(plates.First(p => p.marker?.GetObject() == stages[2].location).button!);
        var window = hub.Open<LocationWindow>()!;
        var rows = new List<MetaStageView>();
        window.stageContainer!.SceneObject.FindAllInChildren(rows);
        var row = rows.First(r => r.GetObject() == stages[2]);
        string why = "Win " + stages[1].displayName + " first";

        hub.Tap(row.fightButton!);
        Assert.Contains(why, ShopTapTests.Words(hub));
        Assert.Null(hub.Open<ChooseClassWindow>());

        // The first message must be gone before the second tap, or its leftover words would
        // satisfy the check that follows.
        hub.Game.Step(180);
        Assert.Empty(ShopTapTests.Words(hub));
        hub.Tap(row.nameText!);
        Assert.Contains(why, ShopTapTests.Words(hub));
        Assert.Null(hub.Open<ChooseClassWindow>());
    }
}
