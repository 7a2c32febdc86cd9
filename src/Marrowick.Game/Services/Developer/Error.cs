#if DEBUG
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Services.Developer;

/// <summary>Raises an exception on purpose, to try the exception overlay.</summary>
public sealed class Error : Component
{
    /// <summary>Left unassigned, so writing to it fails.</summary>
    public Label? leaveThisEmpty;

    public void CauseError() => leaveThisEmpty!.Text = "Nie da się zmienić tekstu, bo null";
}
#endif
