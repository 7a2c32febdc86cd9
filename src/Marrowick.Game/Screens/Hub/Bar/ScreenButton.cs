using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Screens.Hub;

/// <summary>One button of the screen bar: its look follows how near the camera is to its screen; a tap flies there.</summary>
public sealed class ScreenButton : Component
{
    public ScreenID targetScreen;
    public Button? button;
    public CanvasGroup? expandedGroup;
    public CanvasGroup? collapsedGroup;
    public Label? label;
    public Image? leftBkg;
    public Image? rightBkg;

    protected override void OnFirstFrame()
    {
        if (button != null)
            Helpers.AddListenerOnClick(button, ShowScreen);
    }

    public void ShowScreen() => ScreenMgr.instance?.ShowScreenHUD((int)targetScreen);

    /// <param name="moveRatio">How far the current screen lies to the right of this one's, -1..1.</param>
    /// <param name="expandRatio">How expanded the button is, 0..1.</param>
    public void AdjustVisibilty(float moveRatio, float expandRatio)
    {
        if (expandedGroup != null)
            expandedGroup.Alpha = expandRatio;
        if (collapsedGroup != null)
            collapsedGroup.Alpha = 1 - expandRatio;
        if (label != null)
            label.Alpha = expandRatio * expandRatio;
        if (leftBkg != null && leftBkg.SceneObject.ActiveSelf != moveRatio > 0.5f)
            leftBkg.SceneObject.SetActive(moveRatio > 0.5f);
        if (rightBkg != null && rightBkg.SceneObject.ActiveSelf != moveRatio < -0.5f)
            rightBkg.SceneObject.SetActive(moveRatio < -0.5f);
    }
}
