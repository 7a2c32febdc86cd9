/*
 * Builds the row of tabs along the hub's lower edge on a canvas of its own. Build lays the gold
 * strip, then the marker, then one button per screen, and last adds the ScreenButtonContainer,
 * which receives the marker and the sizes of a raised and a lowered tab. Button gives each tab two
 * overlapping faces and hands both to a ScreenButton, which it returns so that the caller can hang
 * more on it. The Hero and Arena buttons go on to TokenBadge and Notifier, which add a hidden dot
 * with a count and the component that is given control of it.
 */
using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Indicators;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.Screens.Arena;
using Marrowick.Game.Screens.Fliers;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Items;
using Marrowick.Game.Services.Developer;

namespace Marrowick.Content.Scenes.Hub;

/// <summary>The bar of screen buttons along the bottom, whose raised tab slides with the camera.</summary>
static class ScreenBar
{
    /// <summary>
    /// Width of the raised tab; the lowered ones share what is left of the screen's width equally.
    /// </summary>
    const float Expanded = 160,
        Height = TabButton.RaisedHeight;

    /// <summary>
    /// Tints only the small icon of a lowered tab; the large icon of a raised one is made without a
    /// tint.
    /// </summary>
    static readonly Colour dim = Colour.Hex("#8a84c0");

    public static void Build(Transform root)
    {
        var canvas = Kit.Screen("Screen bar", MetaHub.HudOrder);
        canvas.Transform.SetParent(root, keepWorld: false);
        var bar = Kit.Node("Screen buttons", canvas.Transform);
        var rect = bar.Rect!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0);

        var strip = Kit.Sliced("Strip", ThemeArt.PanelGold);
        strip.Transform.SetParent(bar.Transform, keepWorld: false);
        var s = strip.RectTransform;
        s.AnchorMin = Vector2.Zero;
        s.AnchorMax = new Vector2(1, 0);
        // The strip overhangs the bar by 32 at the left, right and bottom, so the panel's trim
        // shows only along its upper edge.
        s.OffsetMin = new Vector2(-32, -32);
        s.OffsetMax = new Vector2(32, Kit.TabStripHeight);

        // Made after the strip and before the buttons, so it draws over the strip and under the
        // icons.
        var marker = Kit.Sliced("Marker", ThemeArt.TabSelected);
        marker.RaycastTarget = false;
        marker.Transform.SetParent(bar.Transform, keepWorld: false);
        var m = marker.RectTransform;
        m.AnchorMin = m.AnchorMax = Vector2.Zero;
        m.Pivot = new Vector2(0.5f, 0);
        // Four narrower than the raised tab; with the pivot in the middle that leaves a gap of 2
        // on either side.
        m.SizeDelta = new Vector2(Expanded - 4, Height);

        // Must equal the number of Button calls below, the Cheats one included, or the tab widths
        // no longer add up to the screen's width.
        int count = Development.developmentMode ? 6 : 5;
        // One raised tab and count - 1 lowered ones fill the width exactly. If the screen were 720
        // wide, five tabs would give (720 - 160) / 4 = 140 for each lowered one, and six would
        // give 112.
        float collapsed = (GameScreen.Width - Expanded) / (count - 1);
        Button(bar, ScreenID.Shop, "Shop", "icons/tabs/shop");
        TokenBadge(Button(bar, ScreenID.Hero, "Hero", "icons/tabs/hero"));
        Button(bar, ScreenID.Main, "Map", "icons/tabs/map");
        Notifier(Button(bar, ScreenID.Arena, "Arena", "icons/tabs/arena"));
        Button(bar, ScreenID.PVP, "PVP", "icons/tabs/pvp");
        if (Development.developmentMode)
            Button(bar, ScreenID.Cheats, "Cheats", "icons/tabs/cheats");

