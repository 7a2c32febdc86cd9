/*
 * Prints the hub's screen count and width, the camera's place and each bar button's layout to the
 * test output; it asserts nothing, so it fails only if something throws.
 */
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Tests.Progression;
using Xunit.Abstractions;

namespace Marrowick.Game.Tests.Screens.Hub;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other.
/// </summary>
[Collection(PlayedGames.Name)]
public class HubProbeTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var p = new ProgressGame();
        // A few steps let the hub lay itself out before it is measured.
        p.Game.Step(10);
        var hub = ScreenMgr.instance!;
        output.WriteLine($"count {hub.GetScreenCount()} width {hub.GetScreenWidth()} cam {Camera.Main!.Transform.Position} acc {hub.GetCurrentScreenAcurate()}");
        var bar = World.Find<ScreenButtonContainer>()!;
        output.WriteLine($"buttons {bar.buttons.Count} cur {bar.currentScreen}");
        foreach (var b in bar.buttons)
            output.WriteLine($"{b.targetScreen} {b.SceneObject.Rect!.AnchoredPosition} {b.SceneObject.Rect.SizeDelta} {b.expandedGroup!.Alpha}");
    }
}
