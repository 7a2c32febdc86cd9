using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scenes;

namespace Marrowick.Game.MetaModel;

/// <summary>Sends the player on from the sync scene to the meta scene once start-up has finished loading.</summary>
public sealed class Sync : Component, ISceneLoadedHandler
{
    public void OnSceneLoaded() =>
        SceneLoader.Instance?.SwitchToMeta(SceneLoader.Priority.Default, null);
}
