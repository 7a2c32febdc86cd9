/*
 * Carries out the visible side of a state change: a tint fade, a sprite swap and a press squash,
 * each started from OnStateChanged. Only the fade takes time, moved along by StepFade from Upkeep.
 * Swap and Squash save the resting look when they leave it and put it back on return.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui.Controls;

public partial class Selectable
{
    [NotCopied]
    Colour fadeFrom,
        fadeTo;

    [NotCopied]
    float fadeTime,
        fadeSeconds;

    [NotCopied]
    bool fading;

    [NotCopied]
    Vector3 restScale;

    [NotCopied]
    Transform? squashed;

    [NotCopied]
    Sprite? normalSprite;

    [NotCopied]
    bool swapped;

    /// <summary>Shows the state's sprite; the image's own sprite is taken each time it leaves the normal state.</summary>
    void Swap(Image image, SelectableState state)
    {
        if (state == SelectableState.Normal)
        {
            if (swapped)
                image.Sprite = normalSprite;
            swapped = false;
            return;
        }
        // Saved only on leaving normal; going from highlighted to pressed would otherwise save the
        // highlighted sprite as the normal one.
        if (!swapped)
        {
            normalSprite = image.Sprite;
            swapped = true;
        }
        image.Sprite = Sprites.For(state, normalSprite);
    }

    void FadeTo(Colour target, float seconds)
    {
        var graphic = TargetGraphic!;
        // A hidden control has left the registry, so no Upkeep would finish its fade. Zero seconds
        // must not reach StepFade's division.
        if (seconds <= 0 || !IsActiveAndEnabled)
        {
            fading = false;
            graphic.Tint = target;
            return;
        }
        // Starts from the tint now showing, so an interrupted fade does not jump.
        fadeFrom = graphic.Tint;
        fadeTo = target;
        fadeTime = 0;
        fadeSeconds = seconds;
        fading = true;
    }

    void StepFade(float delta)
    {
        if (!fading)
            return;
        if (!TargetGraphic.Exists())
        {
            fading = false;
            return;
        }
        fadeTime += delta;
        float t = fadeTime / fadeSeconds;
        TargetGraphic.Tint = Colour.Lerp(fadeFrom, fadeTo, t);
        fading = t < 1f;
    }

    void Squash(bool pressed)
    {
        // The null check stops a repeated pressed state from saving the shrunk scale and shrinking
        // it again, 0.94 to 0.8836.
        if (pressed && squashed == null && PressScale != 1f)
        {
            squashed = SquashTarget ?? Transform;
            restScale = squashed.LocalScale;
            squashed.LocalScale = new Vector3(
                restScale.X * PressScale,
                restScale.Y * PressScale,
                restScale.Z
            );
        }
        else if (!pressed && squashed != null)
        {
            // Restores the transform that was squashed, even if SquashTarget has changed since.
            if (!squashed.SceneObject.IsDestroyed)
                squashed.LocalScale = restScale;
            squashed = null;
        }
    }
}
