/*
 * Drives one arena row view by hand through its closed and open states. The test builds a bare
 * scene tree, wires the view's fields in the Add callback, passes the arena in with SetObject and
 * steps the game before reading what the row shows. Changing the arena's flags and repeating the
 * same calls gives the second state.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Arena;
using Xunit;

namespace Marrowick.Content.Tests.Map;

/// <summary>The arena's stage row on the shipped workbook: closed until its boss's stage is won, then open with a glow while new.</summary>
public class StageRowKindsTests
{
    [Fact]
    public void An_arena_row_names_the_stage_that_opens_it_and_shows_its_fight_once_open()
    {
        using var map = new MapGame();
        var arena = (MetaArenaStage)Meta.Instance!.FindObject("Arena_001")!;
        var row = new SceneObject("Arena row", rect: true);
        var text = new SceneObject("Unlock", row.Transform, rect: true).Add<Label>();
        var fight = new SceneObject("Fight", row.Transform, rect: true).Add<Button>();
        var glow = new SceneObject("Glow", row.Transform, rect: true);
        var view = row.Add<MetaArenaStageView>(v =>
        {
            v.m_stageToUnlockText = text;
            v.fightButton = fight;
            v.m_arenaGlowImage = glow;
        });
        view.SetObject(arena);
        map.Game.Step(2);
        // The expected text comes from the stage the arena itself points at, so renaming that
        // stage in the workbook does not break the test.
        var opener = MetaStage.globalStages[arena.UnlocksAfterStageOfIndex];
        Assert.Equal("Finish " + opener.displayName + " to unlock!", text.Text);
        Assert.False(fight.SceneObject.ActiveSelf);

        arena.easyUnlocked = true;
        arena.justUnlocked = true;
        view.SetObject(arena);
        map.Game.Step(2);
        Assert.True(fight.SceneObject.ActiveSelf);
        Assert.False(text.SceneObject.ActiveSelf);
        Assert.True(glow.ActiveSelf);
        // Losing focus clears the flag on the arena as well as the glow, and both are checked
        // without another step.
        view.OnLostFocus();
        Assert.False(arena.justUnlocked);
        Assert.False(glow.ActiveSelf);
    }
}
