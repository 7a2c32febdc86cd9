using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.Progression.Quests;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Services.Tutorial;
using Marrowick.Game.Services.Tutorial.Navigators;
using Marrowick.Game.Services.Tutorial.Steps;

namespace Marrowick.Content.Tutorials;

public static partial class MetaTutorials
{
    /// <summary>The first quest, done by the first fight: its slot, its window, and collecting its reward.</summary>
    static Game.Services.Tutorial.Tutorial Quests(Dictionary<string, MetaObject> byId)
    {
        var quest = Find<MetaQuest>(byId, "Quest_01");
        var root = TutorialKit.Root("Tutorial_Quests");

        var collected = Step<QuestCompleted>(
            root.SceneObject,
            "Collect the quest",
            s => s.quest = quest
        );
        Step<ShowScreen>(
            collected,
            "To the main screen",
            n => (n.expectedScreen, n.indicator.template) = (ScreenID.Main, TutorialKit.Pointer())
        );
        var window = Step<OpenQuestWindow>(collected, "Open the quest", s => s.quest = quest);
        Step<ShowQuestSlotButton>(
            window,
            "Quest slot",
            n =>
                (n.namedGroup, n.quest, n.indicator.template) = (
                    QuestSlots,
                    quest,
                    // From above, between the chest slots and the quest, and the words under the plate that hangs
                    // under the slot, so that neither hides its name.
                    TutorialKit.Pointer(
                        "A quest is done! Tap it",
                        place: InfoPlace.UnderTarget,
                        handSide: HandSide.Above
                    )
                )
        );
        // The button stands only while the quest waits to be collected; it registers when first shown. It names
        // itself, and a text over it would hide the rewards it collects; so would a hand from above.
        Step<ShowNamedObject>(
            collected,
            "Complete",
            n =>
                (n.namedObject, n.tryToGetTargetConstantly, n.indicator.template) = (
                    QuestComplete,
                    true,
                    TutorialKit.Pointer(handSide: HandSide.Below)
                )
        );
        return root;
    }
}
