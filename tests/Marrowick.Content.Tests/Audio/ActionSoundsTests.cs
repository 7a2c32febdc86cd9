/*
 * Plays the shipped game from its hub and listens for named clips on the scene's audio sources.
 * The tests act through resource counts, pointer drags and taps, fights and board moves, then poll
 * Heard or the current music until the expected clip turns up. Where one run can't bring out each
 * sound, they read the clip names off the templates and abilities instead. A fight may be touched
 * only after the scene has loaded and the board accepts input, so those two waits come before any
 * move.
 */
using System.Numerics;
using Marrowick.Content.Map;
using Marrowick.Engine.Audio;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.MobSkills;
using Marrowick.Game.Abilities.Passives;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Player;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Audio;

/// <summary>The shipped game is heard as it is played: in the hub, and in a fight by pointer.</summary>
public sealed class ActionSoundsTests
{
    /// <summary>
    /// Sees only what is playing at this moment, so a clip that starts a few frames later or has
    /// already ended is missed; callers mostly poll it through WaitUntil. A source without a clip
    /// never matches.
    /// </summary>
    static bool Heard(string clip)
    {
        foreach (var source in World.FindAll<AudioSource>())
            if (source.IsPlaying && source.Clip?.Name == clip)
                return true;
        return false;
    }

    [Fact]
    public void Coins_and_gems_sound_as_they_are_spent_and_as_they_come_in_and_the_map_clicks_as_it_rolls()
    {
        using var game = ShippedGame.InHub();
        game.Step(5);
        (Func<MetaResource>, string spent, string gained)[] cases =
        [
            (() => MetaResource.coins!, "click_coins", "coin"),
            (() => MetaResource.gems!, "click_gems", "gem"),
        ];
        // The resource is fetched through its delegate at each use. Five are spent and the same
        // five given back, so the count ends where it began.
        foreach (var (resource, spent, gained) in cases)
        {
            resource().count -= 5;
            game.WaitUntil(() => Heard(spent), 1);
            game.Step(60);
            resource().count += 5;
            game.WaitUntil(() => Heard(gained), 1);
            game.Step(60);
        }
        // Compares the host's tally for the roll's clips before and after the drag, so a click
        // need not still be playing when it is checked.
        var roll = World.Find<DrumRollSound>()!.sound!.sources;
        int before = game.Host.Audio.Heard(roll);
        game.Drag(new Vector2(288, 400), new Vector2(288, 800), steps: 20);
        game.Step(60);
        Assert.True(game.Host.Audio.Heard(roll) > before);
    }

    [Fact]
    public void A_fight_sounds_the_mark_each_blow_of_the_hero_and_its_heal()
    {
        using var game = ShippedGame.InHub();
        // Medium: the stage's Easy fight is a lesson that lets only its own steps through.
        var stage = MetaStage.globalStages[1];
        MetaFight.Instance!.Fight(stage, MetaStageDifficulty.Medium, _ => { }, true);
        // Two waits in this order: first the fight's scene is loaded, then its tile manager exists
        // and takes input. The patterns also cover the time when either instance is still null.
        game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false });
        game.WaitUntil(() => M3TileManager.instance is { } m && m.IsInteractionAllowed(), 60);

        var mob = FightTactics.TargetToTap()!;
        game.Tap(FightTactics.OnScreen(mob)!.Value);
        game.WaitUntil(() => Heard("click_battle"), 1);

        // Every element the hero fights with has its own blow, and Recovery its heal.
        var hero = M3Player.instance!;
        // The order is that of actionOnAttackTemplates: index 0 must carry "hit_melee" and index 5
        // "heal". Reordering either one breaks the check.
        string[] blows = ["hit_melee", "hit_ranged", "hit_fire", "hit_void", "hit_harmony", "heal"];
        for (int e = 0; e < blows.Length; e++)
            Assert.Equal(blows[e], hero.actionOnAttackTemplates[e]!.sfxOnHitMob?.sources[0]?.Name);
        Assert.Equal("hero_hurt", hero.actionOnHitTemplate!.sfxOnHitMob?.sources[0]?.Name);

        // Which elements the move matches is left open, so any one of the six sounds will do.
        ShippedGame.Move(game);
        game.WaitUntil(
            () =>
            {
                foreach (var blow in blows)
                    if (Heard(blow))
                        return true;
                return false;
            },
            20
        );
    }

    [Fact]
    public void The_hub_a_fight_and_a_rift_each_play_their_own_music()
    {
        using var game = ShippedGame.InHub();
        // Gives null while there is no audio manager or no current music, which lets the waits
        // poll it from the start.
        string? Music() => AudioManager.InstanceOrNone?.currentMusic?.sources[0]?.Name;
        // Waits for any music at all, so the next line checks that the first to play is the hub's.
        game.WaitUntil(() => Music() != null, 5);
        Assert.Equal("music_hub", Music());
        (MetaStage stage, string music)[] fights =
        [
            (MetaStage.globalStages[1], "music_fight"),
            (Meta.Instance!.FindObjects<MetaRiftStage>().First(), "music_rift"),
        ];
        foreach (var (stage, music) in fights)
        {
            MetaFight.Instance!.Fight(stage, MetaStageDifficulty.Easy, _ => { }, true);
            game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false });
            game.WaitUntil(() => Music() == music, 10);
            // Each fight is left again and the hub fully loaded before the next begins, because
            // the loop starts its fights from there.
            M3TileManager.instance!.QuitToMainMenu(MetaFight.Result.Cancel);
            game.WaitUntil(
                () => SceneLoader.InstanceOrNone is { inMeta: true, loading: false },
                120
            );
        }
    }

    [Fact]
    public void The_abilities_that_sound_as_they_act_carry_their_sounds_into_the_running_game()
    {
        using var game = ShippedGame.InHub();
        // Abilities for which SoundOf gives no name are skipped, so the loops alone would pass
        // with nothing checked; the total of 7 rules that out and has to change when an ability
        // gains or loses a sound.
        int dressed = 0;
        foreach (var skill in Meta.Instance!.FindObjects<MetaMobSkill>())
            if (Skills.AbilitySounds.SoundOf(skill) is { } name)
            {
                Assert.Equal(name, skill.sfxSample?.sources[0]?.Name);
                dressed++;
            }
        foreach (var passive in Meta.Instance!.FindObjects<MetaPassiveAbility>())
            if (Skills.AbilitySounds.SoundOf(passive) is { } name)
            {
                Assert.Equal(name, passive.sfxSample?.sources[0]?.Name);
                dressed++;
            }
        Assert.Equal(7, dressed);
    }

    [Fact]
    public void The_life_drinkers_motes_sip_as_they_rise_and_the_cinder_rains_bricks_hiss_as_they_fall_in()
    {
        using var game = ShippedGame.InHub();
        var drinker = Meta.Instance!.FindObjects<MetaMobSkillVampiric>().First();
        // The template's sound has to start on instantiation itself: Heard is asked at once, with
        // no frame stepped between.
        Instantiation.Instantiate(drinker.fxTemplate2!);
        Assert.True(Heard("life_drink"));

        MetaFight.Instance!.Fight(
            MetaStage.globalStages[1],
            MetaStageDifficulty.Medium,
            _ => { },
            true
        );
        game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false });
        game.WaitUntil(() => M3TileManager.instance is { } m && m.IsInteractionAllowed(), 60);
        // Every new orb is a brick: the move's refill is all cinders.
        NM3Board.instance!.TileProvider.EnableBricks(true, 1f);
        ShippedGame.Move(game);
        game.WaitUntil(() => Heard("cinder_fall"), 10);
    }
}
