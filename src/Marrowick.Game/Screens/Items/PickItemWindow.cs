using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.Screens.Items;

/// <summary>Lists items as cards and closes with the one tapped; closed otherwise it answers none.</summary>
public class PickItemWindow : Window
{
    public Label? titleText;
    public MetaItemView? itemTemplate;
    public MetaContainer? container;

    /// <summary>Says why the list is empty, so a window with nothing to pick does not look broken.</summary>
    public SceneObject? emptyHint;

    protected internal override void OnWindowOpening()
    {
        base.OnWindowOpening();
        if (context is PickItemWindowContext c)
            InitWithContext(c);
    }

    public void InitWithContext(PickItemWindowContext c)
    {
        Helpers.SetText(titleText, c.title);
        Helpers.SetActive(emptyHint, c.items.Count == 0);
        if (container == null || itemTemplate == null)
            return;
        container.Assign(c.items, itemTemplate);
        foreach (var view in container.contents)
        {
            var card = view;
            card.onClick.Add(() => OnViewClicked(card));
        }
    }

    public void OnViewClicked(MetaView view)
    {
        if (!closing)
            CloseWindow(view.GetObject());
    }

    protected override void OnHidden() => container?.Clear();
}
