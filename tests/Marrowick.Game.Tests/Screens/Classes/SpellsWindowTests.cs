/*
 * Checks how SpellsWindow shows the worn class's skills, from locked to unlocked to seen. The test
 * sets the applied tokens on the worn class, opens the window from the hero screen, then changes
 * the model and calls RefreshWindow while the window is open. Closing the window ends the new
 * skill's glow by clearing justUnlocked.
 */
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Classes;

namespace Marrowick.Game.Tests.Screens.Classes;

public class SpellsWindowTests
{
    /// <summary>
    /// The null-forgiving mark means a wrong id shows up only where the result is used.
    /// </summary>
    static MetaSkill Skill(string id) =>
        Array.Find(Meta.Instance!.FindObjects<MetaSkill>(), s => s.metaID == id)!;

    [Fact]
    public void Locked_slots_show_the_tokens_they_need_and_an_unlocked_skill_glows_until_the_window_closes()
    {
        using var hub = new HubGame();
        var worn = Array.Find(Meta.Instance!.FindObjects<MetaClassSet>(), s => s.IsWorn())!;
        // The skill ids below belong to the paladin, so the test holds only while that class is
        // worn at the start.
        Assert.Equal(MetaClass.Paladin, worn.set);
        // With no token applied the first slot is open and the second still needs one.
        worn.appliedTokensCount = 0;

        hub.GoTo(Marrowick.Game.Screens.Hub.ScreenID.Hero);
        // The class panel stands under the hero's figure, past the screen's first view.
        Armory.ArmoryScreen.ShowClassPanel(hub);
        hub.Tap(hub.ButtonLabelled("Spells"));
        var window = hub.Open<SpellsWindow>()!;
        var views = window.m_skillViews;
        Assert.Equal(worn.displayName, window.m_classNameText!.Text);
        Assert.Equal(
            (Skill("Skill_Paladin1").displayName, false, "8"),
            (views[0].nameText!.Text, views[0].skillLocked, views[0].cooldownText!.Text)
        );
        Assert.True(views[1].skillLocked);
        Assert.Equal("Use 1 token to unlock", views[1].locketTextDescription!.Text);
        // A locked slot shows its lock picture in place of the skill's icon and hides the
        // description.
        Assert.Same(views[1].locketSkillSprite, views[1].iconImage!.Sprite);
        Assert.False(views[1].skillDescription!.ActiveSelf);
        Assert.Same(worn.classPassiveAbility, window.m_passiveViews!.GetObject());

        // A token applied unlocks the second slot's skill; the open window shows it at its next refresh.
        var heal = Skill("Skill_Paladin2");
        // Sets by hand the two things a boost on the hero panel changes for a skill: the applied
        // count and the mark that it is new.
        worn.appliedTokensCount = 1;
        heal.justUnlocked = true;
        window.RefreshWindow();
        hub.Game.Step(2);
        Assert.Equal((heal.displayName, false), (views[1].nameText!.Text, views[1].skillLocked));
        Assert.Equal("Class tokens: 1", window.m_tokensText!.Text);
        Assert.False(views[1].locketTextDescription!.SceneObject.ActiveSelf);
        Assert.True(views[1].m_glowAdditive!.glowing);

        hub.Tap(window.closeButtons[0]);
        Assert.Null(hub.Open<SpellsWindow>());
        Assert.False(heal.justUnlocked);
    }
}
