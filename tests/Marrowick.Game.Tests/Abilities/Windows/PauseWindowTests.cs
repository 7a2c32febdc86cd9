/*
 * Opens the pause window in a real first fight and checks its texts, its visible stat lines and
 * its way out. The texts are compared with the stage and hero objects of the running fight rather
 * than fixed strings. The test then asks to leave, answers No, and continues, so the same fight
 * has to survive the whole path.
 */
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Settings;
using Marrowick.Game.Tests.Battle;

namespace Marrowick.Game.Tests.Abilities.Windows;

public class PauseWindowTests
{
    [Fact]
    public void The_pause_window_names_the_stage_shows_the_heros_stats_and_leaves_only_on_a_yes()
    {
        using var f = new FightPlay();
        var stage = MetaStage.globalStages[0];
        f.StartFirstStage();
        f.WaitForInput();
        f.TapButton("Pause");
        f.WaitForWindow<M3PauseWindow>();
        var pause = WindowManager.Instance!.GetOpenWindow<M3PauseWindow>()!;
        var hero = M3TileManager.instance!.m_player!;
        Assert.Equal(stage.displayName, pause.textStage!.Text);
        Assert.Equal(stage.location!.displayName, pause.textLocation!.Text);
        // The loop index serves both as an M3Orb value and as a position in attributeTexts, so the
        // order of the texts must match the enum.
        for (int i = 0; i < 6; i++)
            Assert.Equal(hero.GetStat((M3Orb)i).ToString(), pause.attributeTexts[i]!.Text);
        // The Paladin's board brings no ranged orbs: the window shows only the lines of this fight's elements.
        Assert.DoesNotContain(M3Orb.Ranged, hero.PlayerAttackOrbs);
        // Recovery is shown whether or not it is among the hero's attack orbs; the other lines
        // depend on that set, so Ranged must be hidden here.
        for (int i = 0; i < 6; i++)
            Assert.Equal(
                (M3Orb)i == M3Orb.Recovery || hero.PlayerAttackOrbs.Contains((M3Orb)i),
                pause.attributeTexts[i]!.SceneObject.ActiveInHierarchy
            );

        f.TapButton("Leave fight");
        f.WaitForWindow<AreYouSureWindow>();
        var sure = WindowManager.Instance.GetOpenWindow<AreYouSureWindow>()!;
        Assert.Equal(M3PauseWindow.LeaveQuestion, sure.questionText!.Text);
        // The question is the dialog's heading: no title over it says the same again.
        Assert.Null(sure.SceneObject.FindNamed("Title"));
        f.TapButton("No");
        // Gives the dialog time to close before the lookups. Answering No must remove only the
        // question and leave the pause window open over a live fight.
        f.Game.Step(30);
        Assert.Null(WindowManager.Instance.GetOpenWindow<AreYouSureWindow>());
        Assert.NotNull(WindowManager.Instance.GetOpenWindow<M3PauseWindow>());
        Assert.True(f.Play.Fight.running);

        f.TapButton("Continue");
        f.WaitForInput();
        Assert.Null(WindowManager.Instance.GetOpenWindow<M3PauseWindow>());
    }
}
