using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Visuals;
using Marrowick.Game.Framework.Audio;

namespace Marrowick.Content.Board;

/// <summary>A bomb's fuse hisses each time its counter drops and it still stands; its last drop is the blast's own.</summary>
public sealed class BombTickSound : Component
{
    public AudioSample? sound;

    [NotCopied]
    NM3TileVisualizationBomb? visual;

    [NotCopied]
    int shown = -1;

    protected override void OnCreate() => visual = Get<NM3TileVisualizationBomb>();

    protected override void OnFrame()
    {
        if (visual == null)
            return;
        int now = visual.ShownCounter;
        // The first number shown, and a count set again by a restored board, are no drops.
        if (shown > 0 && now < shown && now > 0)
            AudioManager.PlaySafe(sound);
        shown = now;
    }
}
