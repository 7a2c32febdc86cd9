/*
 * Holds one scene's click samples; AudioManager.GetSceneSound asks the scenes in ascending
 * priority and keeps the last sample found.
 */
namespace Marrowick.Game.Framework.Audio;

/// <summary>The click sounds a scene provides, one sample per kind.</summary>
public struct AudioMechanicsSamples
{
    public AudioSample? click;
    public AudioSample? clickItem;
    public AudioSample? clickCoins;
    public AudioSample? clickGems;
    public AudioSample? clickBattle;

    /// <summary>
    /// Null, from an empty slot or an unlisted kind, leaves a lower-priority scene's sample in
    /// place.
    /// </summary>
    public readonly AudioSample? GetSample(AudioMechanics kind) =>
        kind switch
        {
            AudioMechanics.Click => click,
            AudioMechanics.ClickItem => clickItem,
            AudioMechanics.ClickCoins => clickCoins,
            AudioMechanics.ClickGems => clickGems,
            AudioMechanics.ClickBattle => clickBattle,
            _ => null,
        };
}
