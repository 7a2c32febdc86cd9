using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Windows;

namespace Marrowick.Game.Screens.Settings;

/// <summary>Opens the settings from the button it sits on.</summary>
public sealed class SettingsWindowButton : Component
{
    protected override void OnFirstFrame() => Helpers.AddListenerOnClick(Get<Button>(), Open);

    void Open() => WindowManager.Instance?.OpenWindow<SettingsWindow>(null);
}
