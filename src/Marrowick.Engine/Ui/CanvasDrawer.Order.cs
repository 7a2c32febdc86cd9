using Marrowick.Engine.Rendering;

namespace Marrowick.Engine.Ui;

// The order pieces are put in: a piece goes one step deeper than every earlier piece it overlaps that has another
// key, and as deep as those with its own key; then pieces go by depth, key and hierarchy order. Overlapping pieces
// thus keep their hierarchy order, and pieces of one key at one depth draw in one run. A grid over the batch's
// bounds keeps the overlap tests to near neighbours.
internal sealed partial class CanvasDrawer
{
    const int Grid = 16;

    readonly int[] cellHead = new int[Grid * Grid];
    int[] entryNext = new int[512];
    int[] entryPiece = new int[512];
    int[] seen = new int[128];
    int entryCount;

    readonly List<(int Page, QuadState State)> keys = new(8);
    int keyCount;

    int KeyOf(int page, in QuadState state)
    {
        for (int k = 0; k < keyCount; k++)
            if (keys[k].Page == page && keys[k].State.Equals(state))
                return k;
        if (keyCount == keys.Count)
            keys.Add((page, state));
        else
            keys[keyCount] = (page, state);
        return keyCount++;
    }

    void Emit(DrawList list)
    {
        if (keyCount <= 1)
        {
            for (int i = 0; i < count; i++)
                Put(list, i);
            return;
        }
        float minX = float.MaxValue,
            minY = float.MaxValue,
            maxX = float.MinValue,
            maxY = float.MinValue;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref pieces[i];
            minX = MathF.Min(minX, p.MinX);
            minY = MathF.Min(minY, p.MinY);
            maxX = MathF.Max(maxX, p.MaxX);
            maxY = MathF.Max(maxY, p.MaxY);
        }
        float cellX = (maxX - minX) / Grid,
            cellY = (maxY - minY) / Grid;
        float toCellX = cellX > 0 ? 1f / cellX : 0f,
            toCellY = cellY > 0 ? 1f / cellY : 0f;
        Array.Fill(cellHead, -1);
        entryCount = 0;
        if (seen.Length < count)
            Array.Resize(ref seen, Math.Max(count, seen.Length * 2));
        Array.Fill(seen, -1, 0, count);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref pieces[i];
            int x0 = Cell(p.MinX, minX, toCellX),
                x1 = Cell(p.MaxX, minX, toCellX),
                y0 = Cell(p.MinY, minY, toCellY),
                y1 = Cell(p.MaxY, minY, toCellY);
            int depth = 0;
            for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            for (int e = cellHead[y * Grid + x]; e >= 0; e = entryNext[e])
            {
                int j = entryPiece[e];
                if (seen[j] == i)
                    continue;
                seen[j] = i;
                ref var q = ref pieces[j];
                if (p.MaxX > q.MinX && p.MinX < q.MaxX && p.MaxY > q.MinY && p.MinY < q.MaxY)
                    depth = Math.Max(depth, q.Depth + (q.Key == p.Key ? 0 : 1));
            }
            p.Depth = depth;
            for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                Insert(y * Grid + x, i);
            order[i] = ((long)depth << 42) | ((long)p.Key << 21) | (long)i;
        }
        Array.Sort(order, 0, count);
        for (int k = 0; k < count; k++)
            Put(list, (int)(order[k] & 0x1FFFFF));
    }

    static int Cell(float v, float min, float toCell) =>
        Math.Clamp((int)((v - min) * toCell), 0, Grid - 1);

    void Insert(int cell, int piece)
    {
        if (entryCount == entryNext.Length)
        {
            Array.Resize(ref entryNext, entryCount * 2);
            Array.Resize(ref entryPiece, entryCount * 2);
        }
        entryPiece[entryCount] = piece;
        entryNext[entryCount] = cellHead[cell];
        cellHead[cell] = entryCount++;
    }
}
