using Marrowick.Game.Progression.Player;

namespace Marrowick.Game.Screens.Player;

/// <summary>Whose name the name window takes, and whether an existing hero is being renamed.</summary>
public sealed class EnterNameWindowContext
{
    public MetaPlayer? player;
    public bool rename;
}
