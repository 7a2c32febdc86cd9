namespace Marrowick.Game.Battle;

// The fight's set-up: what the passives and abilities hear of it.
public partial class M3TileManager
{
    // Raised by the set-up and the turn loop, which grow alongside.
#pragma warning disable CS0067
    /// <summary>Raised at every arrival at a spot, when the fight moves on, and after a saved fight was restored.</summary>
    public event Action<M3TileManager>? NewBattleStart;
#pragma warning restore CS0067
}
