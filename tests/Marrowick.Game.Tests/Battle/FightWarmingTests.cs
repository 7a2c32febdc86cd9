/*
 * Checks what a fight gets ready while the loading canvas is up: the wound flare's image, the
 * frames reported as covered and the enemies' attack effects. Each test starts the last global
 * stage on Easy and waits until the scene loader is in the match with loading over. What was made
 * by then is compared with what later frames or losing moves show, mostly by object identity.
 */
using Marrowick.Engine.Particles;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Tests.Battle;

public class FightWarmingTests
{
    [Fact]
    public void The_wound_flare_is_drawn_behind_the_loading_canvas_so_that_the_first_wound_rasterises_nothing()
    {
        using var f = new FightPlay();
        var stage = MetaStage.globalStages[^1];
        f.Play.Fight.Fight(stage, MetaStageDifficulty.Easy, _ => { }, true);
        f.Game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false });
        var hero = M3Player.instance!;
        var edge = hero.woundFlare!.images[0];
        // Without the warming the edge has never been filled when the fight shows.
        var warmed = edge.Frame;
        // The image already holds a frame although it is still disabled; this reference is kept
        // for the comparison after the wound.
        Assert.NotNull(warmed);
        Assert.False(edge.Enabled);

        int start = hero.GetHP;
        for (int move = 0; move < 150 && hero.GetHP == start; move++)
        {
            f.WaitForInput(() => hero.GetHP < start);
            if (hero.GetHP < start)
                break;
            f.LosingMove();
        }
        Assert.True(hero.GetHP < start);
        // The flare must be plainly visible before the frame is compared, or an image not yet
        // drawn for the wound would pass.
        f.Game.WaitUntil(() => edge.Alpha > 0.5f, 2);
        f.Game.Step();
        Assert.Same(warmed, edge.Frame);
    }

    [Fact]
    public void The_frames_the_loading_canvas_hides_are_covered_and_draw_the_fight_s_models_and_play_is_not_covered()
    {
        using var f = new FightPlay();
        var frames = new List<(bool covered, bool canvas, int meshes)>();
        // Subscribed before the fight starts, so the list spans the time before, under and after
        // the canvas. The canvas state is read inside the handler because it has changed by the
        // time of the asserts.
        f.Game.Host.Presented += frame =>
            frames.Add(
                (
                    frame.Covered,
                    SceneLoader.InstanceOrNone?.canvas is { Enabled: true },
                    frame.Commands.Count(c => c.Kind == DrawCommandKind.Mesh)
                )
            );
        var stage = MetaStage.globalStages[^1];
        f.Play.Fight.Fight(stage, MetaStageDifficulty.Easy, _ => { }, true);
        f.Game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false });
        // These steps supply the uncovered tail that the last assert reads.
        f.Game.Step(10);

        // The host is told of the cover in exactly the frames it hides, so its warming never shows.
        Assert.All(frames, frame => Assert.Equal(frame.canvas, frame.covered));
        // Under it the fight's models are drawn, so the host can build what they will switch to.
        int shown = frames.FindIndex(frame => frame.covered);
        // If no frame was covered, the index is -1 and Skip drops nothing, but the assert still
        // fails because it looks for a covered frame with a mesh.
        Assert.Contains(frames.Skip(shown), frame => frame.covered && frame.meshes > 0);
        Assert.All(frames.TakeLast(10), frame => Assert.False(frame.covered));
    }

    [Fact]
    public void An_enemys_attack_effect_is_made_as_the_fight_loads_and_played_again_from_its_start_at_each_attack()
    {
        using var f = new FightPlay();
        var stage = MetaStage.globalStages[^1];
        f.Play.Fight.Fight(stage, MetaStageDifficulty.Easy, _ => { }, true);
        f.Game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false });
        // Counted per enemy and not per kind, so two enemies with the same effect need two copies.
        int attacks = M3TileManager
            .instance!.stage!.battles.SelectMany(b => b.mobs)
            .Sum(m => m.attackFxs.Count);
        // Every enemy of every battle has each of its attack effects made, put away.
        var copies = Gathers();
        Assert.Equal(attacks, copies.Count);
        Assert.All(copies, c => Assert.False(c.ActiveSelf));

        // Each play of a copy runs from its start, and the copy is put away after its life.
        var played = new Dictionary<SceneObject, int>();
        // Holds the copies seen active at the last look. Add returns true only when a copy turns
        // from inactive to active, so a play lasting many frames counts once.
        var wasActive = new HashSet<SceneObject>();
        var hero = M3Player.instance!;
        for (int move = 0; move < 60 && !played.Values.Any(n => n >= 2) && !hero.IsDead(); move++)
        {
            f.WaitForInput(() => hero.IsDead());
            if (hero.IsDead())
                break;
            f.LosingMove();
            // Stepped one frame at a time so that the first active frame of a copy is the one
            // examined.
            for (int frame = 0; frame < 240; frame++)
            {
                f.Game.Step();
                foreach (var copy in copies)
                {
                    if (!copy.ActiveSelf)
                        wasActive.Remove(copy);
                    else if (wasActive.Add(copy))
                    {
                        played[copy] = played.GetValueOrDefault(copy) + 1;
                        // A low particle count on that first frame shows that the effect began
                        // anew and did not carry on from its last play.
                        Assert.All(
                            copy.FindAllInChildren<ParticleSystem>(),
                            s => Assert.True(s.IsPlaying && s.ParticleCount < 30)
                        );
                    }
                }
            }
        }
        Assert.Contains(played.Values, n => n >= 2);
        // No other copy was made, and none was destroyed.
        Assert.Equal(copies.ToHashSet(), Gathers().ToHashSet());
    }

    /// <summary>
    /// Inactive objects must be included, since the copies are put away between plays. The keep
    /// flag narrows the search to those that outlast a play.
    /// </summary>
    static List<SceneObject> Gathers() =>
        World
            .FindAll<M3SelfDestructor>(includeInactive: true)
            .Where(d => d.keep && d.Name.StartsWith("gather", StringComparison.Ordinal))
            .Select(d => d.SceneObject)
            .ToList();
}
