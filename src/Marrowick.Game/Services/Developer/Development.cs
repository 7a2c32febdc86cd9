namespace Marrowick.Game.Services.Developer;

/// <summary>What kind of build this is: a debug build is in development mode, a release build is not.</summary>
public static class Development
{
#if DEBUG
    public static readonly bool developmentMode = true;
#else
    public static readonly bool developmentMode = false;
#endif
}
