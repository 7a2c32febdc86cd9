/*
 * Tests the effect classes in a stepped world: how an FXPart finds and remembers the bone it hangs
 * on, how an FXBase makes its parts and ends, how a ParticleFader fades and removes its object,
 * and how a launcher repeats. Each test opens its own VisualsWorld before it makes any scene
 * object, then advances time through Step, so the step counts place each check before or after an
 * expected event.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Visuals.Effects;

namespace Marrowick.Game.Tests.Visuals.Effects;

public sealed class EffectPartTests
{
    /// <summary>target/Root/Spine/Hand, and target/Other/Hand.</summary>
    static Transform Target()
    {
        // Two bones are called Hand, so a search by bare name could end on the wrong one, and the
        // expected paths would show it.
        var target = new SceneObject("Target");
        var root = new SceneObject("Root", target.Transform);
        var spine = new SceneObject("Spine", root.Transform);
        new SceneObject("Hand", spine.Transform);
        var other = new SceneObject("Other", target.Transform);
        new SceneObject("Hand", other.Transform);
        return target.Transform;
    }

    /// <summary>
    /// Rig/Root/Spine misses as it stands, since the target has no Rig, but is found as Root/Spine.
    /// Spine/Hand is found below the child Root. When nothing matches, the part hangs on the target
    /// itself, and its local offset is applied there too.
    /// </summary>
    [Theory]
    [InlineData("Root/Spine/Hand", "Target/Root/Spine/Hand")]
    [InlineData("Rig/Root/Spine", "Target/Root/Spine")] // first segment dropped
    [InlineData("Spine/Hand", "Target/Root/Spine/Hand")] // the whole path under a child
    [InlineData("Hand", "Target")] // a lone name is never searched for
    [InlineData("X/Y/Hand", "Target")]
    public void A_part_finds_its_bone_by_path(string path, string expected)
    {
        using var world = new VisualsWorld();
        var target = Target();
        var part = new SceneObject("Part").Add<FXPart>(p =>
        {
            p.m_AttachToObjectName = path;
            p.m_AttachLocalPos = new Vector3(0, 1, 0);
            p.m_AttachLocalScale = Vector3.One;
        });
        part.AttachToObject(target);
        Assert.Equal(expected, part.SceneObject.Parent!.Path);
        Assert.Equal(new Vector3(0, 1, 0), part.Transform.LocalPosition);
    }

    [Fact]
    public void A_part_placed_by_hand_learns_its_attach_settings_and_attaches_back_there()
    {
        using var world = new VisualsWorld();
        var target = Target();
        var hand = target.Find("Root/Spine/Hand")!;
        var part = new SceneObject("Part", hand).Add<FXPart>();
        part.Transform.LocalPosition = new Vector3(0.1f, 0.2f, 0.3f);
        part.Transform.LocalScale = Vector3.One;
        part.CalculateAttachParams();
        Assert.Equal("Root/Spine/Hand", part.m_AttachToObjectName);
        Assert.Equal("Target/Root/Spine/Hand/Part", FXPart.GetFullBonePath(part.Transform));
        // Taken off its bone first, so that only the settings learnt above can lead it back to the
        // same hand.
        part.Transform.SetParent(null);
        part.AttachToObject(target);
        Assert.Same(hand, part.Transform.Parent);
        Assert.Equal(new Vector3(0.1f, 0.2f, 0.3f), part.Transform.LocalPosition);
    }

    [Fact]
    public void A_timed_part_stops_fading_its_special_systems_then_goes()
    {
        using var world = new VisualsWorld();
        var part = new SceneObject("Part").Add<FXPart>(p =>
        {
            p.m_DestroyAfterTime = true;
            p.m_TimeTillDestroy = 2f;
            p.m_StopPerioLength = 0.5f;
        });
        // The checks bracket two events: the part stops after step 80 but by step 95, and is gone
        // by step 135. With steps of 1/60 s that is 1.33, 1.58 and 2.25 s, around a stop at 2 -
        // 0.5 = 1.5 s and an end at 2 s.
        world.Step(80);
        Assert.False(part.m_stopped);
        world.Step(15);
        Assert.True(part.m_stopped);
        world.Step(40);
        Assert.False(part.Exists());
    }

    static SceneObject PartTemplate(string name, float delay, float stop = -1f)
    {
        var t = SceneObject.Template(name);
        t.Add<FXPart>(p =>
        {
            p.m_Delay = delay;
            p.m_StopPerioLength = stop;
            p.m_AttachLocalScale = Vector3.One;
        });
        return t;
    }

    [Fact]
    public void An_effect_makes_delayed_parts_in_their_places_and_ends_after_the_last_stop()
    {
        using var world = new VisualsWorld();
        // The null entry makes no part but keeps its index, so the part called Later is still
        // number 2.
        var fx = new SceneObject("Effect").Add<FXBase>(b =>
            b.m_PartTemplates = [
                PartTemplate("Now", 0f, stop: 0.25f).Get<FXPart>(),
                null,
                PartTemplate("Later", 0.3f).Get<FXPart>(),
            ]
        );
        var target = new SceneObject("Target").Transform;
        fx.StartForObject(target, endable_from_code: true);
        Assert.NotNull(fx.GetPart(0));
        Assert.Null(fx.GetPart(2));
        // Ending is asked for while Later is still waiting; it is made all the same, and the
        // effect outlives the request until its parts are done.
        fx.EndFX();
        world.Step(10);
        Assert.True(fx.Exists());
        world.Step(10);
        Assert.NotNull(fx.GetPart(2));
        Assert.Same(target, fx.GetPart(2)!.Transform.Parent);
        world.Step(20);
        Assert.False(fx.Exists());
        // Parts hang on the target, not on the effect, so removing the effect's own object would
        // not take them along; none may be left behind.
        Assert.Equal(0, target.ChildCount);
    }

    [Fact]
    public void An_effect_not_endable_from_code_goes_with_its_last_part()
    {
        using var world = new VisualsWorld();
        var fx = new SceneObject("Effect").Add<FXBase>(b =>
            b.m_PartTemplates = [PartTemplate("Now", 0f).Get<FXPart>()]
        );
        fx.StartForObject(new SceneObject("Target").Transform, endable_from_code: false);
        // EndFX is not called here: losing its one part from outside is what ends the effect.
        fx.GetPart(0)!.SceneObject.Destroy();
        world.Step(2);
        Assert.False(fx.Exists());
    }

    static (ParticleFader, ParticleSystem) Fader(bool autoStart = false)
    {
        var o = new SceneObject("Glow");
        var ps = o.Add<ParticleSystem>(p =>
        {
            p.RateOverTime = 50;
            p.StartLifetime = 5f;
            p.StartColour = new Colour(1, 1, 1, 0.8f);
        });
        var fader = o.Add<ParticleFader>(f => f.autoStart = autoStart);
        return (fader, ps);
    }

    [Fact]
    public void A_fade_lowers_the_particles_alpha_and_removes_the_effect_however_often_it_is_asked()
    {
        using var world = new VisualsWorld();
        var (fader, ps) = Fader();
        world.Step(10);
        fader.FadeOut();
        world.Step(8);
        fader.FadeOut();
        Span<Particle> live = new Particle[ps.ParticleCount];
        int n = ps.GetParticles(live);
        Assert.True(n > 0);
        // Below the starting 0.8 but above 0: the second request neither undid the fade nor jumped
        // to its end.
        Assert.InRange(live[0].StartColour.A, 0.01f, 0.79f);
        Assert.False(ps.IsEmitting && ps.EmissionEnabled);
        world.Step(20);
        Assert.False(fader.Exists());
    }

    [Fact]
    public void A_fade_asked_for_before_the_first_frame_runs_on_that_frame()
    {
        using var world = new VisualsWorld();
        var (fader, _) = Fader();
        fader.FadeOut();
        Assert.True(fader.IsFading);
        world.Step(25);
        Assert.False(fader.Exists());
    }

    [Fact]
    public void A_fader_with_nothing_to_fade_goes_at_once_and_an_auto_fade_waits_its_delay()
    {
        using var world = new VisualsWorld();
        var empty = new SceneObject("Empty").Add<ParticleFader>();
        var (auto, _) = Fader(autoStart: true);
        world.Step(2);
        Assert.False(empty.Exists());
        // That makes 27 steps in all, more than the 25 in which the requested fade above is over,
        // so a living fader shows that the delay is being waited out.
        world.Step(25);
        Assert.True(auto.Exists());
        world.Step(25);
        Assert.False(auto.Exists());
    }

    [Fact]
    public void A_repeating_launcher_drops_the_overshoot()
    {
        using var world = new VisualsWorld();
        var o = new SceneObject("Launcher");
        var ps = o.Add<ParticleSystem>(p =>
        {
            p.PlayOnShown = false;
            p.Looping = false;
            p.Duration = 0.1f;
        });
        var launcher = o.Add<FxRepeatingTimedLuncher>(l =>
        {
            l.m_parSys = ps;
            l.m_repeatTime = 1f;
        });
        // Four steps of 0.25 s add up to the 1 s repeat time without a launch; the fifth passes
        // it. The clock then reads 0, not the 0.25 s left over.
        world.Step(4, 0.25f);
        Assert.False(ps.IsPlaying);
        world.Step(1, 0.25f);
        Assert.True(ps.IsPlaying);
        Assert.Equal(0f, launcher.time);
    }
}
