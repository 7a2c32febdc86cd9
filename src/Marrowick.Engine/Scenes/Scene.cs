namespace Marrowick.Engine.Scenes;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Index in the build list; -1 for the scene of kept objects.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>Seconds its build took, creation calls included: a switch's own cost, apart from the frames it waits.</summary>
    public double BuildSeconds { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    public override string ToString() => Name;
}
