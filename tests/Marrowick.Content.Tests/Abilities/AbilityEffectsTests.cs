/*
 * Plays enemy ability effects in a small board scene and checks what appears under an enemy's
 * health bar. One test takes a regenerating enemy through its entry, a turn at full health and a
 * turn at half health, counting the bar's children by name after each step. The other puts four
 * effect templates under a bar in turn and measures the live particles in world units. Both start
 * their own board from the same letter layout and dispose of it at the end.
 */
using System.Numerics;
using Marrowick.Content.Effects;
using Marrowick.Content.Hud;
using Marrowick.Content.Skills;
using Marrowick.Content.Tests.Board;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.MobSkills;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Widgets;

namespace Marrowick.Content.Tests.Abilities;

/// <summary>An enemy's ability shows on its health bar in the board scene: once as it wakes, once each time it acts.</summary>
public class AbilityEffectsTests
{
    /// <summary>
    /// No letter stands three in a line, across or down; the longest run is the two M at the foot
    /// of the last column.
    /// </summary>
    const string Plain = """
        M R P V H C
        R P V H C M
        M R P V H C
        R P V H C M
        M R P V H M
        """;

    /// <summary>
    /// Counts direct children by the end of their name, so whatever precedes " wakes" or " acts"
    /// does not matter and an effect stops counting once it leaves the bar.
    /// </summary>
    static int OnBar(ProgressBar bar, string suffix)
    {
        int n = 0;
        for (int i = 0; i < bar.Transform.ChildCount; i++)
            if (bar.Transform.GetChild(i).SceneObject.Name.EndsWith(suffix))
                n++;
        return n;
    }

    [Fact]
    public void Regeneration_wakes_on_the_bar_then_shows_each_heal_and_its_effects_end_by_themselves()
    {
        using var b = BoardGame.Start(Plain);
        var regen = new MetaMobSkillRegeneration { hpPartToRegen = 0.1f };
        // Done before the enemy enters, because the waking effect is expected as soon as
        // EnterFight returns.
        AbilityEffects.Dress([regen]);
        var bar = Instantiation.Instantiate(EnemyHealthBar.Template());
        var spot = new SceneObject("Spot").Add<M3Battle>();
        var mob = new SceneObject("Mob", spot.Transform).Add<M3Mob>();
        mob.Init();
        mob.metaMob = new MetaMob { mobSkill = regen };
        mob.metaStats = new MobStats
        {
            hp = 100,
            atk = 10,
            atkInterval = 3,
        };
        mob.hp = 100;
        spot.mobs.Add(mob);
        b.Manager.m_battle = spot;
        mob.EnterFight(bar, Quaternion.Identity);
        // No frame is stepped since EnterFight, so the waking effect has to be created within that
        // call.
        Assert.Equal((1, 0), (OnBar(bar, " wakes"), OnBar(bar, " acts")));

        // At full health there is nothing to heal, so nothing shows.
        var turn = b.Manager.StartRoutine(b.Hero.NewTurn(true));
        b.Game.WaitUntil(() => turn.IsDone, 10);
        Assert.Equal(0, OnBar(bar, " acts"));
        mob.hp = 50;
        turn = b.Manager.StartRoutine(b.Hero.NewTurn(true));
        b.Game.WaitUntil(() => turn.IsDone, 10);
        // A tenth of the 100 maximum is 10, so 50 becomes 60, with a single effect for the one
        // heal.
        Assert.Equal((60, 1), (mob.HP, OnBar(bar, " acts")));

        // The test removes nothing itself, so the sum reaches zero only if both kinds of effect
        // leave the bar unaided.
        b.Game.WaitUntil(() => OnBar(bar, " wakes") + OnBar(bar, " acts") == 0, 5);
    }

    [Fact]
    public void The_effects_on_a_health_bar_spread_along_it_at_a_size_that_reads_though_its_canvas_is_shrunk()
    {
        using var b = BoardGame.Start(Plain);
        var bar = Instantiation.Instantiate(EnemyHealthBar.Template());
        var c = Marrowick.Engine.Maths.Colour.White;
        var buffer = new Particle[256];
        (string name, SceneObject effect)[] effects =
        [
            ("waking", BarEffects.Waken("w", c, c)),
            ("heal", BarEffects.Rise("r", c, c)),
            ("blow", BarEffects.Flare("f", c, c)),
            ("haze", BarEffects.Haze("h", c, c)),
        ];
        foreach (var (name, template) in effects)
        {
            var made = Instantiation.Instantiate(template, bar.Transform);
            b.Game.Step(20);
            // With no particles these starting values fail both checks: right minus left is
            // negative infinity and the largest size stays 0.
            float left = float.MaxValue,
                right = float.MinValue,
                largest = 0;
            foreach (var system in made.FindAllInChildren<ParticleSystem>())
            {
                // The buffer is shared by the systems, so only its first n entries belong to this
                // one.
                int n = system.GetParticles(buffer);
                for (int i = 0; i < n; i++)
                {
                    // Particles simulated in world space already hold world positions; others go
                    // through their system's matrix so that the extents are comparable.
                    var at =
                        system.Space == SimulationSpace.World
                            ? buffer[i].Position
                            : Vector3.Transform(buffer[i].Position, system.Transform.WorldMatrix);
                    left = Math.Min(left, at.X);
                    right = Math.Max(right, at.X);
                    // In a canvas a particle takes the canvas's scale.
                    largest = Math.Max(
                        largest,
                        system.SizeOf(buffer[i]) * bar.Transform.LossyScale.X
                    );
                }
            }
            // The bar is 1.2 world units wide.
            Assert.True(right - left > 0.3f, $"the {name} spreads {right - left} along the bar");
            Assert.True(largest > 0.05f, $"the {name}'s largest particle is {largest} across");
        }
    }
}
