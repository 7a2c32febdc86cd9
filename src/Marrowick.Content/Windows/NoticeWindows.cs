using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Windows.Notices;

namespace Marrowick.Content.Windows;

/// <summary>The window that tells the player what became of their progress, and the presenter that opens it.</summary>
static class NoticeWindows
{
    public static void Build(SceneObject layer)
    {
        layer.Add<NoticePresenter>();
        var window = WindowLayer.Window<NoticeWindow>(layer);
        window.messageText = MessageDialog.Build(
            window,
            new Vector2(500, 420),
            "Message",
            24,
            out var buttons,
            new MessageDialog.Choice("OK", "dialog.ok", "ui/button-green.svg")
        );
        window.okButton = buttons[0];
    }
}
