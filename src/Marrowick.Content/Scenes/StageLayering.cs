using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Scenes;

namespace Marrowick.Content.Scenes;

/// <summary>
/// Puts the stage scene, its enemies included, on the stage's layer once it is set up and at every new spot, so
/// the board's camera, which sees the whole screen, leaves the stage to the stage camera.
/// </summary>
public sealed class StageLayering : Component, ISceneLoadedHandler
{
    public int layer = BattleScene.StageLayer;

    [NotCopied]
    M3TileManager? manager;

    public void OnSceneLoaded()
    {
        if (M3TileManager.instance is not { } m)
            return;
        if (manager != m)
        {
            manager = m;
            m.NewBattleStart += Relayer;
        }
        Relayer(m);
    }

    protected override void OnDestroy()
    {
        if (manager != null)
            manager.NewBattleStart -= Relayer;
    }

    void Relayer(M3TileManager m)
    {
        if (m.stage?.SceneObject.Scene is not { } scene)
            return;
        foreach (var root in scene.Roots)
            Put(root.Transform, layer);
    }

    /// <summary>Puts an object and everything under it on a layer.</summary>
    public static void Put(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++)
            Put(t.GetChild(i), layer);
    }
}
