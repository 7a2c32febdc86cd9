using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Abilities.Hud;

/// <summary>An empty live scene with the canvas systems, for the fight's presentation pieces.</summary>
sealed class HudBed : IDisposable
{
    public readonly TestGame Game = new(rt =>
    {
        rt.AddCanvasSystems();
        rt.Scenes.Register(new SceneDefinition("Hud", _ => { }));
        rt.Scenes.LoadAsync("Hud");
    });

    public HudBed() => Game.Step();

    /// <summary>Steps frames until the given seconds have passed.</summary>
    public void Seconds(float seconds) => Game.Step((int)MathF.Round(seconds / TestGame.FrameTime));

    public void Dispose() => Game.Dispose();
}
