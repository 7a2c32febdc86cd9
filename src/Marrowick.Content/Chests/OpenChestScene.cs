using System.Numerics;
using Marrowick.Content.Items;
using Marrowick.Content.Theme;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.Screens.Canvases;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Resources;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Chests;

/// <summary>
/// The chest-opening window: the chest over a glow, the count of rewards still inside, the reveal's card flying out,
/// and the summary of everything received. A tap anywhere moves it on.
/// </summary>
public static class OpenChestScene
{
    public static OpenChestWindow Build(SceneObject layer)
    {
        var root = Node("OpenChestWindow", layer.Transform);
        root.Rect!.Stretch();
        root.Add<Canvas>();
        var backdrop = FillNode("Backdrop", root)
            .Add<ColourRect>(r => r.Colour = Palette.Ink with { A = 0.86f });
        _ = backdrop;
        var templates = Node("Templates", root.Transform);
        templates.SetActive(false);

        // What the window shows stands on a column as tall as the screen and at most as wide as a portrait one, so
        // the summary's board spans the column, not a wider display.
        var column = Node("Column", root.Transform);
        var c = column.Rect!;
        c.AnchorMin = new Vector2(0.5f, 0);
        c.AnchorMax = new Vector2(0.5f, 1);
        c.SizeDelta = Vector2.Zero;
        column.Add<MaxAspect>();

        var chestRoot = Node("Chest", column.Transform);
        // The chest stands low, so each card flies up out of it to the middle of the screen, yet clear of the hint
        // above the tab bar.
        chestRoot.Rect!.At(Anchors.Centre, new Vector2(0, -254)).SizeDelta = new Vector2(260, 220);

        var rewardBkg = Icon(ThemeArt.Glow, 560);
        rewardBkg.Material = DrawMaterial.Additive;
        rewardBkg.Transform.SetParent(column.Transform, keepWorld: false);
        rewardBkg.At(Anchors.Centre, new Vector2(0, 90));
        Sparkles(rewardBkg.Transform);

        var counter = Sliced("Counter", ThemeArt.Button(Tone.Danger));
        counter.RaycastTarget = false;
        counter.Transform.SetParent(column.Transform, keepWorld: false);
        counter.At(Anchors.Centre, new Vector2(112, -152)).Size(56, 44);
        var count = Label(TextStyle.Number, "0");
        count.Transform.SetParent(counter.Transform, keepWorld: false);
        count.Stretch(2);
        var counterGroup = counter.SceneObject.Add<CanvasGroup>(g => g.BlocksHits = false);

        var reward = Node("Reward", column.Transform);
        reward.Rect!.At(Anchors.Centre, new Vector2(0, 82)).SizeDelta = new Vector2(200, 200);
        // The card being revealed is the moment's subject: larger than the cards of lists.
        reward.Transform.LocalScale = new Vector3(1.5f);
        var label = Label(TextStyle.Heading, "", width: 420);
        label.Transform.SetParent(reward.Transform, keepWorld: false);
        label.At(Anchors.Bottom, new Vector2(0, -40));
        var icon = Icon("icons/question", 1);
        icon.Transform.SetParent(reward.Transform, keepWorld: false);
        icon.Enabled = false;
        var itemCard = Passive(ItemCardView.Build(selectable: false));
        itemCard.Transform.SetParent(templates.Transform, keepWorld: false);
        // The reveal writes "Unlocked!" into the count: above the card, clear of the level and new badges.
        if (itemCard.countText is { } unlocked)
        {
            unlocked.Anchor = Engine.Ui.Alignment.MiddleCentre;
            unlocked.At(Anchors.Top, new Vector2(0, 52)).Size(CardWidth + 80, 30);
        }
        var resourceCard = Passive(ResourceCard());
        resourceCard.Transform.SetParent(templates.Transform, keepWorld: false);
        // The heading under the reveal already reads "+N": the card shows only what it is.
        if (resourceCard.countText is { } amount)
        {
            amount.SceneObject.SetActive(false);
            resourceCard.countText = null;
        }
        var view = reward.Add<MetaRewardView>(v =>
        {
            v.labelText = label;
            v.iconImage = icon;
            v.templateItemView = itemCard;
            v.templateResourceView = resourceCard;
            v.sfxCardOut = Sound(Audio.SoundNames.ChestBounce);
            var face = Sound(Audio.SoundNames.RewardReveal);
            v.sfxCardFrontByRarity = [face, face, face, face];
            v.sfxCardCountIncrease = Sound(Audio.SoundNames.Coin);
        });
        _ = view;

        var tapHint = Label(TextStyle.Caption with { Colour = Palette.Muted }, "Tap to continue");
        tapHint.Transform.SetParent(column.Transform, keepWorld: false);
        // Above the hub's tab bar, whose raised tab would otherwise stand behind the words.
        tapHint.At(Anchors.Bottom, new Vector2(0, TabButton.RaisedHeight + 8));
        // A small lift now and then says the window waits for the player, without pulling the eye from the card.
        tapHint.SceneObject.Add<SlideTween>(s =>
        {
            s.movement = new Vector3(0, 8, 0);
            s.slideTime = 0.6f;
            s.delayTime = 0.9f;
            s.delayRandom = 0.4f;
        });

        var youGot = Node("You got", column.Transform);
        var got = youGot.Rect!;
        got.AnchorMin = new Vector2(0, 0.5f);
        got.AnchorMax = new Vector2(1, 0.5f);
        got.AnchoredPosition = new Vector2(0, 96);
        got.SizeDelta = new Vector2(-2 * SummaryMargin, 520);
        // A gold-trimmed board under a ribbon: what the chest gave, as one prize. Tall enough for two rows of cards
        // with their level badges above and their bars below.
        var board = Panel(540, 412, gold: true);
        board.RaycastTarget = false;
        board.Transform.SetParent(youGot.Transform, keepWorld: false);
        var b = board.RectTransform;
        b.AnchorMin = new Vector2(0, 0.5f);
        b.AnchorMax = new Vector2(1, 0.5f);
        b.AnchoredPosition = new Vector2(0, -20);
        b.SizeDelta = new Vector2(0, 412);
        var ribbon = Sliced("Ribbon", ThemeArt.Ribbon);
        ribbon.RaycastTarget = false;
        ribbon.Transform.SetParent(youGot.Transform, keepWorld: false);
        ribbon.At(Anchors.Centre, new Vector2(0, 192)).Size(340, 84);
        var title = Label(TextStyle.Title with { BestFit = true }, "You got");
        title.Transform.SetParent(ribbon.Transform, keepWorld: false);
        title.Stretch().RectTransform.OffsetMin = new Vector2(56, 18);
        title.RectTransform.OffsetMax = new Vector2(-56, -6);
        var first = Row(gap: 14);
        var second = Row(gap: 14);
        var firstLine = first.SceneObject.Add<MetaContainer>();
        var secondLine = second.SceneObject.Add<MetaContainer>();
        var summary = Column(gap: 18, first, second);
        summary.Transform.SetParent(youGot.Transform, keepWorld: false);
        summary.At(Anchors.Centre, new Vector2(0, -36));
        var summaryItem = Passive(ItemCardView.Build(selectable: false));
        summaryItem.Transform.SetParent(templates.Transform, keepWorld: false);
        var summaryResource = Passive(RewardLine());
        summaryResource.Transform.SetParent(templates.Transform, keepWorld: false);
        var container = youGot.Add<RewardsContainer>(c =>
        {
            c.firstLine = firstLine;
            c.secondLine = secondLine;
            c.templateItemReward = summaryItem;
            c.templateResourceReward = summaryResource;
        });
        youGot.SetActive(false);

        var window = root.Add<OpenChestWindow>(w =>
        {
            w.cardsCount = count;
            w.cardsCounterGroup = counterGroup;
            w.rewardsContainer = container;
            w.chestRoot = chestRoot;
            w.chestTemplate = ChestModel.Template(templates);
            w.youGot = youGot;
            w.reward = reward;
            w.rewardBkg = rewardBkg.SceneObject;
            w.sfxStart = Sound(Audio.SoundNames.ChestOpen);
            w.sfxCardSummary = Sound(Audio.SoundNames.Victory);
            w.allowFade = false;
        });
        root.SetActive(false);
        return window;
    }

