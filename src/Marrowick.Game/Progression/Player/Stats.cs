using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.MetaModel.Random;

namespace Marrowick.Game.Progression.Player;

/// <summary>The stat record of the hero and of equipment: health, defence, recovery and the attack of each element.</summary>
/// <remarks>Holders replace a record rather than change it, so one handed to a fight or a window stays as it was.</remarks>
public sealed class Stats : IEquatable<Stats>
{
    public int HP;
    public int Def;
    public int Rcv;
    public int Mel;
    public int Rng;
    public int Hrm;
    public int Prm;
    public int Vd;

    /// <summary>The stat of an orb element (the board's element numbers); 0 for anything else.</summary>
    public int this[int index] =>
        index switch
        {
            0 => Mel,
            1 => Rng,
            2 => Prm,
            3 => Vd,
            4 => Hrm,
            5 => Rcv,
            _ => 0,
        };

    /// <summary>Every attack stat but recovery.</summary>
    public int totalAttack => Mel + Rng + Hrm + Prm + Vd;

    public Stats Copy() => Map(this, this, static (a, _) => a);

    public static Stats operator +(Stats a, Stats b) => Map(a, b, static (x, y) => x + y);

    public static Stats operator -(Stats a, Stats b) => Map(a, b, static (x, y) => x - y);

    public static Stats operator *(Stats a, Stats b) => Map(a, b, static (x, y) => x * y);

    public static Stats operator +(Stats a, int b) =>
        new()
        {
            HP = a.HP + b,
            Def = a.Def + b,
            Rcv = a.Rcv + b,
            Mel = a.Mel + b,
            Rng = a.Rng + b,
            Hrm = a.Hrm + b,
            Prm = a.Prm + b,
            Vd = a.Vd + b,
        };

    /// <summary>Each field scaled and rounded to the nearest integer, halves to the even one.</summary>
    public static Stats operator *(Stats a, float factor) =>
        new()
        {
            HP = Scale(a.HP, factor),
            Def = Scale(a.Def, factor),
            Rcv = Scale(a.Rcv, factor),
            Mel = Scale(a.Mel, factor),
            Rng = Scale(a.Rng, factor),
            Hrm = Scale(a.Hrm, factor),
            Prm = Scale(a.Prm, factor),
            Vd = Scale(a.Vd, factor),
        };

    static int Scale(int value, float factor) => DamageMath.Nearest(value * factor);

    static Stats Map(Stats a, Stats b, Func<int, int, int> f) =>
        new()
        {
            HP = f(a.HP, b.HP),
            Def = f(a.Def, b.Def),
            Rcv = f(a.Rcv, b.Rcv),
            Mel = f(a.Mel, b.Mel),
            Rng = f(a.Rng, b.Rng),
            Hrm = f(a.Hrm, b.Hrm),
            Prm = f(a.Prm, b.Prm),
            Vd = f(a.Vd, b.Vd),
        };

    /// <summary>Health and recovery each a whole number drawn from 10 to 20; for the level-up window's preview.</summary>
    public static Stats RandomizeHPandRCV() =>
        new() { HP = (int)Rand.UniformRange(10f, 20f), Rcv = (int)Rand.UniformRange(10f, 20f) };

    public bool Equals(Stats? other) =>
        other is not null
        && (
            ReferenceEquals(this, other)
            || HP == other.HP
                && Def == other.Def
                && Rcv == other.Rcv
                && Mel == other.Mel
                && Rng == other.Rng
                && Hrm == other.Hrm
                && Prm == other.Prm
                && Vd == other.Vd
        );

    public override bool Equals(object? obj) => obj is Stats other && Equals(other);

    public override int GetHashCode()
    {
        unchecked
        {
            int hash = HP;
            hash = (hash * 397) ^ Def;
            hash = (hash * 397) ^ Rcv;
            hash = (hash * 397) ^ Mel;
            hash = (hash * 397) ^ Rng;
            hash = (hash * 397) ^ Hrm;
            hash = (hash * 397) ^ Prm;
            hash = (hash * 397) ^ Vd;
            return hash;
        }
    }

    public static bool operator ==(Stats? a, Stats? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(Stats? a, Stats? b) => !(a == b);

    public override string ToString() =>
        $"HP {HP} Def {Def} Rcv {Rcv} Mel {Mel} Rng {Rng} Hrm {Hrm} Prm {Prm} Vd {Vd}";
}
