using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Utils;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Framework.Locale;

public class WeakReferenceSetTests
{
    sealed class Item : Component;

    [Fact]
    public void Destroyed_objects_count_as_gone_and_removal_drops_dead_entries()
    {
        Item a = null!,
            b = null!,
            c = null!;
        using var game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition(
                    "Main",
                    _ =>
                    {
                        a = new SceneObject("A").Add<Item>();
                        b = new SceneObject("B").Add<Item>();
                        c = new SceneObject("C").Add<Item>();
                    }
                )
            );
            rt.Scenes.LoadAsync("Main");
        });
        game.Step();
        var set = new WeakReferenceSet<Item>();
        set.Add(a);
        set.Add(b);
        set.Add(a);
        set.Add(c);
        Assert.Equal(new[] { a, b, c }, set.GetObjects());
        b.SceneObject.DestroyNow();
        Assert.False(set.Contains(b));
        Assert.Equal(new[] { a, c }, set.GetObjectsAndCleanup());
        set.Remove(a);
        Assert.Equal(new[] { c }, set.GetObjects());
    }
}
