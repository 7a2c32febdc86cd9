using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scenes;

namespace Marrowick.Game.Screens.Hub;

/// <summary>The hub of side-by-side screens, one child per screen; the static entry point that switches screens.</summary>
/// <remarks>Every static operation does nothing without a hub, so windows and quests call it from anywhere.</remarks>
public class ScreenMgr : ExternalSceneLoader
{
    sealed class Registry
    {
        public ScreenMgr? hub;
    }

    static readonly EngineLocal<Registry> registry = new(() => new Registry());

    /// <summary>The screen asked for last.</summary>
    [field: NotCopied]
    public ScreenID targetScreen { get; private set; } = ScreenID.Main;

    public static ScreenMgr? instance => registry.Value.hub.OrNull();

    protected override void OnCreate()
    {
        base.OnCreate();
        registry.Value.hub = this;
    }

    protected override void OnDestroy()
    {
        if (registry.Value.hub == this)
            registry.Value.hub = null;
    }

    public static void ShowScreen(ScreenID id) => instance?.ShowScreenHUD(id);

    /// <summary>Turns the hub to a screen that exists; an id outside the children is ignored.</summary>
    public virtual void ShowScreenHUD(ScreenID id)
    {
        if ((int)id >= 0 && (int)id < SceneObject.Transform.ChildCount)
            targetScreen = id;
    }
}
