/*
 * Checks that a stage's Fight button plays its own click sound instead of the ordinary one, by
 * comparing how often the audio host heard each before and after a single tap.
 */
using Marrowick.Content.Theme;
using Marrowick.Engine.Audio;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Tests.Battle;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Game.Tests.Screens;

public class ClickKindTests
{
    /// <summary>A stage's Fight sounds the battle click, and only that.</summary>
    [Fact]
    public void The_fight_button_sounds_the_battle_click_in_place_of_the_press()
    {
        using var f = new FightPlay();
        var stage = MetaStage.globalStages[0];
        var rows = f.OpenLocationOf(stage).stageContainer!.contents;
        var row = (MetaStageView)rows.Find(v => v.GetObject() == stage)!;
        f.Game.Step(30);
        var click = AudioManager.GetSceneSound(AudioMechanics.Click)!;
        var battle = AudioManager.GetSceneSound(AudioMechanics.ClickBattle)!;
        // Were both names to give the same sound, the two counts could not be told apart.
        Assert.NotEqual(click, battle);
        var heard = f.Game.Host.Audio;
        // Counted just before the tap, because opening the location may already have sounded
        // clicks.
        int pressed = heard.Heard(click.sources);
        int battled = heard.Heard(battle.sources);

        f.Game.Tap(Centre(row.fightButton!));
        f.Game.Step(1);
        Assert.Equal(pressed, heard.Heard(click.sources));
        Assert.Equal(battled + 1, heard.Heard(battle.sources));
    }
}
