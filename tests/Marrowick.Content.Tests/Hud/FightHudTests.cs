/*
 * Covers the numbers shown in a fight in three classes. The first makes a real move and follows
 * the damage label that counts up. The second builds the enemy health bar and damage number from
 * their templates in a bare scene and checks the parts that enemy code looks up. The third lays
 * out the hero's row of labels for different sets of elements and measures the result, using Shown
 * to leave out hidden labels.
 */
using Marrowick.Content.Tests.Board;
using Marrowick.Game.Abilities.Hud;

namespace Marrowick.Content.Tests.Hud;

public class FightHudTests
{
    const string Row = """
        R P V H C M
        P V H C M R
        V H C M R P
        H C M R P V
        M M R M P H
        """;

    [Fact]
    public void A_move_counts_its_damage_up_on_the_labels_in_their_elements_look()
    {
        using var b = BoardGame.Start(Row);
        var labels = b.Hero.texts;
        // Swapping R with the M on its right turns M M R M into M M M R, a run of three.
        b.Drag((2, 0), (3, 0));
        M3SmartLabel? counting = null;
        // The assignment inside the condition keeps the label that ended the wait; empty slots do
        // not match the pattern and are skipped.
        b.Game.WaitUntil(
            () => (counting = Array.Find(labels, l => l is { Value: > 0 })) != null,
            10
        );
        // Value and text are compared only after the label unlocks, when the counting is over.
        b.Game.WaitUntil(() => !counting!.IsLocked, 5);
        b.Game.Step(2);
        Assert.Equal(counting!.Value.ToString(), counting.label!.Text);
        // The looks are indexed by the element's number, so their order must follow M3Orb.
        var look = Content.Hud.DamageLabels.Looks()[(int)counting.GetLabelOrb];
        Assert.Same(look.m_frameIcon, counting.frame!.Sprite);
        Assert.Same(look.m_icon, counting.icon!.Sprite);
        Assert.Equal("+", labels[5]!.prefix);
    }
}

public class EnemyHealthBarTests
{
    [Fact]
    public void The_bar_carries_what_an_enemy_looks_for_and_takes_its_element()
    {
        using var game = new Marrowick.Testing.TestGame(rt =>
        {
            rt.Scenes.Register(new Engine.Scenes.SceneDefinition("Hud", _ => { }));
            rt.Scenes.LoadAsync("Hud");
        });
        game.Step();
        var bar = Engine.Scenes.Instantiation.Instantiate(Content.Hud.EnemyHealthBar.Template());
        var icons = bar.Get<Game.Battle.Enemies.MobElementalVisualController>()!;
        Assert.NotNull(bar.imageFull);
        // The child is found by the name constant the enemy class holds; a missing child and a
        // child without a label both end as null here.
        Assert.NotNull(
            bar.SceneObject.FindNamed(Game.Battle.Enemies.M3Mob.attackInChildName)
                ?.Get<Engine.Ui.Label>()
        );
        Assert.NotNull(bar.SceneObject.FindInChildren<Game.Battle.Enemies.M3AttackWarning>());
        Assert.NotNull(icons.elementalIconImage);
        bar.SetColor(Game.Board.Model.M3Orb.Void);
        // Void is element 3, so the bar must take the fourth orb colour.
        Assert.Equal(Game.Board.Visuals.NM3BoardVisParams.s_orbColors[3], bar.imageFull!.Colour);
        var number = Engine.Scenes.Instantiation.Instantiate(
            Content.Hud.DamageNumbers.EnemyTemplate()
        );
        // The amount goes in negative, and the label must show it without the sign.
        number.Init(
            default,
            System.Numerics.Quaternion.Identity,
            -248,
            Game.Board.Model.M3Orb.Melee,
            Game.Abilities.Hud.M3WoundText.WoundType.Strong
        );
        Assert.Equal("248", number.label!.Text);
    }
}

public class DamageLabelRowTests
{
    const string Row = """
        R P V H C M
        P V H C M R
        V H C M R P
        H C M R P V
        M M R M P H
        """;

    // Melee 0, Ranged 1, Pyromancy 2, Void 3, Harmony 4, Recovery 5.
    [Theory]
    [InlineData(new[] { 0, 4, 2, 3, 5 }, 5)]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, 6)]
    [InlineData(new[] { 1, 5 }, 2)]
    public void Only_one_heart_shows_and_the_shown_labels_share_the_row_evenly(
        int[] elements,
        int shown
    )
    {
        using var b = BoardGame.Start(Row);
        // A heart label is expected whether or not Recovery is listed. Five elements with it show
        // 5 labels, five without it show 6, and Ranged with Recovery shows 2.
        var hero = b.Hero;
        // Recovery first hides the first label, which the next elements must bring back.
        hero.InitLabels([.. new[] { 5, 0, 1, 2, 3 }.Select(e => (Game.Board.Model.M3Orb)e)]);
        b.Game.Step(2);
        // The centre of the first layout is the reference: the row must stay centred on it when
        // the number of labels changes.
        float middle = Shown(hero).Average(l => l.Transform.LocalPosition.X);
        hero.InitLabels(Array.ConvertAll(elements, e => (Game.Board.Model.M3Orb)e));
        b.Game.Step(2);

        var seen = Shown(hero);
        Assert.Equal(shown, seen.Count);
        Assert.Single(seen, l => l.GetLabelOrb == Game.Board.Model.M3Orb.Recovery);
        // The row is 576 wide, so five labels stand 115.2 apart, six 96 and two 288.
        float slot = 576f / shown;
        // The difference is signed, so the labels must also run from left to right in list order.
        for (int i = 1; i < seen.Count; i++)
            Assert.Equal(
                slot,
                seen[i].Transform.LocalPosition.X - seen[i - 1].Transform.LocalPosition.X,
                1
            );
        Assert.Equal(middle, seen.Average(l => l.Transform.LocalPosition.X), 1);
        // Heart orbs fly to every label of their element: a hidden one waits on the heal's own spot.
        foreach (var at in hero.GetDamageLabelPos(Game.Board.Model.M3Orb.Recovery))
            Assert.Equal(hero.GetRecoveryLabelPos(), at);
    }

    /// <summary>
    /// A label counts as shown when it is active and its own canvas is enabled, as either can hide
    /// it. The order of hero.texts is kept, which the spacing check relies on.
    /// </summary>
    static List<M3SmartLabel> Shown(Game.Battle.Hero.M3Player hero)
    {
        var seen = new List<M3SmartLabel>();
        foreach (var l in hero.texts)
            if (l is { } label && label.SceneObject.ActiveInHierarchy && label.localCanvas!.Enabled)
                seen.Add(label);
        return seen;
    }
}
