using Marrowick.Content.Tests.Map;
using Marrowick.Engine.Rendering;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Map;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Windows;

public sealed class ClassChoiceWarmingTests
{
    [Fact]
    public void The_class_choice_is_drawn_behind_the_hubs_loading_so_that_its_first_opening_rasterises_no_picture()
    {
        using var map = new MapGame();
        // Not the fight the warming fills the window for: its enemies were shown a rowful at a time.
        ((MetaStage)Meta.Instance!.FindObject("Stage_002")!).easyUnlocked = true;
        var art = GameArt.Library!;
        Assert.Null(PlayerMoves.Open<ChooseClassWindow>());
        map.Tap(map.Plate("Location_01"));
        var location = map.Game.WaitOpen<LocationWindow>();
        map.Game.Step(30);
        var row = (MetaStageView)location.stageContainer!.contents[1];
        int before = art.FrameCount;

        map.Tap(row.fightButton!);
        map.Game.WaitOpen<ChooseClassWindow>();
        map.Game.Step(30);

        // Without the warming: 15 pictures headless (the class cards, stat and orb icons, enemy frames and portraits).
        Assert.Equal(before, art.FrameCount);
    }
}
