/*
 * Gives the scene tests a component whose hooks leave readable traces and whose fields hold
 * references for a copy to remap. The two flags act inside OnCreate, after the Create entry is
 * written, so they must be set before creation.
 */
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Tests.Scenes;

/// <summary>Writes each life-cycle call it gets into a shared diary, as "name.Hook".</summary>
public class Probe : Component
{
    public List<string> Diary = new();
    public bool DisableAtCreation;
    public bool DestroySelfAtCreation;
    public Probe? Partner;
    public List<Probe> Friends = new();
    public Action? Callback;
    public int Counter;

    void Write(string hook) => Diary.Add($"{Name}.{hook}");

    protected override void OnCreate()
    {
        Write("Create");
        if (DisableAtCreation)
            Enabled = false;
        if (DestroySelfAtCreation)
            DestroyNow();
    }

    protected override void OnShown() => Write("Shown");

    protected override void OnFirstFrame() => Write("FirstFrame");

    protected override void OnFrame() => Write("Frame");

    protected override void OnHidden() => Write("Hidden");

    protected override void OnDestroy() => Write("Destroy");

    /// <summary>
    /// A named method rather than a lambda, so that a delegate to it has this probe as its target.
    /// </summary>
    public void Bump() => Counter++;
}
