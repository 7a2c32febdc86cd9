using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Naming;

/// <summary>Gives a scene object a global name by which code anywhere can find it, without keeping it alive.</summary>
public sealed class NamedObject : Component
{
    static readonly EngineLocal<Dictionary<string, WeakReference<SceneObject>>> namedObjects = new(
        () =>
            new(StringComparer.Ordinal)
    );

    /// <summary>Must not be empty and must be unique among live objects.</summary>
    public string globalName = "";

    /// <summary>The live object registered under the name; a dead entry is dropped.</summary>
    public static SceneObject? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var registry = namedObjects.Value;
        if (!registry.TryGetValue(name, out var entry))
            return null;
        var found = entry.Alive();
        if (found == null)
            registry.Remove(name);
        return found;
    }

    protected override void OnCreate()
    {
        if (string.IsNullOrEmpty(globalName))
            throw new ArgumentException("NamedObject has no globalName!");
        if (Find(globalName) != null)
            throw new ArgumentException(
                "NamedObject with globalName '" + globalName + "' already exists!"
            );
        namedObjects.Value[globalName] = new WeakReference<SceneObject>(SceneObject);
    }

    protected override void OnDestroy()
    {
        // Only this object's own entry: a rejected duplicate must not unregister the first one.
        if (
            !string.IsNullOrEmpty(globalName)
            && namedObjects.Value.TryGetValue(globalName, out var entry)
            && entry.TryGetTarget(out var registered)
            && registered == SceneObject
        )
            namedObjects.Value.Remove(globalName);
    }
}
