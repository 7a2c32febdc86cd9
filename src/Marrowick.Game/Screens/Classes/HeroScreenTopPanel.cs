/*
 * Keeps the top of the hero screen in step with the slot it is bound to. BindInitialObject picks
 * the slot, wires the buttons and subscribes to the screen's focus events, which OnDestroy undoes.
 * After that an object or data change runs UpdateScreen, which raises ClassChanged first and then
 * redraws the name, icon, open windows, skill bar and ready count. SetNrOfTokensRdyToApply
 * combines the class set's token counts with the number of cards in flight and sets the boost
 * button from the result.
 */
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Skills;

namespace Marrowick.Game.Screens.Classes;

/// <summary>
/// The top of the hero screen, bound to the class slot: the worn class, its passive and skill icons along a bar that
/// fills as tokens are applied, the tokens ready and the button that applies one; won tokens fly in first.
/// </summary>
public partial class HeroScreenTopPanel : MetaView
{
    public Button? m_boostClassButton;
    public Label? m_boosText;
    public Colour m_boosTextactiveColor = Colour.White;
    public GlowAdditive? m_glowAdditive;
    public Label? nrOfTokensReadyToApply;
    public Label? m_classnameText;
    public Image? m_classIcon;
    public Image? m_classItemProgressBar;
    public Image? m_classItemProgressBarGlow;
    /// <summary>
    /// The bar fill at which each slot's icon is reached, indexed by slot; FillAt reads it.
    /// </summary>
    public List<float> m_progressBarFillAmountForEachSkillVisual = new();

    [NotCopied]
    public SpellsWindow? m_spellWindow;

    public SkillVisualizationInArmory? passiveIconVisual;
    public List<SkillVisualizationInArmory> skillsIconsVisuals = new();
    public List<Button> m_spellsInfoButtons = new();
    public Curve m_progressBarFillSpeed = Curve.Constant(0.5f);
    public Curve m_progressBarGlowAlphaOnEnd = Curve.Linear(0, 1, 1, 0);
    public HeroCardFlyier? heroCardFlyierTemplate;
    public float m_delayBeetweenHeroFliers = 0.3f;
    public float c_yOffsetForFlier = 50;

    /// <summary>
    /// Goes up for each card launched and down once when that card lands or is destroyed;
    /// SetNrOfTokensRdyToApply leaves these tokens out of the ready count.
    /// </summary>
    [NotCopied]
    public int m_nrOfFliersAnimationInProgress;

    /// <summary>The picture of each class by <see cref="MetaClass"/>, where the class carries none of its own.</summary>
    public AudioSample? m_boostClickSound;
    public AudioSample? m_spellsClickSound;

    /// <summary>Raised on every redraw with the worn class; fliers in flight end themselves on it.</summary>
    public event Action<MetaClassSet, HeroScreenTopPanel>? ClassChanged;

    /// <summary>The grey of a label whose button cannot be pressed.</summary>
    static readonly Colour Grey = new(0.5f, 0.5f, 0.5f, 1);

    [NotCopied]
    Routine? barRoutine;

    [NotCopied]
    Routine? glowRoutine;

    [NotCopied]
    FullScreenCanvas? screen;

    public new MetaItemSlot? GetObject() => base.GetObject() as MetaItemSlot;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaItemSlot;

    MetaClassSet? Worn => GetObject()?.item as MetaClassSet;

    protected override void BindInitialObject()
    {
        // Only a default: a slot already set is kept. It has to be in place before the base call
        // binds it.
        initialMetaObject ??= MetaItemSlot.For(MetaItemType.SetItem);
        base.BindInitialObject();
        foreach (var button in m_spellsInfoButtons)
            Helpers.AddListenerOnClick(button, OnSpellPressed);
        Helpers.AddListenerOnClick(m_boostClassButton, OnBoostClicked);
        BindClassButton();
        BuildSkillVisualization();
        SetNrOfTokensRdyToApply();
        screen = SceneObject.FindInParents<FullScreenCanvas>();
        if (screen != null)
        {
            screen.onLostFocus += OnLostFocus;
            screen.onGainFocus += OnGainFocus;
        }
    }

