using Marrowick.Engine.Scenes;
using Marrowick.Game.Screens.Hub;

namespace Marrowick.Game.Framework.Sequences;

/// <summary>Tells the sequence queue to play when the screen it sits on gains the focus.</summary>
public sealed class SequenceInvoker : Component
{
    [NotCopied]
    FullScreenCanvas? screen;

    protected override void OnFirstFrame()
    {
        screen = Get<FullScreenCanvas>();
        if (screen != null)
            screen.onGainFocus += Play;
    }

    protected override void OnDestroy()
    {
        if (screen != null)
            screen.onGainFocus -= Play;
    }

    public void Play() => SequenceManager.Play();

    public void Skip() { }
}
