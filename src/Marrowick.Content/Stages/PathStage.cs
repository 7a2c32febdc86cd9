using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Stage;

namespace Marrowick.Content.Stages;

/// <summary>A bare stage: the path and its spots, a way point first and then three spots with enemies, and no scenery.</summary>
/// <remarks>Serves a stage name no scenery scene claims, so that every stage of the workbook can be fought.</remarks>
public static class PathStage
{
    public static SceneDefinition Definition(string name) => new(name, _ => Build());

    public static M3Stage Build()
    {
        var root = new SceneObject("Stage");
        root.Add<M3SmartPath>();
        Spot(root, "Start", new Vector3(0, 0, 0), true);
        Spot(root, "Battle1", new Vector3(0.5f, 0, 8), false);
        Spot(root, "Battle2", new Vector3(-1, 0, 18), false);
        Spot(root, "Battle3", new Vector3(0.5f, 0, 28), false);
        return root.Add<M3Stage>();
    }

    static void Spot(SceneObject root, string name, Vector3 at, bool wayPoint)
    {
        var o = new SceneObject(name, root.Transform);
        o.Transform.LocalPosition = at;
        o.Add<M3Battle>(b => b.navpointOnly = wayPoint);
    }
}
