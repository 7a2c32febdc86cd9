/*
 * Reacts to the gallery's controls and keeps its demonstration bars moving. GalleryScene fills the
 * public fields while it builds the page and wires its buttons to the handlers here, while
 * OnCreate subscribes to the tabs, the name field and the windows' buttons. Button presses that
 * are counted go through Count, which updates the counters before the label. Tab changes and
 * typing share statusText, so the latest of them is what it shows.
 */
using System.Globalization;
using Marrowick.Content.Theme;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Engine.Ui.Input;
using Marrowick.Engine.Ui.Scroll;

namespace Marrowick.Playtest.KitGallery;

/// <summary>What the gallery's pieces do when used: counts clicks, moves the bars, follows the tabs.</summary>
public sealed class GalleryPage : Component
{
    public Label? clicksText;
    public Label? statusText;
    public ResourcePill? gems;
    public ScrollView? scroll;
    public ToggleGroup? difficulty;
    public TextInputField? nameField;
    public ProgressBar? healthBar;
    public ProgressBar? xpBar;
    public ProgressBar? goldBar;
    public TabBar? tabs;
    public VictoryWindow? victory;
    public AreYouSureWindow? question;

    [NotCopied]
    float phase;

    public int Clicks { get; private set; }

    public string LastClicked { get; private set; } = "";

    public void OnGo() => Count("Collect");

    public void OnPlain() => Count("No");

    public void OnDanger() => Count("Quit");

    public void OnGold() => Count("Buy");

    public void OnCard() => Count("Card");

    public void OnOpenVictory() => Show(victory);

    /// <summary>
    /// The question's text is written here on each opening, since the window is built with an empty
    /// body label.
    /// </summary>
    public void OnOpenQuestion()
    {
        if (question?.questionText != null)
            question.questionText.Text = "Leave the fight? The stamina spent on it is lost.";
        Show(question);
    }

    public void OnCollect()
    {
        Count("Collect");
        Hide(victory);
    }

    public void OnAnswerNo()
    {
        Count("No");
        Hide(question);
    }

    public void OnAnswerYes()
    {
        Count("Yes");
        Hide(question);
    }

    static void Show(Component? dialog)
    {
        if (dialog != null)
            Kit.ShowDialog(dialog);
    }

    static void Hide(Component? dialog)
    {
        if (dialog != null)
            Kit.HideDialog(dialog);
    }

    /// <summary>
    /// The index must be valid for tabs.Tabs; the text shown is the name of that tab's scene
    /// object.
    /// </summary>
    public void OnTab(int index)
    {
        if (statusText != null && tabs != null)
            statusText.Text = "Tab: " + tabs.Tabs[index].SceneObject.Name;
    }

    /// <summary>What the name field holds, as the player typed it.</summary>
    public string Typed { get; private set; } = "";

    void OnTyped(string text)
    {
        Typed = text;
        if (statusText != null)
            statusText.Text = "Typed: " + text;
    }

    void Count(string what)
    {
        Clicks++;
        LastClicked = what;
        if (clicksText != null)
            clicksText.Text = $"{what}: {Clicks.ToString(CultureInfo.InvariantCulture)} clicks";
    }

    /// <summary>
    /// The fields must be assigned before this runs: a null one is skipped silently and its control
    /// stays unconnected. Both windows are built active, so they are hidden here until a button
    /// opens them.
    /// </summary>
    protected override void OnCreate()
    {
        tabs?.Changed.Add(OnTab);
        if (nameField != null)
            nameField.ValueChanged.Add(OnTyped);
        victory?.collectButton?.Clicked.Add(OnCollect);
        question?.noButton?.Clicked.Add(OnAnswerNo);
        question?.yesButton?.Clicked.Add(OnAnswerYes);
        victory?.SceneObject.SetActive(false);
        question?.SceneObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        phase += Time.Delta;
        // Bars glide to new values every second and a half, as fights and rewards move them.
        if (phase < 1.5f)
            return;
        phase = 0;
        float t = (float)Time.Now;
        if (healthBar != null)
        {
            // The sine is mapped from -1..1 to 0..1 and then to 0.25..0.95, so the lowest value
            // reads 300 / 1200.
            float v = 0.25f + 0.7f * (0.5f + 0.5f * MathF.Sin(t * 1.3f));
            healthBar.Value = v;
            healthBar.Text = $"{((int)(v * 1200)).ToString(CultureInfo.InvariantCulture)} / 1200";
        }
        // Climbs by 0.2 and falls back to 0.1 from 0.95 up: starting at 0.4 it goes 0.6, 0.8, 1.0,
        // 0.1.
        if (xpBar != null)
            xpBar.Value = xpBar.Value >= 0.95f ? 0.1f : xpBar.Value + 0.2f;
        // Swings between 0.05 and 0.95; only the value changes, the bar's text is left alone.
        if (goldBar != null)
            goldBar.Value = 0.5f + 0.45f * MathF.Cos(t * 0.7f);
    }
}
