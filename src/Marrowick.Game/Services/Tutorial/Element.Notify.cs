/*
 * Carries changes of an element's flags to its hooks and its sub elements. NotifyActive starts or
 * stops the element, RefreshSub decides which subs run, and the two call each other down the tree.
 * The state fields hold what was last notified, so a hook runs only on a real difference.
 */
namespace Marrowick.Game.Services.Tutorial;

public abstract partial class Element
{
    void NotifyActive()
    {
        // Before its set-up the element only keeps the flag; the set-up notifies it.
        if (!started)
            return;
        // Keeps a sub that completes during this pass from refreshing its parent in the middle of
        // it.
        ignoreSubChanged = true;
        try
        {
            if (_active)
            {
                OnActivate();
                RefreshSub();
                NotifySubComplete();
                NotifyComplete();
            }
            if (!_active)
            {
                RefreshSub();
                OnDeactivate();
            }
        }
        finally
        {
            ignoreSubChanged = false;
        }
    }

    void NotifyComplete()
    {
        if (!_active || !started || _complete == _completeState)
            return;
        _completeState = _complete;
        // Subs stop before OnComplete runs, or resume before OnIncomplete.
        RefreshSub();
        if (_complete)
            OnComplete();
        else
            OnIncomplete();
        if (_parentElement != null && !_parentElement.ignoreSubChanged)
            _parentElement.RefreshSub();
    }

    void NotifySubComplete()
    {
        if (!_active || _subComplete == _subCompleteState)
            return;
        _subCompleteState = _subComplete;
        if (_subComplete)
            OnSubComplete();
        else
            OnSubIncomplete();
    }

    void RefreshSub()
    {
        if (_active && !_complete)
        {
            bool earlierComplete = true;
            foreach (var sub in _subElements)
            {
                if (sub._active != earlierComplete)
                {
                    sub._active = earlierComplete;
                    sub.NotifyActive();
                }
                // Read after the sub was notified, so one that completes at once lets the next
                // start in the same walk. With no subs the result stays true.
                earlierComplete = earlierComplete && sub._complete;
            }
            if (_subComplete != earlierComplete)
            {
                _subComplete = earlierComplete;
                NotifySubComplete();
            }
            return;
        }
        foreach (var sub in _subElements)
            if (sub._active)
            {
                sub._active = false;
                sub.NotifyActive();
            }
    }
}
