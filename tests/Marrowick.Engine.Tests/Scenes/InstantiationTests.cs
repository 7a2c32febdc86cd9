/*
 * Checks how Instantiation.Instantiate copies a template tree and how the object searches choose
 * their results. Each test starts a game whose Main scene is empty, steps it once so that the
 * requested load can run, then builds its objects in the test body and compares the copy with its
 * source. The nested components carry the kinds of field a copy must treat differently: nested
 * objects, lists, references out of the tree and wired calls. Probe adds component references, a
 * delegate and a counter that shows which object a call reached.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Testing;

namespace Marrowick.Engine.Tests.Scenes;

public class InstantiationTests
{
    /// <summary>
    /// Neither a component nor a scene object, yet it holds a component reference, so a copy must
    /// go inside it to remap Inside.
    /// </summary>
    sealed class Record
    {
        public int Value;
        public Probe? Inside;
    }

    sealed class Holder : Component
    {
        public Record Embedded = new();
        public List<Record> Records = new();
        public SceneObject? Outside;
        /// <summary>
        /// Stored during OnCreate because a later read of the transform could not tell whether the
        /// parent was set before or after creation.
        /// </summary>
        public Vector3 PositionAtCreation;

        protected override void OnCreate() => PositionAtCreation = Transform.Position;
    }

    sealed class Caller : Component
    {
        public readonly Marrowick.Engine.Ui.Callbacks Pressed = new();
    }

    static TestGame Game() =>
        new(rt =>
        {
            rt.Scenes.Register(new SceneDefinition("Main", _ => { }));
            rt.Scenes.LoadAsync("Main");
        });

    [Fact]
    public void A_copy_remaps_references_inside_the_tree_and_keeps_those_outside()
    {
        using var game = Game();
        game.Step();
        var outside = new SceneObject("Outside");
        var template = SceneObject.Template("T");
        var child = new SceneObject("Child", template.Transform);
        var probe = child.Add<Probe>();
        var partner = template.Add<Probe>();
        // This reference runs from the child up to the root, while the holder's run from the root
        // down to the child, so remapping is tested in both directions.
        probe.Partner = partner;
        probe.Friends.Add(partner);
        // A delegate made from a method has the component as its target, which is what lets the
        // copy's delegate point at the copied partner.
        probe.Callback = partner.Bump;
        var holder = template.Add<Holder>();
        holder.Embedded.Inside = probe;
        holder.Records.Add(new Record { Value = 3, Inside = probe });
        holder.Outside = outside;

        var copy = Instantiation.Instantiate(template);

        var copyProbe = copy.Find("Child")!.Get<Probe>()!;
        var copyPartner = copy.Get<Probe>()!;
        var copyHolder = copy.Get<Holder>()!;
        Assert.NotSame(probe, copyProbe);
        Assert.Same(copyPartner, copyProbe.Partner);
        Assert.Same(copyPartner, copyProbe.Friends.Single());
        Assert.NotSame(probe.Friends, copyProbe.Friends);
        Assert.NotSame(holder.Embedded, copyHolder.Embedded);
        Assert.Same(copyProbe, copyHolder.Embedded.Inside);
        Assert.Same(copyProbe, copyHolder.Records[0].Inside);
        Assert.Equal(3, copyHolder.Records[0].Value);
        Assert.Same(outside, copyHolder.Outside);
        // The delegate is called rather than compared: a count of 1 on the copied partner and 0 on
        // the source shows where it points.
        copyProbe.Callback!();
        Assert.Equal(1, copyPartner.Counter);
        Assert.Equal(0, partner.Counter);
    }

    [Fact]
    public void A_copy_shares_the_pictures_meshes_and_materials_it_draws_with()
    {
        // Copied art would be rasterised and uploaded again for every copy, and never shared.
        using var game = Game();
        game.Step();
        var template = SceneObject.Template("T");
        var sprite = Marrowick.Engine.Rendering.Art.Sprite.FromSvg(
            "orb",
            "orbs/orb.svg",
            new(96, 96)
        );
        template.Add<Marrowick.Engine.Rendering.SpriteRenderer>(r => r.Sprite = sprite);
        var mesh = new Marrowick.Engine.Rendering.ThreeD.Mesh();
        var material = new Marrowick.Engine.Rendering.ThreeD.Material("Stage");
        var body = new SceneObject(
            "Body",
            template.Transform
        ).Add<Marrowick.Engine.Rendering.Scene3D.MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.SharedMaterial = material;
        });

        var copy = Instantiation.Instantiate(template);

        Assert.Same(sprite, copy.Get<Marrowick.Engine.Rendering.SpriteRenderer>()!.Sprite);
        var copyBody = copy.Find("Body")!.Get<Marrowick.Engine.Rendering.Scene3D.MeshRenderer>()!;
        Assert.Same(mesh, copyBody.Mesh);
        Assert.Same(material, copyBody.SharedMaterial);
        // Material, unlike SharedMaterial, yields a material other than the shared one, and the
        // check after this shows that reading it left the source's shared material alone.
        Assert.NotSame(material, copyBody.Material);
        Assert.Same(material, body.SharedMaterial);
    }

    [Fact]
    public void A_template_gets_no_life_cycle_calls_and_its_copy_is_created_placed_and_shown_inside_the_call()
    {
        using var game = Game();
        game.Step();
        var diary = new List<string>();
        var template = SceneObject.Template("T");
        template.Add<Probe>(p => p.Diary = diary);
        template.Add<Holder>();
        Assert.Empty(diary);
        var parent = new SceneObject("Parent");
        // The copy has no offset of its own, so finding (5, 0, 0) in OnCreate means it was
        // parented before it was created.
        parent.Transform.Position = new Vector3(5, 0, 0);
        var copy = Instantiation.Instantiate(template, parent.Transform);
        // Still empty because the copied probe has a list of its own. No Step has run either, so
        // the two entries asserted next were written inside the Instantiate call.
        Assert.Empty(diary);
        Assert.Equal(new[] { "T.Create", "T.Shown" }, copy.Get<Probe>()!.Diary);
        Assert.Equal(new Vector3(5, 0, 0), copy.Get<Holder>()!.PositionAtCreation);
        Assert.Same(parent.Transform, copy.Transform.Parent);
    }

    [Fact]
    public void A_copy_keeps_calls_wired_by_content_pointed_at_its_own_objects_and_drops_those_added_at_run_time()
    {
        using var game = Game();
        game.Step();
        var template = SceneObject.Template("T");
        var target = template.Add<Probe>();
        var caller = template.Add<Caller>();
        caller.Pressed.Wire(target.Bump);
        int added = 0;
        caller.Pressed.Add(() => added++);
        // The lambda captures a local, so its target is no component, and Wire refuses it at once.
        // The method wired above is accepted.
        Assert.Throws<ArgumentException>(() => caller.Pressed.Wire(() => added++));

        var copy = Instantiation.Instantiate(template);
        copy.Get<Caller>()!.Pressed.Invoke();

        Assert.Equal(1, copy.Get<Probe>()!.Counter);
        Assert.Equal(0, target.Counter);
        Assert.Equal(0, added);
        // With the added lambda cleared, only the wired Bump is left, hence 1 for the target and 0
        // for added.
        caller.Pressed.ClearAdded();
        caller.Pressed.Invoke();
        Assert.Equal((1, 0), (target.Counter, added));
    }

    [Fact]
    public void A_closure_wired_to_a_field_is_refused_with_a_clear_error()
    {
        using var game = Game();
        game.Step();
        var template = SceneObject.Template("T");
        int hits = 0;
        // Assigning a closure to a plain delegate field succeeds; the refusal comes only when the
        // template is copied.
        template.Add<Probe>().Callback = () => hits++;
        var e = Assert.Throws<InvalidOperationException>(() => Instantiation.Instantiate(template));
        Assert.Contains("closure", e.Message);
    }

    [Fact]
    public void Searches_find_by_class_interface_name_tag_path_and_in_parents_and_respect_inactive()
    {
        using var game = Game();
        game.Step();
        var root = new SceneObject("Root");
        var a = new SceneObject("A", root.Transform) { Tag = "Target" };
        var b = new SceneObject("B", a.Transform);
        var probe = b.Add<Probe>();
        // A disabled component is still found by the searches that follow. It is the inactive
        // object further down that hides it.
        probe.Enabled = false;
        Assert.Same(probe, root.FindInChildren<Probe>());
        Assert.Same(probe, root.FindInChildren<IDestroyable>());
        Assert.Same(b, root.Find("A/B"));
        Assert.Same(a, World.FindTagged("Target"));
        var top = root.Add<Holder>();
        var inner = b.Add<Holder>();
        Assert.Same(inner, b.FindInParents<Holder>());
        // Deactivating A makes B inactive through its parent, so the search from B passes over B's
        // own holder and climbs to the one on the root.
        a.SetActive(false);
        Assert.Same(top, b.FindInParents<Holder>());
        Assert.Same(inner, b.FindInParents<Holder>(includeInactive: true));
        Assert.Null(root.FindInChildren<Probe>());
        Assert.Same(probe, root.FindInChildren<Probe>(includeInactive: true));
        Assert.Null(World.FindNamed("B"));
        Assert.Same(b, World.FindNamed("B", includeInactive: true));
        b.Destroy();
        // Destroy takes effect at the end of a frame, so a step is needed before even a search
        // that includes inactive objects comes back empty.
        game.Step();
        Assert.Null(root.FindInChildren<Probe>(includeInactive: true));
    }
}
