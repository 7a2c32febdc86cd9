using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Naming;

namespace Marrowick.Game.Services.Tutorial.Navigators;

/// <summary>Points at the object registered under a global name; optionally waits for it to appear.</summary>
public class ShowNamedObject : Navigator
{
    public string namedObject = "";

    [NotCopied]
    public SceneObject? target;

    /// <summary>Search again every frame while there is no live target, instead of completing.</summary>
    public bool tryToGetTargetConstantly;

    protected override string Sought => $"object registered as '{namedObject}'";

    protected override SceneObject? FindTarget() =>
        target = string.IsNullOrEmpty(namedObject) ? null : NamedObject.Find(namedObject);

    protected override void OnActivate()
    {
        if (!Point(FindTarget()) && !tryToGetTargetConstantly)
            CompleteMissing(Sought);
    }

    protected override void OnFrame() => RetryTarget();

    /// <summary>A target that appears later, or replaces a destroyed one, gets the indicator; it shows only while pointing.</summary>
    protected void RetryTarget()
    {
        if (!tryToGetTargetConstantly || target.Exists())
            return;
        Point(FindTarget());
    }
}
