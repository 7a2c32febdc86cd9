/*
 * Checks two progress displays of a stage: the status bar, which counts moves against star limits,
 * and the battle counter, which lays out one marker per battle and lights the current one. Both
 * are built by hand from plain images, then set up once and advanced step by step with NextMove or
 * NextBattle, comparing the whole visible state each time.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Hud;

namespace Marrowick.Game.Tests.Abilities.Hud;

public class StatusBarTests
{
    [Fact]
    public void The_move_counter_measures_against_the_three_star_limit_then_the_two_star_one_then_none()
    {
        using var bed = new HudBed();
        var o = new SceneObject("StatusBar", rect: true);
        Image Star(string name) => new SceneObject(name, o.Transform, rect: true).Add<Image>();
        var counter = new SceneObject("Steps", o.Transform, rect: true).Add<Label>();
        var bar = o.Add<M3StatusBar>(b =>
        {
            b.star2 = Star("Star2");
            b.star3 = Star("Star3");
            b.stepCounter = counter;
        });
        bar.numStepsStars3 = 10;
        bar.numStepsStars2 = 15;
        // Writes the first move's text; NextMove has not run yet, so nothing else would have
        // filled it in.
        bar.UpdateState();
        for (int move = 1; move <= 17; move++)
        {
            (string text, bool s3, bool s2, int stars) expected =
                move <= 10 ? ($"{move}/10", true, true, 3)
                : move <= 15 ? ($"{move}/15", false, true, 2)
                : ($"{move}/-", false, false, 1);
            Assert.Equal(
                expected,
                (counter.Text, bar.star3!.Enabled, bar.star2!.Enabled, bar.StageResult)
            );
            bar.NextMove();
        }
        // Counting starts at 1, so 17 calls of NextMove end at 18.
        Assert.Equal(18, bar.StepCount);
    }

    /// <summary>
    /// Supplies one empty and one lit image for normal battles and the same pair for the boss. Init
    /// makes the rest of the row from these.
    /// </summary>
    static M3BattleCounter Counter()
    {
        var o = new SceneObject("Battles", rect: true);
        Image Marker(string name) => new SceneObject(name, o.Transform, rect: true).Add<Image>();
        return o.Add<M3BattleCounter>(c =>
        {
            c.battleEmpty = Marker("Empty");
            c.battleFull = Marker("Full");
            c.bossBattleEmpty = Marker("BossEmpty");
            c.bossBattleFull = Marker("BossFull");
        });
    }

    [Fact]
    public void Five_battles_lay_markers_out_evenly_to_the_boss_and_the_lit_one_walks_along()
    {
        using var bed = new HudBed();
        var counter = Counter();
        counter.Init(5);
        var xs = counter.battlesEmpty.Select(m => m.Transform.LocalPosition.X).ToArray();
        // Five markers leave four gaps of 30, and the last place belongs to the boss marker
        // itself, not to a copy of the normal one.
        Assert.Equal([0f, 30f, 60f, 90f, 120f], xs);
        Assert.Same(counter.bossBattleEmpty, counter.battlesEmpty[^1]);
        for (int battle = 0; battle < 5; battle++)
        {
            bool boss = battle == 4;
            Assert.Equal(boss, counter.bossBattleFull!.Enabled);
            // Just one lit image shows at a time: the normal one moves along for battles 0 to 3,
            // then the boss one takes over.
            Assert.Equal(!boss, counter.battleFull!.Enabled);
            var lit = boss ? counter.bossBattleFull : counter.battleFull;
            Assert.Equal(xs[battle], lit.Transform.LocalPosition.X);
            counter.NextBattle();
        }
    }

    [Fact]
    public void One_battle_hides_the_markers()
    {
        using var bed = new HudBed();
        var counter = Counter();
        counter.Init(1);
        Assert.Empty(counter.battlesEmpty);
        Assert.Equal(0, counter.battleNo);
        // A single image of this name means that no copies were made for a lone battle.
        Assert.Single(
            counter.SceneObject.FindAllInChildren<Image>(),
            i => i.SceneObject.Name == "Empty"
        );
        Assert.All(counter.SceneObject.FindAllInChildren<Image>(), i => Assert.False(i.Enabled));
    }
}
