using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Scenes;

/// <summary>The boot scene's only component: starts the application by loading the sync scene.</summary>
public sealed class Init : Component
{
    protected override void OnFirstFrame() => Runtime.Current?.Scenes.LoadAsync(1, LoadMode.Single);
}
