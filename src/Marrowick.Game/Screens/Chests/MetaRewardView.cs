/*
 * Reveals one reward at a time for OpenChestWindow, which binds a link here and reads allowSkip to
 * decide whether a tap may move on. Each new link makes OnObjectChanged fade out the old card,
 * stop its routine, create a card from the matching template and start Show, which picks the item
 * or the resource sequence. The sequences read the count and the just-found mark from this view's
 * link, not from the card, so only one may run at a time. They expect the reward to be granted
 * already, since the count-up works backwards from the item's present count.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Utils.Routines;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Screens.Items;
using Marrowick.Game.Screens.Resources;

namespace Marrowick.Game.Screens.Chests;

/// <summary>The reveal of one reward: its icon and label, and a card that flies out of the chest and counts up.</summary>
public class MetaRewardView : MetaView
{
    public Label? labelText;
    public Image? iconImage;
    public MetaItemView? templateItemView;
    public MetaItemView? templateClassView;
    public MetaResourceView? templateResourceView;
    public AudioSample? sfxCardOut;

    /// <summary>The card's face sound by rarity: Common, Rare, Epic, Legendary.</summary>
    public AudioSample?[] sfxCardFrontByRarity = new AudioSample?[4];
    public AudioSample? sfxCardCountIncrease;
    public string resourcePrefix = "+";

    /// <summary>The next tap may move on to the next reward.</summary>
    public bool allowSkip;

    /// <summary>The card of the current reward.</summary>
    public MetaView? createdView;
    public float animationDelay = 0.25f;

    Routine? showing;

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        Helpers.SetImage(iconImage, GetProperty<Sprite>("icon"));
        int n = GetPropertyOrDefault<int>("count");
        var obj = GetObject();
        // Resources show their amount from two upwards, such as "+50" for 50; a single one, like
        // any item, shows its display name instead.
        Helpers.SetText(
            labelText,
            n >= 2 && obj is MetaResource
                ? resourcePrefix + Helpers.Number(n)
                : GetProperty<string>("displayName") ?? ""
        );
        // The old card only fades here; OpenChestWindow destroys leftover cards when it is next
        // set up.
        if (createdView.Exists())
            UITweenerEx.fadeOut(createdView, 0.5f);
        // A routine left running would read the new link's count for the old card and could set
        // allowSkip in the middle of the new reveal.
        if (showing != null)
        {
            StopRoutine(showing);
            showing = null;
        }
        createdView = null;
        // A class set without a template of its own uses the item template. Other kinds of object
        // have no card.
        MetaView? template = obj switch
        {
            MetaClassSet => templateClassView ?? templateItemView,
            MetaItem => templateItemView,
            MetaResource => templateResourceView,
            _ => null,
        };
        if (template == null)
        {
            // Nothing flies out, so nothing holds the taps back.
            allowSkip = true;
            return;
        }
        var card = Instantiation.Instantiate(template, Transform);
        card.SceneObject.SetActive(true);
        // Hands over the whole link, so the card has the reward's properties as well as its
        // object.
        card.SetLink(GetLink());
        card.Transform.LocalScale = Vector3.One;
        // Starts 250 units below the centre; the reveal flies the card from here to zero.
        card.Transform.LocalPosition = new Vector3(0, -250, 0);
        createdView = card;
        showing = StartRoutine(Show());
    }

    /// <summary>The reveal of the current card.</summary>
    public IEnumerator Show()
    {
        // Show is not an iterator itself, so this runs at the call, before the chosen sequence
        // takes its first step. An item can therefore be skipped during its reveal, while
        // ShowResource holds taps back again until its end.
        allowSkip = true;
        switch (createdView)
        {
            case MetaItemView item:
                return ShowItem(item);
            case MetaResourceView resource:
                return ShowResource(resource);
            default:
                return Empty();
        }
    }

    static IEnumerator Empty()
    {
        yield break;
    }

    IEnumerator ShowItem(MetaItemView card)
    {
        Helpers.SetTextAlpha(card.nameText, 0);
        Helpers.SetTextAlpha(card.countText, 0);
        Helpers.SetTextAlpha(card.classText, 0);
        var group = Group(card.SceneObject);
        // Hidden and halved before the first wait, so the finished card is not seen ahead of its
        // flight.
        group.Alpha = 0;
        card.Transform.LocalScale = new Vector3(0.5f);
        bool justFound = GetPropertyOrDefault<bool>(MetaItem.justFoundProperty);
        if (justFound && card.justFoundGroup.Exists())
            Group(card.justFoundGroup).Alpha = 0;
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        // The steps below need the level bar, so the reveal waits frame by frame until it exists.
        while (!card.itemLevelBar.Exists())
            yield return null;
        var bar = card.itemLevelBar;
        Group(bar.SceneObject).Alpha = 0;
        AudioManager.PlaySafe(sfxCardOut);
        UITweenerEx.flyTo(card, Vector3.Zero, 0.5f, local: true, smooth_step: true);
        UITweenerEx.fadeIn(card, 0.4f);
        UITweenerEx.scaleTo(card, 1f, 0.5f);
        if (card.bkgImage.Exists())
            UITweenerEx.flip(card.bkgImage, 1f, 0.5f);
        // Only an effect that is switched on for this card turns with it.
        if (card.epicParticleSystem.Exists() && card.epicParticleSystem.SceneObject.ActiveSelf)
            UITweenerEx.flip(card.epicParticleSystem, 1f, 0.5f);
        if (
            card.legendaryParticleSystem.Exists()
            && card.legendaryParticleSystem.SceneObject.ActiveSelf
        )
            UITweenerEx.flip(card.legendaryParticleSystem, 1f, 0.5f);
        yield return Wait.Seconds(0.5f);
        var item = card.GetObject() as MetaItem;
        // Clamped to the four sounds, with 0 for a card that holds no item; the length test below
        // covers a shorter array.
        int rarity = item == null ? 0 : Math.Clamp((int)item.rarity, 0, 3);
        if (rarity < sfxCardFrontByRarity.Length)
            AudioManager.PlaySafe(sfxCardFrontByRarity[rarity]);
        if (card.classText.Exists())
            UITweenerEx.fadeIn(card.classText, 0.25f);
        yield return Wait.Seconds(0.15f);
        if (card.nameText.Exists())
            UITweenerEx.fadeIn(card.nameText, 0.25f);
        yield return Wait.Seconds(0.15f);
        if (justFound)
        {
            // Replaces the count text, which is still transparent and fades in at the end.
            Helpers.SetText(card.countText, "Unlocked!");
            if (card.justFoundGroup.Exists())
                UITweenerEx.fadeIn(card.justFoundGroup, 0.25f);
            yield return Wait.Seconds(0.15f);
        }
        AudioManager.PlaySafe(sfxCardCountIncrease);
        yield return Wait.Seconds(0.1f);
        int n = GetPropertyOrDefault<int>("count");
        int total = item?.count ?? 0;
        // The grant came first, so the total already includes these cards. With 12 owned and 5
        // just received, the bar runs from 7 to 12.
        int start = total - n;
        int required = item?.GetCardsNumRequiredToUpdate() ?? 0;
        // One card takes 0.5 seconds, 26 take 0.875, and 101 or more take 1.25.
        float duration = CountUpDuration(n);
        // With no cards counted, the bar stays at the zero alpha set above.
        if (total > 0)
        {
            UITweenerEx.fadeIn(bar, 0.25f);
            SetBar(bar, start, required);
            yield return RoutineHelper.AnimateInTime(
                duration,
                t => SetBar(bar, start + (int)(n * t), required)
            );
        }
        if (card.countText.Exists())
            UITweenerEx.fadeIn(card.countText, 0.25f);
        allowSkip = true;
    }

    /// <summary>An item at its top level needs no more cards, so its bar stands full.</summary>
    static void SetBar(Framework.Widgets.ItemProgressBar bar, int count, int required) =>
        bar.SetProgress(
            required <= 0 ? 1f : (float)count / required,
            Helpers.Number(count) + "/" + Helpers.Number(required)
        );

    /// <summary>Half a second for one card, growing with the square root of the count, at most a second and a quarter.</summary>
    public static float CountUpDuration(int n) =>
        float.Lerp(0.5f, 1.25f, Math.Clamp(MathF.Sqrt(Math.Max(0, n - 1)) / 10f, 0f, 1f));

    IEnumerator ShowResource(MetaResourceView card)
    {
        allowSkip = false;
        Helpers.SetTextAlpha(card.nameText, 0);
        Helpers.SetTextAlpha(card.countText, 0);
        Group(card.SceneObject).Alpha = 0;
        card.Transform.LocalScale = new Vector3(0.5f);
        // Inside an OpenChestWindow whose chest id contains "Eternal", case included, the card
        // waits 1.6 seconds longer, 1.85 in all with the default animationDelay. Elsewhere there
        // is no extra wait.
        float delay =
            SceneObject.FindInParents<OpenChestWindow>()?.GetObject() is { } chest
            && chest.metaID.Contains("Eternal", StringComparison.Ordinal)
                ? 1.6f
                : 0f;
        yield return Wait.Seconds(delay + animationDelay);
        AudioManager.PlaySafe(sfxCardOut);
        UITweenerEx.flyTo(card, Vector3.Zero, 0.5f, local: true, smooth_step: true);
        UITweenerEx.fadeIn(card, 0.4f);
        UITweenerEx.scaleTo(card, 1f, 0.5f);
        // Turns the image's parent, so whatever else sits under it flips too.
        if (card.cardImage.Exists() && card.cardImage.Transform.Parent is { } turning)
            UITweenerEx.flip(turning.SceneObject, 1f, 0.5f);
        yield return Wait.Seconds(0.6f);
        if (card.nameText.Exists())
            UITweenerEx.fadeIn(card.nameText, 0.25f);
        yield return Wait.Seconds(0.2f);
        if (card.countText.Exists())
            UITweenerEx.fadeIn(card.countText, 0.25f);
        // Taps count again only once the texts have begun to fade in, about 1.05 seconds after the
        // start with default delays.
        allowSkip = true;
    }

    /// <summary>
    /// Adds the group when the object has none, so templates need not carry one for fading.
    /// </summary>
    static CanvasGroup Group(SceneObject obj) => obj.Get<CanvasGroup>() ?? obj.Add<CanvasGroup>();
}
