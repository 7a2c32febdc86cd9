/*
 * Flies one orb particle to a target and checks its flight time, its sideways arc and its landing.
 * The orb is made inside a registered scene, so the test waits for it to exist before calling Fly.
 * Fly returns the duration, and the test then drives the frames by that value.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Battle.Attacks;

public class OrbParticleTests
{
    // From (0, 0, 3): destination, flight time, the sideways offset at half-way.
    [Theory]
    [InlineData(100f, 0f, 0.1f, 0f, -20f)]
    [InlineData(-100f, 0f, 0.1f, 0f, -20f)]
    [InlineData(0f, 200f, 0.2f, 0f, 0f)]
    public void A_flight_arcs_to_the_side_of_its_horizontal_distance(
        float x,
        float y,
        float time,
        float arcX,
        float arcY
    )
    {
        M3OrbParticle? orb = null;
        using var game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition(
                    "Fight",
                    _ =>
                    {
                        var o = new SceneObject("Orb");
                        o.Transform.Position = new Vector3(0, 0, 3);
                        orb = o.Add<M3OrbParticle>();
                    }
                )
            );
            rt.Scenes.LoadAsync("Fight");
        });
        game.WaitUntil(() => orb != null, 2);
        game.Step();
        var dest = new Vector3(x, y, 3);
        // The time grows with distance, 0.1 for 100 and 0.2 for 200. The arc depends only on the
        // horizontal part: -20 for 100 either way, and none for a vertical flight.
        Assert.Equal(time, orb!.Fly(dest), 5);
        Assert.Equal(new Vector3(arcX, arcY, 0), orb.offset);
        // The orb moves in the frame call, before the routines advance its time: a still frame shows the last step.
        game.Step(1, time / 2);
        game.Step(1, 0);
        // Takes away the straight-line midpoint, half the destination plus half the start (0, 0,
        // 3), so that only the arc is left.
        var half = orb.Transform.Position - dest / 2 - new Vector3(0, 0, 1.5f);
        Assert.Equal(arcY, half.Y, 3);
        // This runs half a flight past the end, so the orb must stop exactly on the destination.
        game.Step(1, time);
        game.Step(1, 0);
        Assert.Equal(dest, orb.Transform.Position);
        Assert.True(orb.Landed);
    }
}
