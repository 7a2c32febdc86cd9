/*
 * Checks StageSetsAhead, which grows a stage's scenery before the fight needs it. The first test
 * compares a set begun ahead with one grown directly from the same seed. The second follows the
 * player's path: opening the class choice begins the set, closing the window drops it, and
 * starting the fight uses it up. IsBegun is the state watched in between.
 */
using Marrowick.Content.Models.Scenery;
using Marrowick.Content.Stages;
using Marrowick.Content.Tests.Map;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Map;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Stages;

public sealed class StageSetsAheadTests
{
    [Fact]
    public void A_set_grown_ahead_on_a_worker_is_the_set_grown_on_the_spot()
    {
        using var game = new TestGame(_ => { });
        var landscape = StageLandscapes.Glacier;
        // An unknown name must neither throw nor disturb the set begun next.
        StageSetsAhead.Begin("No such landscape");
        StageSetsAhead.Begin(landscape.Name);
        var ahead = StageSetsAhead.Take(landscape);
        // The landscape's own seed is passed, since only the same seed makes the two sets
        // comparable piece by piece.
        var here = landscape.Set(landscape.Seed);
        Assert.Equal(here.Chunks.Length, ahead.Chunks.Length);
        for (int i = 0; i < here.Chunks.Length; i++)
        {
            Assert.Equal(here.Chunks[i].StartZ, ahead.Chunks[i].StartZ);
            Same(here.Chunks[i].Shadows, ahead.Chunks[i].Shadows);
            // Lengths are compared before the loop, which runs over the expected pieces and would
            // otherwise miss extra ones.
            Assert.Equal(here.Chunks[i].Detailed.Length, ahead.Chunks[i].Detailed.Length);
            for (int k = 0; k < here.Chunks[i].Detailed.Length; k++)
                Same(here.Chunks[i].Detailed[k], ahead.Chunks[i].Detailed[k]);
        }
        Same(here.Path, ahead.Path);
        Same(here.Far, ahead.Far);
        Assert.Equal(here.Lamps, ahead.Lamps);
        // Taken once: the next build grows its own.
        Assert.NotSame(ahead, StageSetsAhead.Take(landscape));
    }

    [Fact]
    public void The_class_choice_begins_its_stage_set_a_close_lets_it_go_and_the_fight_takes_it()
    {
        using var map = new MapGame();
        // The first stage opens on its own walk-in scene; the second is the forest's landscape.
        ((MetaStage)Meta.Instance!.FindObject("Stage_002")!).easyUnlocked = true;
        map.Tap(map.Plate("Location_01"));
        var location = map.Game.WaitOpen<LocationWindow>();
        var row = (MetaStageView)location.stageContainer!.contents[1];
        string scene = row.GetObject()!.sceneName;
        // Opening the location window alone must not begin a set; only the fight button does.
        Assert.False(StageSetsAhead.IsBegun(scene));
        map.Tap(row.fightButton!);
        var choose = map.Game.WaitOpen<ChooseClassWindow>();
        Assert.True(StageSetsAhead.IsBegun(scene));

        map.Tap(choose.closeButtons[0]);
        // The window takes time to close, so the check waits until it is gone.
        map.Game.WaitUntil(() => PlayerMoves.Open<ChooseClassWindow>() == null);
        Assert.False(StageSetsAhead.IsBegun(scene));

        map.Tap(row.fightButton!);
        // The window is fetched again because the earlier reference belongs to the closed choice.
        // Reaching the fight from here also shows that a dropped set can be begun a second time.
        choose = map.Game.WaitOpen<ChooseClassWindow>();
        map.Tap(choose.m_startButton!);
        // The set is taken while the fight scene loads, so the check has to wait until loading is
        // over.
        map.Game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false });
        Assert.False(StageSetsAhead.IsBegun(scene));
    }

    /// <summary>
    /// Compares contents, not references, because the two sets are grown separately and never share
    /// a mesh.
    /// </summary>
    static void Same(Mesh expected, Mesh actual)
    {
        Assert.Equal(expected.Positions.ToArray(), actual.Positions.ToArray());
        Assert.Equal(expected.Colours.ToArray(), actual.Colours.ToArray());
        Assert.Equal(expected.IndexCount, actual.IndexCount);
    }
}
