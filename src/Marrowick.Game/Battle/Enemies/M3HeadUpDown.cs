using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>The camera head's pitch toward a spot's camera angle.</summary>
public partial class M3HeadUpDown : Component
{
    public virtual void HeadUp(float angle, float duration) { }
}
