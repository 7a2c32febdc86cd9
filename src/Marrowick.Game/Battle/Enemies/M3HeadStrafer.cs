using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>The camera head's side-to-side look across a spot's enemies.</summary>
public partial class M3HeadStrafer : Component
{
    public bool Paused { get; set; }

    public virtual void Strafe(Vector3 lookAtPoint) { }

    public virtual void Stop() { }
}
