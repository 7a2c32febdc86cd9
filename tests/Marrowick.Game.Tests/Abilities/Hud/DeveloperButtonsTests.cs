/*
 * Plays a real first stage and calls the developer shortcuts on M3UIEvents directly, with no
 * button in between. WinBattle has to kill the spot's mobs and move the fight to another spot;
 * LoseStage is called only after that new spot accepts input, and must open the lose window.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Tests.Battle;

namespace Marrowick.Game.Tests.Abilities.Hud;

public class DeveloperButtonsTests
{
    [Fact]
    public void Win_clears_the_spot_and_walks_on_and_lose_opens_the_lose_window()
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        f.WaitForInput();
        var manager = M3TileManager.instance!;
        var events = new SceneObject("DeveloperEvents").Add<M3UIEvents>();
        f.Game.Step(2);
        var spot = manager.m_battle!;
        // Copied before the win, because m_battle refers to another spot afterwards.
        var mobs = spot.Mobs.ToList();

        events.WinBattle();
        f.Game.WaitUntil(() => manager.m_battle != spot, 60);
        Assert.All(mobs, m => Assert.True(m.HP <= 0));
        Assert.NotSame(spot, manager.m_battle);

        f.WaitForInput();
        events.LoseStage();
        f.WaitForWindow<StageLoseWindow>();
        Assert.NotNull(WindowManager.Instance!.GetOpenWindow<StageLoseWindow>());
    }
}
