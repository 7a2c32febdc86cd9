/*
 * Builds a running game around a chosen set of meta objects. The constructor gives TestGame a
 * set-up callback, which registers the objects in the store and loads a scene that creates the
 * root, and then waits for loading to finish. Objects and components come as functions because a
 * restart needs them again.
 */
using Marrowick.Engine.Assets;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.MetaModel;

/// <summary>A game whose first scene holds the meta root and its components over a given set of meta data objects.</summary>
public sealed class MetaWorld : IDisposable
{
    public MetaWorld(
        Func<IEnumerable<MetaObject>> objects,
        Action<SceneObject>? components = null,
        IFileStore? files = null,
        bool load = true,
        Action<Runtime>? setup = null
    )
    {
        Game = new TestGame(
            rt =>
            {
                setup?.Invoke(rt);
                // The key joins class and id, as in Meta/TestItem/Item_A. The store entry hands
                // back the instance made here, so a test that keeps a reference shares it with the
                // game.
                foreach (var o in objects())
                    Store.Current.Register($"Meta/{o.GetType().Name}/{o.metaID}", () => o);
                rt.Scenes.Register(
                    new SceneDefinition(
                        "Sync",
                        _ =>
                        {
                            var root = new SceneObject("Meta");
                            // Components go on before the root, so they are already in place when
                            // it is added.
                            components?.Invoke(root);
                            root.Add<Meta>();
                        }
                    )
                );
                rt.Scenes.LoadAsync("Sync");
            },
            files
        );
        if (load)
            WaitLoaded();
    }

    public TestGame Game { get; }

    /// <summary>
    /// Read from Instance at each use, so it follows a restart; it throws while no scene has
    /// created the root yet.
    /// </summary>
    public Meta Meta => Meta.Instance ?? throw new InvalidOperationException("No meta root.");

    public IFileStore Files => Game.Host.Files;

    public void WaitLoaded() =>
        Game.WaitUntil(() => Meta.Instance is { Loaded: true }, timeout: 2f);

    /// <summary>
    /// An unknown id throws with that id as the message, and an object of another class fails the
    /// cast.
    /// </summary>
    public T Find<T>(string id)
        where T : MetaObject => (T)(Meta.FindObject(id) ?? throw new KeyNotFoundException(id));

    /// <summary>Quits and starts again on the same data folder, with fresh objects.</summary>
    public void Restart()
    {
        Game.Restart();
        WaitLoaded();
    }

    public void Dispose() => Game.Dispose();
}
