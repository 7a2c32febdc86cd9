using System.Collections;
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Events;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Screens.Chests;

/// <summary>Opens a chest: every reward is granted when the window opens, then revealed one per tap, then summed up.</summary>
public class OpenChestWindow : MetaWindow, IPointerClickHandler
{
    public Label? cardsCount;
    public RewardsContainer? rewardsContainer;
    public SceneObject? chestRoot;
    public CanvasGroup? cardsCounterGroup;
    public SceneObject? youGot;
    public SceneObject? reward;
    public AudioSample? sfxStart;
    public AudioSample? sfxCardSummary;
    public SceneObject? rewardBkg;

    /// <summary>The 3D chest shown for chests whose data bring none of their own.</summary>
    public SceneObject? chestTemplate;

    /// <summary>The summary is showing; the next tap closes.</summary>
    public bool closeOnNextTap;
    public bool allowNextTap = true;

    /// <summary>The 3D chest of the current opening.</summary>
    public SceneObject? chest3D;

    /// <summary>The rewards of the current opening.</summary>
    public List<MetaLink> rewards { get; private set; } = new();

    /// <summary>The rewards not yet revealed.</summary>
    public List<MetaLink> rewardsLeft { get; private set; } = new();

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaChest;

    protected internal override void OnWindowOpening()
    {
        if (context is OpenChestWindowContext ctx)
            InitWithContext(ctx);
        base.OnWindowOpening();
    }

    public virtual void InitWithContext(OpenChestWindowContext ctx)
    {
        if (reward != null)
            for (int i = reward.Transform.ChildCount - 1; i >= 0; i--)
            {
                var child = reward.Transform.GetChild(i).SceneObject;
                // The reward view's own labels stay; only the cards of earlier openings go.
                if (child.Get<MetaModel.Views.MetaView>() != null)
                    child.Destroy();
            }
        closeOnNextTap = false;
        SetObject(ctx.chest);
        // Granted before anything is shown, so neither the back key nor a quit can lose a reward.
        rewards = Grant(ctx);
        rewardsLeft = new List<MetaLink>(rewards);
        Helpers.SetActive(rewardBkg, true);
        if (chest3D.Exists())
            chest3D.Destroy();
        chest3D = null;
        var template = ChestTemplate(ctx.chest);
        if (chestRoot != null && template != null)
        {
            chest3D = Instantiation.Instantiate(template, chestRoot.Transform);
            chest3D.SetActive(true);
            chest3D.Transform.LocalScale = Vector3.One;
            SetLayerRecursively(chest3D, chestRoot.Layer);
        }
        Helpers.SetActive(youGot, false);
        Helpers.SetActive(reward, true);
        Helpers.SetText(cardsCount, Helpers.Number(rewardsLeft.Count));
        if (cardsCounterGroup != null)
        {
            cardsCounterGroup.Alpha = 0;
            UITweenerEx.fadeIn(cardsCounterGroup, 0.25f);
        }
        if (RewardView() is { } view)
            view.allowSkip = false;
        if (rewardsLeft.Count == 0)
            ShowSummary();
        else
            StartRoutine(DoShowNextReward(true));
        allowNextTap = true;
    }

    MetaRewardView? RewardView() => reward?.Get<MetaRewardView>();

    // The chest's own 3D look, held while the window shows it; the plain chest for chests that bring none.
    SceneObject? ChestTemplate(MetaChest? chest)
    {
        ReleaseChestLook();
        if (chest?.vis3D is { } look)
        {
            look.Acquire(ref lookHandle, null);
            heldLook = look;
            if (lookHandle?.asset is { } loaded)
                return loaded;
        }
        return chestTemplate;
    }

    void ReleaseChestLook()
    {
        if (heldLook != null && lookHandle != null)
            heldLook.Release(ref lookHandle, null);
        heldLook = null;
        lookHandle = null;
    }

    protected internal override void OnWindowClosed()
    {
        base.OnWindowClosed();
        if (chest3D.Exists())
            chest3D.Destroy();
        chest3D = null;
        ReleaseChestLook();
    }

    [NotCopied]
    LazyAsset<SceneObject>.Handle? lookHandle;

    [NotCopied]
    LazyAsset<SceneObject>? heldLook;

    /// <summary>Reveals the next reward.</summary>
    public IEnumerator DoShowNextReward(bool firstReward)
    {
        var view = RewardView();
        if (firstReward)
            AudioManager.PlaySafe(sfxStart);
        else
            Bounce();
        if (rewardsLeft.Count == 0)
            yield break;
        var link = rewardsLeft[0];
        rewardsLeft.RemoveAt(0);
        if (rewardsLeft.Count > 0)
            Helpers.SetText(cardsCount, Helpers.Number(rewardsLeft.Count));
        else if (cardsCounterGroup != null)
            UITweenerEx.fadeOut(cardsCounterGroup, 0.25f);
        if (view != null)
        {
            // Held until the new card starts its reveal, so a quick second tap cannot skip it unseen.
            view.allowSkip = false;
            view.SetLink(link);
        }
        yield return Wait.Seconds(0.1f);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (closing || !allowNextTap)
            return;
        var view = RewardView();
        if (closeOnNextTap || view == null || view.allowSkip)
            ShowNextReward(true);
    }

    /// <summary>Moves the reveal on: the next reward, then the summary, then the close.</summary>
    public void ShowNextReward(bool withBouce)
    {
        if (rewardsLeft.Count > 0)
            StartRoutine(DoShowNextReward(false));
        else if (!closeOnNextTap)
            ShowSummary();
        else
        {
            allowNextTap = false;
            CloseWindow(null);
        }
    }

    void ShowSummary()
    {
        closeOnNextTap = true;
        Helpers.SetActive(rewardBkg, false);
        Helpers.SetActive(youGot, true);
        rewardsContainer?.Assign(rewards);
        Helpers.SetActive(reward, false);
        if (RewardView() is { } view)
            view.allowSkip = true;
        if (cardsCounterGroup != null)
            cardsCounterGroup.Alpha = 0;
        AudioManager.PlaySafe(sfxCardSummary);
    }

    public void Bounce()
    {
        if (chest3D?.FindInChildren<Animator>() is { } animator)
            animator.SetTrigger("Bounce");
    }

    public static void SetLayerRecursively(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
            SetLayerRecursively(obj.Transform.GetChild(i).SceneObject, layer);
    }

    /// <summary>
    /// Takes the rewards (the fixed content, else one picking of the chest), marks the items new to the player and
    /// applies them all at once; granting before the reveal means closing early loses nothing.
    /// </summary>
    public static List<MetaLink> Grant(OpenChestWindowContext ctx)
    {
        // The content's links are shared by every opening, so this opening marks copies of them.
        var rewards =
            ctx.content != null ? ctx.content.content.ConvertAll(Copy)
            : ctx.chest != null ? ctx.chest.PickRewards(ctx.stage, ctx.chanceItem)
            : new List<MetaLink>();
        foreach (var link in rewards)
            if (link.metaObject is MetaItem item && !link.HasProperty(MetaItem.justFoundProperty))
                link.SetProperty(MetaItem.justFoundProperty, !item.found);
        if (Meta.Live is { } meta)
            meta.Invoke(rewards, MetaActionType.Inc);
        else
            foreach (var link in rewards)
                link.Invoke(MetaActionType.Inc);
        return rewards;
    }

    static MetaLink Copy(MetaLink link)
    {
        var copy = new MetaLink(link.metaObject);
        foreach (var (name, value) in link.metaProperties)
            copy.metaProperties[name] = value;
        return copy;
    }
}
