using Marrowick.Game.Progression.Player;

namespace Marrowick.Game.Screens.Player;

/// <summary>What the level-up window shows: the old and new base stats, the new level, the bar's experience and the rewards.</summary>
public sealed class LevelUpWindowContext
{
    public MetaPlayer? player;
    public Stats stats = new();
    public Stats newStats = new();
    public int newLevel;
    public int exp;
    public string? unlockedIcon;
    public string unlockedText = "";
    public int rewardCoins;
    public int rewardGems;
}
