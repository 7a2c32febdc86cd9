/*
 * Counts down the time for a move and ends the move through the board when it runs out. StartTimer
 * fills the countdown, OnNewMatchMade lengthens it, and OnFrame drains it and redraws the bar. If
 * a drag is held at zero, a short grace runs first. SetMatchTimings and
 * SetMatchTimingsBackToNormal swap the configured times, the latter using values TakeOriginals
 * captured.
 */
using Marrowick.Engine.Animation;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Widgets;

namespace Marrowick.Game.Board.Timer;

/// <summary>The move timer: started by the first match, lengthened by each further one, with a short grace for a held drag.</summary>
public sealed class NM3BoardMoveTimer : Component
{
    public const string m_strMoveTimeBar = "MoveTimeBar";

    public float m_initialMoveTime = 5;
    public float m_extraTimeAfterMatch = 1;
    public float m_extraTimeOnLastDrag = 0.1f;
    public Curve? m_moveTimeVisualizationCurve;

    [NotCopied]
    ProgressBar? m_timerBar;

    [NotCopied]
    bool m_timerStarted;

    [NotCopied]
    float m_originalMoveTime,
        m_originalTimeAfterMatch;

    [NotCopied]
    float m_remainingMoveTime;

    [NotCopied]
    bool m_inExtraTimeForDragMode;

    [NotCopied]
    float m_extraTimeForLastDragLeft;

    [NotCopied]
    float m_barProgress;

    [NotCopied]
    bool m_firstFrameDone;

    public bool TimerStarted => m_timerStarted;
    public float RemainingMoveTime => m_remainingMoveTime;
    public float InitialMoveTime => m_initialMoveTime;

    /// <summary>The fill the timer bar shows, 0 to 1.</summary>
    public float BarProgress => m_barProgress;

    /// <summary>Raised whenever the bar's fill changes or the bar is shown or hidden.</summary>
    public event Action<float, bool>? BarChanged;

    protected override void OnFirstFrame() => TakeOriginals();

    /// <summary>
    /// Runs its body once, from whichever comes first of the first frame, StartTimer or
    /// SetMatchTimingsBackToNormal, because those two may be called before the first frame and need
    /// the bar or the captured times.
    /// </summary>
    void TakeOriginals()
    {
        if (m_firstFrameDone)
            return;
        m_firstFrameDone = true;
        m_originalMoveTime = m_initialMoveTime;
        m_originalTimeAfterMatch = m_extraTimeAfterMatch;
        m_timerBar = World.FindTagged(m_strMoveTimeBar, includeInactive: true)?.Get<ProgressBar>();
    }

    void ShowBar(float progress, bool shown)
    {
        m_barProgress = progress;
        if (m_timerBar != null)
        {
            m_timerBar.SetProgress(progress);
            m_timerBar.SceneObject.SetActive(shown);
        }
        BarChanged?.Invoke(progress, shown);
    }

    public void StartTimer()
    {
        TakeOriginals();
        m_timerStarted = true;
        ShowBar(0, true);
        m_remainingMoveTime = m_initialMoveTime;
        m_inExtraTimeForDragMode = false;
        m_extraTimeForLastDragLeft = m_extraTimeOnLastDrag;
    }

    public void StopTimer()
    {
        ShowBar(0, false);
        m_timerStarted = false;
    }

    /// <summary>
    /// Adds nothing once the grace has begun, so a match made by the held drag cannot reopen the
    /// countdown.
    /// </summary>
    public void OnNewMatchMade()
    {
        if (m_timerStarted && !m_inExtraTimeForDragMode)
            m_remainingMoveTime += m_extraTimeAfterMatch;
    }

    /// <summary>
    /// Leaves a running countdown's remaining time alone: the new move time fills it at the next
    /// StartTimer, while the extra time counts from the next match.
    /// </summary>
    public void SetMatchTimings(float matchTime, float additionalTime)
    {
        m_initialMoveTime = matchTime;
        m_extraTimeAfterMatch = additionalTime;
    }

    public void SetMatchTimingsBackToNormal()
    {
        TakeOriginals();
        m_initialMoveTime = m_originalMoveTime;
        m_extraTimeAfterMatch = m_originalTimeAfterMatch;
    }

    protected override void OnFrame()
    {
        if (!m_timerStarted)
            return;
        var board = NM3Board.instance;
        if (board == null)
            return;
        // The board's tutorialMoveTime scales the clock, so 0 freezes both the countdown and the
        // grace.
        float delta = Time.Delta * board.tutorialMoveTime;
        m_remainingMoveTime -= delta;
        if (m_remainingMoveTime >= 0)
        {
            float share = m_initialMoveTime > 0 ? m_remainingMoveTime / m_initialMoveTime : 0;
            ShowBar(m_moveTimeVisualizationCurve?.Evaluate(share) ?? share, true);
            return;
        }
        ShowBar(1, true);
        bool dragging = board.DragSystem is { IsDraggingSomethingNow: true };
        if (!m_inExtraTimeForDragMode)
        {
            if (!dragging)
            {
                board.StopMoveTimerAndPerformAttacks();
                return;
            }
            // The grace starts in the same frame that the time runs out, and the subtraction below
            // already counts. With 0.1 s and frames of 0.016 s, the seventh subtraction goes below
            // zero.
            m_inExtraTimeForDragMode = true;
        }
        m_extraTimeForLastDragLeft -= delta;
        // Letting go ends the grace at once. Nothing here clears m_timerStarted; StopTimer does
        // that.
        if (m_extraTimeForLastDragLeft < 0 || !dragging)
        {
            m_inExtraTimeForDragMode = false;
            board.StopMoveTimerAndPerformAttacks();
        }
    }
}
