using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Screens.Hub;

namespace Marrowick.Game.Screens.Armory;

/// <summary>The way back out of the armory, at the end of its long list: the map, where the fights are.</summary>
public class ArmoryBackButton : Component
{
    [NotCopied]
    public Armory? armory;

    protected override void OnFirstFrame()
    {
        armory = SceneObject.FindInParents<Armory>();
        Helpers.AddListenerOnClick(Get<Button>(), OnClick);
    }

    public void OnClick()
    {
        // Outside an armory (a stray copy) it has nowhere to lead back from.
        if (armory.Exists())
            ScreenMgr.ShowScreen(ScreenID.Main);
    }
}
