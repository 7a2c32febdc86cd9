using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Framework.Audio;

namespace Marrowick.Game.Abilities.MobSkills;

/// <summary>Each attack of the enemy brings its spot's dead allies back at the next hero turn, if it still lives then.</summary>
public class MetaMobSkillRessurectAllies : MetaMobSkill
{
    /// <summary>The owners that attacked since the last start of a hero turn, each watched on its own.</summary>
    public readonly List<M3Mob> m_owners = new();

    public override void InitSkill(M3Mob mob)
    {
        base.InitSkill(mob);
        mob.MobDeath += OnMobDeath;
        mob.AfterMobAttack += OnOwnerAttacked;
    }

    void OnOwnerAttacked(M3Mob owner)
    {
        if (m_owners.Contains(owner))
            return;
        // One hook on the hero serves every owner that attacked.
        if (m_owners.Count == 0 && M3Player.instance is { } hero)
            hero.NewTurnStarting += OnTurnStart;
        m_owners.Add(owner);
    }

    void OnTurnStart(M3Player player)
    {
        player.NewTurnStarting -= OnTurnStart;
        var owners = m_owners.ToArray();
        m_owners.Clear();
        if (player.IsDead() || M3TileManager.instance?.Battle is not { } battle)
            return;
        bool called = false;
        foreach (var owner in owners)
        {
            if (!owner.IsAlive())
                continue;
            var line = battle.Mobs;
            for (int i = 0; i < line.Count; i++)
                if (line[i] != owner && !line[i].IsAlive())
                {
                    battle.ResurrectMobOnPosition(i);
                    called = true;
                }
        }
        // One call is heard for all who rise together.
        if (called)
            AudioManager.PlaySafe(sfxSample);
    }

    void OnMobDeath(M3Mob mob)
    {
        mob.AfterMobAttack -= OnOwnerAttacked;
        mob.MobDeath -= OnMobDeath;
        m_owners.Remove(mob);
        if (m_owners.Count == 0 && M3Player.instance is { } hero)
            hero.NewTurnStarting -= OnTurnStart;
    }
}
