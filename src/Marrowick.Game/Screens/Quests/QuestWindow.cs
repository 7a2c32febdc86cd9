/*
 * Shows one quest and lets the player go to its goal or collect its rewards. OnWindowOpening hands
 * the context to InitWithContext, which binds the quest, writes texts and rewards and acquires the
 * giver's template. ShowGiver waits for that template and places the figure, and OnChanged sets
 * the progress and buttons from the quest. UnbindOnHide destroys the figure and releases the
 * template.
 */
using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Framework.Locale;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Quests;
using Marrowick.Game.Screens.Items;

namespace Marrowick.Game.Screens.Quests;

/// <summary>
/// One quest: its texts, its giver's figure, the progress, the rewards, and Go (to where the goal is reached) or
/// Complete (hands out the rewards); it closes with no value.
/// </summary>
public class QuestWindow : MetaWindow
{
    public LocaleText? titleText;
    public LocaleText? descriptionText;
    public LocaleText? npcText;
    public Image? backImage;
    public Transform? npcRoot;
    public Label? progressText;
    public Image? progressBar;
    public Button? goButton;
    public Button? completeButton;
    public MetaContainer? rewardsContainer;
    public MetaView? rewardResourceTemplate;
    public MetaView? rewardItemTemplate;
    public Button? debugCompleteButton;

    /// <summary>Fills in what a quest's data leaves open (its giver, its texts) before the window reads the quest.</summary>
    public Action<MetaQuest>? completeQuestData;

    /// <summary>
    /// Created by ShowGiver and owned by this window, which destroys it in UnbindOnHide.
    /// </summary>
    [NotCopied]
    public SceneObject? currentNPC;

    [NotCopied]
    public LazyHandleSet<SceneObject> handleSet = new();

    /// <summary>
    /// Kept so that ShowGiver looks up the very template InitWithContext acquired; null means the
    /// quest has no figure.
    /// </summary>
    [NotCopied]
    LazyTemplate? giver;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaQuest;

    public new MetaQuest? GetObject() => base.GetObject() as MetaQuest;

    protected override void OnCreated()
    {
        base.OnCreated();
        // One resolver serves all three texts. It looks up the bound quest each time it is asked,
        // so it can be attached once, before there is a quest.
        LocaleSystem.MutableResolver resolve = ResolveText;
        if (titleText.Exists())
            titleText.resolver = resolve;
        if (descriptionText.Exists())
            descriptionText.resolver = resolve;
        if (npcText.Exists())
            npcText.resolver = resolve;
        Helpers.AddListenerOnClick(goButton, OnGoClicked);
        Helpers.AddListenerOnClick(completeButton, OnCompleteClicked);
        Helpers.AddListenerOnClick(debugCompleteButton, MarkComplete);
    }

    protected internal override void OnWindowOpening()
    {
        // Comes before the base call so that the quest is already bound there; any other context
        // binds nothing.
        if (context is QuestWindowContext ctx)
            InitWithContext(ctx);
        base.OnWindowOpening();
    }

    public virtual void InitWithContext(QuestWindowContext ctx)
    {
        var quest = ctx.quest;
        completeQuestData?.Invoke(quest);
        // Bound before the texts are written, because ResolveText fills their placeholders from
        // the bound quest.
        SetObject(quest);
        Helpers.SetText(titleText, quest.title);
        Helpers.SetText(descriptionText, quest.description);
        Helpers.SetText(npcText, quest.npcText);
        if (backImage.Exists() && MetaQuestView.SpriteNamed(quest.GetBackImage()) is { } back)
            backImage.Sprite = back;
        if (rewardsContainer.Exists())
        {
            // Without this, the rewards of an earlier opening would stay beside the new ones.
            rewardsContainer.Clear();
            // Items and other rewards use separate templates; a missing template leaves out its
            // kind and the rest still show. An item here is only on offer, so its level and
            // just-found marks are hidden.
            foreach (var link in quest.BuildRewards())
                if (link.metaObject is MetaItem)
                {
                    if (rewardItemTemplate != null)
                        (
                            rewardsContainer.Add(link, rewardItemTemplate) as MetaItemView
                        )?.HideLevelAndJustFoundNotifs();
                }
                else if (rewardResourceTemplate != null)
                    rewardsContainer.Add(link, rewardResourceTemplate);
        }
        // Opening the window counts as having seen the quest.
        quest.notification = MetaQuestNotification.None;
        giver = quest.npcTemplate;
        if (giver != null)
            handleSet.Acquire(giver);
    }

    protected override IEnumerator? BeforeShowRoutine() => ShowGiver();

    IEnumerator ShowGiver()
    {
        yield return handleSet.WaitUntilLoaded();
        // If no template came of the loading, the window goes on without a figure.
        if (giver != null && handleSet[giver] is { } template)
            currentNPC = Instantiation.Instantiate(template, npcRoot);
    }

    protected override void UnbindOnHide()
    {
        base.UnbindOnHide();
        // The figure goes first, since it was made from the template whose handle is released
        // next.
        if (currentNPC != null)
        {
            currentNPC.Destroy();
            currentNPC = null;
        }
        handleSet.ReleaseAll();
        giver = null;
    }

    protected override void OnChanged()
    {
        base.OnChanged();
        if (GetObject() is not { } quest)
            return;
        quest.GetProgress(out int current, out int total);
        // 3 of 4 gives 0.75; a total of zero or less gives an empty bar instead of a division by
        // zero.
        float fill = total <= 0 ? 0 : (float)current / total;
        Helpers.SetText(progressText, Helpers.Number(current) + "/" + Helpers.Number(total));
        if (progressBar.Exists())
            progressBar.FillAmount = fill;
        // Each button belongs to one state, so a Finished quest shows neither.
        Helpers.SetActiveSceneObject(goButton, quest.state == MetaQuestState.Active);
        Helpers.SetActiveSceneObject(completeButton, quest.state == MetaQuestState.Complete);
    }

    public void OnGoClicked()
    {
        // Taken before the close, since hiding the window unbinds it and the quest could no longer
        // be read for Go.
        var quest = GetObject();
        CloseWindow();
        quest?.Go();
    }

    public void OnCompleteClicked()
    {
        // A second tap while the window closes, or on a quest already collected, pays nothing more.
        if (closing)
            return;
        if (GetObject() is { state: MetaQuestState.Complete } quest)
        {
            // Built afresh from the quest for the payment; the links in the container serve only
            // for display.
            Meta.Live?.Invoke(quest.BuildRewards(), MetaActionType.Inc);
            // Leaving Complete is what makes the check above refuse a second payment.
            quest.state = MetaQuestState.Finished;
        }
        // Reached even when nothing was paid, so the tap closes the window and starts the queued
        // sequences either way.
        CloseWindow();
        SequenceManager.Play();
    }

    /// <summary>A placeholder of the quest's texts that only the quest can fill; none without a quest.</summary>
    public string? ResolveText(string key) => GetObject()?.ResolveText(key);

    /// <summary>
    /// Changes only the state; the rewards are still paid by OnCompleteClicked.
    /// </summary>
    void MarkComplete()
    {
        if (GetObject() is { } quest)
            quest.state = MetaQuestState.Complete;
    }
}
