#if DEBUG
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Services.Developer;

/// <summary>The developers' cheat panel: a grid of labelled buttons, four to a row, that change resources, time, unlocks, chests and the drag threshold.</summary>
public sealed partial class Cheats : Component
{
    public Button? cheatButtonTemplate;
    public SceneObject? cheatNewLineTemplate;
    public SceneObject? cheatEmptyTemplate;

    /// <summary>The grid of four columns that receives every cell.</summary>
    public RectTransform? container;

    const int Columns = 4;

    protected override void OnFirstFrame() => BuildPanel();

    void AddSection(string sectionName)
    {
        EndLine();
        if (cheatNewLineTemplate != null && container != null)
            SetLabel(Instantiation.Instantiate(cheatNewLineTemplate, container), sectionName);
        EndLine();
    }

    void AddCheat(string name, Action action)
    {
        if (cheatButtonTemplate == null || container == null)
            return;
        var button = Instantiation.Instantiate(cheatButtonTemplate, container);
        SetLabel(button.SceneObject, name);
        Helpers.AddListenerOnClick(button, action);
    }

    /// <summary>Fills the row with empty cells; a full row gets a whole empty row, which separates sections.</summary>
    void EndLine()
    {
        int n = Columns - (container?.ChildCount ?? 0) % Columns;
        for (int i = 0; i < n; i++)
            AddEpmty();
    }

    void AddEpmty()
    {
        if (cheatEmptyTemplate != null && container != null)
            Instantiation.Instantiate(cheatEmptyTemplate, container);
    }

    static void SetLabel(SceneObject cell, string text)
    {
        if (cell.FindInChildren<Label>() is not { } label)
            return;
        label.Text = text;
        // A label sized to its text when it was made grows with the text it is given.
        if (label.Style.Wrap == Engine.Ui.Text.TextWrap.Overflow && label.RectTransform is { } rect)
            rect.SizeDelta = label.PreferredSize;
    }
}
#endif
