#if DEBUG
using System.Globalization;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Services.Developer;

/// <summary>Shows the frame rate of the last frame and its average over the last samples.</summary>
public sealed class FPSCounter : Component
{
    public Label? labelFPS;
    public Label? labelFPSAvg;
    public int avgSamples = 30;

    [NotCopied]
    readonly List<float> framesCumulated = new();

    // The labels change every frame; formatting into a reused buffer keeps the frame free of garbage.
    [NotCopied]
    readonly char[] buffer = new char[32];

    public int FrameCount => framesCumulated.Count;

    protected override void OnFrame()
    {
        framesCumulated.Add((float)Time.Now);
        while (framesCumulated.Count > Math.Max(1, avgSamples))
            framesCumulated.RemoveAt(0);
        int n = framesCumulated.Count;
        if (n < 2)
            return;
        float last = framesCumulated[n - 1];
        float interval = last - framesCumulated[n - 2];
        if (interval > float.Epsilon && labelFPS != null)
            Show(labelFPS, "FPS: ", 1f / interval);
        float span = last - framesCumulated[0];
        // With time stopped every sample is the same; the label keeps what it showed.
        if (labelFPSAvg != null && span > float.Epsilon)
            Show(labelFPSAvg, "FPS (avg): ", (n - 1) / span);
    }

    void Show(Label label, string prefix, float value)
    {
        prefix.CopyTo(buffer);
        value.TryFormat(
            buffer.AsSpan(prefix.Length),
            out int written,
            "0.00",
            CultureInfo.InvariantCulture
        );
        var text = label.Text;
        var span = buffer.AsSpan(0, prefix.Length + written);
        if (!span.SequenceEqual(text))
            label.Text = new string(span);
    }
}
#endif
