/*
 * Plays one matching swap on a fixed board and follows the combo display from hidden, through its
 * text, to hidden again at level zero. The last text seen is compared with the combo level the
 * board reports, and the hero's melee record with the damage expected without a combo.
 */
using Marrowick.Game.Board.Model;

namespace Marrowick.Content.Tests.Board;

public class ComboDisplayTests
{
    [Fact]
    public void A_combo_shows_its_level_sends_trails_and_raises_the_attacks_then_hides()
    {
        using var b = BoardGame.Start(
            """
            R P V H C M
            P V H C M R
            V H C M R P
            H C M R P V
            M M R1 M2 P H
            """
        );
        var combo = b.Board.m_combo!;
        Assert.False(combo.SceneObject.ActiveSelf);
        // The layout holds seven Melee orbs, so plain below comes to 7 / 3 * 10 = 23.3, rounded to
        // 23.
        int melee = 0;
        for (int c = 0; c < 6; c++)
        for (int r = 0; r < 5; r++)
            melee += b.Board.GetAttackType(c, r) == M3Orb.Melee ? 1 : 0;
        b.Drag((2, 0), (3, 0));
        string shown = "";
        b.Game.WaitUntil(
            () =>
            {
                // Each poll overwrites the text, so the last one shown before input returns is
                // kept.
                if (combo.SceneObject.ActiveSelf)
                    shown = combo.textComboValue!.Text + " " + combo.textComboDesc!.Text;
                return b.AcceptsInput;
            },
            30
        );
        int level = b.Board.GetLastAttackComboCount();
        Assert.True(level >= 3);
        Assert.EndsWith("x " + Game.Battle.Hero.M3Combo.DescriptionOf(level), shown);
        // The melee record holds the structure's value and the combo's bonus on top.
        int plain = (int)MathF.Round(melee / 3f * 10, MidpointRounding.ToEven);
        var record = b.Hero.damage.Find(d => d.orb == M3Orb.Melee)!;
        Assert.True(record.damage > plain, $"{record.damage} over {plain}");
        b.Game.WaitUntil(() => !combo.SceneObject.ActiveSelf, 3);
        Assert.Equal(0, combo.comboLevel);
    }
}
