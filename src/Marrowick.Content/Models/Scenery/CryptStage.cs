using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Scenery;

/// <summary>
/// A graveyard at dusk along a flagstone path: braziers by the fight spots, gravestones and broken pillars at the
/// path's side, tomb houses, dead trees and dark firs thickening towards the edges, violet peaks behind.
/// </summary>
public static class CryptStage
{
    /// <summary>Where the path's middle runs across at a point along it.</summary>
    public static float PathX(float z) => MathF.Sin(z * 0.07f + 1.2f) * 2.0f - 1.2f;

    /// <summary>The points along the path where braziers flank it, near the fight spots.</summary>
    public static readonly float[] BrazierRows = [8f, 17f, 35f, 44f];

    public static StageSet Build(ulong seed, float length = 60f)
    {
        var rng = new Rng(seed);
        var layout = new StageLayout(seed, length, "crypt", PathX, CryptPalette.Ground, rise: 1.6f);
        layout.Ground();
        var path = new List<Vector3>();
        for (float z = StageLayout.Start; z <= layout.End; z += 1.2f)
            path.Add(new Vector3(layout.PathX(z), layout.Height(layout.PathX(z), z), z));
        var pathMesh = Landscape
            .PathStrip(seed + 1, [.. path], 2.3f, CryptPalette.Flagstone)
            .ToMesh("crypt path");

        var lamps = new List<Vector3>();
        foreach (float z in BrazierRows)
            for (int side = -1; side <= 1; side += 2)
            {
                var at = new Vector2(PathX(z) + side * 2.5f, z);
                layout.Place(
                    CryptPieces.Brazier(rng.NextUInt()),
                    at,
                    rng.Range(0f, MathF.Tau),
                    0.35f,
                    0.5f
                );
                lamps.Add(
                    new Vector3(
                        at.X,
                        layout.Height(at.X, at.Y) + CryptPieces.BrazierFlameHeight,
                        at.Y
                    )
                );
            }

        // Tomb houses at the path's sides, the big one closing the view at the end.
        (float Z, int Side, float Off, float Width)[] tombs =
        [
            (13f, -1, 4.6f, 2.4f),
            (26f, 1, 4.4f, 2.6f),
            (40f, -1, 5.0f, 2.2f),
            (52f, 1, 4.2f, 2.5f),
        ];
        foreach (var (z, side, off, width) in tombs)
        {
            var at = new Vector2(PathX(z) + side * off, z);
            // Each faces the path, turned a little towards the way the hero comes.
            float yaw = side * MathF.PI / 2 * 0.85f;
            layout.Place(
                CryptPieces.Mausoleum(rng.NextUInt(), width),
                at,
                yaw,
                width * 0.7f,
                width * 0.85f
            );
        }
        layout.Place(
            CryptPieces.Mausoleum(seed + 9, 3.6f),
            new Vector2(PathX(length - 2f), length - 2f),
            0f,
            2.6f,
            3.2f
        );
        layout.Place(
            Structures.StoneArch(seed + 2, 3.6f, 3.8f),
            new Vector2(PathX(22f), 22f),
            0.05f,
            0f,
            2.4f
        );

        // Pillars and gravestones line the path; dead trees and dark firs behind them.
        for (float z = -8f; z < length + 4f; z += 3.1f)
        for (int side = -1; side <= 1; side += 2)
        {
            var at = layout.Spot(rng, z + rng.Range(-0.5f, 0.5f), side, 2.6f, 3.4f);
            if (rng.Chance(0.55f) && layout.Free(at, 0.5f))
                layout.Place(
                    CryptPieces.Pillar(rng.NextUInt(), rng.Range(2.2f, 3.2f), rng.Chance(0.25f)),
                    at,
                    rng.Range(0f, MathF.Tau),
                    0.5f,
                    0.45f
                );
        }
        for (float z = -9f; z < length + 4f; z += 0.55f)
        for (int side = -1; side <= 1; side += 2)
        {
            var at = layout.Spot(rng, z + rng.Range(-0.2f, 0.2f), side, 2.0f, 7.5f);
            if (!layout.Free(at, 0.32f))
                continue;
            float roll = rng.Value();
            // Graves face the path, in loose rows.
            float yaw = MathF.PI / 2 + rng.Range(-0.25f, 0.25f);
            if (roll < 0.55f)
                layout.Place(
                    CryptPieces.Gravestone(rng.NextUInt(), rng.Range(0.6f, 1.05f)),
                    at,
                    yaw,
                    0.3f,
                    0.32f,
                    small: true
                );
            else if (roll < 0.75f)
            {
                float size = rng.Range(0.4f, 1.0f);
                layout.Place(
                    GroundCover.Rock(rng.NextUInt(), size, mossy: true),
                    at,
                    yaw,
                    size * 0.6f,
                    size * 0.4f,
                    small: true
                );
            }
            else if (roll < 0.9f)
                layout.Place(
                    Tinted(GroundCover.GrassTuft(rng.NextUInt(), rng.Range(0.35f, 0.6f)), Dusk),
                    at,
                    yaw,
                    0f,
                    0.15f,
                    small: true
                );
        }
        for (float z = -10f; z < length + 6f; z += 1.2f)
        for (int side = -1; side <= 1; side += 2)
        for (int k = 0; k < 3; k++)
        {
            bool inner = k == 0;
            var at = layout.Spot(
                rng,
                z + rng.Range(-0.4f, 0.4f),
                side,
                inner ? 4.2f : 6f,
                inner ? 6.5f : 17f
            );
            float h = rng.Range(3.2f, 5.4f) * (inner ? 0.9f : 1.15f);
            if (!layout.Free(at, h * 0.2f))
                continue;
            ulong s = rng.NextUInt();
            if (inner || rng.Chance(0.3f))
                layout.Place(
                    CryptPieces.DeadTree(s, h),
                    at,
                    rng.Range(0f, MathF.Tau),
                    h * 0.18f,
                    h * 0.15f,
                    CryptPieces.DeadTree(s, h, simple: true)
                );
            else
                layout.Place(
                    Tinted(Trees.Pine(s, h), Fir),
                    at,
                    rng.Range(0f, MathF.Tau),
                    h * 0.28f,
                    h * 0.22f,
                    Tinted(Trees.Pine(s, h, simple: true), Fir)
                );
        }

        var far = new MeshBuilder();
        for (int i = 0; i < 9; i++)
        {
            float x = -70f + i * 17.5f + rng.Range(-5f, 5f);
            float z = length + 26f + rng.Range(-4f, 8f);
            far.Add(
                Landscape.Hill(
                    rng.NextUInt(),
                    rng.Range(12f, 20f),
                    rng.Range(5f, 9f),
                    CryptPalette.Ground with
                    {
                        Patch = CryptPalette.Grass,
                    }
                ),
                Matrix4x4.CreateTranslation(x, 0, z)
            );
        }
        for (int i = 0; i < 12; i++)
        {
            float x = -110f + i * 20f + rng.Range(-6f, 6f);
            float z = length + 85f + rng.Range(-10f, 18f);
            var peak = Landscape.Mountain(
                rng.NextUInt(),
                rng.Range(20f, 36f),
                rng.Range(14f, 22f),
                CryptPalette.Peaks,
                CryptPalette.PeakTop
            );
            far.Add(peak, Matrix4x4.CreateTranslation(x, 0, z));
        }
        return new StageSet(
            layout.Chunks(),
            pathMesh,
            far.Build("crypt far"),
            Landscape.SkyDome(sky: CryptPalette.Dusk),
            length
        )
        {
            Lamps = [.. lamps],
        };
    }

    static Colour Fir(Colour c) => new(c.R * 0.45f, c.G * 0.62f, c.B * 0.8f, c.A);

    static Colour Dusk(Colour c) => new(c.R * 0.8f, c.G * 0.72f, c.B * 0.7f, c.A);

    static Shape Tinted(Shape s, Func<Colour, Colour> tint) => s.Paint(f => tint(f.Colour));
}
