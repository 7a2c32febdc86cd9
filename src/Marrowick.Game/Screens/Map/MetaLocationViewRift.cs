/*
 * Draws a rift's marker on the map and answers the taps on it. OnChanged redraws the label colour,
 * the open and locked objects and the stage count from IsUnlocked, and HandleInteraction asks
 * IsUnlocked again to choose between the rift's window and a floating message. The unlock effect
 * comes in two routines, one flashing unlockAdd in and the other flashing it out, so that group is
 * hidden whenever the marker gets another object.
 */
using System.Collections;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Map;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Arena;
using Marrowick.Game.Screens.Fliers;

namespace Marrowick.Game.Screens.Map;

/// <summary>The marker of a rift: how many of its stages are won; a tap opens the rift's window once it is open.</summary>
public class MetaLocationViewRift : MetaLocationView
{
    public Label? displayNameText;
    public Colour displayNameUnlockedColor = Colour.White;
    public Colour displayNameLockedColor = Colour.White;
    public FloatingTextSpawner? inactiveMessage;
    public SceneObject? easy3;
    public SceneObject? easyLocked;
    public Label? locationLevelsText;
    public CanvasGroup? unlockAdd;
    public AudioSample? unlockSFX;

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        Helpers.SetActiveSceneObject(unlockAdd, false);
    }

    protected override void OnChanged()
    {
        base.OnChanged();
        // While lockLockationView is set the marker keeps its last look; a change shows only at a
        // call made after it is cleared.
        if (lockLockationView || GetObject() is not { } location)
            return;
        bool unlocked = IsUnlocked(location);
        Helpers.SetText(displayNameText, "Rift");
        if (displayNameText != null)
            displayNameText.Colour = unlocked ? displayNameUnlockedColor : displayNameLockedColor;
        interactable = unlocked;
        Helpers.SetActive(easy3, unlocked);
        Helpers.SetActiveSceneObject(locationLevelsText, unlocked);
        Helpers.SetActive(easyLocked, !unlocked);
        // The count is filled only while its label shows: 3 finished of 10 reads "3/10".
        if (unlocked)
        {
            location.GetAllAndFinishedLevels(out int finished, out int all);
            Helpers.SetText(
                locationLevelsText,
                Helpers.Number(finished) + "/" + Helpers.Number(all)
            );
        }
    }

    public override bool HandleInteraction(
        MetaStageDifficulty? difficulty,
        MetaStage? stage,
        bool force
    )
    {
        if (GetObject() is not { } location)
            return false;
        // Scrolling and remembering the location come before the unlock check, so a locked rift
        // gets both as well.
        map?.ScrollToShow(location);
        if (MapComponent.Instance is { } component)
            component.lastLocation = location;
        if (IsUnlocked(location))
            WindowManager.Instance?.OpenWindow<RiftLocationWindow>(
                new LocationWindowContext(location, difficulty, stage)
            );
        else
            MetaLocationViewNormal.SpawnMessage(inactiveMessage);
        // True for a locked rift too: the tap was answered, if only with a message. False means
        // the marker holds no location.
        return true;
    }

    public override IEnumerator UnlockSequencePre() => UnlockFlashIn(unlockAdd, unlockSFX);

    public override IEnumerator UnlockSequencePost() => UnlockFlashOut(unlockAdd);
}
