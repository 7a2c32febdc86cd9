/*
 * Sets token counts in the model and, one frame later, reads the badge on the hub's hero button.
 */
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Items;
using Xunit;

namespace Marrowick.Game.Tests.Screens.Items;

/// <summary>The hero button's badge of class tokens, in the shipped hub.</summary>
public class TokenBadgeTests
{
    [Fact]
    public void The_hero_button_counts_the_tokens_of_every_class_and_hides_without_one()
    {
        // Qualified because the plain name would mean Screens.HubGame, which has no Button method.
        using var hub = new Hub.HubGame();
        var badge = hub.Button(ScreenID.Hero).Get<ItemNotificator>()!;
        var sets = new List<MetaClassSet>();
        foreach (var set in Meta.Live!.FindObjects<MetaClassSet>())
            if (set.set != MetaClass.Soon)
                sets.Add(set);
        // The first and last sets must differ for 2 and 3 to add up to 5; with a single set the 3
        // would overwrite the 2.
        Assert.True(sets.Count >= 2);

        foreach (var set in sets)
            set.count = 0;
        hub.Game.Step(1);
        Assert.False(badge.tokenBoostGroup!.ActiveSelf);

        sets[0].count = 2;
        sets[^1].count = 3;
        hub.Game.Step(1);
        Assert.True(badge.tokenBoostGroup.ActiveSelf);
        Assert.Equal("5", badge.countText!.Text);
    }
}
