/*
 * Builds the windows shown around a fight and hangs them on the layer that the caller passes to
 * Build. Each builder lays out a column of controls in a callback, and Into writes the controls
 * that the window class needs straight into its fields. The start and slots-full windows go
 * through ThemedWindow.Build in one step. Win and Lose create a Dialog first, set their sounds and
 * other references on the result, and only then hang it. The small helpers at the end make the win
 * window's reward template and its moving or glowing pictures.
 */
using Marrowick.Content.Theme;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.Screens.Fight;
using static Marrowick.Content.Theme.Kit;
using SoundNames = Marrowick.Content.Audio.SoundNames;

namespace Marrowick.Content.Windows;

/// <summary>The fight's windows: the win and lose windows, a stage's start window and the slots-full warning.</summary>
static class FightWindows
{
    /// <summary>
    /// The four builders share only the layer: none uses another's result, so a window can be added
    /// or removed here without touching the rest.
    /// </summary>
    public static void Build(SceneObject layer)
    {
        Win(layer);
        Lose(layer);
        StageStart(layer);
        SlotsAreFull(layer);
    }

    /// <summary>
    /// The Fight button gets a sound here but no click action; it is only handed over as
    /// fightButton, so what a press does is up to StageWindow.
    /// </summary>
    static void StageStart(SceneObject layer) =>
        ThemedWindow.Build<StageWindow>(
            layer,
            "Fight",
            width: 460,
            (w, body) =>
                body.Column(
                    gap: 16,
                    Label(TextStyle.Heading, width: 380).Into(out w.stageNameText),
                    Label(TextStyle.Caption, width: 380).Into(out w.locationNameText),
                    Label(TextStyle.Body, "Your hero fights as now worn.", width: 380),
                    Button("Fight", Tone.Go, width: 240)
                        .Sounding(AudioButtonType.Battle)
                        .Into(out w.fightButton)
                )
        );

    /// <summary>
    /// As in the start window, the button is handed over unwired, here as goToBattleButton. The
    /// text is held to 380 of the window's 460, so the long warning wraps inside the panel.
    /// </summary>
    static void SlotsAreFull(SceneObject layer) =>
        ThemedWindow.Build<SlotsAreFullWindow>(
            layer,
            "Chest slots full",
            width: 460,
            (w, body) =>
                body.Column(
                    gap: 24,
                    Icon("icons/chest", 120),
                    Label(
                        TextStyle.Body,
                        "Every chest slot is taken, so a win now brings no chest. Open one first, or fight anyway.",
                        width: 380
                    ),
                    Button("Fight anyway", Tone.Go, width: 280)
                        .Sounding(AudioButtonType.Battle)
                        .Into(out w.goToBattleButton)
                )
        );

    /// <summary>
    /// The first star is a plain lit picture, while the second and third each stack a lit star over
    /// an empty one. Only those two lit pictures reach the window, as star2 and star3, so hiding
    /// one leaves its empty star in view. With closable off, Collect is the button wired here to
    /// close the window.
    /// </summary>
    static void Win(SceneObject layer)
    {
        // These two are set inside the callback but needed after it, so they start as null and are
        // captured. The null-forgiving marks below rely on Dialog having run the callback by the
        // time it returns.
        LayoutElement? showcase = null;
        HorizontalLayoutGroup? rewards = null;
        var window = Dialog<StageWinWindow>(
            "Victory!",
            width: 496,
            (w, body) =>
                body.Column(
                    gap: 16,
                    Label(TextStyle.Heading).Into(out w.stageNameText),
                    Label(TextStyle.Caption).Into(out w.locationNameText),
                    Hud.WinStarsAnimation.Attach(
                        Row(
                            gap: 4,
                            Icon(ThemeArt.Star, 72).Named("Star1"),
                            Stack(
                                    96,
                                    96,
                                    Icon(ThemeArt.StarEmpty, 96),
                                    Icon(ThemeArt.Star, 96).Named("Lit").Into(out w.star2)
                                )
                                .Named("Star2"),
                            Stack(
                                    72,
                                    72,
                                    Icon(ThemeArt.StarEmpty, 72),
                                    Icon(ThemeArt.Star, 72).Named("Lit").Into(out w.star3)
                                )
                                .Named("Star3")
                        )
                    ),
                    Stack(300, 176, Rays(320), Glow(300), Hovering(Icon("icons/chest", 176)))
                        .Into(out showcase),
                    Row(gap: 16).Into(out rewards),
                    Button("Collect", Tone.Go, width: 240).Wire(w.CloseWindow)
                ),
            closable: false
        );
        window.chestShowcase = showcase!.SceneObject;
        // The container goes on the same object as the row's layout group, so rewards parented to
        // it are spaced by that row.
        window.rewardsContainer = rewards!.SceneObject.Add<MetaContainer>();
        window.rewardsTemplate = RewardLine(window.SceneObject);
        window.openingSound = Sound(SoundNames.Victory);
        window.closingSound = Sound(SoundNames.WindowClose);
        window.starSound = Sound(SoundNames.RewardReveal);
        ThemedWindow.Hang(layer, window);
    }

