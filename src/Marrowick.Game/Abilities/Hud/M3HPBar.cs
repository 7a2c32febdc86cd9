using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>The hero's health bar: the health against the maximum and the preview of a heal.</summary>
public class M3HPBar : Component
{
    [NotCopied]
    public int hp,
        maxHP,
        healedHP;

    [NotCopied]
    public bool ignoreMaxHP;

    public virtual void SetHP(int hp, int maxHP, bool ignoreMaxHP)
    {
        this.hp = hp;
        this.maxHP = maxHP;
        this.ignoreMaxHP = ignoreMaxHP;
    }

    public virtual void SetHealedHP(int hp, int maxHP) => healedHP = hp;

    public virtual void OnHealDone() => healedHP = 0;

    public virtual void SetIgnoreMaxHPMode(bool ignore) => ignoreMaxHP = ignore;
}
