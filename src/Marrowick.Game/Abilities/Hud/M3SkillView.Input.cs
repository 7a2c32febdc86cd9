/*
 * Turns pointer events on the skill button into a preview on hold and a use window on click, and
 * animates the glow and particle of a ready skill. A press arms pointerDown, OnFrame times it and
 * opens the preview, and lifting or leaving closes it. These steps share ignoreClick: 0 lets a
 * click through, any other value marks a click that belongs to a preview. The skill is not run
 * here; a confirmed window only calls onSkillChosen.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Events;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Sounds;
using Marrowick.Game.Framework.Windows;

namespace Marrowick.Game.Abilities.Hud;

// Holding previews the skill, a click asks for its use; the glow and the particle follow readiness.
public partial class M3SkillView
    : IPointerClickHandler,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerExitHandler
{
    protected override void OnFrame()
    {
        var manager = tileManager ?? M3TileManagerOrNone;
        if (pointerDown && skillPreviewWindow == null)
        {
            // The time is tested before this frame's share is added: with a delay of 0.4 and
            // frames of 0.25 s, the third frame of the hold opens the window. While the tutorial
            // refuses, it is asked again each frame.
            if (
                pointerDownTime >= skillTapNHoldDelay
                && manager != null
                && manager.TutorialAllows(M3TutorialActivity.ItemPreview, itemIndex, -1)
            )
            {
                skillPreviewWindow = manager.OpenWindow<M3SkillPreviewWindow>(
                    this,
                    OnItemWindowClose
                );
                // Stays negative, since the countdown below only lowers positive values, so a
                // finger that leaves the button cannot click until a new press resets it.
                ignoreClick = -1;
            }
            pointerDownTime += Engine.Hosting.Time.Delta;
        }
        if (ignoreClick > 0)
            ignoreClick--;
        bool ready = IsSkillActive();
        if (ready && activeAdd != null)
        {
            // With a base of 0.8 the alpha swings between 0.6 and 1. Fade sets addTimeStart as it
            // ends, where the sine is 0, so the pulse starts from the 0.8 that Fade left.
            float now = (float)Engine.Hosting.Time.Now;
            float a =
                addAlphaBase
                + MathF.Sin(addAlphaFrequency * (now - addTimeStart) * 2 * MathF.PI)
                    * (1 - addAlphaBase);
            activeAdd.Colour = activeAdd.Colour.WithAlpha(a);
        }
        if (activeParticle != null)
        {
            if (ready && !activeParticle.IsPlaying)
            {
                activeParticle.SceneObject.SetActive(true);
                activeParticle.Play();
            }
            else if (!ready && activeParticle.IsPlaying)
            {
                activeParticle.Stop();
                activeParticle.SceneObject.SetActive(false);
            }
        }
    }

    static Battle.M3TileManager? M3TileManagerOrNone => Battle.M3TileManager.instance;

    public void OnPointerDown(PointerEvent e)
    {
        var manager = tileManager ?? M3TileManagerOrNone;
        if (manager == null || !manager.IsInteractionAllowed())
            return;
        pointerDown = true;
        ignoreClick = 0;
        pointerDownTime = 0;
    }

    public void OnPointerUp(PointerEvent e)
    {
        // Must run before CloseItemWindow clears the field. The value outlasts one OnFrame and
        // reaches 0 in the second, so the click that follows this release is dropped.
        if (skillPreviewWindow != null)
            ignoreClick = 2;
        CloseItemWindow();
    }

    public void OnPointerExit(PointerEvent e) => CloseItemWindow();

    public void OnPointerClick(PointerEvent e)
    {
        var manager = tileManager ?? M3TileManagerOrNone;
        bool allowed =
            manager != null
            && manager.TutorialAllows(M3TutorialActivity.ItemUse, itemIndex, -1)
            && manager.IsInteractionAllowed()
            && IsSkillActive()
            && ignoreClick == 0
            && interactable
            && NM3Board.instance is not { MoveStarted: true };
        if (!allowed)
        {
            // A click that merely ends a preview stays silent; other refusals sound.
            if (ignoreClick == 0)
                NM3Board.instance?.SoundParams?.PlaySound(
                    NM3BoardSoundParams.BoardSounds.SkillInactive
                );
            return;
        }
        manager!.OpenWindow<M3SkillWindow>(skill, OnM3SkillWindowClose);
        manager.TutorialActivityFinished(M3TutorialActivity.ItemUseShowOnly);
    }

    public void CloseItemWindow()
    {
        if (skillPreviewWindow.Exists())
            skillPreviewWindow.CloseWindow();
        pointerDown = false;
        skillPreviewWindow = null;
    }

    /// <summary>Only a confirmation, the value 1, uses the skill; a close or the back key answers otherwise.</summary>
    public void OnM3SkillWindowClose(Window window, object? value)
    {
        if (value is 1 && onSkillChosen != null)
            onSkillChosen(this);
    }

    public void OnItemWindowClose(Window window, object? value) =>
        M3TileManagerOrNone?.TutorialActivityFinished(M3TutorialActivity.ItemPreview);
}