    // Gold glints drifting out of the glow behind the reward, drawn in the window's own order.
    static void Sparkles(Transform glow)
    {
        var o = Node("Sparkles", glow);
        o.Rect!.Stretch();
        o.Add<ParticleSystem>(p =>
        {
            p.Looping = true;
            p.Duration = 1f;
            p.RateOverTime = 12;
            p.MaxParticles = 40;
            p.Shape = EmitShape.Sphere;
            p.Radius = 170;
            p.StartSpeed = new Between(10, 40);
            p.StartLifetime = new Between(0.9f, 1.8f);
            p.StartSize = new Between(36, 72);
            p.StartRotation = new Between(0, 90);
            p.AngularVelocity = new Between(-60, 60);
            p.StartColour = Palette.GoldLight;
            p.StartColourAlt = Colour.White;
            p.ColourOverLifetime = new Gradient(
                [(0f, Colour.White), (1f, Colour.White)],
                [(0f, 0f), (0.25f, 1f), (0.7f, 0.8f), (1f, 0f)]
            );
            p.SizeOverLifetime = Curve.EaseInOut(0, 0.4f, 1, 1f);
        });
        o.Add<CanvasParticleSystem>(c =>
        {
            c.sprite = Effects.EffectSprites.Spark;
            c.Material = DrawMaterial.Additive;
        });
    }

