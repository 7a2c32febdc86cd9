using System.Numerics;
using CsCheck;
using Marrowick.Content.Board;
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Provider;

namespace Marrowick.Content.Tests.Board;

/// <summary>Random boards played by random drags: the rules' promises hold whatever the player does.</summary>
public class BoardProperties
{
    static readonly string[] Plain = ["M", "R", "P", "V", "H", "C"];

    /// <summary>A cell: mostly plain orbs, some multipliers, bombs and bricks.</summary>
    static Gen<string> Cell(bool specials) =>
        specials
            ? Gen.Frequency(
                (20, Gen.OneOfConst(Plain)),
                (2, Gen.Select(Gen.OneOfConst(Plain), Gen.Int[1, 4], (e, l) => e + l)),
                (1, Gen.Select(Gen.OneOfConst(Plain), Gen.Int[1, 3], (e, t) => e + "b" + t)),
                (1, Gen.Const("##"))
            )
            : Gen.OneOfConst(Plain);

    /// <summary>A board as a layout; in half of them one element fills every other cell.</summary>
    static readonly Gen<(string layout, bool specials)> Layouts = Gen.Bool.SelectMany(specials =>
        Gen.Bool.SelectMany(halfOne =>
            Gen.OneOfConst(Plain)
                .SelectMany(major =>
                    Cell(specials)
                        .Array[30]
                        .Select(cells =>
                        {
                            if (halfOne)
                                for (int i = 0; i < cells.Length; i += 2)
                                    cells[i] = major;
                            var rows = new string[5];
                            for (int r = 0; r < 5; r++)
                                rows[r] = string.Join(' ', cells, r * 6, 6);
                            return (string.Join('\n', rows), specials);
                        })
                )
        )
    );

    /// <summary>A drag: a cell, a direction and how far, in cells; at length -1 a possible move, at -2 a skill that collects the cell.</summary>
    static readonly Gen<(int c, int r, float angle, float length)> Drags = Gen.Frequency(
        (
            1,
            Gen.Select(
                Gen.Int[0, 5],
                Gen.Int[0, 4],
                Gen.Int[0, 7],
                Gen.Float[0.2f, 1.4f],
                (c, r, d, l) => (c, r, d * 45f, l)
            )
        ),
        (2, Gen.Const((0, 0, 0f, -1f))),
        (1, Gen.Select(Gen.Int[0, 5], Gen.Int[0, 4], (c, r) => (c, r, 0f, -2f)))
    );

    [Fact]
    public void Every_move_ends_on_a_full_sound_board_that_saves_and_loads_exactly()
    {
        Gen.Select(Layouts, Drags.Array[1, 10], Gen.ULong[1, 1000], Gen.Bool)
            .Sample(
                t => Play(t.Item1.layout, t.Item1.specials || t.Item4, t.Item2, t.Item3, t.Item4),
                iter: 60,
                threads: 1
            );
    }

    // Refills of both kinds a stage's provider can deal: bombs, and the bricks of enemies that build walls.
    static M3FixedBoard BombsAndBricks() =>
        new()
        {
            generateBombs = true,
            bombProbability = 0.05f,
            generateBricks = true,
            brickProbability = 0.05f,
        };

    static void Play(
        string layout,
        bool specials,
        (int c, int r, float angle, float length)[] drags,
        ulong seed,
        bool specialRefills
    )
    {
        using var b = BoardGame.Start(
            layout,
            provider: specialRefills ? BombsAndBricks() : null,
            seed: seed,
            skill: CollectSkill()
        );
        foreach (var (c, r, angle, length) in drags)
        {
            if (b.Manager.FightLost)
                return;
            if (length == -2)
            {
                if (b.AcceptsInput)
                    Collect(b, c, r);
            }
            else if (length < 0)
            {
                if (
                    b.Board.MatchFinder.GetPossibleMove(
                        b.Board.StructuresManager.OrderedStructureTemplates,
                        out var move
                    )
                )
                {
                    var from = move!.Value.tile.BoardPos;
                    b.Drag((from.x, from.y), (move.Value.newPosition.x, move.Value.newPosition.y));
                }
            }
            else
            {
                float rad = angle * MathF.PI / 180;
                b.DragBy((c, r), new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * length);
            }
            // A move under way takes more drags; one that ended resolves before the player may go on.
            if (!b.Board.MoveStarted)
                b.WaitForInput(120);
        }
        b.Game.WaitUntil(() => b.AcceptsInput || b.Manager.FightLost, 120);
        if (b.Manager.FightLost)
            return;
        AssertSound(b, checkRuns: !specials);
        var record = new M3SaveBoard();
        b.Board.Save(record);
        using var again = BoardGame.Start(record, seed: seed);
        Assert.Equal(b.Snapshot(), again.Snapshot());
        var second = new M3SaveBoard();
        again.Board.Save(second);
        Assert.Equal(record.tilesData, second.tilesData);
    }

    /// <summary>
    /// The bar's skill used between moves, by its button and its window: every orb of the cell's element goes, the
    /// tiles fall, and the skill's road looks for structures and for a move again.
    /// </summary>
    static void Collect(BoardGame b, int c, int r)
    {
        var element = b.Board.GetAttackType(c, r);
        if (element == M3Orb.None)
            return;
        var skill = (MetaSkillCollectOrbsAndAtack)b.Hero.skills[0].skill!;
        skill.orbType = [element];
        var enemy = b.Manager.Battle!.Mobs[0];
        int health = enemy.HP;
        Assert.True(b.UseSkill(), "the skill's button opened no window");
        Assert.True(enemy.HP < health, "the skill struck nothing");
    }

    /// <summary>A skill that takes every orb of one element and strikes once for each; always ready.</summary>
    internal static MetaSkillCollectOrbsAndAtack CollectSkill() =>
        new()
        {
            displayName = "Collect",
            orbType = [M3Orb.Melee],
            atackOrbType = [M3Orb.Melee],
            damageMultiplier = 1,
            cooldown = 0,
            duration = 0.1f,
        };

    internal static void AssertSound(BoardGame b, bool checkRuns)
    {
        var board = b.Board;
        var seen = new HashSet<Point2>();
        foreach (var s in board.StructuresManager.StructuresOnBoard)
        foreach (var p in s.StructParams.GetAllOrbs())
            Assert.True(seen.Add(p), "A cell in two structures: " + p);
        for (int c = 0; c < board.columns; c++)
        for (int r = 0; r < board.rows; r++)
        {
            var tile = board.GetTileAtPos(c, r);
            Assert.NotNull(tile);
            if (tile.OrbKind != M3OrbKind.Brick && !tile.IsInStructure)
                Assert.True(tile.DragLogic!.CanBeDraggedNow, "A locked tile at " + c + ", " + r);
            if (checkRuns && !tile.IsInStructure)
                Assert.False(CompletesRun(board, c, r), "A standing match at " + c + ", " + r);
        }
    }

    static bool CompletesRun(NM3Board board, int c, int r)
    {
        var e = board.GetAttackType(c, r);
        return (Same(board, c + 1, r, e) && Same(board, c + 2, r, e))
            || (Same(board, c, r + 1, e) && Same(board, c, r + 2, e));
    }

    static bool Same(NM3Board board, int c, int r, M3Orb e) =>
        c < board.columns && r < board.rows && board.GetAttackType(c, r) == e;
}
