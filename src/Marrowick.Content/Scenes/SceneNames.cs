namespace Marrowick.Content.Scenes;

/// <summary>The scenes of the build, in build order.</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    public const string Sync = "Sync";
    public const string Meta = "Meta";
    public const string Match3 = "match3";

    /// <summary>The stage scenes the workbook names.</summary>
    public static readonly string[] Stages = ["Forest", "Crypt", "Level"];
}
