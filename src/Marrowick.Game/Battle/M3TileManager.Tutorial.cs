namespace Marrowick.Game.Battle;

// What the passives ask of the in-battle tutorial.
public partial class M3TileManager
{
    /// <summary>A tutorial runs and has a step left.</summary>
    public bool IsTutorialActive => CurrentTutorialStep != null;
}
