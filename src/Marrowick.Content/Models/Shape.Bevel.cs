namespace Marrowick.Content.Models;

public sealed partial class Shape
{
    /// <summary>
    /// Chamfers every edge and corner of a closed shape: each face shrinks in its plane by up to
    /// <paramref name="width"/>, and new faces fill the edges and corners. Edge faces take the colour of the
    /// lighter neighbour's tone so rims catch the light.
    /// </summary>
    public Shape Bevel(float width)
    {
        if (width <= 0f || faces.Count == 0)
            return this;
        if (!IsClosed())
            throw new InvalidOperationException("Only a closed shape can be bevelled");

        var old = Clone();
        // Where each face's corner moved: one new point per (face, corner).
        var moved = new int[old.corners.Count];
        var outgoing = new Dictionary<(int, int), (int Face, int Corner)>();
        points.Clear();
        corners.Clear();
        faces.Clear();

        for (int f = 0; f < old.faces.Count; f++)
        {
            var face = old.faces[f];
            var c = old.CornersOf(face);
            var centre = old.CentreOf(face);
            for (int i = 0; i < c.Length; i++)
            {
                var p = old.points[c[i]];
                var toCentre = centre - p;
                float len = toCentre.Length();
                float step = MathF.Min(width, len * 0.45f);
                moved[face.First + i] = AddPoint(len > 0 ? p + toCentre / len * step : p);
                outgoing[(c[i], c[(i + 1) % c.Length])] = (f, face.First + i);
            }
            AddGroupedFace(face.Colour, face.Group, moved.AsSpan(face.First, c.Length));
        }

        // Edge strips: for edge a→b of face f and its twin b→a of face g.
        foreach (var ((a, b), (f, ca)) in outgoing)
        {
            if (a > b)
                continue;
            var (g, cb) = outgoing[(b, a)];
            int fb = NextCorner(old, f, ca);
            int ga = NextCorner(old, g, cb);
            var colour = Lighter(old.faces[f].Colour, old.faces[g].Colour);
            AddFace(colour, moved[fb], moved[ca], moved[ga], moved[cb]);
        }

        // Corner patches: walk the faces around each point.
        var done = new HashSet<int>();
        var around = new List<int>();
        foreach (var ((a, _), (f0, c0)) in outgoing)
        {
            if (!done.Add(a))
                continue;
            around.Clear();
            int f = f0,
                corner = c0;
            for (int guard = 0; guard < 64; guard++)
            {
                around.Add(moved[corner]);
                // The face across this face's outgoing edge from a, then that face's corner at a.
                var face = old.faces[f];
                int local = corner - face.First;
                int next = old.corners[face.First + (local + 1) % face.Count];
                (f, int twinCorner) = outgoing[(next, a)];
                corner = NextCorner(old, f, twinCorner);
                if (f == f0)
                    break;
            }
            if (around.Count < 3)
                continue;
            around.Reverse();
            AddFace(old.faces[f0].Colour, [.. around]);
        }
        return this;
    }

    static int NextCorner(Shape s, int face, int corner)
    {
        var f = s.faces[face];
        return f.First + (corner - f.First + 1) % f.Count;
    }

    static Marrowick.Engine.Maths.Colour Lighter(
        Marrowick.Engine.Maths.Colour a,
        Marrowick.Engine.Maths.Colour b
    ) => a.R + a.G + a.B >= b.R + b.G + b.B ? a : b;
}
