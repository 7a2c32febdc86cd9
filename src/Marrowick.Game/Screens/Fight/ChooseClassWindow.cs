using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Player;
using Marrowick.Game.Screens.Shortage;
using Marrowick.Game.Screens.Skills;

namespace Marrowick.Game.Screens.Fight;

/// <summary>
/// The last window before a fight: the class carousel, the chosen class's name and passive, the hero's stats and the
/// stage's enemies. Its start button pays the stamina, closes with true and starts the fight on Easy.
/// </summary>
public class ChooseClassWindow : Window
{
    /// <summary>Raised when the carousel reports a class the player owns.</summary>
    public event Action<MetaClassSet>? ClassChanged;

    public Button? m_startButton;
    public ScrollViewSnapper? m_classScrollView;
    public MetaPlayerView? m_metaPlayerView;

    public Label? m_currentClassText;
    public Label? m_goButtonText;

    public MetaPassiveView? m_passiveView;

    public ChooseHeroWindowMobVisual[] m_mobVisuals = [];

    [NotCopied]
    bool created;

    MetaStage? Stage => (context as MetaView)?.GetObject() as MetaStage;

    protected override void OnCreate()
    {
        base.OnCreate();
        OnCreated();
    }

    /// <summary>The creation handler: the carousel and the start button are wired once.</summary>
    protected virtual void OnCreated()
    {
        if (created)
            return;
        created = true;
        if (m_classScrollView != null)
            m_classScrollView.OnClassButtonPressed += OnChooseClass;
        m_startButton?.Clicked.Add(OnStageStart);
    }

    protected internal override void OnWindowOpening()
    {
        base.OnWindowOpening();
        OnShowWindow();
    }

    /// <summary>The show handler: class, enemies and carousel choice come from the context and the worn class.</summary>
    protected virtual void OnShowWindow()
    {
        var stage = Stage;
        var worn = MetaClassSet.Worn();
        SetDescriptionAndPoperitesOfCurrentClass(worn?.set ?? MetaClass.Soon);
        if (stage == null)
            return;
        SetStageProfile(stage);
        m_classScrollView?.SetSuggestedOrLockedClass(stage.suggestedClass, stage is MetaRiftStage);
    }

    public void SetDescriptionAndPoperitesOfCurrentClass(MetaClass metaSet)
    {
        var set = MetaClassSet.Of(metaSet);
        if (set is not { found: true })
            set = MetaClassSet.Of(MetaClass.Soon);
        if (set == null || set.set == MetaClass.Soon)
        {
            m_metaPlayerView?.ShowLocketHero(false);
            SetText(m_currentClassText, "Hero Unavailable");
            SetText(m_goButtonText, "Choose Hero");
            if (m_startButton != null)
                m_startButton.Interactable = false;
            if (m_passiveView != null)
                m_passiveView.SceneObject.SetActive(false);
            return;
        }
        m_metaPlayerView?.ShowNormalStats();
        SetText(m_currentClassText, set.displayName);
        SetText(m_goButtonText, "Chosen Hero: " + set.displayName);
        if (m_startButton != null)
            m_startButton.Interactable = true;
        if (m_passiveView != null)
            m_passiveView.SceneObject.SetActive(true);
        SetPassiveSkillView(set);
    }

    public void SetPassiveSkillView(MetaClassSet metaSet) =>
        m_passiveView?.SetObject(metaSet.classPassiveAbility);

    public void OnChooseClass(MetaClass metaSet)
    {
        var set = MetaClassSet.Of(metaSet);
        if (ClassChanged != null && set is { found: true })
            ClassChanged(set);
        SetDescriptionAndPoperitesOfCurrentClass(metaSet);
    }

    /// <summary>Fills the enemy tiles with the stage's distinct enemies, in order of first appearance, with their counts.</summary>
    public void SetStageProfile(MetaStage stage)
    {
        var mobs = stage.GetStageMobs();
        foreach (var tile in m_mobVisuals)
        {
            var mob = mobs.Count > 0 ? mobs[0] : null;
            int n = 0;
            foreach (var m in mobs)
                if (m == mob)
                    n++;
            tile.SetChooseHeroWindowMobVisual(mob, n);
            mobs.RemoveAll(m => m == mob);
        }
    }

    /// <summary>The fight start: the stamina check, the payment and its report, the close with true, the fight on Easy.</summary>
    public void OnStageStart()
    {
        if (Stage is not { } stage)
            return;
        if (!StaminaCheck.Passes(stage, OnNotEnoughStaminaWindowClosed))
            return;
        StaminaCheck.Pay(stage);
        // A rift is fought in its own class: the player's start is what puts it on.
        if (
            stage is MetaRiftStage { suggestedClass: var locked }
            && locked != MetaClass.Soon
            && MetaClassSet.Worn()?.set != locked
        )
            (Meta.Live?.FindObjects<MetaPlayer>() ?? []).FirstOrDefault()?.EquipClass(locked);
        CloseWindow(true);
        MetaFight.Instance?.Fight(stage, MetaStageDifficulty.Easy, null, true);
    }

    public void OnNotEnoughStaminaWindowClosed(Window? window, object? returnValue) { }

    static void SetText(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
