/*
 * Checks how live particles become quads in a frame's draw list. Burst sets up a system with a
 * known number of motionless particles, a world step draws them, and Quads counts what reached the
 * frame. The frame is read after the step, since nothing emitted since the last one is in it yet.
 */
using System.Numerics;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Engine.Tests.Rendering.Scene3D;

public class ParticleRendererTests
{
    /// <summary>
    /// With no emission over time, the one Emit call decides the count, and zero speed keeps the
    /// particles at their depth. The lifetime of 5 seconds outlasts the one or two frames stepped
    /// here.
    /// </summary>
    static ParticleRenderer Burst(Transform? parent, Vector3 at, int count)
    {
        var obj = new SceneObject("Burst", parent);
        obj.Transform.Position = at;
        obj.Add<ParticleSystem>(p =>
        {
            p.RateOverTime = 0;
            p.StartSpeed = 0;
            p.StartLifetime = 5;
            p.PlayOnShown = false;
            p.MaxParticles = count;
        });
        var r = obj.Add<ParticleRenderer>(r => r.Blend = DrawMaterial.Additive);
        obj.Get<ParticleSystem>()!.Emit(count);
        return r;
    }

    /// <summary>
    /// Count is in corners, four to a quad, so 160 gives 40.
    /// </summary>
    static int Quads(DrawList frame)
    {
        int n = 0;
        foreach (var c in frame.Commands)
            if (c.Kind == DrawCommandKind.Quads)
                n += c.Count / 4;
        return n;
    }

    [Fact]
    public void Live_particles_draw_as_one_batch_of_camera_facing_quads()
    {
        using var world = new World3D();
        Burst(null, new Vector3(0, 0, 8), 40);
        world.Step();
        Assert.Equal(40, Quads(world.Frame));
        int runs = 0;
        foreach (var c in world.Frame.Commands)
            if (c.Kind == DrawCommandKind.Quads)
                runs++;
        // The quad total would be the same with one command per particle, so batching needs this
        // count of commands.
        Assert.Equal(1, runs);
        // Facing the camera: every corner lies in the plane z = 8 of a camera looking along +z.
        foreach (var v in world.Frame.Vertices)
            Assert.Equal(8f, v.Z, 3);
    }

    [Fact]
    public void Inside_a_canvas_particles_take_its_sorting_and_a_hidden_system_draws_nothing()
    {
        using var world = new World3D();
        var canvasObject = new SceneObject("Canvas", rect: true);
        var canvas = canvasObject.Add<Canvas>(c =>
        {
            c.Mode = CanvasMode.World;
            c.SortingOrder = 7;
        });
        var inside = Burst(canvasObject.Transform, new Vector3(0, 0, 8), 5);
        inside.SortingOffset = 2;
        var gone = Burst(null, new Vector3(0, 0, 8), 5);
        gone.SceneObject.Get<ParticleSystem>()!.Enabled = false;
        world.Step(2);
        Assert.Same(canvas, inside.Canvas);
        // The canvas's 7 plus the renderer's own offset of 2.
        Assert.Equal(9, inside.SortingOrder);
        // Were the disabled system drawn too, this would be 10.
        Assert.Equal(5, Quads(world.Frame));
    }
}
