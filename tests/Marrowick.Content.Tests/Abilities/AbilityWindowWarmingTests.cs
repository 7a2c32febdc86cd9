/*
 * Runs the shipped game from its hub into a fight whose stage has several enemy abilities, and
 * watches the ability window while the scene loader is still loading. One test records the names
 * the window shows and compares them with the stage's own data, then plays until an enemy's
 * ability appears. The other opens an ability during the loading and checks that it is still the
 * one shown afterwards. The helpers pick the stage, list its abilities and find the window.
 */
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Stages;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Abilities;

public sealed class AbilityWindowWarmingTests
{
    [Fact]
    public void The_ability_window_is_drawn_behind_the_fights_loading_with_each_of_the_stages_abilities_and_opens_as_before()
    {
        using var game = ShippedGame.InHub();
        var stage = StageOfAbilities();
        var abilities = Abilities(stage);
        // Looked up before the fight starts, so the same window object is followed through the
        // loading and into the fight.
        var window = Window();
        var drawn = new List<string>();

        MetaFight.Instance!.Fight(stage, MetaStageDifficulty.Easy, _ => { }, true);
        game.WaitUntil(() =>
        {
            // The condition is polled, so a name is added only when it differs from the last one:
            // A, A, B records A, B, while a return to A would be recorded again and fail the
            // comparison.
            if (
                SceneLoader.InstanceOrNone is { loading: true }
                && window.SceneObject.ActiveInHierarchy
                && window.m_skillName!.Text is { } name
                && (drawn.Count == 0 || drawn[^1] != name)
            )
                drawn.Add(name);
            return SceneLoader.InstanceOrNone is { inMatch3: true, loading: false };
        });

        // Compares order as well as content: the names must come in the order in which the stage's
        // battles first bring them.
        Assert.Equal(abilities, drawn);
        // Hidden again, never counted open, and the fight plays on to the first enemy with an ability.
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.Empty(WindowManager.Instance!.opened);
        for (int move = 0; move < 5 && !PlayerMoves.AbilityShown; move++)
        {
            game.WaitUntil(() => PlayerMoves.BoardAcceptsInput || PlayerMoves.AbilityShown, 60);
            // The wait above ends on either condition, so a move is made only if it was the board
            // that became ready.
            if (!PlayerMoves.AbilityShown)
                ShippedGame.Move(game);
        }
        Assert.True(PlayerMoves.AbilityShown, stage.metaID);
        // Which enemy is met first depends on the moves played, so any of the stage's abilities
        // will do.
        Assert.Contains(window.m_skillName!.Text, abilities);
        Assert.Equal(window.m_mSkill!.description, window.m_skillDescription!.Text);
    }

    [Fact]
    public void An_enemy_entering_while_the_window_is_drawn_behind_the_loading_keeps_its_own_ability_shown()
    {
        using var game = ShippedGame.InHub();
        var stage = StageOfAbilities();
        var window = Window();
        MetaFight.Instance!.Fight(stage, MetaStageDifficulty.Easy, _ => { }, true);
        game.WaitUntil(() => window.SceneObject.ActiveInHierarchy);
        // Makes sure the window became active during the loading and not through an enemy's entry
        // once the fight was running.
        Assert.True(SceneLoader.InstanceOrNone!.loading);
        // The first of the stage's abilities, opened as an enemy's entry opens it, while it is drawn: the others
        // are still to be drawn.
        var entering = Skills(stage)[0];
        // The first ability is still showing, and the chosen stage has at least two, so the
        // drawing is interrupted partway.
        Assert.Equal(entering.displayName, window.m_skillName!.Text);
        Game.Battle.M3TileManager.instance!.OpenWindow<M3MobSkillInfoWindow>(entering, null);

        game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false });

        // The window must still count as open after the loading, and hold the very skill object it
        // was opened with rather than the last one drawn.
        Assert.Same(window, PlayerMoves.Open<M3MobSkillInfoWindow>());
        Assert.Same(entering, window.m_mSkill);
        Assert.Equal(entering.displayName, window.m_skillName!.Text);
        Assert.Equal(entering.description, window.m_skillDescription!.Text);
    }

    // A stage whose first enemies bring an ability, and more than one ability in all.
    static MetaStage StageOfAbilities() =>
        Array.Find(
            MetaStage.globalStages,
            s => Skills(s).Count > 1 && Array.Exists(s.battles[0].mobs, m => m.mobSkill != null)
        )!;

    static List<string> Abilities(MetaStage stage) => Skills(stage).ConvertAll(s => s.displayName);

    /// <summary>
    /// Lists each skill once, in order of first appearance through battles and then their enemies:
    /// enemies with A, none, B, A give A, B. The tests rely on this order, both for the expected
    /// names and for the first ability.
    /// </summary>
    static List<Game.Abilities.MobSkills.MetaMobSkill> Skills(MetaStage stage)
    {
        var skills = new List<Game.Abilities.MobSkills.MetaMobSkill>();
        foreach (var battle in stage.battles)
        foreach (var mob in battle.mobs)
            if (mob.mobSkill is { } skill && !skills.Contains(skill))
                skills.Add(skill);
        return skills;
    }

    /// <summary>
    /// Throws when there is no such window, so a test stops here with a clear message instead of
    /// failing later on a null.
    /// </summary>
    static M3MobSkillInfoWindow Window()
    {
        foreach (var w in WindowManager.Instance!.windows)
            if (w is M3MobSkillInfoWindow window)
                return window;
        throw new InvalidOperationException("The game has no ability window.");
    }
}
