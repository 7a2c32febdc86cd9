namespace Marrowick.Game.Screens.Shortage;

/// <summary>What the missing coins cost in gems, and how many they are.</summary>
public sealed record NotEnoughCoinsWindowContext(int requiredGems, int coinsToBuy);
