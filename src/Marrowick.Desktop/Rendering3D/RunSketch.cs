using Marrowick.Desktop.Rendering;

namespace Marrowick.Desktop.Rendering3D;

/// <summary>
/// What one mesh run drew, draw by draw in drawing order: a key of everything that decides each draw's pixels and the
/// window pixels it may cover. Two sketches of a run in successive frames tell where its pixels may differ.
/// </summary>
/// <remarks>The arrays grow with the largest run seen and stay, so a steady frame allocates nothing.</remarks>
internal sealed class RunSketch
{
    ulong[] keys = new ulong[64];
    PixelRect[] boxes = new PixelRect[64];

    /// <summary>The pass's own part: its view, viewport, clear and the run's length.</summary>
    public ulong Pass { get; private set; }

    public int Count { get; private set; }

    /// <summary>Whether the sketch holds a run at all.</summary>
    public bool Holds { get; private set; }

    public void Start(ulong pass)
    {
        Pass = pass;
        Count = 0;
        Holds = true;
    }

    public void Forget()
    {
        Holds = false;
        Count = 0;
    }

    /// <summary>Adds the next draw in drawing order: its key and the pixels it may cover.</summary>
    public void Add(ulong key, in PixelRect box)
    {
        if (Count == keys.Length)
        {
            Array.Resize(ref keys, Count * 2);
            Array.Resize(ref boxes, Count * 2);
        }
        keys[Count] = key;
        boxes[Count] = box;
        Count++;
    }

    public PixelRect Box(int i) => boxes[i];

    /// <summary>
    /// The pixels in which <paramref name="now"/> may draw other than <paramref name="before"/> did: the boxes, old and
    /// new, of the draws whose key changed at their place in the order. Pixels outside them are covered by the same
    /// draws in the same order as before. False when the runs cannot be compared (another pass, another length).
    /// </summary>
    public static bool Changed(RunSketch before, RunSketch now, out PixelRect changed)
    {
        changed = default;
        if (!before.Holds || !now.Holds || before.Pass != now.Pass || before.Count != now.Count)
            return false;
        bool any = false;
        for (int i = 0; i < now.Count; i++)
        {
            if (before.keys[i] == now.keys[i])
                continue;
            changed = Union(changed, before.boxes[i], any);
            changed = Union(changed, now.boxes[i], true);
            any = true;
        }
        return true;
    }

    static PixelRect Union(in PixelRect a, in PixelRect b, bool aHolds)
    {
        if (b.Width <= 0 || b.Height <= 0)
            return a;
        if (!aHolds || a.Width <= 0 || a.Height <= 0)
            return b;
        int x0 = Math.Min(a.X, b.X),
            y0 = Math.Min(a.Y, b.Y);
        int x1 = Math.Max(a.X + a.Width, b.X + b.Width),
            y1 = Math.Max(a.Y + a.Height, b.Y + b.Height);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The rectangle grown by <paramref name="by"/> pixels on every side and kept within <paramref name="within"/>.</summary>
    public static PixelRect Grow(in PixelRect r, int by, in PixelRect within) =>
        new PixelRect(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by).Intersect(within);

    /// <summary>Whether two rectangles share a pixel.</summary>
    public static bool Overlap(in PixelRect a, in PixelRect b) =>
        a.Intersect(b) is { Width: > 0, Height: > 0 };
}
