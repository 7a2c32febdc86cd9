/*
 * Follows one armory slot icon from locked to unlocked and through its pulse, inside a running hub
 * game. The slot takes its state from the worn class set, so the test changes that set's applied
 * tokens and then tells the slot to refresh.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Skills;

namespace Marrowick.Game.Tests.Screens.Skills;

public class SkillVisualizationTests
{
    [Fact]
    public void A_slot_icon_shows_the_lock_with_the_next_skills_tokens_until_the_skill_unlocks_and_pulses_while_new()
    {
        using var hub = new HubGame();
        var worn = Array.Find(Meta.Instance!.FindObjects<MetaClassSet>(), s => s.IsWorn())!;
        worn.appliedTokensCount = 0;
        var holder = new SceneObject("Slot", hub.Windows.Transform, rect: true);
        var icon = new SceneObject("Icon", holder.Transform, rect: true).Add<Image>();
        var pulse = new SceneObject("Pulse", holder.Transform, rect: true).Add<Image>();
        var tokens = new SceneObject("Tokens", holder.Transform, rect: true).Add<Label>();
        var slot = holder.Add<SkillVisualizationInArmory>(s =>
        {
            s.m_skillIcon = icon;
            s.activeAdd = pulse;
            s.m_skillTokensToUnlock = tokens;
        });
        hub.Game.Step(2);

        slot.SetSkillVisualization(3);
        // With 0 tokens applied the label already names the 4 needed, while the slot still holds
        // no unlocked skill and answers -1.
        Assert.Equal(
            (false, "4", -1),
            (slot.hasUnlockedSkillIcon, tokens.Text, slot.GetTokensToUnlockSkillCount())
        );

        // Exactly the 4 tokens asked for, so reaching the number is enough to unlock.
        worn.appliedTokensCount = 4;
        slot.UnlockViusalization(3);
        Assert.Equal(
            (true, "4", 4),
            (slot.hasUnlockedSkillIcon, tokens.Text, slot.GetTokensToUnlockSkillCount())
        );
        slot.m_skill!.justUnlocked = true;
        hub.Game.Step(10);
        // The alpha depends on where the pulse stands after ten frames, so a range is checked;
        // once the flag drops, a single frame must bring it to 0.
        Assert.InRange(pulse.Colour.A, 0.6f, 1f);
        slot.m_skill.justUnlocked = false;
        hub.Game.Step(1);
        Assert.Equal(0, pulse.Colour.A);
    }
}
