using System.Numerics;
using Marrowick.Content.Ui;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Windows.Notices;
using Palette = Marrowick.Content.Theme.Palette;

namespace Marrowick.Content.Windows;

/// <summary>The window that tells the player what became of their progress, and the presenter that opens it.</summary>
static class NoticeWindows
{
    public static void Build(SceneObject layer)
    {
        layer.Add<NoticePresenter>();
        var window = WindowLayer.Window<NoticeWindow>(layer);
        var dialog = WindowLayer.Dialog(window, new Vector2(500, 420));
        window.messageText = Kit.Text(
            Kit.Box("Message", dialog, new Vector2(420, 250), new Vector2(0, 50)),
            "",
            24,
            Palette.GoldLight,
            Alignment.MiddleCentre
        );
        window.okButton = Kit.Button(
            "OK",
            dialog,
            "dialog.ok",
            "ui/button-green.svg",
            new Vector2(176, 72),
            new Vector2(0, -140)
        );
    }
}
