/*
 * Lets two enemies with different abilities enter a fight in the same frame and checks the info
 * window that results. EnterFight asks for the window, WindowManager opens it, and the manager's
 * InteractionCounter stays raised until the window has closed. The scene is put together by hand,
 * so the input manager, window manager and window must exist before the first mob enters.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.MobSkills;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Input;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Tests.Battle.Enemies;

namespace Marrowick.Game.Tests.Abilities.MobSkills;

public class AbilityWindowTests
{
    [Fact]
    public void Enemies_entering_together_show_the_first_ones_ability_and_lock_the_fight_until_it_closes()
    {
        using var s = EnemyTestScene.InTheFight();
        var manager = s.Manager!;
        var spot = s.Spot;
        new SceneObject("InputManager").Add<InputManager>();
        var windows = new SceneObject("WindowManager", rect: true);
        windows.Add<Canvas>();
        windows.Add<WindowManager>();
        var o = new SceneObject("Info", windows.Transform, rect: true);
        // Switched off before its components are added, so the window is not showing until an
        // enemy's ability calls for it.
        o.SetActive(false);
        o.Add<Canvas>();
        var window = o.Add<M3MobSkillInfoWindow>();
        window.m_skillName = new SceneObject("Name", o.Transform, rect: true).Add<Label>();
        var game = s.Game;
        game.Step();
        // The baseline: with nothing locked at the start, the 1 seen later comes from the window.
        Assert.Equal(0, manager.InteractionCounter);
        var first = new MetaMobSkillArmored { displayName = "Stone skin" };
        var second = new MetaMobSkillVampiric { displayName = "Life drinker" };
        foreach (var skill in new MetaMobSkill[] { first, second })
        {
            var mob = new SceneObject("Mob", spot.Transform).Add<M3Mob>();
            mob.Init();
            // The ability has to be in place before EnterFight, which is the step that shows it.
            mob.metaMob = new MetaMob { mobSkill = skill };
            mob.EnterFight(null, Quaternion.Identity);
        }
        game.Step();
        // Two abilities lead to one window and one lock, not a queue of two, and the first mob to
        // enter decides what is shown.
        Assert.Single(WindowManager.Instance!.opened);
        Assert.Same(first, window.m_mSkill);
        Assert.Equal("Stone skin", window.m_skillName!.Text);
        Assert.Equal(1, manager.InteractionCounter);
        window.OnUse();
        game.WaitUntil(() => WindowManager.Instance!.opened.Count == 0, 2);
        // The lock outlasts the window: it is still held when the opened list has just become
        // empty, and is released within the next 20 frames.
        Assert.Equal(1, manager.InteractionCounter);
        game.Step(20);
        Assert.Equal(0, manager.InteractionCounter);
    }
}
