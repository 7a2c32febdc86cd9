/*
 * Small writes to labels, images, sprites, transforms and buttons, for views that would otherwise
 * repeat the same presence check. Each method asks Exists() first and then assigns straight to the
 * target, so there is no shared state and no set-up call. Order matters only where two calls write
 * the same property: SetRGB carries the current alpha over, while SetImageColor and SetTextColor
 * assign the whole colour, alpha included.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Locale;
using Marrowick.Game.Framework.Widgets;

namespace Marrowick.Game.Framework.Utils;

// Every setter does nothing when its target is absent (none, or destroyed), so views can pass fields left empty.
public static partial class Helpers
{
    public static void SetText(Label? text, string value)
    {
        if (text.Exists())
            text.Text = value;
    }

    /// <summary>
    /// Only the key is copied across; the binder's other members are left as they were.
    /// </summary>
    public static void SetText(LocaleText? binder, LocaleString value)
    {
        if (binder.Exists())
            binder.key = value.key;
    }

    /// <summary>Switches the text off and on around the change, so a text with icons collects and parses again.</summary>
    public static void SetTextWithQuads(Label? text, string value)
    {
        if (!text.Exists())
            return;
        text.Enabled = false;
        // Assigned while the label is off, so that switching it on again works from the new text.
        // The label ends enabled even if it was disabled before the call.
        text.Text = value;
        text.Enabled = true;
    }

    public static void SetLocalScale(Component? target, Vector3 scale)
    {
        if (target.Exists())
            target.Transform.LocalScale = scale;
    }

    public static void SetLocalScale(SceneObject? target, Vector3 scale)
    {
        if (target.Exists())
            target.Transform.LocalScale = scale;
    }

    public static void SetLocalPosition(Component? target, Vector3 position)
    {
        if (target.Exists())
            target.Transform.LocalPosition = position;
    }

    /// <summary>
    /// A null sprite is written through rather than ignored, so passing none clears the image's
    /// sprite.
    /// </summary>
    public static void SetImage(Image? image, Sprite? sprite)
    {
        if (image.Exists())
            image.Sprite = sprite;
    }

    /// <summary>Sets the sprite and makes the image as tall as the sprite's proportions ask for at its width.</summary>
    public static void SetImageWithRatioHorizontal(Image? image, Sprite sprite)
    {
        if (!image.Exists())
            return;
        // The sprite itself must be present, unlike in SetImage, because its size is read below.
        image.Sprite = sprite;
        var rect = image.RectTransform;
        float w = rect.Rect.Width;
        // Height is width times the sprite's height over its width: an image 80 wide with a 200 by
        // 100 sprite becomes 80 * 100 / 200 = 40 tall. The sprite's width must not be zero.
        rect.Size = new Vector2(w, w * sprite.Size.Y / sprite.Size.X);
    }

    /// <summary>Red, green and blue of a text, or else of an image; their own alpha stays.</summary>
    public static void SetRGB(Component? target, Colour colour)
    {
        if (!target.Exists())
            return;
        // Components of other types are left untouched, without an error.
        if (target is Label or Image)
        {
            var graphic = (Graphic)target;
            // The alpha comes from the graphic and not from the argument, so a half-transparent
            // label given opaque red turns half-transparent red.
            graphic.Colour = colour with { A = graphic.Colour.A };
        }
    }

    public static void SetSpriteColor(SpriteRenderer? sprite, Colour colour)
    {
        if (sprite.Exists())
            sprite.Colour = colour;
    }

    public static void SetImageColor(Image? image, Colour colour)
    {
        if (image.Exists())
            image.Colour = colour;
    }

    public static void SetTextColor(Label? text, Colour colour)
    {
        if (text.Exists())
            text.Colour = colour;
    }

    public static void SetSpriteAlpha(SpriteRenderer? sprite, float alpha)
    {
        if (sprite.Exists())
            sprite.Alpha = alpha;
    }

    public static void SetImageAlpha(Image? image, float alpha)
    {
        if (image.Exists())
            image.Alpha = alpha;
    }

    public static void SetTextAlpha(Label? text, float alpha)
    {
        if (text.Exists())
            text.Alpha = alpha;
    }

    public static void SetActive(SceneObject? target, bool active)
    {
        if (target.Exists())
            target.SetActive(active);
    }

    /// <summary>
    /// Switches the whole scene object that owns the component, so its other components are
    /// affected too; SetActiveBehaviour switches the one component.
    /// </summary>
    public static void SetActiveSceneObject(Component? target, bool active)
    {
        if (target.Exists())
            target.SceneObject.SetActive(active);
    }

    public static void SetActiveBehaviour(Component? target, bool enabled)
    {
        if (target.Exists())
            target.Enabled = enabled;
    }

    public static void SetImageMaterial(Image? image, DrawMaterial material)
    {
        if (image.Exists())
            image.Material = material;
    }

    /// <summary>The time first, then the countdown flag.</summary>
    public static void SetTime(TimeText? text, DateTime? time, bool countdown)
    {
        if (!text.Exists())
            return;
        text.time = time;
        text.countdown = countdown;
    }

    /// <summary>
    /// Only adds, and hands back nothing to unsubscribe with, so a caller that wants to take the
    /// listener off later must keep the action itself.
    /// </summary>
    public static void AddListenerOnClick(Button? button, Action action)
    {
        if (button.Exists())
            button.Clicked.Add(action);
    }
}
