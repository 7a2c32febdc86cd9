/*
 * Plays the first stage to a win through FightPlay and examines what opens afterwards. The first
 * test runs with chest slots free and with all of them full, and compares the reward list and the
 * chest showcase before it looks at the animation and sounds. The second puts a dialogue on the
 * fight's context and checks that the win window waits for it to close. In both, the setup must be
 * done after the stage has started and before the winning move.
 */
using Marrowick.Engine.Animation;
using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Services.Dialogue;

namespace Marrowick.Game.Tests.Battle;

/// <summary>The win window of the shipped game as a won fight opens it.</summary>
public class WinWindowTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rewards_show_the_experience_and_a_chest_only_while_a_chest_slot_is_free(
        bool slotsFull
    )
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        f.WaitForInput();
        var stage = MetaStage.globalStages[0];
        // Slots are filled until none is free. Asserting each AddChest makes a refused chest fail
        // the test, where the loop would otherwise never end.
        if (slotsFull)
            while (MetaRewardChestSlot.FindEmptySlot() != null)
                Assert.True(
                    MetaRewardChestSlot.AddChest(
                        stage.GetNormalChest(3),
                        stage,
                        (MetaChestContent?)null
                    )
                );
        f.MoveUntilWon();
        f.WaitForWindow<StageWinWindow>();
        f.Game.Step(90);

        var window = WindowManager.InstanceOrNone!.GetOpenWindow<StageWinWindow>()!;
        var shown = window.rewardsContainer!.contents;
        // Experience is always the first entry and a chest the second, so full slots leave one
        // entry and free slots give two.
        Assert.Equal(slotsFull ? 1 : 2, shown.Count);
        Assert.IsType<StageRewardView>(shown[0]);
        Assert.Same(MetaResource.exp, shown[0].GetObject());
        Assert.StartsWith("+", ((StageRewardView)shown[0]).countText!.Text);
        if (!slotsFull)
            Assert.IsAssignableFrom<MetaChest>(shown[1].GetObject());
        Assert.Equal(!slotsFull, window.chestShowcase!.ActiveSelf);
        // The rays behind the chest hold their picture while they show, and let it go once hidden.
        if (!slotsFull)
        {
            var rays =
                window.chestShowcase.FindInChildren<Marrowick.Game.Framework.Assets.LazyImage>()!;
            Assert.NotNull(rays.Sprite);
            // Hiding must drop the picture at once, while showing it again is given two steps to
            // bring it back.
            rays.SceneObject.SetActive(false);
            Assert.Null(rays.Sprite);
            rays.SceneObject.SetActive(true);
            f.Game.Step(2);
            Assert.NotNull(rays.Sprite);
        }

        // The star animation and the sounds come with the window.
        var animator = window.SceneObject.FindInChildren<Animator>();
        Assert.NotNull(animator);
        Assert.True(animator!.HasParameter(Animator.Hash("Stars")));
        Assert.Equal(System.Numerics.Vector3.One, window.star3!.Transform.LocalScale);
        Assert.NotNull(window.openingSound);
        Assert.NotNull(window.closingSound);
        Assert.NotNull(window.starSound);
        // A won fight does not open the lose window, so it is looked up in the manager's list of
        // windows. If it is missing, lose stays null and the two sound checks below fail.
        StageLoseWindow? lose = null;
        foreach (var w in WindowManager.InstanceOrNone!.windows)
            if (w is StageLoseWindow l)
                lose = l;
        Assert.NotNull(lose?.openingSound);
        Assert.NotNull(lose?.closingSound);
    }

    [Fact]
    public void A_win_dialogue_plays_before_the_win_window()
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        f.WaitForInput();
        var m = M3TileManager.instance!;
        // One default entry is enough to make the dialogue window open; it is set while the fight
        // runs, before the win.
        m.context!.winDialogue = new Dialogue { m_Entries = { new DialogueEntry() } };
        f.MoveUntilWon(talk: false);
        f.WaitForWindow<DialogueWindow>();
        f.Game.Step(30);
        var windows = WindowManager.InstanceOrNone!;
        // Thirty steps after the dialogue opened, the win window must still be absent; only
        // closing the dialogue lets it come.
        Assert.Null(windows.GetOpenWindow<StageWinWindow>());

        windows.GetOpenWindow<DialogueWindow>()!.CloseWindow(null);
        f.WaitForWindow<StageWinWindow>();
    }
}
