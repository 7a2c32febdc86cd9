using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Sounds;

namespace Marrowick.Game.Board.Input;

/// <summary>Reads the touch each frame, finds the tile under it and drives that tile's drag; also runs the tutorial's scripted pointer.</summary>
public sealed partial class NM3BoardDragSystem : Component
{
    /// <summary>A scripted pointer that stands in for the finger.</summary>
    public interface IM3FakeDrag
    {
        Vector3 GetPointerPos();
    }

    [NotCopied]
    int m_disableRequests;

    [NotCopied]
    bool m_isTouchedThisFrame;

    [NotCopied]
    bool m_currentTouchIgnored;

    [NotCopied]
    Vector2 m_touchPosThisFrame;

    [NotCopied]
    Vector3 m_touchPosWorldThisFrame;

    [NotCopied]
    NM3Draggable? m_eventsReceiver;

    [NotCopied]
    IM3FakeDrag? m_fakeDrag;

    public bool IsDraggingSomethingNow => m_eventsReceiver.Exists();

    public bool CanEndDragExternally => m_fakeDrag == null;

    public bool IsFakeDragActive => m_fakeDrag != null;

    public NM3Draggable? Receiver => m_eventsReceiver.OrNull();

    public void IncreaseDisableRequests() => m_disableRequests++;

    public void DecreaseDisableRequests() => m_disableRequests--;

    protected override void OnFrame()
    {
        if (m_disableRequests > 0)
            return;
        var manager = M3TileManager.instance;
        if (manager == null || !manager.IsInteractionAllowed() || !HasCamera)
            return;
        ReadTouch();
        if (!m_currentTouchIgnored)
            Dispatch(false);
        // The scripted pointer counts as a touch: one it could not start on stays ignored until it ends.
        else if (!m_isTouchedThisFrame)
            m_currentTouchIgnored = false;
    }

    void ReadTouch()
    {
        bool touched = RealTouchDown;
        if (touched)
        {
            m_touchPosThisFrame = RealTouchPosition;
            m_touchPosWorldThisFrame = ScreenToWorld(m_touchPosThisFrame);
            if (m_fakeDrag != null)
                FakeDragEnd();
        }
        else if (m_fakeDrag != null)
        {
            touched = true;
            m_touchPosWorldThisFrame = m_fakeDrag.GetPointerPos();
        }
        m_isTouchedThisFrame = touched;
    }

    void Dispatch(bool timeIsUp)
    {
        if (!m_eventsReceiver.Exists())
        {
            m_eventsReceiver = null;
            if (!m_isTouchedThisFrame)
                return;
            var found = FindReceiver(m_touchPosWorldThisFrame);
            if (found != null)
            {
                m_eventsReceiver = found;
                found.OnDragStart(m_touchPosWorldThisFrame);
            }
            else
                m_currentTouchIgnored = true;
            return;
        }
        if (!m_isTouchedThisFrame)
        {
            var receiver = m_eventsReceiver;
            m_eventsReceiver = null;
            receiver.OnDragEnded(m_touchPosWorldThisFrame, timeIsUp);
            return;
        }
        if (m_eventsReceiver.OnDragContinue(m_touchPosWorldThisFrame))
        {
            m_eventsReceiver = null;
            m_currentTouchIgnored = true;
        }
    }

    static NM3Draggable? FindReceiver(Vector3 world)
    {
        if (!NM3BoardMath.IsWorldPointOnBoard(world))
            return null;
        var cell = NM3BoardMath.WorldPointToTileCoordsClamped(world);
        var manager = M3TileManager.instance;
        if (
            manager != null
            && !manager.TutorialAllows(M3TutorialActivity.M3MoveStart, cell.x, cell.y)
        )
            return null;
        var drag = NM3Board.instance?.GetTileAtPos(cell.x, cell.y)?.DragLogic;
        return drag is { CanBeDraggedNow: true } ? drag : null;
    }

    /// <summary>Ends a touch in progress as the move's time runs out: a drag far enough along still swaps.</summary>
    public void FinishTouchNowIfAny()
    {
        if (!m_isTouchedThisFrame)
            return;
        m_isTouchedThisFrame = false;
        // A scripted drag is only a demonstration: the end of the time cancels it rather than swapping.
        if (m_fakeDrag != null)
        {
            FakeDragEnd();
            return;
        }
        if (m_eventsReceiver.Exists())
            NM3Board.instance?.SoundParams?.PlaySound(
                NM3BoardSoundParams.BoardSounds.OrbMoveTimeUp
            );
        Dispatch(true);
        m_eventsReceiver = null;
        m_currentTouchIgnored = true;
    }

    public void StartIgnoringCurrentTouch()
    {
        m_eventsReceiver = null;
        m_currentTouchIgnored = true;
    }

    public bool FakeDragStart(IM3FakeDrag fakeDrag)
    {
        if (m_eventsReceiver.Exists())
            return false;
        m_currentTouchIgnored = false;
        m_fakeDrag = fakeDrag;
        return true;
    }

    public void FakeDragEnd()
    {
        if (m_fakeDrag == null)
            return;
        if (m_eventsReceiver.Exists())
            m_eventsReceiver.CancelLastDragInstantly();
        m_fakeDrag = null;
        m_eventsReceiver = null;
        // Only the scripted pointer's own touch can be ignored here; a real press that ended it starts afresh.
        m_currentTouchIgnored = false;
    }
}
