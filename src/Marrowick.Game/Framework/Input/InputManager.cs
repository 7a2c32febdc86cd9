using Marrowick.Engine.Hosting;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Singletons;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Screens.Settings;

namespace Marrowick.Game.Framework.Input;

/// <summary>Turns the back key into one call on the newest interested party, or asks whether to quit.</summary>
public sealed class InputManager : Singleton<InputManager>
{
    public const string QuitQuestion = "Are you sure you want to quit?";

    static readonly EngineLocal<List<IInputCancelHandler>> handlers = new(() =>
        new List<IInputCancelHandler>()
    );

    /// <summary>The handler stack in registration order; the last is the newest.</summary>
    public static IReadOnlyList<IInputCancelHandler> cancelHandlers => handlers.Value;

    public static void AddCancelHandler(IInputCancelHandler handler) => handlers.Value.Add(handler);

    public static void RemCancelHandler(IInputCancelHandler handler) =>
        handlers.Value.Remove(handler);

    protected override void OnFrame()
    {
        if (Runtime.Current?.Input.BackPressed == true)
            InvokeCancelHandler();
    }

    /// <summary>Delivers one back-key press; false only when it was ignored because a scene switch runs.</summary>
    public static bool InvokeCancelHandler()
    {
        if (SceneLoader.InstanceOrNone is { loading: true })
            return false;
        var stack = handlers.Value;
        // Handlers may add or remove entries while asked: the walk stops at the first that answers.
        for (int i = stack.Count - 1; i >= 0; i--)
            if (i < stack.Count && stack[i].OnCancel())
                return true;
        if (Application.Device.OperatingSystem == "iOS")
            return true;
        WindowManager.InstanceOrNone?.OpenWindow<AreYouSureWindow>(QuitQuestion, OnQuitAnswered);
        return true;
    }

    static void OnQuitAnswered(Window window, object? result)
    {
        if (result != null)
            Application.Quit();
    }
}
