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
        b.Drag((2, 0), (3, 0));
        M3SmartLabel? counting = null;
        b.Game.WaitUntil(
            () => (counting = Array.Find(labels, l => l is { Value: > 0 })) != null,
            10
        );
        b.Game.WaitUntil(() => !counting!.IsLocked, 5);
        b.Game.Step(2);
        Assert.Equal(counting!.Value.ToString(), counting.label!.Text);
        var look = Content.Hud.DamageLabels.Looks()[(int)counting.GetLabelOrb];
        Assert.Same(look.m_frameIcon, counting.frame!.Sprite);
        Assert.Same(look.m_icon, counting.icon!.Sprite);
        Assert.Equal("+", labels[5]!.prefix);
    }
}
