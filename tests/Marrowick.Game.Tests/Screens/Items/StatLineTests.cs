/*
 * Checks the stat lines of items and heroes, from the plain text and timing functions to whole
 * lists and the animated count after an upgrade, and also the token badge. Container builds a list
 * from a line template, SetItem or SetStats fills it, and Lines returns the lines to compare.
 * Tests that need the item model or running frames start a HubGame first, while the two theories
 * call static functions only.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Screens.Items;

namespace Marrowick.Game.Tests.Screens.Items;

public class StatLineTests
{
    /// <summary>
    /// The postfix follows the value and the delta alike, so 5 and 1 with a percent sign read +5%
    /// and +1%. With a delta of 0 the coloured part is left out together with the space before it.
    /// </summary>
    [Theory]
    [InlineData("+", 5, "%", 1, "+5% <color=#3cee12ff>+1%</color>")]
    [InlineData("", 120, "", 0, "120")]
    public void A_line_shows_its_value_and_only_a_positive_delta_in_green(
        string prefix,
        int value,
        string postfix,
        int delta,
        string shown
    ) => Assert.Equal(shown, SimpleItemStatView.Text(prefix, value, postfix, delta));

    /// <summary>
    /// The time grows with the delta up to a limit: 101 and 500 both take 0.75 seconds, so a large
    /// gain does not keep the player waiting.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(101, 0.75f)]
    [InlineData(500, 0.75f)]
    public void A_count_up_lasts_from_a_quarter_to_three_quarters_of_a_second(
        int delta,
        float seconds
    ) => Assert.Equal(seconds, SimpleItemStatView.CountUpSeconds(delta), 3);

    static SimpleItemStatsContainer Container()
    {
        var template = new SceneObject("Line template", rect: true);
        template.Add<SimpleItemStatView>(v =>
        {
            v.statText = new SceneObject("Label", template.Transform, rect: true).Add<Label>();
            v.statValueText = new SceneObject("Value", template.Transform, rect: true).Add<Label>();
        });
        // Inactive, the template is only a pattern for the lines and does not appear as one.
        template.SetActive(false);
        var container = new SceneObject("Stats", rect: true).Add<SimpleItemStatsContainer>(c =>
            c.statViewTemplate = template.Get<SimpleItemStatView>()
        );
        return container;
    }

    [Fact]
    public void An_item_lists_its_stats_that_are_at_least_one_with_deltas_below_the_top_level_only()
    {
        using var hub = new HubGame();
        var container = Container();
        var armour = (MetaItem)Meta.Instance!.FindObject("Item_DruidArmour")!;
        // Level 0 lies below the top, so each line can compare with a next level; health gains 72.
        container.SetItem(armour, showUpgradeStats: true, forcedLevel: 0);
        var lines = container.Lines();
        Assert.Equal(["Health:", "Defence: "], lines.ConvertAll(l => l.statText!.Text));
        Assert.Contains("<color=#3cee12ff>+72</color>", lines[0].statValueText!.Text);

        // At the top level there is no next one to compare with, so both lines stay but lose their
        // deltas, even though upgrades are asked for.
        container.SetItem(armour, showUpgradeStats: true, forcedLevel: armour.GetMaxItemLevel());
        lines = container.Lines();
        Assert.Equal(2, lines.Count);
        Assert.All(lines, l => Assert.DoesNotContain("<color=", l.statValueText!.Text));

        var hero = new Stats
        {
            HP = 100,
            Rcv = 4,
            Mel = 9,
        };
        // Health goes from 100 to 130 and shows +30. Recovery is 4 in both, so its line has no
        // delta. Mel rises from 9 to 20 and still gets no line.
        container.SetStats(
            hero,
            new Stats
            {
                HP = 130,
                Rcv = 4,
                Mel = 20,
            },
            showUpgradeStats: true
        );
        lines = container.Lines();
        Assert.Equal(["Health:", "Recovery: "], lines.ConvertAll(l => l.statText!.Text));
        Assert.Equal(
            ["100 <color=#3cee12ff>+30</color>", "4"],
            lines.ConvertAll(l => l.statValueText!.Text)
        );
    }
}

public class StatRevealTests
{
    [Fact]
    public void A_revealed_line_counts_up_and_ends_on_the_new_value_with_its_delta()
    {
        using var hub = new HubGame();
        var obj = new SceneObject("Line", rect: true);
        var line = obj.Add<SimpleItemStatView>(v =>
        {
            v.statText = new SceneObject("Label", obj.Transform, rect: true).Add<Label>();
            v.statValueText = new SceneObject("Value", obj.Transform, rect: true).Add<Label>();
        });
        // Starts from 100 with a gain of 50, so the count has to end on 150.
        line.Set("Health:", 100, 50, "", "", null);
        line.StartRoutine(line.upgradeItemSequence());
        hub.Game.Step(30); // pop-ins, then counting
        // Parsing also proves that the text is a bare number while it counts: a delta tag would
        // make it throw.
        Assert.InRange(int.Parse(line.statValueText!.Text), 100, 150);
        hub.Game.Step(60);
        Assert.Equal("150 <color=#3cee12ff>+50</color>", line.statValueText.Text);
    }

    [Fact]
    public void The_token_badge_counts_the_tokens_of_real_classes_only()
    {
        using var hub = new HubGame();
        var badge = new SceneObject("Badge", rect: true);
        var group = new SceneObject("Group", badge.Transform, rect: true);
        var notificator = badge.Add<ItemNotificator>(n =>
        {
            n.tokenBoostGroup = group;
            n.countText = new SceneObject("Count", group.Transform, rect: true).Add<Label>();
        });
        var sets = Meta.Instance!.FindObjects<MetaClassSet>();
        // The placeholder class is cleared too, so the badge starts from no tokens at all.
        foreach (var set in sets)
            set.count = 0;
        hub.Game.Step(2);
        Assert.False(group.ActiveSelf);
        // Soon gets 2 tokens like the others but must not be counted, so the badge shows twice the
        // number of the remaining sets.
        foreach (var set in sets)
            set.count = 2;
        hub.Game.Step(2);
        int real = Array.FindAll(sets, s => s.set != MetaClass.Soon).Length;
        Assert.True(group.ActiveSelf);
        Assert.Equal((2 * real).ToString(), notificator.countText!.Text);
    }
}
