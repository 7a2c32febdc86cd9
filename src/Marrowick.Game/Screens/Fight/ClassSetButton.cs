/*
 * Shows one class as a card and puts that class on when clicked. Setting ButtonMetaClass looks up
 * the class set, listens to its level changes and redraws through SetClassButton, which also runs
 * whenever the button is shown. The carousel assigns the class, moves and fades the card through
 * SetImageY and SetAlphaForImage, and turns on the suggested or locked marker; hiding the button
 * clears both markers.
 */
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;

namespace Marrowick.Game.Screens.Fight;

/// <summary>One hero class of the class carousel: its card or a closed card, its level, and the markers of a suggested or locked class.</summary>
public class ClassSetButton : Component
{
    [NotCopied]
    MetaClass m_buttonClass = MetaClass.Soon;

    public Sprite? m_spriteOnHeroNotAvabile;

    /// <summary>The card picture of each hero class, by class; set by the content.</summary>
    public Button? m_classButton;
    public Image? m_classImage;
    public SceneObject? m_classSuggestedImage;
    public SceneObject? m_classLockedImage;
    public Graphic? m_alphaImage;
    public Label? m_classLevelText;

    /// <summary>The class's name under its card.</summary>
    public Label? m_classNameText;

    [NotCopied]
    MetaClassSet? m_classSet;

    [NotCopied]
    float m_basePositionY = 1;

    [NotCopied]
    Action? refresh;

    public Button? ActualButtom => m_classButton;

    public MetaClassSet? classSet => m_classSet;

    public MetaClass ButtonMetaClass
    {
        get => m_buttonClass;
        set
        {
            // The same delegate is used to join and to leave LevelChanged. The former set is left
            // before the new one is joined, so a reassigned button listens to one set at a time.
            refresh ??= RefreshButton;
            if (m_classSet != null)
                m_classSet.LevelChanged -= refresh;
            m_buttonClass = value;
            m_classSet = MetaClassSet.Of(value);
            if (m_classSet != null)
                m_classSet.LevelChanged += refresh;
            SetClassButton();
        }
    }

    /// <summary>
    /// Null for a class not owned or for Soon, which leaves the caller to pick its own text.
    /// </summary>
    public string? GetClassName() =>
        m_classSet is { found: true } set && set.set != MetaClass.Soon ? set.displayName : null;

    protected override void OnCreate()
    {
        // SetImageY counts from this height, so repeated calls replace the lift instead of adding
        // to it.
        m_basePositionY = Transform.LocalPosition.Y;
        SetMarkers(false, false);
    }

    protected override void OnFirstFrame()
    {
        if (m_classButton != null)
            m_classButton.Clicked.Add(EquipClass);
    }

    protected override void OnShown() => SetClassButton();

    /// <summary>
    /// SetAsLockedButton and SetAsSuggestedButton only turn markers on; without this reset, one
    /// stage's marker would still show when the window opens for another.
    /// </summary>
    protected override void OnHidden() => SetMarkers(false, false);

    protected override void OnDestroy()
    {
        // The class set can outlive the button and would otherwise go on calling it after
        // destruction.
        if (m_classSet != null && refresh != null)
            m_classSet.LevelChanged -= refresh;
    }

    public void SetClassButton()
    {
        // True only with a set present, which is what allows the m_classSet! uses below.
        bool owned = m_buttonClass != MetaClass.Soon && m_classSet is { found: true };
        if (m_classImage != null)
            m_classImage.Sprite = owned ? m_classSet?.heroCardIcon : m_spriteOnHeroNotAvabile;
        if (m_classLevelText != null)
        {
            m_classLevelText.SceneObject.SetActive(owned);
            if (owned)
                m_classLevelText.Text = Helpers.LevelText(m_classSet!.level);
        }
        if (m_classNameText != null)
            m_classNameText.Text = owned ? m_classSet!.displayName : "Locked";
    }

    public void RefreshButton() => SetClassButton();

    /// <summary>Wears the button's class; nothing when it is worn already, so the gear the player chose stays on.</summary>
    public void EquipClass()
    {
        if (m_buttonClass == MetaClass.Soon || MetaClassSet.Worn()?.set == m_buttonClass)
            return;
        // With no live meta game or no player in it, the array is empty and the click changes
        // nothing.
        var players = MetaModel.Root.Meta.Live?.FindObjects<MetaPlayer>() ?? [];
        if (players.Length > 0)
            players[0].EquipClass(m_buttonClass);
    }

    public void SetAsLockedButton() => Markers.SetActive(m_classLockedImage, true);

    public void SetAsSuggestedButton() => Markers.SetActive(m_classSuggestedImage, true);

    void SetMarkers(bool suggested, bool locked)
    {
        Markers.SetActive(m_classSuggestedImage, suggested);
        Markers.SetActive(m_classLockedImage, locked);
    }

    public void SetImageY(float newY)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = m_basePositionY + newY };
    }

    public void SetAlphaForImage(float alpha)
    {
        if (m_alphaImage != null)
            m_alphaImage.Colour = m_alphaImage.Colour with { A = alpha };
    }

    static class Markers
    {
        public static void SetActive(SceneObject? marker, bool active)
        {
            // Markers are optional; one that does not exist is skipped.
            if (marker.Exists())
                marker.SetActive(active);
        }
    }
}
