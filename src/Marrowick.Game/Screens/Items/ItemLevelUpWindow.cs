/*
 * Holds the level-up window's state and sets the picture from which its sequence starts.
 * OnWindowOpening hands the context to InitWithContext, which stores it, binds the item and starts
 * upgradeItemSequence; OnChanged draws the item as it stood one level below newLevel. The window
 * only presents: ItemWindow calls the item's Upgrade. Time.Scale is shared with the rest of the
 * game, so both the sequence and UnbindOnHide put it back to 1.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Screens.Items;

/// <summary>
/// Presents an item's level-up once it is paid: the card bar drains, the card grows and flashes, the level number
/// changes and the stat lines count up to their new values.
/// </summary>
public partial class ItemLevelUpWindow : MetaWindow
{
    /// <summary>
    /// Values for Time.Scale: the first while the sequence plays, the second once the step button
    /// is tapped.
    /// </summary>
    public const float SequenceScale = 1.5f,
        HurryScale = 7f;

    public Label? titleText;
    public float timeOffset;
    public float timeScale;
    public float highlightTime = 0.5f;
    public MetaItemView? itemView;
    public SimpleItemStatsContainer? statsContainer;
    public ItemProgressBar? itemLevelBar;
    public Label? levelText;
    public Button? nextStepButton;
    public List<CanvasGroup?> fadeInGroups = new();
    public CanvasGroup? closeButton;
    public CanvasGroup? addLayerOne;
    public Image? addLevelBkgImage;
    public Image? addBkgImage;
    public Image? addItemImage;
    public CanvasGroup? addLayerTwo;
    public AudioSample? sfxStart;
    public AudioSample? sfxExpBarReset;
    public AudioSample? sfxStatAppear;
    public AudioSample? sfxEnd;

    [field: NotCopied]
    public ItemLevelUpWindowContext? levelUp { get; private set; }

    /// <summary>
    /// The running presentation, kept so that a new context can stop it; null once it has finished
    /// or the window is hidden.
    /// </summary>
    [NotCopied]
    Routine? sequence;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaItem;

    public new MetaItem? GetObject() => base.GetObject() as MetaItem;

    // Once for the window's life: a listener added at every opening would answer one tap several times.
    protected override void OnCreated()
    {
        base.OnCreated();
        nextStepButton?.Clicked.Add(OnNexStepButton);
    }

    protected internal override void OnWindowOpening()
    {
        base.OnWindowOpening();
        if (context is ItemLevelUpWindowContext c)
            InitWithContext(c);
    }

    public void InitWithContext(ItemLevelUpWindowContext c)
    {
        // Set before the item is bound, because OnChanged draws nothing without it and Required
        // would give 0.
        levelUp = c;
        SetObject(c.item);
        // Two sequences at once would both write the same bar, scales and alphas.
        StopRoutine(sequence);
        sequence = StartRoutine(upgradeItemSequence());
    }

    int Required =>
        levelUp is { } c ? MetaItem.GetCardsNumRequiredToUpdate(c.newLevel, c.item.rarity) : 0;

    protected override void OnChanged()
    {
        base.OnChanged();
        // Without both a context and an item there is no level to draw.
        if (levelUp is not { } c || GetObject() is not { } item)
            return;
        int rarity = (int)item.rarity;
        if (MetaConsts.Instance is { } consts)
        {
            // A rarity beyond the table leaves the picture as it was.
            if (rarity < consts.bkgLvlByRarity.Length)
                Helpers.SetImage(addLevelBkgImage, consts.bkgLvlByRarity[rarity]);
            if (rarity < consts.bkgByRarity.Length)
                Helpers.SetImage(addBkgImage, consts.bkgByRarity[rarity]);
        }
        Helpers.SetImage(addItemImage, item.icon);
        // For a rise to level 5 this reads level 4 until the bar has drained.
        Helpers.SetText(levelText, Helpers.LevelText(c.newLevel - 1));
        if (itemView != null)
        {
            itemView.SetObject(item);
            // An earlier run leaves the card at 1.2 times its size.
            itemView.Transform.LocalScale = Vector3.One;
        }
        Helpers.SetText(titleText, item.displayName);
        statsContainer?.SetItem(item, true, c.newLevel - 1);
        int required = Required;
        // Starts full, as 20/20 for a level of 20 cards, which is where the drain begins.
        itemLevelBar?.SetProgress(1, Helpers.Number(required) + "/" + Helpers.Number(required));
        foreach (var group in fadeInGroups)
            SetAlpha(group, 0);
        // Stays hidden until the sequence fades it in after the stat lines.
        SetAlpha(closeButton, 0);
        // The card already reads the new level, which it reveals only when the bar has drained.
        SetAlpha(itemView?.levelText?.SceneObject.Get<CanvasGroup>(), 0);
    }

    /// <summary>
    /// Speeds the sequence up rather than skipping it, so each of its steps still runs.
    /// </summary>
    public void OnNexStepButton() => Time.Scale = HurryScale;

    protected override void UnbindOnHide()
    {
        // Hiding can cut the sequence off before its own reset, which would leave the game at the
        // raised speed.
        if (Runtime.Current != null)
            Time.Scale = 1;
        sequence = null;
        base.UnbindOnHide();
    }

    static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group != null)
            group.Alpha = alpha;
    }
}
