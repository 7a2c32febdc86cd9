using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Progression.Resources;

namespace Marrowick.Content.Scenes.Hub;

/// <summary>
/// Sounds as its counter's coins or gems change, whatever moved them: one sound when they are spent (a purchase, an
/// upgrade, a refill), another when they come in (a quest, a chest, a fight's reward).
/// </summary>
public sealed class CounterSound : Component
{
    public bool gems;
    public AudioSample? spent;
    public AudioSample? gained;

    [NotCopied]
    int last = -1;

    protected override void OnFrame()
    {
        var resource = gems ? MetaResource.gems : MetaResource.coins;
        if (resource == null)
        {
            last = -1;
            return;
        }
        int now = resource.count;
        if (last >= 0 && now < last)
            AudioManager.PlaySafe(spent);
        else if (last >= 0 && now > last)
            AudioManager.PlaySafe(gained);
        last = now;
    }
}
