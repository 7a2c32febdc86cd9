using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Services.Notifications;

/// <summary>The template of one kind of notification: its texts, colour and icons, and an id made from its name.</summary>
public sealed class NotifyAsset : IAsset
{
    public string name = "";
    public string AlertTitle = "Vendrastel";
    public string AlertBody = "New Notification Body";
    public Colour CircleColor = new(0, 0, 0, 0);
    public NotifyIcon _IconSmall = NotifyIcon.CHEST;
    public NotifyIcon _IconBig = NotifyIcon.NONE;

    /// <summary>A 32-bit hash of the name: times 31 plus each UTF-16 unit, wrapping.</summary>
    public int Id
    {
        get
        {
            int hash = 0;
            foreach (char c in name)
                hash = unchecked(hash * 31 + c);
            return hash;
        }
        set { }
    }

    public string IconSmall => IconToString(_IconSmall);

    public string IconBig => IconToString(_IconBig);

    public static string IconToString(NotifyIcon icon) =>
        icon switch
        {
            NotifyIcon.SWORD => "sword_icon_small",
            NotifyIcon.CHEST => "chest_icon_small",
            NotifyIcon.APP_ICON => "app_icon",
            _ => "",
        };
}
