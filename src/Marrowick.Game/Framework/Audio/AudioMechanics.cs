namespace Marrowick.Game.Framework.Audio;

/// <summary>The kinds of interface click sounds.</summary>
public enum AudioMechanics
{
    Click = 0,
    ClickItem = 1,
    ClickCoins = 2,
    ClickGems = 3,
    ClickBattle = 4,
}

/// <summary>The click kind a button plays.</summary>
public enum AudioButtonType
{
    Default = 0,
    Item = 1,
    Coins = 2,
    Gems = 3,
    Battle = 4,
}
