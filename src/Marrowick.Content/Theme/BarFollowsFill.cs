using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Content.Theme;

/// <summary>
/// Lets a kit bar show a fill that game code writes into a plain image's fill amount, so views that know only
/// images drive the themed bar. The source image itself stays switched off.
/// </summary>
public sealed class BarFollowsFill : Component
{
    public Image? Source { get; set; }
    public ProgressBar? Bar { get; set; }

    /// <summary>An invisible image on the bar, whose fill amount the bar follows.</summary>
    public static Image On(ProgressBar bar)
    {
        var source = Kit.Node("Fill source", bar.Transform)
            .Add<Image>(i =>
            {
                i.Kind = ImageKind.Filled;
                i.RaycastTarget = false;
                i.Enabled = false;
                i.FillAmount = bar.Value;
            });
        bar.SceneObject.Add<BarFollowsFill>(f =>
        {
            f.Source = source;
            f.Bar = bar;
        });
        return source;
    }

    protected override void OnLateFrame()
    {
        if (Source != null && Bar != null && Bar.Value != Source.FillAmount)
            Bar.Value = Source.FillAmount;
    }
}
