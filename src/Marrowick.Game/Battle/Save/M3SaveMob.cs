namespace Marrowick.Game.Battle.Save;

/// <summary>One enemy's record in the battle save.</summary>
public sealed class M3SaveMob
{
    public int hp;
    public int cooldown;

    public M3SaveMob() { }

    public M3SaveMob(int hp, int cooldown)
    {
        this.hp = hp;
        this.cooldown = cooldown;
    }
}
