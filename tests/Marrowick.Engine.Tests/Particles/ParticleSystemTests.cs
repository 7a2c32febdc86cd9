/*
 * Checks the particle system's emission, bursts, cap, restarts, sheet frames and custom simulation
 * space. Most tests get a running system from Game, which builds a one-object scene and takes one
 * step, and then step on by counts that fit sixtieths of a second. The sheet test needs no game,
 * since SheetFrame works from the system's settings and the particle passed in. The tests dispose
 * the game that Game hands them.
 */
using System.Numerics;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Scenes;
using Marrowick.Testing;

namespace Marrowick.Engine.Tests.Particles;

public class ParticleSystemTests
{
    static (TestGame, ParticleSystem) Game(Action<ParticleSystem> setUp)
    {
        ParticleSystem? ps = null;
        var game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition("Main", _ => ps = new SceneObject("Fx").Add(setUp))
            );
            rt.Scenes.LoadAsync("Main");
        });
        // Lets the requested load run, which sets ps; returning before it would hand back null.
        game.Step();
        return (game, ps!);
    }

    [Fact]
    public void Stopping_emission_lets_live_particles_play_out_and_then_the_system_is_no_longer_alive()
    {
        var (game, ps) = Game(p =>
        {
            p.RateOverTime = 60;
            p.StartLifetime = 0.5f;
        });
        using (game)
        {
            // Half a second at 60 a second gives about 30 particles, and with a life of 0.5 s
            // hardly any have gone yet. The range allows for a few either way.
            game.Step(30);
            int live = ps.ParticleCount;
            Assert.InRange(live, 25, 35);
            ps.Stop();
            game.Step();
            Assert.True(ps.IsAlive);
            Assert.InRange(ps.ParticleCount, 1, live);
            // 40 steps are about 0.67 s, longer than any particle born before the stop can live.
            game.Step(40);
            Assert.Equal(0, ps.ParticleCount);
            Assert.False(ps.IsAlive);
        }
    }

    [Fact]
    public void Bursts_fire_once_a_cycle_the_cap_holds_and_live_particles_can_be_read_and_written()
    {
        var (game, ps) = Game(p =>
        {
            p.RateOverTime = 0;
            p.Duration = 1;
            p.Bursts.Add(new Burst(0, 8));
            p.StartLifetime = 5;
            p.MaxParticles = 12;
        });
        using (game)
        {
            // 70 steps pass the 1 s cycle once, so the burst fires at 0 s and at 1 s: 16 particles
            // wanted, of which the cap lets 12 live.
            game.Step(70);
            Assert.Equal(12, ps.ParticleCount);
            var buffer = new Particle[32];
            int n = ps.GetParticles(buffer);
            buffer[0].Position = new Vector3(9, 9, 9);
            // The span replaces the whole live set rather than its first entry, so the count falls
            // from 12 to 1.
            ps.SetParticles(buffer.AsSpan(0, 1));
            Assert.Equal(1, ps.ParticleCount);
            ps.GetParticles(buffer);
            Assert.Equal(new Vector3(9, 9, 9), buffer[0].Position);
            Assert.Equal(12, n);
        }
    }

    [Fact]
    public void Play_after_a_stop_or_an_ended_run_starts_again_while_the_old_particles_live_on()
    {
        var (game, ps) = Game(p =>
        {
            p.RateOverTime = 0;
            p.Duration = 1;
            p.Looping = false;
            p.Bursts.Add(new Burst(0, 5));
            p.StartLifetime = 5;
        });
        using (game)
        {
            // 90 steps are 1.5 s, past the single 1 s run but well within the 5 s life, so the
            // five particles outlive the emission.
            game.Step(90);
            Assert.Equal(5, ps.ParticleCount);
            Assert.False(ps.IsEmitting);
            // A launcher playing a burst again, before the last one has faded.
            ps.Play();
            game.Step();
            Assert.Equal(10, ps.ParticleCount);

            // Looping keeps the run from ending by itself, so the stop below is what ends it.
            ps.Looping = true;
            ps.Stop();
            Assert.False(ps.IsPlaying);
            Assert.True(ps.IsAlive);
            ps.Play();
            game.Step();
            Assert.True(ps.IsPlaying);
            // Play starts the cycle anew and its burst at time 0 fires again: 5 + 5 + 5, none of
            // them 5 s old yet.
            Assert.Equal(15, ps.ParticleCount);
        }
    }

    [Theory]
    // A 4 x 2 sheet: halfway through the whole sheet is frame 4, the first of the second row.
    [InlineData(SheetAnimation.WholeSheet, 0, false, 0.5f, 1f, 4)]
    // Twice round in a life: halfway is the start again.
    [InlineData(SheetAnimation.WholeSheet, 0, false, 0.5f, 2f, 0)]
    // Along the second row only: a quarter of the way is its second frame.
    [InlineData(SheetAnimation.SingleRow, 1, false, 0.25f, 1f, 5)]
    // A random row is the particle's seed (here 7) modulo the rows: the second.
    [InlineData(SheetAnimation.SingleRow, 0, true, 0.25f, 1f, 5)]
    public void A_sheet_frame_follows_its_share_of_the_life_across_the_sheet_or_along_a_row(
        SheetAnimation mode,
        int row,
        bool randomRow,
        float age,
        float cycles,
        int frame
    )
    {
        var ps = new ParticleSystem
        {
            SheetColumns = 4,
            SheetRows = 2,
            SheetMode = mode,
            SheetRow = row,
            SheetRandomRow = randomRow,
            SheetCycles = cycles,
        };
        // Turns age, a share of the life, into time left: 0.25 of a 2 s life leaves 1.5 s.
        var p = new Particle
        {
            StartLifetime = 2,
            RemainingLifetime = 2 - 2 * age,
            Seed = 7,
        };
        // The whole sheet has 8 frames: 0.5 x 8 = 4, while two cycles bring 0.5 x 2 = 1 back round
        // to frame 0. In a row, the row's first frame is added: 1 x 4 + 0.25 x 4 = 5.
        Assert.Equal(frame, ps.SheetFrame(p));
        // A frame-over-time curve that holds at its start shows the first frame all life long.
        ps.SheetFrameOverTime = Engine.Animation.Curve.Constant(0);
        // The first frame is that of the row in use: 4 in both row cases, since seed 7 modulo 2
        // rows picks row 1, and 0 for the whole sheet.
        Assert.Equal(
            mode == SheetAnimation.SingleRow ? (row + (randomRow ? 1 : 0)) * 4 : 0,
            ps.SheetFrame(p)
        );
    }

    [Fact]
    public void Particles_of_a_custom_space_are_born_in_that_space_and_stay_put_when_the_emitter_moves()
    {
        var (game, ps) = Game(p =>
        {
            p.RateOverTime = 0;
            p.StartSpeed = 0;
            p.StartLifetime = 5;
            p.Shape = EmitShape.Point;
        });
        using (game)
        {
            var space = new SceneObject("Space").Transform;
            space.Position = new Vector3(100, 0, 0);
            ps.Transform.Position = new Vector3(130, 20, 0);
            ps.Space = SimulationSpace.Custom;
            ps.CustomSpace = space;
            // The space must be set before this, as the birth position is taken in it: 130 - 100 =
            // 30 across and 20 up.
            ps.Emit(1);
            // The emitter moves after the birth, and with a start speed of 0 any change in the
            // position read below would come from following it.
            ps.Transform.Position = Vector3.Zero;
            game.Step(3);
            var live = new Particle[1];
            ps.GetParticles(live);
            Assert.Equal(new Vector3(30, 20, 0), live[0].Position);
        }
    }
}
