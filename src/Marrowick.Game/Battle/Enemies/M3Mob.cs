using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Attacks;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>One enemy of a battle spot: its current stats and how it takes the hero's attacks.</summary>
public class M3Mob : Component
{
    [NotCopied]
    public MobStats metaStats = new();

    public MobStats MetaStats => metaStats;

    /// <summary>Enemies carry no keywords.</summary>
    public bool IsKeyword(int keyword) => false;

    public bool IsAlive() => metaStats.hp > 0;

    /// <summary>Takes one attack of the hero or a skill.</summary>
    public virtual IEnumerator Wound(M3Damage dmg)
    {
        yield break;
    }
}
