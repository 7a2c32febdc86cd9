/*
 * Spawns bolts, impacts, heals, hits and creature effects in an otherwise empty scene and checks
 * that each shows particles soon after it starts and later removes itself. Showing is judged by
 * Live, which counts particles, and removal by whether the object still exists.
 */
using System.Numerics;
using Marrowick.Content.Effects;
using Marrowick.Content.Models.Creatures;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Board.Model;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Effects;

public class ElementEffectTests
{
    /// <summary>
    /// The scene builds nothing, so no other object is added by it. The single step lets the
    /// requested load go ahead before a test spawns anything.
    /// </summary>
    static TestGame Empty()
    {
        var game = new TestGame(runtime =>
        {
            runtime.Scenes.Register(new SceneDefinition("Fx", _ => { }));
            runtime.Scenes.LoadAsync("Fx");
        });
        game.Step();
        return game;
    }

    /// <summary>
    /// Adds up the particles of the systems found under the root; an effect without any gives 0 and
    /// so fails the checks.
    /// </summary>
    static int Live(SceneObject root)
    {
        int n = 0;
        foreach (var ps in root.FindAllInChildren<ParticleSystem>())
            n += ps.ParticleCount;
        return n;
    }

    public static TheoryData<M3Orb> Elements => [.. ElementLook.Elements];

    [Theory]
    [MemberData(nameof(Elements))]
    public void A_bolt_flies_to_its_target_and_its_impact_plays_and_goes(M3Orb element)
    {
        using var game = Empty();
        var bolt = Instantiation.Instantiate(ElementEffects.Bolt(element), null, Vector3.Zero);
        var target = new Vector3(1, 2, 9);
        // Fly returns the flight time, which then sets how long the bolt may exist, with half a
        // second to spare.
        float seconds = bolt.Get<M3OrbParticle>()!.Fly(target);
        Assert.InRange(seconds, 0.3f, 1.5f);
        game.Step(10);
        Assert.True(Live(bolt) > 0, "a flying bolt shows");
        game.WaitUntil(() => !bolt.Exists(), seconds + 0.5f);

        var impact = Instantiation.Instantiate(ElementEffects.Impact(element), null, target);
        game.Step(3);
        Assert.True(Live(impact) > 0, "an impact bursts at once");
        game.WaitUntil(() => !impact.Exists(), ElementEffects.ImpactLife + 0.5f);
    }

    [Fact]
    public void The_heal_the_hero_hit_and_every_creature_effect_play_and_remove_themselves()
    {
        using var game = Empty();
        var made = new List<SceneObject>
        {
            Instantiation.Instantiate(ElementEffects.Heal()),
            Instantiation.Instantiate(ElementEffects.HeroHit()),
        };
        // Each design is tried with both attack indices, 0 and 1.
        foreach (var d in CreatureDesigns.All)
        {
            made.Add(Instantiation.Instantiate(d.SpawnFx()));
            made.Add(Instantiation.Instantiate(d.DeathFx()));
            made.Add(Instantiation.Instantiate(d.AttackFx(0)));
            made.Add(Instantiation.Instantiate(d.AttackFx(1)));
        }
        // The effects are checked at one common moment, so none may have ended, or still be
        // waiting to start, after twelve steps.
        game.Step(12);
        foreach (var fx in made)
            Assert.True(Live(fx) > 0, $"{fx.Name} shows");
        game.WaitUntil(() => made.TrueForAll(fx => !fx.Exists()), 3f);
    }
}
