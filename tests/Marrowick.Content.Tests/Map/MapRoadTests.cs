using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Map;
using Xunit;

namespace Marrowick.Content.Tests.Map;

/// <summary>The road from the map to a fight, played by pointer from a new data folder.</summary>
public class MapRoadTests
{
    [Fact]
    public void A_tap_on_the_first_location_leads_through_its_stage_and_the_class_choice_into_the_fight()
    {
        using var map = new MapGame();
        var plate = map.Plate("Location_01");
        Assert.True(plate.IsShown);
        map.Tap(plate);
        var location = map.WaitOpen<LocationWindow>();
        var rows = location.stageContainer!.contents;
        Assert.Equal(5, rows.Count);
        // The list opens at the bottom, where the first stage lies.
        Assert.True(MapGame.Centre(rows[0]).Y < MapGame.Centre(rows[1]).Y);

        var first = (MetaStageView)rows[0];
        int stamina = MetaResource.stamina!.count;
        int cost = first.GetObject()!.staminaCost;
        map.Tap(first.fightButton!);
        var choose = map.WaitOpen<ChooseClassWindow>();
        Assert.True(choose.m_startButton!.Interactable);
        Assert.StartsWith("Chosen Hero: ", choose.m_goButtonText!.Text);

        map.Tap(choose.m_startButton);
        map.Game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false });
        var start = (Match3StartContext)SceneLoader.Instance!.context!;
        Assert.Equal("Stage_001", start.stage!.metaID);
        Assert.Equal(MetaStageDifficulty.Easy, start.difficulty);
        Assert.Equal(stamina - cost, MetaResource.stamina!.count);
    }
}
