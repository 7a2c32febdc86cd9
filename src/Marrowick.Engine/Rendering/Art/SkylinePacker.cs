/*
 * Tracks the outline of the packed area as a list of segments and sets each new rectangle on it.
 * TryPack tries every segment as a left edge through TryFitAt, then Place raises the outline at
 * the best one. The segments run left to right without gaps and together span the page's width,
 * which both helpers rely on. Room shut in behind the outline is not used again.
 */
namespace Marrowick.Engine.Rendering.Art;

/// <summary>Places rectangles on one page by keeping the skyline of what is packed, lowest fit first.</summary>
internal sealed class SkylinePacker
{
    /// <summary>
    /// Y is the first free row over the columns from X up to X + Width.
    /// </summary>
    struct Segment(int x, int y, int width)
    {
        public int X = x,
            Y = y,
            Width = width;
    }

    readonly List<Segment> skyline = new(64);

    public SkylinePacker(int width, int height)
    {
        Width = width;
        Height = height;
        skyline.Add(new Segment(0, 0, width));
    }

    public int Width { get; }
    public int Height { get; }

    public bool TryPack(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0 || width > Width || height > Height)
            return false;
        int best = -1,
            bestBottom = int.MaxValue,
            bestWaste = int.MaxValue;
        for (int i = 0; i < skyline.Count; i++)
        {
            if (!TryFitAt(i, width, height, out int top, out int waste))
                continue;
            int bottom = top + height;
            // The strict comparisons let the leftmost segment win when both bottom and waste are
            // equal.
            if (bottom < bestBottom || (bottom == bestBottom && waste < bestWaste))
            {
                best = i;
                bestBottom = bottom;
                bestWaste = waste;
                x = skyline[i].X;
                y = top;
            }
        }
        if (best < 0)
            return false;
        Place(best, width, height, y);
        return true;
    }

    // The lowest top at which a rectangle starting at segment i clears every segment it spans.
    bool TryFitAt(int i, int width, int height, out int top, out int waste)
    {
        top = 0;
        waste = 0;
        int x = skyline[i].X;
        if (x + width > Width)
            return false;
        int left = width;
        for (int j = i; left > 0; j++)
        {
            if (j >= skyline.Count)
                return false;
            top = Math.Max(top, skyline[j].Y);
            if (top + height > Height)
                return false;
            left -= skyline[j].Width;
        }
        // Waste is the area shut in between outline and rectangle: over segments of width 10 at Y
        // 0 and Y 5, a rectangle 15 wide gets top 5 and wastes 10 × 5 + 5 × 0 = 50.
        left = width;
        for (int j = i; left > 0; j++)
        {
            int span = Math.Min(left, skyline[j].Width);
            waste += span * (top - skyline[j].Y);
            left -= span;
        }
        return true;
    }

    void Place(int index, int width, int height, int top)
    {
        var placed = new Segment(skyline[index].X, top + height, width);
        skyline.Insert(index, placed);
        int right = placed.X + placed.Width;
        // Segments wholly covered go, and one partly covered loses its left part: a 30 × 10
        // rectangle on an empty page 100 wide leaves (0, 10, 30) and (30, 0, 70).
        for (int i = index + 1; i < skyline.Count; )
        {
            var s = skyline[i];
            if (s.X >= right)
                break;
            int cut = right - s.X;
            if (cut >= s.Width)
            {
                skyline.RemoveAt(i);
                continue;
            }
            s.X += cut;
            s.Width -= cut;
            skyline[i] = s;
            break;
        }
        // Joins neighbours of equal height; i stays put after a join so that a longer run
        // collapses too.
        for (int i = 0; i + 1 < skyline.Count; )
        {
            if (skyline[i].Y == skyline[i + 1].Y)
            {
                var s = skyline[i];
                s.Width += skyline[i + 1].Width;
                skyline[i] = s;
                skyline.RemoveAt(i + 1);
            }
            else
                i++;
        }
    }
}
