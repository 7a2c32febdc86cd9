namespace Marrowick.Game.Battle.Save;

/// <summary>One enemy in the battle save: its health and the turns left before it attacks.</summary>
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
