namespace Marrowick.Game.Battle.Save;

/// <summary>The current spot in the battle save: one entry per enemy, dead ones included.</summary>
public sealed class M3SaveBattle
{
    public List<M3SaveMob> saveMobs = new();
}
