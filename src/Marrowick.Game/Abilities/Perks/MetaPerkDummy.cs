namespace Marrowick.Game.Abilities.Perks;

/// <summary>The perk kind of the design data: it implements no hook, so the fight runs as without it.</summary>
public class MetaPerkDummy : MetaPerk
{
    public override void OnM3Start() { }
}
