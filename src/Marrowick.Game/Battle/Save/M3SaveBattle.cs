namespace Marrowick.Game.Battle.Save;

/// <summary>The enemies of the current spot in the battle save, dead ones included.</summary>
public sealed class M3SaveBattle
{
    public List<M3SaveMob> saveMobs = new();
}