        // Added after the buttons, so they are already children of the bar when the container is
        // set up.
        bar.Add<ScreenButtonContainer>(c =>
        {
            c.expandedSize = new Vector2(Expanded, Height);
            // A lowered button takes taps only where the strip shows it, so the screen above the strip keeps its own.
            c.collapsedSize = new Vector2(collapsed, Kit.TabStripHeight);
            c.marker = m;
        });
    }

    static ScreenButton Button(SceneObject bar, ScreenID id, string text, string icon)
    {
        // The text serves both as the node's name and as the caption under the large icon.
        var root = Kit.Node(text, bar.Transform);
        var r = root.Rect!;
        r.AnchorMin = r.AnchorMax = Vector2.Zero;
        r.Pivot = new Vector2(0.5f, 0);
        // A tutorial's pointer stands on the icon, not on the bar's lower edge.
        root.Add<IndicatorAnchor>(a => a.offset = new Vector3(0, 44, 0));
        // Fully transparent, yet it is the graphic that takes the taps. It lies beside the body
        // rather than in it, so the squash of a press does not shrink the tap area.
        var hit = Kit.FillNode("Hit", root)
            .Add<ColourRect>(c => c.Colour = Theme.Palette.Ink with { A = 0 });
        // Holds both faces, so one squash scales them together and leaves the dividers still.
        var body = Kit.FillNode("Body", root);

        // Neither face blocks hits, so a tap goes through to the hit area whichever of them is
        // showing.
        var collapsed = Kit.FillNode("Collapsed", body).Add<CanvasGroup>(g => g.BlocksHits = false);
        var small = Kit.Icon(icon, 50, dim);
        small.Transform.SetParent(collapsed.Transform, keepWorld: false);
        small.At(Anchors.Bottom, new Vector2(0, 19));

        var expanded = Kit.FillNode("Expanded", body).Add<CanvasGroup>(g => g.BlocksHits = false);
        var big = Kit.Icon(icon, 60);
        big.Transform.SetParent(expanded.Transform, keepWorld: false);
        big.At(Anchors.Top, new Vector2(0, -10));
        var label = Kit.Label(TextStyle.Caption with { Size = 22 }, text);
        label.Transform.SetParent(expanded.Transform, keepWorld: false);
        label.At(Anchors.Bottom, new Vector2(0, 6));

        // The line kept in left stands on the button's right edge, and the one kept in right on
        // its left edge.
        var left = Divider(root, Anchors.Right);
        var right = Divider(root, Anchors.Left);

        var button = root.Add<ThemeButton>(b =>
        {
            b.Face = null;
            b.TargetGraphic = hit;
            // The press scales the body only; the tap target above stays at full size.
            b.SquashTarget = body.Transform;
            b.Colours = ThemeButton.Feel;
            b.PressScale = 0.9f;
        });
        return root.Add<ScreenButton>(sb =>
        {
            sb.targetScreen = id;
            sb.button = button;
            sb.expandedGroup = expanded;
            sb.collapsedGroup = collapsed;
            sb.label = label;
            sb.leftBkg = left;
            sb.rightBkg = right;
        });
    }

    // The arena's button carries the dot that counts the arena's stages not yet looked at, and fliers land on it.
    static void Notifier(ScreenButton button)
    {
        var obj = button.SceneObject;
        // The name comes from ArenaNotificator's own constant, so a lookup by that constant finds
        // this button.
        obj.Add<NamedObject>(n => n.globalName = ArenaNotificator.ButtonName);
        var dot = Kit.Icon("icons/tabs/notify", 32).Named("Notification");
        dot.Transform.SetParent(obj.Transform, keepWorld: false);
        var r = dot.RectTransform;
        // Anchored to the middle of the button's lower edge, so the dot keeps its place beside the
        // icon when the tab changes width or height.
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 0);
        r.Pivot = new Vector2(0.5f);
        r.AnchoredPosition = new Vector2(24, 70);
        var count = Kit.Label(TextStyle.Small with { Size = 16 }, "1");
        count.Transform.SetParent(dot.Transform, keepWorld: false);
        count.Stretch();
        // A small hop now and then tells the dot from the tab's art without a constant wobble.
        dot.SceneObject.Add<JumpTween>(j =>
        {
            j.movement = 10;
            j.scaling = 0.6f;
            j.delayTime = 1.6f;
            j.delayRandom = 0.8f;
        });
        // Hidden from the start; the ArenaNotificator below is handed the object along with its
        // label.
        dot.SceneObject.SetActive(false);
        var templates = new SceneObject("Templates", obj.Transform, rect: true);
        // Switched off before anything is put in it, so the flier and the burst are never active
        // where they stand and serve only as templates.
        templates.SetActive(false);
        obj.Add<ArenaNotificator>(n =>
        {
            n.arenaNotificator = dot.SceneObject;
            n.countText = count;
            n.rewardFlier = Flier(templates);
            n.m_openArenaFxTemplate = ArenaOpened(templates);
        });
    }

    // Gold sparks bursting from the arena's button as the boss's picture lands on it.
    static SceneObject ArenaOpened(SceneObject holder)
    {
        var o = new SceneObject("Arena opened", holder.Transform, rect: true);
        o.Rect!.SizeDelta = new Vector2(96, 96);
        o.Add<Engine.Particles.ParticleSystem>(p =>
        {
            p.Looping = false;
            p.Duration = 0.8f;
            // With no steady rate and no looping, the burst of 18 is the only source of sparks. It
            // fits under the cap of 24, and the longest life of 0.7 ends within the duration of
            // 0.8.
            p.RateOverTime = 0;
            p.Bursts.Add(new Engine.Particles.Burst(0, 18));
            p.MaxParticles = 24;
            p.Shape = Engine.Particles.EmitShape.Sphere;
            p.Radius = 12;
            p.StartSpeed = new Between(120, 260);
            p.StartLifetime = new Between(0.35f, 0.7f);
            p.StartSize = new Between(16, 30);
            p.Drag = 2;
            p.StartColour = Theme.Palette.GoldLight;
            p.StartColourAlt = Colour.White;
            // The colour keys stay white, which leaves the gold and white of the start colours
            // unchanged; only the alpha falls, slowly to 0.9 at 60% of a spark's life and then
            // quickly to nothing.
            p.ColourOverLifetime = new Gradient(
                [(0f, Colour.White), (1f, Colour.White)],
                [(0f, 1f), (0.6f, 0.9f), (1f, 0f)]
            );
        });
        o.Add<Game.Screens.Canvases.CanvasParticleSystem>(c =>
        {
            c.sprite = Effects.EffectSprites.Spark;
            // Additive drawing makes sparks brighter where they overlap.
            c.Material = DrawMaterial.Additive;
        });
        return o;
    }

    // The hero's button counts the class tokens held, so a token won elsewhere calls the player to the armory.
    static void TokenBadge(ScreenButton button)
    {
        var obj = button.SceneObject;
        var dot = Kit.Icon("icons/tabs/notify", 32).Named("Tokens");
        dot.Transform.SetParent(obj.Transform, keepWorld: false);
        var r = dot.RectTransform;
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 0);
        r.Pivot = new Vector2(0.5f);
        // The same spot as the arena's dot, so the badges line up across the bar.
        r.AnchoredPosition = new Vector2(24, 70);
        var count = Kit.Label(TextStyle.Small with { Size = 16 }, "");
        count.Transform.SetParent(dot.Transform, keepWorld: false);
        count.Stretch();
        dot.SceneObject.SetActive(false);
        // Gets the hidden dot and its empty label; no count is worked out here.
        obj.Add<ItemNotificator>(n =>
        {
            n.tokenBoostGroup = dot.SceneObject;
            n.countText = count;
        });
    }

    /// <summary>The boss's picture on its way to the button: it swells mid-way, then speeds in and fades.</summary>
    static RewardFlier Flier(SceneObject holder)
    {
        var icon = Kit.Icon(ThemeArt.Star, 72);
        // The holder is inactive, so the star does not show on the button itself.
        icon.Transform.SetParent(holder.Transform, keepWorld: false);
        return icon.SceneObject.Add<RewardFlier>(f =>
        {
            f.m_image = icon;
            f.sfxSample = Chests.OpenChestScene.Sound(Audio.SoundNames.RewardReveal);
            f.m_baseSpeed = 700;
            // Curve keys run from 0 at the start of the way to 1 at its end. The picture grows
            // from 0.6 to 1.4 at the half and lands at 0.8.
            f.m_scaleOverDistance = new Curve(new(0, 0.6f), new(0.5f, 1.4f), new(1, 0.8f));
            // Stays opaque for the first 85% of the way and then drops to 0.3, so it is still
            // faintly visible when it lands.
            f.m_alphaOverDistance = new Curve(new(0, 1), new(0.85f, 1), new(1, 0.3f));
            f.m_speedOverDistance = new Curve(new(0, 0.5f), new(1, 2.5f));
            f.destoryDelay = 0.3f;
        });
    }

    // A faint line between two collapsed buttons.
    static Image Divider(SceneObject root, Vector2 side)
    {
        var line = Kit.Sliced("Divider", ThemeArt.BarBack);
        line.RaycastTarget = false;
        line.Colour = Theme.Palette.GoldDark with { A = 0.5f };
        line.Transform.SetParent(root.Transform, keepWorld: false);
        line.At(side, new Vector2(0, 0)).Size(3, 52);
        // Replaces the anchors and position that At has just set, and only the side's X is kept.
        // The line is now measured from the button's lower edge, from 18 up to 70, so a taller tab
        // does not move it, and its centred pivot puts it astride the button's edge.
        var rr = line.RectTransform;
        rr.AnchorMin = rr.AnchorMax = new Vector2(side.X, 0);
        rr.Pivot = new Vector2(0.5f, 0);
        rr.AnchoredPosition = new Vector2(0, 18);
        // Starts hidden, and the ScreenButton receives the image to show when needed.
        line.SceneObject.SetActive(false);
        return line;
    }
}
