/*
 * Runs one eased scroll at a time as a routine. Scroll stores the start and target in fields that
 * DoMove reads, locks both axes if asked, then stops the old routine before starting the new one.
 * DoMove places the view once a frame and gives the axes back at its end.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Hosting;

namespace Marrowick.Game.Framework.Scrolling;

public sealed partial class ScrollRectTweener
{
    /// <summary>The core request: a new scroll replaces the running one from wherever the view stands.</summary>
    public void Scroll(Vector2 position, float duration)
    {
        startPos = GetCurrentPos();
        targetPos = position;
        if (disableDragWhileTweening)
            LockScrollability();
        StopAllRoutines();
        StartRoutine(DoMove(duration));
    }

    IEnumerator DoMove(float duration)
    {
        if (duration < 0.05f)
        {
            Place(targetPos);
            if (disableDragWhileTweening)
                RestoreScrollability();
            yield break;
        }
        var posOffset = targetPos - startPos;
        float currentTime = 0;
        while (currentTime < duration)
        {
            currentTime += Time.Delta;
            Place(EaseVector(currentTime, startPos, posOffset, duration));
            yield return null;
        }
        // The last step can overrun the duration, where the sine has turned back (at 1.1 times the
        // duration it gives about 0.988), so the exact target is set here.
        Place(targetPos);
        if (disableDragWhileTweening)
            RestoreScrollability();
    }

    void Place(Vector2 position)
    {
        if (_scrollRect != null)
            _scrollRect.NormalisedPosition = position;
    }
}
