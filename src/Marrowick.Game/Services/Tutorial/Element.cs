using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Services.Tutorial;

/// <summary>One node of a tutorial tree: its sub elements run one after another while it is active and not complete.</summary>
/// <remarks>Hooks run only on change; a value set while inactive is notified on the next activation.</remarks>
public abstract partial class Element : Component
{
    [NotCopied]
    Element? _parentElement;

    [NotCopied]
    Element[] _subElements = [];

    [NotCopied]
    bool _active;

    [NotCopied]
    bool _complete;

    [NotCopied]
    bool _subComplete;

    [NotCopied]
    bool _completeState;

    [NotCopied]
    bool _subCompleteState;

    [NotCopied]
    bool ignoreSubChanged;

    [NotCopied]
    bool started;

    public Element? parentElement => _parentElement;

    public IReadOnlyList<Element> subElements => _subElements;

    public bool active
    {
        get => _active;
        protected set
        {
            if (_active == value)
                return;
            _active = value;
            NotifyActive();
        }
    }

    public bool complete
    {
        get => _complete;
        protected set
        {
            if (_complete == value)
                return;
            _complete = value;
            NotifyComplete();
        }
    }

    public bool subComplete => _subComplete;

    protected override void OnFirstFrame()
    {
        _parentElement = SceneObject.Transform.Parent?.SceneObject.FindInParents<Element>(
            includeInactive: true
        );
        var found = new List<Element>();
        var t = SceneObject.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).SceneObject.Get<Element>() is { } element)
                found.Add(element);
        _subElements = found.ToArray();
        started = true;
        if (_active)
            NotifyActive();
    }

    protected virtual void OnActivate() { }

    protected virtual void OnDeactivate() { }

    protected virtual void OnComplete() { }

    protected virtual void OnIncomplete() { }

    protected virtual void OnSubComplete() { }

    protected virtual void OnSubIncomplete() { }

    /// <summary>Completes the element because what it needs is not there, saying so: a tutorial never waits on it, and the author learns which.</summary>
    protected void CompleteMissing(string what)
    {
        WarnMissing(what, "it is passed over");
        complete = true;
    }

    protected void WarnMissing(string what, string outcome) =>
        Log.Warning(
            $"Tutorial element '{SceneObject.Name}' ({GetType().Name}) finds no {what}; {outcome}.",
            this
        );

    /// <summary>A sub element's completion changed: the next one starts, or later ones stop.</summary>
    public void OnSubChanged()
    {
        if (!ignoreSubChanged)
            RefreshSub();
    }
}
