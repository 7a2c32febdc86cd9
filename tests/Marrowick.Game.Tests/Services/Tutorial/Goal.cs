using Marrowick.Game.Services.Tutorial;

namespace Marrowick.Game.Tests.Services.Tutorial;

/// <summary>An element whose goal the test sets, writing every hook it receives into a shared diary.</summary>
public sealed class Goal : Element
{
    public bool holds;

    /// <summary>The diary of the running test; a copied list field would not be shared with the copies.</summary>
    [ThreadStatic]
    public static List<string>? diary;

    public void Set(bool value)
    {
        holds = value;
        complete = value;
    }

    void Note(string what) => diary?.Add(SceneObject.Name + " " + what);

    protected override void OnActivate()
    {
        Note("on");
        complete = holds;
    }

    protected override void OnDeactivate() => Note("off");

    protected override void OnComplete() => Note("done");

    protected override void OnIncomplete() => Note("undone");
}
