using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Battle.Save;

namespace Marrowick.Game.Battle.Stage;

/// <summary>Walks the hero along the stage path.</summary>
public class M3PlayerMover : Component
{
    public virtual void Init(M3Stage stage) { }

    public virtual IEnumerator GoToBattle(M3Battle battle, bool slowStart, bool immediatelyArrive)
    {
        yield break;
    }

    public virtual void SetPositionFromDistanceImmidiate(float distance) { }

    public virtual void Save(M3SavePlayer savePlayer) { }

    public virtual bool Load(M3SavePlayer savePlayer) => true;
}
