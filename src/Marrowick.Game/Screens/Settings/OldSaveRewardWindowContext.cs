namespace Marrowick.Game.Screens.Settings;

/// <summary>The gems granted for a previous version's save.</summary>
public sealed record OldSaveRewardWindowContext(int addedGems);
