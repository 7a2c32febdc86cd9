/*
 * Checks the registry that finds scene objects by a global name, and the component that moves its
 * object to a named one. Game starts an empty scene, which must be stepped before objects are
 * made, and Named then creates an object and registers it under its own name. Registration ends
 * with the object's life, so a name can be used again later.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Naming;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Framework.Naming;

public class NamedObjectTests
{
    static TestGame Game() =>
        new(rt =>
        {
            rt.Scenes.Register(new SceneDefinition("Main", _ => { }));
            rt.Scenes.LoadAsync("Main");
        });

    static SceneObject Named(string name, Vector3 at = default)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        // The name is set in the callback because a component added without one is reported as an
        // error.
        o.Add<NamedObject>(n => n.globalName = name);
        return o;
    }

    [Fact]
    public void A_name_is_found_while_its_object_lives_and_can_be_taken_again_after()
    {
        using var game = Game();
        game.Step();
        var a = Named("ChestSlot");
        Assert.Same(a, NamedObject.Find("ChestSlot"));
        a.DestroyNow();
        Assert.Null(NamedObject.Find("ChestSlot"));
        var b = Named("ChestSlot");
        Assert.Same(b, NamedObject.Find("ChestSlot"));
        Assert.Null(NamedObject.Find("Nobody"));
    }

    [Fact]
    public void A_duplicate_or_an_empty_name_fails_and_the_first_object_stays_registered()
    {
        using var game = Game();
        game.ExpectErrors = true;
        game.Step();
        var first = Named("Map");
        var second = Named("Map");
        Assert.Contains(
            game.Logged,
            e => e.Message.Contains("NamedObject with globalName 'Map' already exists!")
        );
        // Destroying the rejected duplicate must not remove the entry, which belongs to the first
        // object.
        second.DestroyNow();
        Assert.Same(first, NamedObject.Find("Map"));
        new SceneObject("Nameless").Add<NamedObject>();
        Assert.Contains(game.Logged, e => e.Message.Contains("NamedObject has no globalName!"));
    }

    [Fact]
    public void ShowOnNamedObject_jumps_once_to_an_object_that_exists_on_its_first_frame()
    {
        using var game = Game();
        game.Step();
        Named("Target", new Vector3(10, 20, 0));
        var flier = new SceneObject("Flier");
        flier.Add<ShowOnNamedObject>(s => s.namedObject = "Target");
        // Its target does not exist during its first frame and is made only after that step. The
        // jump is tried once, so this object stays at zero.
        var early = new SceneObject("Early");
        early.Add<ShowOnNamedObject>(s => s.namedObject = "Later");
        game.Step();
        Named("Later", new Vector3(5, 5, 0));
        game.Step();
        Assert.Equal(new Vector3(10, 20, 0), flier.Transform.Position);
        Assert.Equal(Vector3.Zero, early.Transform.Position);
    }
}
