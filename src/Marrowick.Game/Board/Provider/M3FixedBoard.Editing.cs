/*
 * Resizes and edits the fixed orb columns for design tools, filling new cells with RandomColour,
 * so they get available elements. Row 0 is the entry handed out first. Columns and Rows keep the
 * columns equally long, with column 0 as the measure.
 */
namespace Marrowick.Game.Board.Provider;

// The design tools' operations; the game rules never call them.
public sealed partial class M3FixedBoard
{
    public int Columns
    {
        get => orbs.Count;
        set
        {
            int n = Math.Max(0, value);
            while (orbs.Count < n)
                orbs.Add(new M3Column());
            while (orbs.Count > n)
                orbs.RemoveAt(orbs.Count - 1);
            // Looks redundant but evens the lengths: the getter reads column 0 and the setter
            // fills the new empty columns. Going from 6 to 8 columns of 5 rows adds 5 random orbs
            // to each new one.
            Rows = Rows;
        }
    }

    public int Rows
    {
        get => orbs.Count == 0 ? 0 : orbs[0].Count;
        set
        {
            int n = Math.Max(0, value);
            foreach (var column in orbs)
            {
                while (column.Count < n)
                    column.Add(RandomColour());
                while (column.Count > n)
                    column.RemoveAt(column.Count - 1);
            }
        }
    }

    public void MoveOrbsUp()
    {
        // Runs from the end so that each orb is copied before its cell is overwritten.
        foreach (var column in orbs)
            for (int i = column.Count - 1; i > 0; i--)
                column[i] = column[i - 1];
        GenerateRandomRow(0);
    }

    public void MoveOrbsDown()
    {
        foreach (var column in orbs)
            for (int i = 0; i < column.Count - 1; i++)
                column[i] = column[i + 1];
        GenerateRandomRow(Rows - 1);
    }

    public void RemoveRow(int rowIndex)
    {
        foreach (var column in orbs)
            if (rowIndex >= 0 && rowIndex < column.Count)
                column.RemoveAt(rowIndex);
    }

    public void AddRow(int rowIndex)
    {
        foreach (var column in orbs)
            column.Insert(Math.Clamp(rowIndex, 0, column.Count), RandomColour());
    }

    public void GenerateRandomRow(int row)
    {
        foreach (var column in orbs)
            if (row >= 0 && row < column.Count)
                column[row] = RandomColour();
    }
}
