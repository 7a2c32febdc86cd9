using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Screens.Armory;

/// <summary>Switches the armory's sort order and shows the order in use.</summary>
public class ArmorySortButton : Component
{
    public Label? labelText;

    [NotCopied]
    public Armory? armory;

    protected override void OnFirstFrame()
    {
        armory = SceneObject.FindInParents<Armory>();
        Helpers.AddListenerOnClick(Get<Button>(), OnClick);
    }

    public void OnClick()
    {
        if (armory.Exists())
            armory!.OrderItems();
    }

    public void SetLabel(string text) => Helpers.SetText(labelText, text);
}
