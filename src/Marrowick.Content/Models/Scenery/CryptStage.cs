using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Content.Models.Scenery;

/// <summary>
/// A graveyard at dusk along a flagstone path: braziers by the fight spots, gravestones and broken pillars at the
/// path's side, dead trees and dark firs thickening towards the edges, violet peaks behind. Its stretches: a
/// tomb house, the arch whose fires kindle as the hero comes, a colonnade, a great tomb, a ruined chapel, and the
/// mausoleum that closes the path.
/// </summary>
public static class CryptStage
{
    /// <summary>Where the path's middle runs across at a point along it.</summary>
    public static float PathX(float z) => MathF.Sin(z * 0.07f + 1.2f) * 2.0f - 1.2f;

    /// <summary>Where the arch with its two fires spans the path.</summary>
    public static float Arch => StageCourse.Landmark(1);

    public static StageSet Build(ulong seed)
    {
        var rng = new Rng(seed);
        var (layout, path) = SetKit.Ground(
            seed,
            "crypt",
            PathX,
            CryptPalette.Ground,
            CryptPalette.Flagstone,
            2.3f,
            rise: 1.6f
        );
        var lamps = new List<Vector3>();
        // Braziers flank every other fight, on alternate sides of the rest.
        for (int f = 0; f < StageCourse.Fights.Length; f++)
        {
            float z = StageCourse.Fights[f] - 1f;
            for (int side = -1; side <= 1; side += 2)
            {
                if (f % 2 == 1 && side != (f % 4 == 1 ? 1 : -1))
                    continue;
                var at = new Vector2(PathX(z) + side * 2.5f, z);
                layout.Place(
                    CryptPieces.Brazier(rng.NextUInt()),
                    at,
                    rng.Range(0f, 6f),
                    0.35f,
                    0.5f
                );
                lamps.Add(SetKit.Above(layout, at, CryptPieces.BrazierFlameHeight));
            }
        }
        var late = Landmarks(layout, rng, seed);
        Graves(layout, rng);
        SetKit.Woods(
            layout,
            rng,
            static (s, h, inner) =>
                inner || new Rng(s).Chance(0.3f)
                    ? (CryptPieces.DeadTree(s, h), CryptPieces.DeadTree(s, h, simple: true))
                    : (
                        SetKit.Tinted(Trees.Pine(s, h), Fir),
                        SetKit.Tinted(Trees.Pine(s, h, simple: true), Fir)
                    ),
            (4.2f, 6.5f),
            (6f, 17f),
            (3.2f, 5.4f),
            step: 1.2f
        );
        var far = SetKit.Far(
            rng,
            "crypt",
            s =>
                Landscape.Hill(
                    s,
                    new Rng(s).Range(12f, 20f),
                    new Rng(s + 1).Range(5f, 9f),
                    CryptPalette.Ground with
                    {
                        Patch = CryptPalette.Grass,
                    }
                ),
            s =>
                Landscape.Mountain(
                    s,
                    new Rng(s).Range(20f, 36f),
                    new Rng(s + 1).Range(14f, 22f),
                    CryptPalette.Peaks,
                    CryptPalette.PeakTop
                ),
            peaks: 12
        );
        return SetKit.Finish(layout, path, far, CryptPalette.Dusk, lamps, late, Arch - 1.5f);
    }

