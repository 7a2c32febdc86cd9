using Marrowick.Game.Battle.Hero;

namespace Marrowick.Game.Abilities.Passives;

/// <summary>The archer's passive: healing may raise the hero past its maximum.</summary>
public class MetaPassiveArcher : MetaPassiveAbility
{
    public override void AfterPlayerInit(bool fromLoad)
    {
        if (M3Player.instance is { } hero)
            hero.IgnoreMaxHP = true;
    }
}
