/*
 * Draws a tutorial step's drag as a trail of sprites on the board and makes them pulse. OnCreate
 * finds the step among the parents, lets Plan turn its coords into pieces, and has Place copy a
 * template sprite for each. Plan walks cell by cell and asks Make for a piece that fits the
 * directions into and out of the cell. The copies collect in orbPath, and OnFrame changes their
 * alpha only between AfterFadeIn and BeforeFadeOut.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Abilities.Tutorial;

/// <summary>A move step's hint: a path of pieces over the board from the orb to drag to its cell, pulsing while shown.</summary>
public sealed class M3TutorialAnimM3Move : Component, IM3TutorialAnimationClient
{
    /// <summary>One piece of the path: the cell, and its turn and mirror about the view axis.</summary>
    public readonly record struct Piece(
        Point2 cell,
        SpriteRenderer? template,
        float angle,
        Vector2 scale
    );

    public SpriteRenderer? templateOrbMoveStart;
    public SpriteRenderer? templateOrbMoveEnd;
    public SpriteRenderer? templateOrbMoveLeft;
    public SpriteRenderer? templateOrbTurnUp;
    public float alphaFrequency = 0.5f;
    public float alphaBase = 0.7f;
    public float alphaAmplitude = 0.1f;

    [NotCopied]
    public readonly List<SpriteRenderer> orbPath = new();

    [NotCopied]
    public bool active;

    [NotCopied]
    public M3BoardBase? board;

    public void AfterFadeIn() => active = true;

    public void BeforeFadeOut() => active = false;

    protected override void OnCreate()
    {
        board = NM3Board.instance;
        var step = SceneObject.FindInParents<M3TutorialStep>(true);
        // A path needs a start and an end, so fewer than two cells draw nothing, as do steps of
        // other activities.
        if (
            step == null
            || step.tutorialActivity
                is not (M3TutorialActivity.M3Move or M3TutorialActivity.MoveUntilTimesUp)
            || step.coords.Count < 2
        )
            return;
        var pieces = new List<Piece>();
        Plan(step.coords, pieces);
        foreach (var p in pieces)
            Place(p);
    }

    protected override void OnFrame()
    {
        if (!active)
            return;
        // With the default values alpha swings between 0.6 and 0.8, one full swing for each 2 that
        // Time.Now advances.
        float a =
            alphaBase + alphaAmplitude * MathF.Sin((float)Time.Now * alphaFrequency * 2 * MathF.PI);
        foreach (var piece in orbPath)
            if (piece.Exists())
                piece.Alpha = a;
    }

    /// <summary>Lays the path's pieces from the listed cells, one per cell walked.</summary>
    public void Plan(List<IntVector2> coords, List<Piece> into)
    {
        var moves = new List<Point2>();
        for (int i = 1; i < coords.Count; i++)
        {
            int x = coords[i - 1].x,
                y = coords[i - 1].y;
            var to = coords[i];
            // Columns are walked before rows: (1, 1) to (3, 2) gives the moves (1, 0), (1, 0), (0,
            // 1). A cell listed twice in a row adds no move.
            while (x != to.x || y != to.y)
            {
                var d =
                    x != to.x
                        ? new Point2(Math.Sign(to.x - x), 0)
                        : new Point2(0, Math.Sign(to.y - y));
                moves.Add(d);
                x += d.x;
                y += d.y;
            }
        }
        var pos = new Point2(coords[0].x, coords[0].y);
        Point2? incoming = null;
        foreach (var outgoing in moves)
        {
            into.Add(Make(pos, incoming, outgoing));
            pos = new Point2(pos.x + outgoing.x, pos.y + outgoing.y);
            incoming = outgoing;
        }
        // The last cell has no way out, so there is one piece more than moves: the three moves
        // from (1, 1) to (3, 2) give a start, a straight, a turn and an end.
        into.Add(Make(pos, incoming, null));
    }

    /// <summary>
    /// incoming is null for the first cell and outgoing for the last; at least one of them must be
    /// set.
    /// </summary>
    Piece Make(Point2 cell, Point2? incoming, Point2? outgoing)
    {
        if (incoming == null)
            return new Piece(cell, templateOrbMoveStart, EndAngle(outgoing!.Value), Vector2.One);
        if (outgoing == null)
            return new Piece(cell, templateOrbMoveEnd, EndAngle(incoming.Value), Vector2.One);
        var i = incoming.Value;
        var o = outgoing.Value;
        // Equal directions take the straight piece; any change, a reversal included, takes the
        // turn piece.
        var template = i.Equals(o) ? templateOrbMoveLeft : templateOrbTurnUp;
        // The arms are tried from the top and _ matches anything, so the narrower exits must stay
        // above the general one of the same entry. Entering by (1, 0) and leaving by (0, 1) misses
        // the first two arms and takes the third: no turn, mirrored in x.
        var (angle, sx, sy) = (i.x, i.y, o.x, o.y) switch
        {
            (1, 0, _, -1) => (0f, -1f, -1f),
            (1, 0, -1, _) => (0f, 1f, 1f),
            (1, 0, _, _) => (0f, -1f, 1f),
            (-1, 0, _, -1) => (0f, 1f, -1f),
            (-1, 0, 1, _) => (0f, 1f, 1f),
            (-1, 0, _, _) => (0f, 1f, 1f),
            (0, 1, -1, _) => (90f, -1f, 1f),
            (0, 1, _, -1) => (0f, 1f, 1f),
            (0, 1, _, _) => (270f, 1f, 1f),
            (0, -1, 1, _) => (270f, -1f, 1f),
            (0, -1, _, 1) => (0f, 1f, 1f),
            _ => (90f, 1f, 1f),
        };
        return new Piece(cell, template, angle, new Vector2(sx, sy));
    }

    /// <summary>
    /// Angles are in degrees; a piece for direction (-1, 0) falls to the last arm and is used
    /// unturned.
    /// </summary>
    static float EndAngle(Point2 d) =>
        (d.x, d.y) switch
        {
            (1, 0) => 180,
            (0, 1) => 270,
            (0, -1) => 90,
            _ => 0,
        };

    void Place(Piece p)
    {
        // A template that is not assigned leaves a gap in the path, and the other pieces are still
        // placed.
        if (p.template == null)
            return;
        var cell = NM3BoardMath.GetTilePosition(p.cell);
        // The template's own local depth is added to the cell's, so each kind of piece keeps its
        // layer offset.
        var position = cell with { Z = cell.Z + p.template.Transform.LocalPosition.Z };
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, p.angle * MathF.PI / 180);
        var made = Instantiation.Instantiate(p.template.SceneObject, null, position, rotation);
        made.Transform.LocalScale = new Vector3(p.scale.X, p.scale.Y, 1);
        // Attached only after position, turn and scale are set in world terms; keepWorld then
        // holds the piece on its cell wherever this object stands.
        made.Transform.SetParent(Transform, keepWorld: true);
        var sprite = made.Get<SpriteRenderer>();
        if (sprite != null)
            orbPath.Add(sprite);
    }
}
