/*
 * Checks what reaches the frame's draw list and the shader globals from renderers, materials,
 * cameras and lights. The tests place objects in a World3D, step it once and read the draws back
 * with Meshes. ShaderGlobals.Current is reached through a static property and not through the
 * world, so the tests that look at globals reset them at the end.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Engine.Tests.Rendering.Scene3D;

public class MeshRendererTests
{
    [Fact]
    public void A_draw_sees_block_over_own_material_over_globals_and_leaves_the_shared_material_alone()
    {
        using var world = new World3D();
        var globals = ShaderGlobals.Current;
        globals.SetFloat("_A", 1);
        globals.SetFloat("_B", 1);
        globals.SetFloat("_C", 1);
        var shared = new Material("stage");
        shared.SetFloat("_B", 2);
        shared.SetFloat("_C", 2);
        var first = world.Place(new Vector3(-1, 0, 5), material: shared);
        var second = world.Place(new Vector3(1, 0, 5), material: shared);
        // Reading Material gives this renderer a copy of its own that starts with the shared
        // values, so _B stays 2 in it while _C becomes 3. SharedMaterial would hand out the common
        // object.
        first.Material!.SetFloat("_C", 3);
        first.PropertyBlock.SetFloat("_D", 4);
        world.Step();

        var draws = world.Meshes();
        Assert.Equal(2, draws.Count);
        var mine = draws.Find(d => ReferenceEquals(d.Material, first.Material));
        // Looks values up as a draw does, the closest source first: _D comes from the block, _C
        // from the own copy, _B from the value copied from the shared material, and _A from the
        // globals. A name set nowhere reads as 0.
        var values = new ShaderValues(
            globals,
            (Material)mine.Material!,
            mine.Properties as PropertyBlock
        );
        Assert.Equal(
            [1f, 2f, 3f, 4f, 0f],
            new[] { "_A", "_B", "_C", "_D", "_Unset" }.Select(n =>
                values.GetFloat(ShaderProperty.Id(n))
            )
        );
        // The other renderer still draws with the shared material, untouched by the first one's copy.
        Assert.Same(shared, second.SharedMaterial);
        Assert.Equal(2f, shared.GetFloat("_C"));
        Assert.Null(draws.Find(d => ReferenceEquals(d.Material, second.Material)).Properties);
        globals.Reset();
    }

    [Fact]
    public void Bad_input_and_things_out_of_view_draw_nothing()
    {
        using var world = new World3D();
        // The cases in turn: a mesh without content, a height scaled to zero, no material, a place
        // behind the camera, and one far to the side at a depth of 5. The exact list below fails
        // if any of them is drawn.
        world.Place(new Vector3(0, 0, 5), mesh: new Mesh("empty"));
        world.Place(new Vector3(0, 0, 5)).Transform.LocalScale = new Vector3(1, 0, 1);
        world.Place(new Vector3(0, 0, 5)).SharedMaterial = null;
        world.Place(new Vector3(0, 0, -5));
        world.Place(new Vector3(40, 0, 5));
        var seen = world.Place(new Vector3(0, 0, 5));
        // A mesh that lost its box cannot be tested against the view: it is drawn wherever it stands.
        var boxless = world.Place(new Vector3(40, 0, 5));
        boxless.Mesh!.Bounds = Bounds.Empty;
        world.Step();
        var draws = world.Meshes();
        Assert.Equal([seen.Mesh, boxless.Mesh], draws.Select(d => d.Mesh));
    }

    [Fact]
    public void Cameras_draw_only_the_layers_of_their_mask_and_transparent_things_sort_far_to_near()
    {
        using var world = new World3D();
        // The mask has bit 3 alone, so the cube left on its starting layer is not drawn.
        world.Camera.CullingMask = 1 << 3;
        var hidden = world.Place(new Vector3(0, 0, 5));
        var glass = new Material("unlit") { Blend = MaterialBlend.Transparent };
        // The near one is placed first, so the expected order of far before near can come only
        // from sorting. Blending needs it, since a transparent surface mixes with what is already
        // drawn behind it.
        var near = world.Place(new Vector3(0, 0, 4), material: glass);
        var far = world.Place(new Vector3(0, 0, 9), material: glass);
        near.SceneObject.Layer = far.SceneObject.Layer = 3;
        world.Step();
        var draws = world.Meshes();
        Assert.Equal([far.Mesh, near.Mesh], draws.Select(d => d.Mesh));
        Assert.DoesNotContain(draws, d => ReferenceEquals(d.Mesh, hidden.Mesh));
    }

    [Fact]
    public void The_key_light_and_point_lights_reach_the_shader_globals()
    {
        using var world = new World3D();
        var sun = new Engine.Scenes.SceneObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(90, 0, 0); // pointing straight down
        sun.Add<Light>(l => l.Intensity = 2);
        var lamp = new Engine.Scenes.SceneObject("Lamp");
        lamp.Transform.Position = new Vector3(1, 2, 3);
        lamp.Add<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Range = 2;
            l.Colour = new Colour(1, 0.5f, 0);
        });
        world.Step();
        var g = ShaderGlobals.Current;
        var towards = g.GetVector(ShaderProperty.Id("_KeyLightDir"));
        // The light shines down, yet Y is +1: the global holds the direction towards the light,
        // not the one it shines in.
        Assert.Equal(1f, towards.Y, 3);
        // Intensity is multiplied into all four components of white, alpha included.
        Assert.Equal(new Vector4(2, 2, 2, 2), g.GetVector(ShaderProperty.Id("_KeyLightColor")));
        Assert.Equal(
            new Vector4(1, 0.5f, 0, 1),
            g.GetVector(ShaderProperty.Id("Fancy_LightColor0"))
        );
        // For a range of 2 this agrees with one over the range squared, 1 / (2 * 2).
        Assert.Equal(0.25f, g.GetVector(ShaderProperty.Id("Fancy_4LightAtten0")).X);
        // The lamp's z of 3 is read from X, since the components of this vector stand for lights
        // and not for axes.
        Assert.Equal(3f, g.GetVector(ShaderProperty.Id("Fancy_4LightPosZ0")).X);
        Assert.True(g.IsKeywordEnabled("FANCY_FORCED_VERTEXLIGHT_ON"));
        g.Reset();
    }
}