    /// <summary>One of the game's sounds, when the store has it (a gallery may build without them).</summary>
    internal static AudioSample? Sound(string name) =>
        Store.Current.Contains("Audio/" + name)
            ? Store.Current.Load<AudioSample>("Audio/" + name)
            : null;

    /// <summary>A card that lets taps through to the window, which moves the reveal on.</summary>
    static T Passive<T>(T card)
        where T : Component
    {
        card.SceneObject.Add<CanvasGroup>(g => g.BlocksHits = false);
        return card;
    }

    /// <summary>
    /// The summary's line of a resource: its icon, its name and the amount received, on a plate low enough to stand
    /// beside the item cards and narrow enough for four to a row.
    /// </summary>
    public static MetaResourceView RewardLine()
    {
        var plate = Sliced("RewardLine", ThemeArt.Panel);
        plate.RaycastTarget = false;
        plate.Size(RewardLineWidth, 64);
        var icon = Icon("icons/coin", 44);
        icon.Transform.SetParent(plate.Transform, keepWorld: false);
        icon.At(Anchors.Left, new Vector2(8, 0));
        var name = Label(TextStyle.Small with { Colour = Palette.Muted });
        name.Anchor = Engine.Ui.Alignment.MiddleLeft;
        name.Transform.SetParent(plate.Transform, keepWorld: false);
        name.At(Anchors.TopLeft, new Vector2(58, -6)).Size(RewardLineWidth - 64, 20);
        var count = Label(TextStyle.Number with { Colour = Palette.GoldLight });
        count.Anchor = Engine.Ui.Alignment.MiddleLeft;
        count.Transform.SetParent(plate.Transform, keepWorld: false);
        count.At(Anchors.BottomLeft, new Vector2(58, 6)).Size(RewardLineWidth - 64, 30);
        plate.SceneObject.Add<OpenChestView>(v =>
        {
            v.nameText = name;
            v.countText = count;
            v.iconImage = icon;
        });
        // The summary takes a resource's view; the line's own view writes all it shows.
        return plate.SceneObject.Add<MetaResourceView>();
    }

    const float RewardLineWidth = 124;

    /// <summary>Room between the summary's board and the column's sides.</summary>
    const float SummaryMargin = 18;

    /// <summary>A card of a resource: its picture, its name and the amount received.</summary>
    public static MetaResourceView ResourceCard()
    {
        var card = Card("", "icons/coin", width: CardWidth);
        card.Picture!.RaycastTarget = false;
        card.Frame!.RaycastTarget = false;
        card.SceneObject.Add<ResourceCardPicture>(p => p.picture = card.Picture);
        return card.SceneObject.Add<MetaResourceView>(v =>
        {
            v.nameText = card.NameLabel;
            v.countText = card.CountLabel;
            v.cardImage = card.Picture;
        });
    }
}
