/*
 * Compares the icons on the hero's attack labels in a real first stage. Labels must share a sprite
 * exactly when their orbs are equal, and the last label, the heal one, must use the sprite of a
 * Recovery attack.
 */
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Tests.Battle;

namespace Marrowick.Game.Tests.Abilities.Hud;

public class LabelsInFightTests
{
    [Fact]
    public void Each_attack_label_shows_its_own_elements_picture_and_the_heal_label_matches_a_Recovery_attack()
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        f.WaitForInput();
        var hero = M3TileManager.instance!.m_player!;
        var orbs = hero.PlayerAttackOrbs;
        var icons = hero.texts.Select(l => l!.icon!.Sprite).ToArray();
        for (int i = 0; i < orbs.Length; i++)
        for (int j = i + 1; j < orbs.Length; j++)
            Assert.Equal(orbs[i] == orbs[j], ReferenceEquals(icons[i], icons[j]));
        int recovery = Array.IndexOf(orbs, M3Orb.Recovery);
        // Checked only if the hero has a Recovery attack, since otherwise there is nothing to
        // compare with.
        if (recovery >= 0)
            Assert.Same(icons[^1], icons[recovery]);
    }
}
