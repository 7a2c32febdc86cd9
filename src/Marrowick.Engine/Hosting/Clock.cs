namespace Marrowick.Engine.Hosting;

/// <summary>The engine's clocks: scaled game time, real time and the frame count. Scaled time is constant within a frame.</summary>
public sealed class Clock
{
    /// <summary>The longest step a frame may take, so a stall does not leap the game ahead.</summary>
    public const float MaxDelta = 1f / 3f;

    float timeScale = 1f;

    public int FrameCount { get; internal set; }
    public double Time { get; private set; }
    public float DeltaTime { get; private set; }
    public double UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Real seconds since the engine started, live (not frozen within the frame).</summary>
    public double RealTime => host.RealTime - startReal;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    readonly IHost host;
    readonly double startReal;
    double lastReal;

    internal Clock(IHost host)
    {
        this.host = host;
        startReal = host.RealTime;
        lastReal = startReal;
    }

    internal void Advance()
    {
        double now = host.RealTime;
        float raw = (float)Math.Max(0, now - lastReal);
        lastReal = now;
        UnscaledDeltaTime = Math.Min(raw, MaxDelta);
        DeltaTime = UnscaledDeltaTime * timeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
        FrameCount++;
    }
}

/// <summary>The current engine's clock, for code that has no engine at hand.</summary>
public static class Time
{
    static Clock Clock =>
        Runtime.Current?.Clock ?? throw new InvalidOperationException("No engine is running.");

    public static float Delta => Clock.DeltaTime;
    public static float UnscaledDelta => Clock.UnscaledDeltaTime;
    public static double Now => Clock.Time;
    public static double UnscaledNow => Clock.UnscaledTime;
    public static double Real => Clock.RealTime;
    public static int Frame => Clock.FrameCount;

    public static float Scale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
