using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.Screens.Fight;
using static Marrowick.Content.Theme.Kit;
using SoundNames = Marrowick.Content.Audio.SoundNames;

namespace Marrowick.Content.Windows;

/// <summary>The fight's windows: the win and lose windows and the pause window.</summary>
static class FightWindows
{
    public static void Build(SceneObject layer)
    {
        Win(layer);
        Lose(layer);
        Pause(layer);
    }

    static void Win(SceneObject layer)
    {
        Image? first = null;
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
                    Row(
                        gap: 4,
                        Stack(
                            72,
                            72,
                            Icon(ThemeArt.StarEmpty, 72),
                            Icon(ThemeArt.Star, 72).Into(out first)
                        ),
                        Stack(
                            96,
                            96,
                            Icon(ThemeArt.StarEmpty, 96),
                            Icon(ThemeArt.Star, 96).Into(out w.star2)
                        ),
                        Stack(
                            72,
                            72,
                            Icon(ThemeArt.StarEmpty, 72),
                            Icon(ThemeArt.Star, 72).Into(out w.star3)
                        )
                    ),
                    Stack(300, 176, Glow(300), Icon("icons/chest", 176)).Into(out showcase),
                    Row(gap: 16).Into(out rewards),
                    Button("Collect", Tone.Go, width: 240).Wire(w.CloseWindow)
                ),
            closable: false
        );
        window.chestShowcase = showcase!.SceneObject;
        window.rewardsContainer = rewards!.SceneObject.Add<MetaContainer>();
        window.rewardsTemplate = RewardLine(window.SceneObject);
        window.openingSound = Sound(SoundNames.Victory);
        window.closingSound = Sound(SoundNames.WindowClose);
        window.starSound = Sound(SoundNames.RewardReveal);
        StarAnimation(window.SceneObject, [first!, window.star2!, window.star3!]);
        Adopt(layer, window);
    }

    // The template of one reward: a card with the reward's picture, name and amount, kept on a hidden holder.
    static StageRewardView RewardLine(SceneObject window)
    {
        var holder = Node("Templates", window.Transform);
        holder.SetActive(false);
        var card = Card("Reward", "icons/xp", Rarity.Rare);
        card.Transform.SetParent(holder.Transform, keepWorld: false);
        return card.SceneObject.Add<StageRewardView>(v =>
        {
            v.iconImage = card.Picture;
            v.nameText = card.NameLabel;
            v.countText = card.CountLabel;
            v.resourceIcon = card.Picture?.Sprite;
            v.chestIcon = Icon("icons/chest").Sprite;
        });
    }

    // "Stars" pops the won stars into their empty places one after another; each calls the star sound as it lands.
    static void StarAnimation(SceneObject window, ReadOnlySpan<Image> stars)
    {
        const float gap = 0.35f,
            pop = 0.3f;
        var clip = new Clip("win stars", gap * stars.Length + pop);
        for (int i = 0; i < stars.Length; i++)
        {
            var star = stars[i].SceneObject;
            // Paths find the first child of a name, so the star and its place get names of their own.
            star.Name = "Star" + (i + 1);
            star.Transform.Parent!.SceneObject.Name = "Star place " + (i + 1);
            var track = new TransformTrack(PathBelow(window, star));
            float t = gap * i + 0.1f;
            track.Scale.Add((0, Vector3.Zero));
            track.Scale.Add((t, Vector3.Zero));
            track.Scale.Add((t + pop * 0.6f, new Vector3(1.25f)));
            track.Scale.Add((t + pop, Vector3.One));
            clip.Add(track);
            clip.On(t + pop * 0.6f, nameof(StageWinWindow.PlayStarSound), i + 1);
        }
        var controller = new AnimatorController("win window").Param("Stars", ParameterKind.Trigger);
        var baseLayer = controller.Layer("Base");
        baseLayer.State("SHOWN", null);
        baseLayer.State("STARS", clip);
        baseLayer.States[0].To("STARS").When("Stars").Duration = 0;
        var back = baseLayer.States[1].To("SHOWN");
        back.ExitTime = 1f;
        back.Duration = 0;
        window.Add<Animator>(a => a.Controller = controller);
    }

    static string PathBelow(SceneObject root, SceneObject obj)
    {
        var path = obj.Name;
        for (var t = obj.Transform.Parent; t != null && t != root.Transform; t = t.Parent)
            path = t.SceneObject.Name + "/" + path;
        return path;
    }

    static AudioSample? Sound(string name) =>
        Store.Current.Contains("Audio/" + name)
            ? Store.Current.Load<AudioSample>("Audio/" + name)
            : null;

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
        Adopt(layer, window);
    }

    static void Pause(SceneObject layer)
    {
        var window = Dialog<M3PauseWindow>(
            "Pause",
            width: 460,
            (w, body) =>
                body.Column(
                    gap: 16,
                    Button("Continue", Tone.Go, width: 280).Wire(w.CloseWindow),
                    Button("Leave fight", Tone.Danger, width: 280)
                        .Into(out w.buttonQuit)
                        .Wire(w.OnQuit)
                ),
            closable: false
        );
        Adopt(layer, window);
    }

    // A window is an inactive child of the window manager with a canvas of its own.
    static void Adopt(SceneObject layer, Window window)
    {
        var o = window.SceneObject;
        o.Transform.SetParent(layer.Transform, keepWorld: false);
        o.Add<Canvas>();
        o.SetActive(false);
    }

    static Image Glow(float size)
    {
        var glow = Icon(ThemeArt.Glow, size);
        glow.Material = DrawMaterial.Additive;
        return glow;
    }
}
