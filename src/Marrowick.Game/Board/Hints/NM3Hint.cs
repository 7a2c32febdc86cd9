using System.Collections;
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Input;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Board.Hints;

/// <summary>The idle cycle that points at a possible move with a pair of arrows.</summary>
public sealed partial class NM3Hint : Component
{
    public float m_delayBeforeFirstHint = 5;
    public float m_delayBetweenHint = 3;
    public float m_hintDuration = 1;
    public int m_hintFadeSpeed = 1;
    public SceneObject? m_hintArrows;

    /// <summary>What the arrows show for a corner-to-corner swap, laid from orb to orb; none keeps the arrows' own art.</summary>
    public Sprite? m_diagonalArrow;

    [NotCopied]
    Sprite? m_straightArrows;

    [NotCopied]
    bool m_hintShowing;

    [NotCopied]
    float m_alpha;

    public bool HintShowing => m_hintShowing;

    /// <summary>The arrows' alpha now.</summary>
    public float ArrowsAlpha => m_alpha;

    /// <summary>The move the arrows show now, when they are shown.</summary>
    public NM3MovePart? ShownMove { get; private set; }

    public void StartShowingHint()
    {
        if (m_hintShowing || !SceneObject.ActiveInHierarchy)
            return;
        m_hintShowing = true;
        StartRoutine(TickForHint());
    }

    public void StopShowingHint()
    {
        if (SceneObject.ActiveInHierarchy)
            StartRoutine(ToggleHint(false, true));
        else
            SetArrows(0, false);
        StopAllRoutines();
        m_hintShowing = false;
        ShownMove = null;
    }

    public void ShowHint() => StartRoutine(ToggleHint(true, false));

    public void HideHint(bool immediately) => StartRoutine(ToggleHint(false, immediately));

    public IEnumerator TickForHint()
    {
        yield return Wait.Seconds(m_delayBeforeFirstHint);
        while (true)
        {
            var board = NM3Board.instance;
            if (
                board == null
                || !board.MatchFinder.GetPossibleMove(
                    board.StructuresManager.OrderedStructureTemplates,
                    out var move
                )
                || move is not { } part
            )
            {
                yield return Wait.Seconds(m_delayBetweenHint);
                continue;
            }
            StartRoutine(ToggleHint(true, false));
            var from = part.tile.BoardPos;
            var direction = NM3DragMath.GetDirectionFromMove(from, part.newPosition);
            float angle = NM3DragMath.GetPerfectAngleForDirection(direction);
            ShownMove = part;
            if (m_hintArrows != null)
            {
                m_hintArrows.Transform.Rotation = Quaternion.CreateFromAxisAngle(
                    Vector3.UnitZ,
                    (angle + 180) * MathF.PI / 180
                );
                var a = NM3BoardMath.GetTilePosition(from);
                var b = NM3BoardMath.GetTilePosition(part.newPosition);
                m_hintArrows.Transform.Position = (a + b) * 0.5f;
                ShowArt(IsDiagonal(from, part.newPosition));
            }
            yield return Wait.Seconds(m_hintDuration);
            StartRoutine(ToggleHint(false, false));
            yield return Wait.Seconds(m_delayBetweenHint);
        }
    }

    public IEnumerator ToggleHint(bool on, bool immediately)
    {
        if (on)
            m_hintArrows?.SetActive(true);
        float target = on ? 1 : 0;
        if (immediately)
        {
            SetArrows(target, on);
            yield break;
        }
        float alpha = 1 - target;
        while (on ? alpha < 1 : alpha > 0)
        {
            alpha = Math.Clamp(alpha + m_hintFadeSpeed * Time.Delta * (on ? 1 : -1), 0, 1);
            SetArrows(alpha, true);
            yield return null;
        }
        SetArrows(target, on);
        if (!on)
            ShownMove = null;
    }

    static bool IsDiagonal(Point2 from, Point2 to) => from.x != to.x && from.y != to.y;

    /// <summary>Turned by 45 degrees, the pair of chevrons reads as a corner mark rather than a move: a diagonal gets its long arrow.</summary>
    void ShowArt(bool diagonal)
    {
        if (m_hintArrows?.Get<SpriteRenderer>() is not { } sprite || m_diagonalArrow == null)
            return;
        m_straightArrows ??= sprite.Sprite;
        sprite.Sprite = diagonal ? m_diagonalArrow : m_straightArrows;
    }

    void SetArrows(float alpha, bool shown)
    {
        m_alpha = alpha;
        ApplyAlpha(alpha);
        if (!shown)
            m_hintArrows?.SetActive(false);
    }

    partial void ApplyAlpha(float alpha);
}
