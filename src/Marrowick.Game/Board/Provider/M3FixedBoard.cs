/*
 * Hands out orb types column by column. The lists orbs and orbsGenerated run in parallel: the
 * first holds the fixed orbs, the second how many of them each column has used. StartGeneration or
 * Load sizes the counters, and a column without a counter gets random orbs. Once a column's fixed
 * orbs run out, GenerateOrb draws a random colour and rolls for a bomb or brick, while
 * GenerateInitialOrb lets the board's match finder choose among the available elements.
 */
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Board.Provider;

/// <summary>An orb provider asset: fixed orbs per column first, then random colours with chances of bombs and bricks.</summary>
public sealed partial class M3FixedBoard : IM3OrbProvider, IAsset
{
    /// <summary>The fixed orbs of one column, entry 0 handed out first.</summary>
    public sealed class M3Column
    {
        public List<M3Orb> rows = new();

        public int Count => rows.Count;

        public M3Orb this[int index]
        {
            get => rows[index];
            set => rows[index] = value;
        }

        public void Add(M3Orb orb) => rows.Add(orb);

        public void Insert(int row, M3Orb orb) => rows.Insert(row, orb);

        public void RemoveAt(int i) => rows.RemoveAt(i);
    }

    public bool generateBombs;
    public float bombProbability = 0.05f;
    public int bombDamage = 200;
    public bool generateBricks;
    public float brickProbability = 0.05f;
    public List<bool> availableOrbs = [true, true, true, true, true, true];
    public List<M3Column> orbs = new();
    /// <summary>
    /// Index of the next fixed orb of each column. With 3 fixed orbs it goes 0, 1, 2, then stays at
    /// 3 while random orbs follow.
    /// </summary>
    public List<int> orbsGenerated = new();

    public M3OrbType GenerateOrb(int column, int row)
    {
        if (column < orbs.Count && column < orbsGenerated.Count)
        {
            var list = orbs[column];
            int cursor = orbsGenerated[column];
            if (cursor < list.Count)
            {
                orbsGenerated[column] = cursor + 1;
                return (M3OrbType)(int)list[cursor];
            }
        }
        return RandomOrbType(RandomColour());
    }

    public M3OrbType GenerateInitialOrb(int column, int row)
    {
        // Fixed orbs go out as designed, without asking the match finder.
        if (HasFixedLeft(column))
            return GenerateOrb(column, row);
        var possible = new List<M3Orb>(6);
        for (int e = 0; e < 6; e++)
            if (e < availableOrbs.Count && availableOrbs[e])
                possible.Add((M3Orb)e);
        var board = NM3Board.instance;
        // With no board there is no match finder to ask, so this is a plain draw, or 0 when no
        // element is available.
        if (board == null)
            return possible.Count > 0 ? (M3OrbType)(int)possible[Dice.Range(0, possible.Count)] : 0;
        var orb = board.MatchFinder.GetInitialOrbAtPosition(
            column,
            row,
            board.StructuresManager.OrderedStructureTemplates,
            possible
        );
        return (M3OrbType)(int)orb;
    }

    bool HasFixedLeft(int column) =>
        column < orbs.Count
        && column < orbsGenerated.Count
        && orbsGenerated[column] < orbs[column].Count;

    public void StartGeneration()
    {
        orbsGenerated.Clear();
        for (int i = 0; i < orbs.Count; i++)
            orbsGenerated.Add(0);
    }

    public void Save(List<int> saveGeneratedOrbs)
    {
        saveGeneratedOrbs.Clear();
        saveGeneratedOrbs.AddRange(orbsGenerated);
    }

    public bool Load(List<int> saveGeneratedOrbs)
    {
        if (saveGeneratedOrbs.Count != Columns)
            return false;
        StartGeneration();
        for (int c = 0; c < orbs.Count; c++)
        {
            int value = saveGeneratedOrbs[c];
            // A value equal to the count is valid and means the column is used up: 3 fixed orbs
            // accept 0 to 3.
            if (value < 0 || value > orbs[c].Count)
                return false;
            orbsGenerated[c] = value;
        }
        return true;
    }

    public int GetBombDamage() => bombDamage;

    public void TurnOffOrbs(M3Orb orb)
    {
        int e = (int)orb;
        if (e >= 0 && e < availableOrbs.Count)
            availableOrbs[e] = false;
    }

    public void EnableBricks(bool enabled, float probability)
    {
        generateBricks = enabled;
        brickProbability = probability;
    }

    /// <summary>A full copy, lists included, so that a fight never changes the design data.</summary>
    public IM3OrbProvider CloneIfNeeded()
    {
        // MemberwiseClone copies only the references to the lists, so each list is replaced below.
        // The columns are objects too and need their own new row lists.
        var copy = (M3FixedBoard)MemberwiseClone();
        copy.availableOrbs = new List<bool>(availableOrbs);
        copy.orbsGenerated = new List<int>(orbsGenerated);
        copy.orbs = new List<M3Column>(orbs.Count);
        foreach (var column in orbs)
            copy.orbs.Add(new M3Column { rows = new List<M3Orb>(column.rows) });
        return copy;
    }

    /// <summary>A uniform draw among the elements still available.</summary>
    /// <remarks>With every element switched off there is nothing to draw; Melee stands in rather than looping for ever.</remarks>
    M3Orb RandomColour()
    {
        bool any = false;
        for (int i = 0; i < availableOrbs.Count && i < 6; i++)
            any |= availableOrbs[i];
        if (!any)
            return M3Orb.Melee;
        // Redraws until an available element comes up, which keeps the odds equal among those
        // left. The check above guarantees that one exists, so the loop can end.
        while (true)
        {
            int e = Dice.Range(0, 6);
            if (e < availableOrbs.Count && availableOrbs[e])
                return (M3Orb)e;
        }
    }

    M3OrbType RandomOrbType(M3Orb colour)
    {
        // The bomb is rolled first and keeps the drawn colour. The brick is rolled only when no
        // bomb came and discards the colour, so with both chances at 0.05 a brick comes in about
        // 0.95 * 0.05 = 4.75% of draws.
        if (generateBombs && Dice.Value < bombProbability)
            return M3BoardChanger.ChangeTypesColor(M3OrbType.Melee_Bomb, colour);
        if (generateBricks && Dice.Value < brickProbability)
            return M3OrbType.None_Brick;
        return (M3OrbType)(int)colour;
    }
}
