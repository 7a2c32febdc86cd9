namespace Marrowick.Content.Audio;

/// <summary>Which band a tone's filter lets through.</summary>
public enum FilterKind
{
    None,
    LowPass,
    HighPass,
    BandPass,
}
