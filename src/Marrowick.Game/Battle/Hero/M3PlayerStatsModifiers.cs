namespace Marrowick.Game.Battle.Hero;

public partial class M3Player
{
    /// <summary>One timed set of stat factors of the hero; only the six element factors are read.</summary>
    public sealed class M3PlayerStatsModifiers
    {
        public float HPMod = 1;
        public float DefMod = 1;
        public float RcvMod = 1;
        public float MelMod = 1;
        public float RngMod = 1;
        public float HrmMod = 1;
        public float PrmMod = 1;
        public float VdMod = 1;

        /// <summary>Turns left; 0 never expires.</summary>
        public int turnsToModifiersExpire;

        /// <summary>The factor of an element; 1 outside the six.</summary>
        public float FactorOf(Board.Model.M3Orb element) =>
            element switch
            {
                Board.Model.M3Orb.Melee => MelMod,
                Board.Model.M3Orb.Ranged => RngMod,
                Board.Model.M3Orb.Pyromancy => PrmMod,
                Board.Model.M3Orb.Void => VdMod,
                Board.Model.M3Orb.Harmony => HrmMod,
                Board.Model.M3Orb.Recovery => RcvMod,
                _ => 1,
            };
    }
}
