using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Services.Tutorial;
using Marrowick.Game.Services.Tutorial.Navigators;
using Marrowick.Game.Services.Tutorial.Steps;

namespace Marrowick.Content.Tutorials;

public static partial class MetaTutorials
{
    /// <summary>The first new class: switching to it on the hero screen, then boosting it with its first token.</summary>
    static Game.Services.Tutorial.Tutorial NewClass(Dictionary<string, MetaObject> byId)
    {
        var druid = Find<MetaClassSet>(byId, "Class_Druid");
        var root = TutorialKit.Root("Tutorial_NewClass");

        var worn = Step<ClassSelected>(
            root.SceneObject,
            "Wear the druid",
            s => s.classToSelect = MetaClass.Druid
        );
        Step<ShowScreen>(
            worn,
            "To the hero",
            n => (n.expectedScreen, n.indicator.template) = (ScreenID.Hero, TutorialKit.Pointer())
        );
        // The switch stands under the class panel, below the screen's fold.
        Step<ScrollableOnScreen>(
            worn,
            "Switch in sight",
            s =>
                (
                    s.namedScrollable,
                    s.metaObject,
                    s.negativeIndicator.template,
                    s.positiveIndicator.template
                ) = (
                    HeroScroll,
                    druid,
                    TutorialKit.Pointer("Swipe down to your new hero", place: InfoPlace.Bottom),
                    TutorialKit.Pointer("Swipe up to your new hero", place: InfoPlace.Top)
                )
        );
        Step<HeroSlotSelected>(
            worn,
            "Druid switch",
            n =>
                (n.namedObject, n.setToSelect, n.indicator.template) = (
                    ClassSwitch(MetaClass.Druid),
                    MetaClass.Druid,
                    // From above, between the class panel and the switch, the words in the band away from it: under
                    // the switch stand the list's heading and its sorting button.
                    TutorialKit.Pointer(
                        "A new hero has joined you! Tap to switch",
                        place: InfoPlace.AwayFromTarget,
                        handSide: HandSide.Above
                    )
                )
        );

        // A player who walks off to a fight first gets the boost done for them, so the druid never fights bare.
        var boosted = Step<ClassLevel>(
            root.SceneObject,
            "Boost the druid",
            s => (s.classItem, s.level, s.forceUpgradeIfLevelStarted) = (druid, 1, true)
        );
        Step<ShowScreen>(
            boosted,
            "Back to the hero",
            n => (n.expectedScreen, n.indicator.template) = (ScreenID.Hero, TutorialKit.Pointer())
        );
        Step<ScrollableOnScreen>(
            boosted,
            "Panel in sight",
            s =>
                (
                    s.namedScrollable,
                    s.metaObject,
                    s.negativeIndicator.template,
                    s.positiveIndicator.template
                ) = (
                    HeroScroll,
                    druid,
                    TutorialKit.Pointer("Swipe down to the druid's panel", place: InfoPlace.Bottom),
                    TutorialKit.Pointer("Swipe up to the druid's panel", place: InfoPlace.Top)
                )
        );
        Step<ShowNamedObject>(
            boosted,
            "Boost",
            n =>
                (n.namedObject, n.indicator.template) = (
                    BoostButton,
                    // The words in the band away from the button, clear of the switches and the list under it.
                    TutorialKit.Pointer(
                        "Boost to learn the druid's first skill",
                        place: InfoPlace.AwayFromTarget
                    )
                )
        );
        return root;
    }
}
