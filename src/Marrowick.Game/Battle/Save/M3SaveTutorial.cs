namespace Marrowick.Game.Battle.Save;

/// <summary>The in-battle tutorial's record in the battle save.</summary>
public sealed class M3SaveTutorial
{
    public int step;
}
