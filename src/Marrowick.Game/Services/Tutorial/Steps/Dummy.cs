/*
 * Copies a public flag into complete on each frame and logs the scene object's name from the other
 * hooks, so the order in which they arrive can be read from the log.
 */
using Marrowick.Engine.Hosting;

namespace Marrowick.Game.Services.Tutorial.Steps;

/// <summary>A step completed by hand while authoring; it logs every hook it receives.</summary>
public sealed class Dummy : Element
{
    public bool completeLocal;

    /// <summary>
    /// Works in both directions: clearing completeLocal makes the step incomplete again.
    /// </summary>
    protected override void OnFrame() => complete = completeLocal;

    protected override void OnActivate() => Log.Info("OnActivate: " + SceneObject.Name, this);

    protected override void OnDeactivate() => Log.Info("OnDeactivate: " + SceneObject.Name, this);

    protected override void OnComplete() => Log.Info("OnComplete: " + SceneObject.Name, this);

    protected override void OnIncomplete() => Log.Info("OnIncomplete: " + SceneObject.Name, this);

    protected override void OnSubComplete() => Log.Info("OnSubComplete: " + SceneObject.Name, this);

    protected override void OnSubIncomplete() =>
        Log.Info("OnSubIncomplete: " + SceneObject.Name, this);
}
