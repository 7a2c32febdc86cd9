/*
 * Tests the link between an enemy and its health bar: placing and filling, the countdown text, the
 * attack warning with its pulsing glow, the element icon, and the return of the bar to the stage's
 * pool. MakeBar assembles a bar by hand, and EnterFight ties it to an enemy made by the test
 * scene. From then on the enemy writes its health to the bar as frames run, so the tests change hp
 * or the countdown, step the game and read the widgets.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Stage;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Visuals.Lighting;

namespace Marrowick.Game.Tests.Battle.Enemies;

public class HealthBarTests
{
    sealed class Bar
    {
        public ProgressBar bar = null!;
        public Label turns = null!;
        public M3AttackWarning warning = null!;
        public Image warningImage = null!;
        public Image glow = null!;
        public Image icon = null!;
        public MobElementalVisualController elements = null!;
    }

    /// <summary>
    /// Wires the references by hand, except for the turn label, which gets the name held in
    /// M3Mob.attackInChildName so that the enemy can find it among the bar's children.
    /// </summary>
    static Bar MakeBar()
    {
        var b = new Bar();
        var root = new SceneObject("HpBar");
        b.bar = root.Add<ProgressBar>();
        b.bar.imageFull = new SceneObject("Fill", root.Transform).Add<Image>();
        b.turns = new SceneObject(M3Mob.attackInChildName, root.Transform).Add<Label>();
        var warning = new SceneObject("Warning", root.Transform);
        b.warningImage = warning.Add<Image>();
        b.warning = warning.Add<M3AttackWarning>();
        b.glow = new SceneObject("Glow", warning.Transform).Add<Image>();
        b.warning.glow = b.glow;
        b.elements = root.Add<MobElementalVisualController>();
        b.icon = new SceneObject("Icon", root.Transform).Add<Image>();
        b.elements.elementalIconImage = b.icon;
        return b;
    }

    [Fact]
    public void An_entering_enemy_places_and_fills_its_bar()
    {
        using var s = new EnemyTestScene();
        var mob = s.Add(40, 3, element: M3Orb.Void);
        mob.Transform.Position = new Vector3(2, 0, 5);
        mob.hpBar.yOffset = 3;
        mob.hpBar.zOffset = 1;
        mob.hpBar.scale = 0.5f;
        var b = MakeBar();
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1);
        mob.EnterFight(b.bar, facing);
        // The offsets are added to the enemy's position: (2, 0, 5) with 3 on y and 1 on z gives
        // (2, 3, 6).
        Assert.Equal(new Vector3(2, 3, 6), b.bar.Transform.Position);
        Assert.Equal(facing, b.bar.Transform.Rotation);
        // The scale applies to width and height; depth stays 1.
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), b.bar.Transform.LocalScale);
        Assert.Equal("3", b.turns.Text);
        Assert.Equal(0, b.warningImage.Colour.A);
        mob.hp = 10;
        s.Game.Step();
        // The fill is health over full health, 10 / 40 = 0.25, and is written when a frame runs,
        // not when hp is set.
        Assert.Equal(0.25f, b.bar.progress);
        mob.hp = -4;
        s.Game.Step();
        // Health below zero is shown as an empty bar, not as a negative fill.
        Assert.Equal(0f, b.bar.progress);
    }

    [Fact]
    public void The_warning_shows_from_the_turn_the_countdown_reaches_one_until_the_attack()
    {
        using var s = new EnemyTestScene();
        var mob = s.Add(40, 3, atk: 1);
        var b = MakeBar();
        mob.EnterFight(b.bar, Quaternion.Identity);
        var seen = new List<(string text, bool warning)>();
        for (int turn = 0; turn < 3; turn++)
        {
            var run = s.Spot.StartRoutine(s.Spot.EnemyTurn(s.Hero));
            s.Game.WaitUntil(() => run.IsDone, 2);
            // Further frames let the fade of the warning play out before the bar is read.
            s.Game.Step(40);
            seen.Add((b.turns.Text, b.warning.active));
        }
        // Starting from 3, the first turn leaves 2, the second leaves 1 and raises the warning,
        // and the third attacks, goes back to 3 and lowers it.
        Assert.Equal([("2", false), ("1", true), ("3", false)], seen);
        Assert.Equal(0, b.warningImage.Colour.A, 3);
    }

    [Theory]
    // countdown, new value -> warning shown after
    [InlineData(1, 3, false)]
    [InlineData(3, 1, false)]
    public void Setting_the_countdown_hides_a_shown_warning_but_never_shows_one(
        int from,
        int to,
        bool shown
    )
    {
        using var s = new EnemyTestScene();
        var mob = s.Add(40, from);
        var b = MakeBar();
        mob.EnterFight(b.bar, Quaternion.Identity);
        mob.turnsToAttack = from;
        // In the first case the warning is raised by hand, because entering the fight does not do
        // it; the second argument makes it appear at once.
        if (from == 1)
            b.warning.Fade(true, true);
        // The setter can only lower the warning: going from 1 to 3 hides it, and going from 3 to 1
        // leaves it hidden. Raising it belongs to the enemy's turn.
        mob.Cooldown = to;
        Assert.Equal(shown, b.warning.active);
        Assert.Equal(to, mob.Cooldown);
    }

    [Fact]
    public void A_warning_fades_in_over_its_time_while_the_glow_pulses()
    {
        using var s = new EnemyTestScene();
        var b = MakeBar();
        b.warning.Fade(false, true);
        Assert.Equal(0, b.warningImage.Colour.A);
        b.warning.Fade(true, false);
        s.Game.Step(15);
        // Partway through the fade the image must be neither still hidden nor already full.
        Assert.InRange(b.warningImage.Colour.A, 0.2f, 0.8f);
        var glows = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            s.Game.Step();
            glows.Add(b.glow.Colour.A);
        }
        Assert.Equal(1, b.warningImage.Colour.A, 4);
        // Over these frames the glow swings between 0.4 and 1, while the warning image itself
        // stays at full alpha.
        Assert.InRange(glows.Min(), 0.4f - 1e-3f, 0.45f);
        Assert.InRange(glows.Max(), 0.95f, 1f + 1e-3f);
    }

    [Fact]
    public void A_dead_enemys_bar_comes_back_clean_and_the_enemy_no_longer_writes_to_it()
    {
        using var s = new EnemyTestScene();
        var stage = s.Spot.SceneObject.Add<M3Stage>();
        var b = MakeBar();
        // Seeds the pool with this one bar, so both enemies below are given the same one in turn.
        stage.GiveHPBarBack(b.bar);
        var lights = new SceneObject("Lights").Add<HeroLightManager>();
        var rift = lights.SceneObject.Add<MobSettingVisChangerRift>();
        rift.m_hpBarFxTemplate = SceneObject.Template("RiftGlow");
        lights.m_mobVisChanger = rift;

        var first = s.Add(5, 2, element: M3Orb.None);
        first.stage = stage;
        first.EnterFight(stage.GetHPBar(), Quaternion.Identity);
        // An enemy without an element hides the icon, and the rift changer adds its effect to the
        // bar; both have to be undone when the bar goes back.
        Assert.False(b.icon.SceneObject.ActiveSelf);
        Assert.Single(b.bar.SceneObject.FindAllInChildren<M3HPBarFx>());
        first.Cooldown = 1;
        b.warning.Fade(true, true);
        // 10 damage against 5 health kills it, and its death gives up the bar.
        first.StartRoutine(first.Wound(EnemyTestScene.Damage(10)));
        s.Game.WaitUntil(() => first.hpProgressBar == null, 2);
        Assert.Contains(b.bar, stage.hpBarPool);
        s.Game.Step();
        // Returning the bar undoes the hiding, which a mere change of element does not do.
        Assert.True(b.icon.SceneObject.ActiveSelf);
        Assert.Empty(b.bar.SceneObject.FindAllInChildren<M3HPBarFx>(includeInactive: true));
        Assert.False(b.warning.active);

        var next = s.Add(30, 4, element: M3Orb.Melee);
        // Without the changer the second enemy adds no effect of its own.
        lights.m_mobVisChanger = null;
        next.EnterFight(stage.GetHPBar(), Quaternion.Identity);
        next.hp = 15;
        s.Game.Step(60);
        // 15 of 30 health is 0.5. The dead enemy, had it kept writing over these frames, would
        // have pulled the fill back to 0.
        Assert.Equal(0.5f, b.bar.progress);
        Assert.Equal("4", b.turns.Text);
    }

    [Fact]
    public void An_enemy_without_a_bar_fights_without_one()
    {
        using var s = new EnemyTestScene();
        var mob = s.Add(30, 2, element: M3Orb.Harmony);
        // With no bar, the element change, the wound and the turn below each have to cope with
        // there being nothing to draw on.
        mob.EnterFight(null, Quaternion.Identity);
        mob.ChangeMobElementTo(M3Orb.Void);
        mob.StartRoutine(mob.Wound(EnemyTestScene.Damage(10)));
        var turn = s.Spot.StartRoutine(s.Spot.EnemyTurn(s.Hero));
        s.Game.Step(30);
        Assert.True(turn.IsDone);
        // The damage takes 30 down to 20 and the turn takes the countdown from 2 to 1.
        Assert.Equal((20, 1), (mob.HP, mob.Cooldown));
    }

    [Fact]
    public void Hiding_the_icon_for_no_element_lasts_through_later_element_changes()
    {
        using var s = new EnemyTestScene();
        var b = MakeBar();
        b.elements.SetElementalIconImage(M3Orb.None);
        b.elements.SetElementalIconImage(M3Orb.Melee);
        Assert.False(b.icon.SceneObject.ActiveSelf);
    }
}
