using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Board.Visuals;

/// <summary>Keeps a state's decoration on the tile's picture, which the states move away from the cell.</summary>
public sealed class NM3FollowPicture : Component
{
    public Transform? m_picture;

    protected override void OnShown() => Follow();

    protected override void OnLateFrame() => Follow();

    void Follow()
    {
        if (m_picture == null)
            return;
        var p = m_picture.Position;
        // Just behind the picture: among equal draw orders the picture shows over its decoration.
        Transform.Position = new Vector3(p.X, p.Y, p.Z + 0.5f);
    }
}
