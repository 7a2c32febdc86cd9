/*
 * Runs reward fliers and floating texts in a bare game with one empty scene, stepping time by
 * hand. Fliers come from the Flier helper, which records each event they raise in a list, so a
 * test can check both how many came and in what order. xUnit builds the class anew for each test
 * case, giving each its own game and list.
 */
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Screens.Fliers;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Screens.Fliers;

public class FlierTests : IDisposable
{
    readonly TestGame game = new(rt =>
    {
        rt.Scenes.Register(new SceneDefinition("Main", _ => { }));
        rt.Scenes.LoadAsync("Main");
    });

    /// <summary>
    /// The scene is asked for while the field is initialised; this step lets the load go through
    /// before a test creates objects.
    /// </summary>
    public FlierTests() => game.Step();

    public void Dispose() => game.Dispose();

    readonly List<string> heard = new();

    /// <summary>
    /// Builds a flier whose end effect starts switched off, so finding it active later proves an
    /// arrival. The scale curve runs from 1 at the start to 2 at the full distance.
    /// </summary>
    RewardFlier Flier(Vector3 from, float speed = 60)
    {
        var o = new SceneObject("Flier");
        o.Transform.Position = from;
        var end = new SceneObject("End", o.Transform);
        end.SetActive(false);
        var flier = o.Add<RewardFlier>(f =>
        {
            f.m_baseSpeed = speed;
            f.m_image = o.Add<Image>();
            f.m_flierEndFx = end;
            f.m_scaleOverDistance = Curve.Linear(0, 1, 1, 2);
        });
        // One event serves arrival and destruction alike. The arrived flag stays set, so a flier
        // that landed is written down as "arrived" both times.
        flier.OnReachedDestinationOrDestroy += f => heard.Add(f.arrived ? "arrived" : "destroyed");
        return flier;
    }

    /// <summary>
    /// At speed 60 a step of 1/60 s covers one unit. Over 30 units the last step before landing
    /// stands at 29/30 of the way, so the scale is 1 + 29/30, about 1.97; over 0.4 units the flier
    /// lands before it has grown.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)] // starting where it goes: the whole way is covered
    [InlineData(0.4f, 1f)] // there after the first step, taken at the start's size
    [InlineData(30f, 1.97f)]
    public void A_flier_arrives_snaps_to_its_destination_and_is_heard_at_arrival_and_at_destruction(
        float distance,
        float lastScale
    )
    {
        var to = new Vector3(100, 50, 0);
        var flier = Flier(to - new Vector3(distance, 0, 0));
        flier.Initialize(to, 0);
        game.WaitUntil(() => heard.Count > 0, timeout: 2);
        Assert.Equal(["arrived"], heard);
        game.Step();
        Assert.Equal(to, flier.Transform.Position);
        Assert.True(flier.m_flierEndFx!.ActiveSelf);
        Assert.Equal(lastScale, flier.Transform.LocalScale.X, 0.05f);
        // The flier outlives its landing while the end effect shows; these steps carry it past its
        // own destruction, which raises the event a second time.
        game.Step(80);
        Assert.False(flier.SceneObject.Exists());
        Assert.Equal(["arrived", "arrived"], heard);
    }

    [Fact]
    public void A_flier_destroyed_during_its_delay_is_heard_once_and_shows_no_arrival()
    {
        var flier = Flier(Vector3.Zero);
        flier.Initialize(new Vector3(200, 0, 0), 1);
        // Ten steps fall well within the one-second delay, so the flier has not set off when it is
        // destroyed.
        game.Step(10);
        flier.SceneObject.Destroy();
        game.Step();
        Assert.Equal(["destroyed"], heard);
        Assert.False(flier.m_flierEndFx!.ActiveSelf);
    }

    [Fact]
    public void A_floating_text_fades_in_floats_stays_and_goes_and_a_spawner_without_text_makes_none()
    {
        // A scaled marker: the text floats in world units, not in the marker's own.
        var parent = new SceneObject("Marker");
        parent.Transform.LocalScale = new Vector3(2);
        var template = new SceneObject("Text template");
        template.Add<Label>();
        var spawner = new FloatingTextSpawner
        {
            template = template.Add<FloatingText>(t => t.moveCurve = Curve.Constant(1)),
            text = "Locked",
            offset = new Vector3(0, 10, 0),
        };
        template.SetActive(false);
        var text = spawner.Spawn(parent)!;
        // The template was switched off before the spawn, so the text is switched on here for its
        // fade to run.
        text.SceneObject.SetActive(true);
        var label = text.Get<Label>()!;
        Assert.Equal("Locked", text.text);
        game.Step(20); // past 0.3 s
        Assert.Equal(1f, label.Colour.A, 2);
        game.Step(60);
        // The offset is in the marker's units, 10 × 2 = 20, and the float adds 60 × 0.5 = 30 in
        // world units: 50 in all. Scaling the float as well would give 80.
        Assert.Equal(10 * 2 + 60 * 0.5f, text.Transform.Position.Y, 0);
        Assert.True(text.SceneObject.Exists());
        game.Step(20);
        Assert.False(text.SceneObject.Exists());

        // A missing text or a missing template each makes Spawn return null.
        Assert.Null(new FloatingTextSpawner { template = spawner.template }.Spawn(parent));
        Assert.Null(new FloatingTextSpawner { text = "x" }.Spawn(parent));
    }
}