    protected override void OnDestroy()
    {
        if (screen != null)
        {
            screen.onLostFocus -= OnLostFocus;
            screen.onGainFocus -= OnGainFocus;
        }
        // The class set would otherwise go on calling this panel through LevelChanged.
        UnwatchLevel();
        base.OnDestroy();
    }

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        UpdateScreen();
    }

    protected override void OnChanged()
    {
        base.OnChanged();
        UpdateScreen();
    }

    /// <summary>Redraws the class, its icons, bar and ready count; fliers come while the hero screen is shown.</summary>
    public void UpdateScreen()
    {
        var set = Worn;
        // Raised before the rest, so cards from an earlier draw are told to end before
        // SpawnCardFliersIfNeeded sends new ones; raised last, it would end the new ones as well.
        if (ClassChanged != null && set != null)
            ClassChanged.Invoke(set, this);
        Helpers.SetText(m_classnameText, set?.displayName ?? "");
        // A class with neither an icon nor a card picture leaves the picture already shown.
        if (ClassIcon(set) is { } icon)
            Helpers.SetImage(m_classIcon, icon);
        if (SpellsShown())
            m_spellWindow!.RefreshWindow();
        RefreshClassWindow();
        BuildSkillVisualization();
        SetNrOfTokensRdyToApply();
        // On other screens the cards are held back; OnGainFocus sends them when this screen
        // returns.
        if (ScreenMgr.instance?.GetCurrentScreenID() == ScreenID.Hero)
            SpawnCardFliersIfNeeded();
    }

    public void OnGainFocus()
    {
        SpawnCardFliersIfNeeded();
        BuildSkillVisualization();
        SetNrOfTokensRdyToApply();
    }

    public void OnLostFocus()
    {
        if (SpellsShown())
            WindowManager.Instance?.CloseWindow(m_spellWindow!, null);
        CloseClassWindow();
    }

    public void OnSpellPressed()
    {
        AudioManager.PlaySafe(m_spellsClickSound);
        // Kept so that SpellsShown can tell this window from another one before it is refreshed or
        // closed.
        m_spellWindow = WindowManager.Instance?.OpenWindow<SpellsWindow>(null);
    }

    /// <summary>Shows the tokens that have landed and not been applied, and sets the boost button by them.</summary>
    public int SetNrOfTokensRdyToApply()
    {
        // While cards fly, their tokens are left out: 5 sent, 2 applied and 2 in flight give 1.
        // With none in flight but some tokens not yet sent, only the sent ones count: 3 held, 2
        // applied and 4 sent give 2. Otherwise all held tokens are ready.
        int ready = 0;
        if (Worn is { } set)
        {
            int flown = set.tokenAnimatedInInventoryCount;
            int applied = set.appliedTokensCount;
            if (m_nrOfFliersAnimationInProgress > 0)
                ready = flown - applied - m_nrOfFliersAnimationInProgress;
            else if (set.count > 0 && flown < set.count + applied)
                ready = flown - applied;
            else
                ready = set.count;
        }
        Helpers.SetText(nrOfTokensReadyToApply, Helpers.Number(ready));
        SetStateOfBoostButton(ready);
        return ready;
    }

    /// <summary>
    /// The second call wins: with the last icon unlocked the button stays off, however many tokens
    /// are ready.
    /// </summary>
    public void SetStateOfBoostButton(int ready)
    {
        SetBoostActive(ready > 0);
        if (AllUnlocked())
            SetBoostActive(false);
    }

    void SetBoostActive(bool active)
    {
        if (m_boostClassButton.Exists())
            m_boostClassButton.Interactable = active;
        if (m_boosText.Exists())
            m_boosText.Colour = active ? m_boosTextactiveColor : Grey;
        if (!m_glowAdditive.Exists())
            return;
        // Redraws come through here repeatedly, so the glow is started only when it is not already
        // on.
        if (!active)
            m_glowAdditive.GlowStop();
        else if (!m_glowAdditive.glowing)
            m_glowAdditive.GlowStart();
    }

    internal static Sprite? ClassIcon(MetaClassSet? set) => set?.icon ?? set?.heroCardIcon;

    bool SpellsShown() =>
        m_spellWindow.Exists()
        && ReferenceEquals(WindowManager.Instance?.GetOpenWindow<SpellsWindow>(), m_spellWindow);

    /// <summary>
    /// The last icon stands for all of them; the count check keeps an empty list from being
    /// indexed.
    /// </summary>
    bool AllUnlocked() =>
        skillsIconsVisuals.Count > 0 && skillsIconsVisuals[^1].hasUnlockedSkillIcon;
}
