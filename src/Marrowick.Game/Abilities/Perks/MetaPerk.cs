namespace Marrowick.Game.Abilities.Perks;

/// <summary>An item perk worn by the hero.</summary>
public class MetaPerk
{
    /// <summary>Per attack sequence state of the perk, shared by every user of the asset.</summary>
    public bool triggered;

    /// <summary>Called at the start of every attack sequence of the hero.</summary>
    public virtual void OnM3Start() => triggered = false;
}
