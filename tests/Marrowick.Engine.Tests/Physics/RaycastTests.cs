/*
 * Checks ray casts against box and capsule colliders through the static Colliders.Raycast, which
 * is given a ray and no scene. The tests start a game with an empty scene, place objects in it
 * with At, and cast rays whose hit distances can be worked out by hand. The longer test disables
 * and relayers the same objects as it goes, so the order of its steps matters.
 */
using System.Numerics;
using Marrowick.Engine.Physics;
using Marrowick.Engine.Scenes;
using Marrowick.Testing;

namespace Marrowick.Engine.Tests.Physics;

public class RaycastTests
{
    static TestGame Game()
    {
        var game = new TestGame(rt =>
        {
            rt.Scenes.Register(new SceneDefinition("Main", _ => { }));
            rt.Scenes.LoadAsync("Main");
        });
        // The load is merely asked for during setup, so the game has to step before a test starts
        // adding objects.
        game.Step();
        return game;
    }

    static SceneObject At(string name, Vector3 position, Action<SceneObject> add)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        add(o);
        return o;
    }

    [Fact]
    public void The_nearest_enabled_collider_on_the_mask_is_hit_through_scale_and_rotation()
    {
        using var game = Game();
        var far = At("Far", new Vector3(0, 0, 10), o => o.Add<CapsuleCollider>());
        var near = At("Near", new Vector3(0, 0, 5), o => o.Add<BoxCollider>());
        near.Transform.LocalScale = new Vector3(2, 2, 2);
        // The box of side 2, turned by 45 degrees, points an edge at the ray. That edge is sqrt(2)
        // from the centre, so the hit is at 5 - 1.414 = 3.586 and not at 4.
        near.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
        var capsule = At("Capsule", new Vector3(3, 0, 0), o => o.Add<CapsuleCollider>());

        Assert.True(Colliders.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(near, hit.Collider.SceneObject);
        Assert.Equal(5 - MathF.Sqrt(2), hit.Distance, 3);

        near.Get<BoxCollider>()!.Enabled = false;
        Assert.True(Colliders.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Same(far, hit.Collider.SceneObject);
        Assert.Equal(9.5f, hit.Distance, 3);

        // The capsule's surface is 0.5 in front of its centre, at 9.5. A mask without bit 3 misses
        // it, and so does a limit of 9.
        far.Layer = 3;
        Assert.False(Colliders.Raycast(Vector3.Zero, Vector3.UnitZ, out _, layerMask: ~(1 << 3)));
        Assert.False(Colliders.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance: 9));

        Assert.True(Colliders.Raycast(new Vector3(3, 5, 0), -Vector3.UnitY, out hit));
        Assert.Same(capsule, hit.Collider.SceneObject);
        Assert.Equal(4f, hit.Distance, 3);

        // From inside a box the ray meets the face it leaves by, whose normal points out.
        var room = At("Room", new Vector3(0, 20, 0), o => o.Add<BoxCollider>());
        Assert.True(Colliders.Raycast(new Vector3(0, 20, 0), -Vector3.UnitX, out hit));
        Assert.Same(room, hit.Collider.SceneObject);
        Assert.Equal(0.5f, hit.Distance, 3);
        Assert.Equal(-Vector3.UnitX, hit.Normal);
    }

    [Fact]
    public void A_zero_scale_collider_is_never_hit_and_never_breaks_the_cast()
    {
        using var game = Game();
        // The ray runs through the box's centre, so it is the zero z scale, which leaves the
        // matrix without an inverse, that makes it miss.
        At("Flat", new Vector3(0, 0, 2), o => o.Add<BoxCollider>()).Transform.LocalScale =
            new Vector3(1, 1, 0);
        Assert.False(Colliders.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }
}
