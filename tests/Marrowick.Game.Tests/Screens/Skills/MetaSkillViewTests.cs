/*
 * Checks that a skill view shows either the lock or the skill, also after the redraw that comes
 * some frames later, and that an armory slot holding no skill reports no token count. View builds
 * a bare view with its labels and images, and Skill supplies the data to show. The main test puts
 * one view through the locked state and then the unlocked one, calling SetObject before the lock
 * state both times.
 */
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.Screens.Skills;
using Marrowick.Game.Tests.Abilities.Hud;

namespace Marrowick.Game.Tests.Screens.Skills;

public class MetaSkillViewTests
{
    static MetaSkillView View(out Sprite lockSprite)
    {
        var o = new SceneObject("SkillView", rect: true);
        Label Text(string name) => new SceneObject(name, o.Transform, rect: true).Add<Label>();
        lockSprite = Sprite.FromSvg("lock", "icons/question.svg", new(64, 64));
        // A lambda can't capture an out parameter, so the sprite goes into the callback through a
        // local.
        var locked = lockSprite;
        return o.Add<MetaSkillView>(v =>
        {
            v.nameText = Text("Name");
            v.descriptionText = Text("Description");
            v.cooldownText = Text("Cooldown");
            v.locketTextLabel = Text("Locked");
            v.locketTextDescription = Text("Hint");
            v.iconImage = new SceneObject("Icon", o.Transform, rect: true).Add<Image>();
            v.skillDescription = new SceneObject("Group", o.Transform, rect: true);
            v.locketSkillSprite = locked;
        });
    }

    static MetaSkill Skill() =>
        new MetaSkillDummy
        {
            displayName = "Judgement",
            description = "Strikes.",
            cooldown = 8,
            tokensToUnlock = 12,
            icon = Sprite.FromSvg("judgement", "icons/melee.svg", new(64, 64)),
        };

    [Fact]
    public void A_locked_skill_keeps_its_lock_and_hint_after_the_late_redraw_and_an_unlocked_one_shows_the_skill()
    {
        using var bed = new HudBed();
        var view = View(out var lockSprite);
        var skill = Skill();

        view.SetObject(skill);
        view.SetSkillLocked();
        // SetObject alone would show the skill, so frames are run after SetSkillLocked to let the
        // late redraw happen; the lock sprite must survive it and the name must stay empty.
        bed.Game.Step(2);
        Assert.Same(lockSprite, view.iconImage!.Sprite);
        Assert.Equal("Use 12 tokens to unlock", view.locketTextDescription!.Text);
        Assert.False(view.skillDescription!.ActiveSelf);
        Assert.Equal("", view.nameText!.Text);

        // The same view is reused, so unlocking also has to undo what locking left behind: the
        // hint is hidden and the description group comes back.
        view.SetObject(skill);
        view.SetSkillUnlocked();
        bed.Game.Step(2);
        Assert.Same(skill.icon, view.iconImage.Sprite);
        Assert.Equal(
            ["Judgement", "Strikes.", "8"],
            new[] { view.nameText.Text, view.descriptionText!.Text, view.cooldownText!.Text }
        );
        Assert.False(view.locketTextDescription.SceneObject.ActiveSelf);
        Assert.True(view.skillDescription.ActiveSelf);
    }

    [Fact]
    public void A_slot_icon_without_a_skill_has_no_tokens_to_name()
    {
        using var bed = new HudBed();
        var icon = new SceneObject("Slot").Add<SkillVisualizationInArmory>();
        Assert.False(icon.hasUnlockedSkillIcon);
        // -1 stands for no skill, which keeps it apart from a skill that costs 0 tokens.
        Assert.Equal(-1, icon.GetTokensToUnlockSkillCount());
    }
}
