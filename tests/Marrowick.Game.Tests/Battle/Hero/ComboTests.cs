/*
 * Checks the combo display and the bonus it brings to the hero's pending damages. ComboBed builds
 * an M3Combo inside a HeroBed, and the tests set a level with UpdateCombo before running CoApply
 * or FadeOut. CoApply works on hero.damage, which AttackSequenceStart must have prepared first.
 * With two elements, entries 0 and 1 are theirs and entry 2 is Recovery.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Tests.Battle.Hero;

public class ComboTests
{
    sealed class ComboBed : IDisposable
    {
        public readonly HeroBed bed;
        public M3Combo combo = null!;
        public readonly List<Image> pictures = new();

        public ComboBed(M3Orb[]? elements = null)
        {
            // HeroBed runs the build callback during its own construction, so the combo is passed
            // out through this local and assigned afterwards.
            M3Combo? made = null;
            var pics = pictures;
            bed = new HeroBed(
                elements: elements,
                build: hero =>
                {
                    var o = new SceneObject("Combo", rect: true);
                    var value = new SceneObject("Value", o.Transform, rect: true).Add<Label>();
                    var desc = new SceneObject("Desc", o.Transform, rect: true).Add<Label>();
                    // Picture index 0 belongs to level 2, hence the names Combo2 to Combo4.
                    for (int i = 0; i < 3; i++)
                        pics.Add(
                            new SceneObject("Combo" + (i + 2), o.Transform, rect: true).Add<Image>()
                        );
                    // Templates do not turn up in World.FindAll, so the tests can use it to count
                    // the trails really sent.
                    var trails = new List<M3OrbParticle?>();
                    for (int e = 0; e < 6; e++)
                        trails.Add(SceneObject.Template("Trail" + e).Add<M3OrbParticle>());
                    made = o.Add<M3Combo>(c =>
                    {
                        c.textComboValue = value;
                        c.textComboDesc = desc;
                        c.comboXX = pics;
                        c.comboTrailFxTemplates = trails;
                    });
                }
            );
            combo = made!;
        }

        public void Dispose() => bed.Dispose();
    }

    /// <summary>
    /// Levels 5 and 7 share the last picture and differ only in number and word. Level 1 hides the
    /// display yet is still kept as the level.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "2x", "Great!")]
    [InlineData(3, 1, "3x", "Awesome!")]
    [InlineData(5, 2, "5x", "Epic!")]
    [InlineData(7, 2, "7x", "Legendary!")]
    public void A_level_shows_its_picture_value_and_word(
        int level,
        int picture,
        string value,
        string word
    )
    {
        using var c = new ComboBed();
        c.combo.UpdateCombo(level);
        Assert.True(c.combo.SceneObject.ActiveSelf);
        for (int i = 0; i < c.pictures.Count; i++)
            Assert.Equal(i == picture, c.pictures[i].SceneObject.ActiveSelf);
        Assert.Equal(value, c.combo.textComboValue!.Text);
        Assert.Equal(word, c.combo.textComboDesc!.Text);
        c.combo.UpdateCombo(1);
        Assert.False(c.combo.SceneObject.ActiveSelf);
        Assert.Equal(1, c.combo.comboLevel);
    }

    /// <summary>
    /// The factor is 1 plus a quarter for each level above one: level 5 gives 1 + 4 × 0.25 = 2.00.
    /// </summary>
    [Theory]
    [InlineData(2, "x1.25")]
    [InlineData(3, "x1.50")]
    [InlineData(5, "x2.00")]
    [InlineData(9, "x3.00")]
    public void The_multiplier_text_reads_a_quarter_per_level_with_two_decimals(
        int level,
        string text
    ) => Assert.Equal(text, M3Combo.MultiplierText(level));

    [Fact]
    public void Level_two_sends_one_trail_to_each_attack_damage_and_leaves_recovery_alone()
    {
        using var c = new ComboBed([M3Orb.Melee, M3Orb.Ranged]);
        var hero = c.bed.Hero;
        hero.AttackSequenceStart();
        hero.damage[0].damage = 10;
        hero.damage[2].damage = 8;
        c.combo.UpdateCombo(2);
        c.bed.Run(c.combo.CoApply(hero));
        // Melee gains a quarter of 10, 2.5, which rounds to the even 2 and makes 12. Ranged holds
        // zero, so it gets neither bonus nor trail, and Recovery keeps its 8.
        Assert.Equal([12, 0, 8], hero.damage.ConvertAll(d => d.damage));
        Assert.Equal(0, c.combo.fxComboActive);
        Assert.Single(World.FindAll<M3OrbParticle>());
        // The display hides itself once its animation has played.
        c.bed.Game.WaitUntil(() => !c.combo.SceneObject.ActiveSelf, 3);
        // Hiding by itself resets the level to 0, unlike UpdateCombo(1), which leaves it at 1.
        Assert.Equal(0, c.combo.comboLevel);
    }

    [Fact]
    public void Below_level_two_the_apply_ends_at_once_without_a_bonus()
    {
        using var c = new ComboBed();
        var hero = c.bed.Hero;
        hero.AttackSequenceStart();
        hero.damage[0].damage = 10;
        c.combo.UpdateCombo(1);
        // The routine is stepped by hand: a first MoveNext of false proves that it does not wait
        // even one frame.
        var routine = c.combo.CoApply(hero);
        Assert.False(routine.MoveNext());
        Assert.Equal(10, hero.damage[0].damage);
    }

    [Fact]
    public void A_fade_out_plays_only_on_a_shown_display_and_hides_it()
    {
        using var c = new ComboBed();
        // Level 1 leaves the display hidden, so this fade must not bring it up.
        c.combo.UpdateCombo(1);
        c.combo.FadeOut();
        Assert.False(c.combo.SceneObject.ActiveSelf);
        c.combo.UpdateCombo(3);
        c.combo.FadeOut();
        c.bed.Game.Step(10);
        // Level 3 shows the picture at index 1; an alpha strictly between the ends proves a
        // gradual fade and not a sudden hide.
        Assert.InRange(c.pictures[1].Colour.A, 0.01f, 0.99f);
        c.bed.Game.WaitUntil(() => !c.combo.SceneObject.ActiveSelf, 1);
        Assert.Equal(0, c.combo.comboLevel);
    }

    [Fact]
    public void Recovery_takes_its_pause_but_no_trail_and_damages_of_zero_take_no_time()
    {
        using var c = new ComboBed([M3Orb.Melee, M3Orb.Ranged]);
        var hero = c.bed.Hero;
        hero.AttackSequenceStart();
        hero.damage[2].damage = 8;
        c.combo.UpdateCombo(2);
        var routine = c.combo.StartRoutine(c.combo.CoApply(hero));
        int frames = 0;
        while (!routine.IsDone)
        {
            // Steps of 0.01 s turn the pauses into a frame count: 0.3 s is 30 frames, with two
            // more allowed at the edges.
            c.bed.Game.Step(1, 0.01f);
            frames++;
        }
        // The first pause of 0.2 s, then 0.1 s after the Recovery damage; Melee and Ranged hold nothing.
        Assert.InRange(frames, 30, 32);
        // A level 2 bonus would have made this 10, so the unchanged 8 shows that Recovery was
        // passed over.
        Assert.Equal(8, hero.damage[2].damage);
        Assert.Empty(World.FindAll<M3OrbParticle>());
    }
}
