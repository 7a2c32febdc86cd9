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

    // The fade under way: 1 in, -1 out, 0 none. A fade is stepped by the frame, not by a routine of its own, so
    // that showing a hint makes nothing.
    [NotCopied]
    int fading;

    // Frames left of drawing the arrows unseen, so that a hint's first showing does not rasterise its art.
    [NotCopied]
    int warming;

    [NotCopied]
    bool warmed;

    [NotCopied]
    SecondsWait? waitFirst,
        waitBetween,
        waitShown;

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
        Warm();
        // The cycle's waits are made as the turn begins, not at the first showing and hiding in an idle turn.
        Seconds(ref waitFirst, m_delayBeforeFirstHint);
        Seconds(ref waitBetween, m_delayBetweenHint);
        Seconds(ref waitShown, m_hintDuration);
        StartRoutine(TickForHint());
    }

    public void StopShowingHint()
    {
        EndWarming();
        ToggleHint(false, true);
        StopAllRoutines();
        m_hintShowing = false;
        ShownMove = null;
    }

    public void ShowHint() => ToggleHint(true, false);

    public void HideHint(bool immediately) => ToggleHint(false, immediately);

    static SecondsWait Seconds(ref SecondsWait? kept, float seconds) =>
        kept is { } wait && wait.Duration == seconds ? wait : kept = Wait.Seconds(seconds);

    public IEnumerator TickForHint()
    {
        yield return Seconds(ref waitFirst, m_delayBeforeFirstHint);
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
                yield return Seconds(ref waitBetween, m_delayBetweenHint);
                continue;
            }
            EndWarming();
            ToggleHint(true, false);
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
            yield return Seconds(ref waitShown, m_hintDuration);
            ToggleHint(false, false);
            yield return Seconds(ref waitBetween, m_delayBetweenHint);
        }
    }

    /// <summary>
    /// One fade of the arrows, in or out from the far end, the first step at once; immediately sets them so. It is
    /// stepped by the hint's frame rather than run as a routine of its own, so that a hint's showing makes nothing,
    /// and a newer fade takes over from one still running.
    /// </summary>
    public void ToggleHint(bool on, bool immediately)
    {
        if (on)
            m_hintArrows?.SetActive(true);
        if (immediately)
        {
            fading = 0;
            SetArrows(on ? 1 : 0, on);
            return;
        }
        m_alpha = on ? 0 : 1;
        fading = on ? 1 : -1;
        StepFade();
    }

    // The first turn's start draws both arrows once, unseen: the board shows by then, and a hint's first showing,
    // a few idle seconds later, then finds its art rasterised.
    void Warm()
    {
        if (warmed || m_hintArrows is not { ActiveSelf: false } arrows || m_diagonalArrow == null)
            return;
        if (arrows.Get<SpriteRenderer>() is not { } sprite)
            return;
        warmed = true;
        m_straightArrows ??= sprite.Sprite;
        arrows.Transform.Position = NM3BoardMath.GetTilePosition(new Point2(0, 0));
        sprite.Sprite = m_diagonalArrow;
        ApplyAlpha(0);
        arrows.SetActive(true);
        warming = 2;
    }

    protected override void OnFrame()
    {
        if (warming == 2 && m_hintArrows?.Get<SpriteRenderer>() is { } sprite)
        {
            sprite.Sprite = m_straightArrows;
            warming = 1;
        }
        else if (warming == 1)
            EndWarming();
        if (fading != 0)
            StepFade();
    }

    // Both arrows have drawn once, unseen; they are put away as they were.
    void EndWarming()
    {
        if (warming == 0)
            return;
        warming = 0;
        if (m_hintArrows?.Get<SpriteRenderer>() is { } sprite && m_straightArrows != null)
            sprite.Sprite = m_straightArrows;
        m_hintArrows?.SetActive(false);
    }

    void StepFade()
    {
        bool on = fading > 0;
        if (on ? m_alpha < 1 : m_alpha > 0)
        {
            SetArrows(Math.Clamp(m_alpha + m_hintFadeSpeed * Time.Delta * fading, 0, 1), true);
            return;
        }
        fading = 0;
        SetArrows(on ? 1 : 0, on);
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