    // The template of one reward: a card with the reward's picture, name and amount, kept on a hidden holder.
    static StageRewardView RewardLine(SceneObject window)
    {
        // The inactive holder is what hides the template; the card itself is not switched off. It
        // hangs under the window, so it belongs to the window's own tree.
        var holder = Node("Templates", window.Transform);
        holder.SetActive(false);
        var card = Card("Reward", "icons/xp", Rarity.Rare);
        card.Transform.SetParent(holder.Transform, keepWorld: false);
        return card.SceneObject.Add<StageRewardView>(v =>
        {
            v.iconImage = card.Picture;
            v.nameText = card.NameLabel;
            v.countText = card.CountLabel;
            // Taken from the picture the card was just built with, icons/xp, and null if the card
            // has no picture.
            v.resourceIcon = card.Picture?.Sprite;
            v.chestIcon = Icon("icons/chest").Sprite;
        });
    }

    /// <summary>
    /// Callers pass the bare name and the Audio/ prefix is added here. The store is asked first, so
    /// a missing sample gives null and the window is still built, with that sound field left empty.
    /// </summary>
    static AudioSample? Sound(string name) =>
        Store.Current.Contains("Audio/" + name)
            ? Store.Current.Load<AudioSample>("Audio/" + name)
            : null;

    /// <summary>
    /// Every control this window needs is filled inside the callback, so unlike Win it carries no
    /// captured locals; only the sounds are set afterwards.
    /// </summary>
    static void Lose(SceneObject layer)
    {
        var window = Dialog<StageLoseWindow>(
            "Defeat",
            width: 460,
            (w, body) =>
                body.Column(
                    gap: 16,
                    Label(TextStyle.Heading).Into(out w.stageNameText),
                    Label(TextStyle.Caption).Into(out w.locationNameText),
                    Button("Back", Tone.Plain, width: 240).Wire(w.CloseWindow)
                ),
            closable: false
        );
        window.openingSound = Sound(SoundNames.Defeat);
        window.closingSound = Sound(SoundNames.WindowClose);
        ThemedWindow.Hang(layer, window);
    }

    // Slow turning rays behind the reward draw the eye to it without competing with the stars. They are held only
    // while the window shows: nothing else draws them.
    static Image Rays(float size)
    {
        var obj = Node("rays");
        SetSize(obj, new System.Numerics.Vector2(size, size));
        var rays = obj.Add<LazyImage>(i =>
        {
            i.m_lazySprite = new LazySprite
            {
                loader = LazyResourcesLoader.Shared,
                path = "Resources/" + Art.ArtAssets.StorePath(ThemeArt.Rays),
            };
            i.PreserveAspect = true;
            // The rays are larger than the stack that holds them, 320 against 300 by 176, so they
            // spill over their neighbours and must not catch taps meant for those.
            i.RaycastTarget = false;
        });
        rays.Material = DrawMaterial.Additive;
        rays.SceneObject.Add<RotateTween>(t => t.speed = -15f);
        return rays;
    }

    // The chest floats gently so the won reward feels alive while the stars land.
    static Image Hovering(Image image)
    {
        // Movement is on the y axis alone, so the chest bobs without drifting sideways. The same
        // image is returned so the call can sit inline in the stack.
        image.SceneObject.Add<HoverTween>(t =>
        {
            t.movement = new System.Numerics.Vector3(0, 8, 0);
            t.speed = 0.5f;
        });
        return image;
    }

    /// <summary>
    /// Additive drawing brightens what lies behind instead of covering it, so the glow can overlap
    /// the rays without hiding them.
    /// </summary>
    static Image Glow(float size)
    {
        var glow = Icon(ThemeArt.Glow, size);
        glow.Material = DrawMaterial.Additive;
        return glow;
    }
}
