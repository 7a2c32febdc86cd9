using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Framework.Windows;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Testing;

/// <summary>
/// What a player does for a fight lesson's step that asks for more than a swap: which skill, enemy, badge, chart or
/// window button to tap or hold. It only reads the fight; the bots act on its answer by pointer.
/// </summary>
public static class LessonTactics
{
    /// <summary>A tap, or a press held for <see cref="HoldFrames"/> frames, at a screen point.</summary>
    public readonly record struct Gesture(Vector2 at, bool hold, string what);

    /// <summary>Longer than any of the fight's hold delays (skill, enemy, badge), at 60 frames a second.</summary>
    public const int HoldFrames = 60;

    /// <summary>The same by the game's clock, for a window whose frames are shorter.</summary>
    public const double HoldSeconds = 1;

    /// <summary>The gesture the current lesson step waits for, or none when it waits for a swap or for the fight.</summary>
    public static Gesture? Next()
    {
        if (M3TileManager.instance?.CurrentTutorialStep is not { } step)
            return null;
        switch (step.tutorialActivity)
        {
            case M3TutorialActivity.ItemPreview:
                return At(Skill(step.itemIndex), true, "skill-preview");
            case M3TutorialActivity.ItemUseShowOnly:
            case M3TutorialActivity.ItemUse:
                if (Open<M3SkillWindow>() is { } use)
                    return At(ButtonNamed(use.SceneObject, "Use"), false, "skill-use");
                return At(Skill(step.itemIndex), false, "skill-open");
            case M3TutorialActivity.MobTarget:
            case M3TutorialActivity.MobPreview:
                var spot = M3TileManager.instance.Battle;
                if (spot == null || step.mobIndex < 0 || step.mobIndex >= spot.Mobs.Count)
                    return null;
                return FightTactics.OnScreen(spot.Mobs[step.mobIndex]) is { } enemy
                    ? new Gesture(
                        enemy,
                        step.tutorialActivity == M3TutorialActivity.MobPreview,
                        step.tutorialActivity == M3TutorialActivity.MobPreview
                            ? "enemy-preview"
                            : "enemy-mark"
                    )
                    : null;
            case M3TutorialActivity.MobPreviewClosed:
                return Open<M3MobWindow>() is { } window
                    ? At(
                        window.closeButtons.Find(b => b.SceneObject.ActiveInHierarchy)?.SceneObject,
                        false,
                        "enemy-window-close"
                    )
                    : null;
            case M3TutorialActivity.StatsPreview:
                return At(World.Find<M3StatInfo>()?.SceneObject, true, "badge");
            case M3TutorialActivity.ElementsPreview:
                return At(World.Find<ElementsSchemeEnlarger>()?.SceneObject, false, "chart");
            default:
                return null;
        }
    }

    static SceneObject? Skill(int index) =>
        M3Player
            .instance?.Skills.Find(v => v.itemIndex == index && v.SceneObject.ActiveInHierarchy)
            ?.SceneObject;

    static SceneObject? ButtonNamed(SceneObject within, string name) =>
        within
            .FindAllInChildren<Button>()
            .Find(b => b.SceneObject.Name == name && b.SceneObject.ActiveInHierarchy)
            ?.SceneObject;

    static Gesture? At(SceneObject? target, bool hold, string what) =>
        target?.Rect is not null ? new Gesture(PlayerMoves.Centre(target), hold, what) : null;
}
