/*
 * Plays a real fight until it has written its save, damages the counts in that file, restarts the
 * game and checks what the resumed fight made of them. The damaged file still decodes, so the
 * bounds have to come from the loading of the fight and not from the codec rejecting it.
 */
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Save;
using Marrowick.Game.Framework.Scenes;

namespace Marrowick.Game.Tests.Battle;

/// <summary>A battle save whose counts were damaged resumes its fight with every count inside what the fight allows.</summary>
public class DamagedBattleSaveTests
{
    [Fact]
    public void A_resumed_fight_bounds_the_skill_cooldowns_enemy_countdowns_and_move_counts_it_reads()
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        f.Move();
        f.WaitForInput();
        var files = f.Game.Host.Files;
        var data = M3SaveCodec.Read(files.Read(M3BattleSaveFile.FileName))!;
        // Empty lists would let the loops below damage nothing and the test pass without checking
        // anything.
        Assert.NotEmpty(data.player.skillCooldowns);
        Assert.NotEmpty(data.battle.saveMobs);
        // One flipped bit high in a count.
        for (int i = 0; i < data.player.skillCooldowns.Count; i++)
            data.player.skillCooldowns[i] |= 1 << 21;
        foreach (var mob in data.battle.saveMobs)
            mob.cooldown |= 1 << 21;
        data.steps = -5;
        files.Write(M3BattleSaveFile.FileName, M3SaveCodec.Write(data));

        f.Game.Restart();
        f.Game.WaitUntil(
            () => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false },
            60
        );
        f.WaitForInput();

        var m = M3TileManager.instance!;
        foreach (var skill in m.m_player!.Skills)
            Assert.InRange(skill.Cooldown, 0, skill.skill!.cooldown);
        // An enemy's countdown starts at 1, not 0; the Max keeps the range valid for an attack
        // interval below 1.
        foreach (var mob in m.m_battle!.Mobs)
            Assert.InRange(mob.Cooldown, 1, Math.Max(1, mob.metaStats.atkInterval));
        Assert.True(m.statusBar!.StepCount >= 0);
    }
}