    // Returns the arch's two fires, which are kindled as the hero comes.
    static Vector3[] Landmarks(StageLayout layout, Rng rng, ulong seed)
    {
        Tomb(layout, rng, StageCourse.Aside(0), 1, 4.2f, 2.4f);
        layout.Place(
            Structures.StoneArch(seed + 2, 3.6f, 3.8f),
            new(PathX(Arch), Arch),
            0.05f,
            0f,
            2.4f
        );
        var fires = new Vector3[2];
        for (int side = -1; side <= 1; side += 2)
            fires[(side + 1) / 2] = new Vector3(PathX(Arch) + side * 2.1f, 2.9f, Arch);
        // A colonnade of whole pillars along both sides.
        float z2 = StageCourse.Landmark(2);
        for (int i = 0; i < 4; i++)
        for (int side = -1; side <= 1; side += 2)
        {
            float z = z2 - 3f + i * 2.2f;
            var at = new Vector2(PathX(z) + side * 3.1f, z);
            layout.Place(
                CryptPieces.Pillar(rng.NextUInt(), 3.4f, whole: i % 3 != 1),
                at,
                0f,
                0.5f,
                0.5f
            );
        }
        Tomb(layout, rng, StageCourse.Aside(3), -1, 4.6f, 3.2f);
        Tomb(layout, rng, StageCourse.Aside(3) + 3f, 1, 4.2f, 2.2f);
        float z4 = StageCourse.Aside(4);
        layout.Place(
            CryptPieces.Chapel(seed + 8),
            new(PathX(z4) + 4.8f, z4),
            -MathF.PI / 2 * 0.8f,
            3f,
            3.4f
        );
        float end = StageCourse.End + 7f;
        layout.Place(CryptPieces.Mausoleum(seed + 9, 3.8f), new(PathX(end), end), 0f, 2.6f, 3.2f);
        return fires;
    }

    static void Tomb(StageLayout layout, Rng rng, float z, int side, float off, float width)
    {
        // Each faces the path, turned a little towards the way the hero comes.
        float yaw = side * MathF.PI / 2 * 0.85f;
        var at = new Vector2(PathX(z) + side * off, z);
        layout.Place(
            CryptPieces.Mausoleum(rng.NextUInt(), width),
            at,
            yaw,
            width * 0.7f,
            width * 0.85f
        );
    }

    // Pillars and gravestones line the path, in loose rows facing it, with rocks and dusk grass between.
    static void Graves(StageLayout layout, Rng rng)
    {
        SetKit.Along(
            layout,
            rng,
            3.1f,
            2.6f,
            3.4f,
            (at, yaw) =>
            {
                if (rng.Chance(0.5f) && layout.Free(at, 0.5f))
                {
                    var pillar = CryptPieces.Pillar(
                        rng.NextUInt(),
                        rng.Range(2.2f, 3.2f),
                        rng.Chance(0.25f)
                    );
                    layout.Place(pillar, at, yaw, 0.5f, 0.45f);
                }
            }
        );
        SetKit.Along(
            layout,
            rng,
            0.55f,
            2.0f,
            7.5f,
            (at, _) =>
            {
                if (!layout.Free(at, 0.32f))
                    return;
                float roll = rng.Value();
                float yaw = MathF.PI / 2 + rng.Range(-0.25f, 0.25f);
                if (roll < 0.55f)
                {
                    var stone = CryptPieces.Gravestone(rng.NextUInt(), rng.Range(0.6f, 1.05f));
                    layout.Place(stone, at, yaw, 0.3f, 0.32f, small: true);
                }
                else if (roll < 0.75f)
                {
                    float size = rng.Range(0.4f, 1.0f);
                    var rock = GroundCover.Rock(rng.NextUInt(), size, mossy: true);
                    layout.Place(rock, at, yaw, size * 0.6f, size * 0.4f, small: true);
                }
                else if (roll < 0.9f)
                {
                    var tuft = GroundCover.GrassTuft(rng.NextUInt(), rng.Range(0.35f, 0.6f));
                    layout.Place(SetKit.Tinted(tuft, Dusk), at, yaw, 0f, 0.15f, small: true);
                }
            }
        );
    }

    static Colour Fir(Colour c) => new(c.R * 0.45f, c.G * 0.62f, c.B * 0.8f, c.A);

    static Colour Dusk(Colour c) => new(c.R * 0.8f, c.G * 0.72f, c.B * 0.7f, c.A);
}
