using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Services.Dialogue;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Dialogue;

/// <summary>The speakers of the game's conversations: who stands where, the colour of their lines and their drawn figures.</summary>
public static class Speakers
{
    const string Folder = "Dialogue/Speakers/";

    // Lazy references count their holders, so each running game has its own speakers.
    sealed class Set
    {
        readonly LazyResourcesLoader loader = LazyResourcesLoader.Shared;
        public readonly DialogueNPC hero;
        public readonly DialogueNPC elder;
        public readonly DialogueNPC spirit;

        public Set()
        {
            hero = Speaker(loader, "Knight", DialogueNPC.Orientation.Left, Colour.Hex("#ffe9a3"));
            elder = Speaker(loader, "Elder", DialogueNPC.Orientation.Right, Colour.Hex("#bdf2ff"));
            spirit = Speaker(
                loader,
                "Spirit",
                DialogueNPC.Orientation.Right,
                Colour.Hex("#b6f09a")
            );
        }
    }

    static readonly EngineLocal<Set> speakers = new(() => new Set());

    /// <summary>The hero, on the left, speaking in gold.</summary>
    public static DialogueNPC Hero => speakers.Value.hero;

    /// <summary>The village elder, on the right, speaking in pale blue.</summary>
    public static DialogueNPC Elder => speakers.Value.elder;

    /// <summary>The grove spirit, on the right, speaking in leaf green.</summary>
    public static DialogueNPC Spirit => speakers.Value.spirit;

    /// <summary>Each speaker's figure and its picture, a path under the art folder without ".svg".</summary>
    public static IReadOnlyList<(string Name, string Picture)> Figures { get; } =
    [("Knight", "speakers/knight"), ("Elder", "speakers/elder"), ("Spirit", "speakers/spirit")];

    /// <summary>Makes the figure templates known to the asset store.</summary>
    public static void Register(AssetStore store)
    {
        foreach (var (name, picture) in Figures)
            store.Register(Folder + name, () => Figure(picture));
    }

    static DialogueNPC Speaker(
        LazyLoader loader,
        string name,
        DialogueNPC.Orientation side,
        Colour colour
    ) =>
        new()
        {
            m_Orientation = side,
            m_TextColor = colour,
            m_Template = new LazyTemplate { loader = loader, path = "Resources/" + Folder + name },
        };

    /// <summary>A figure standing on the bottom of the speakers' stage, facing the middle.</summary>
    static SceneObject Figure(string art)
    {
        var root = SceneObject.Template("Figure", rect: true);
        var rect = root.Rect!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(320, 400);
        var picture = Icon(art, 400).Stretch();
        picture.Transform.SetParent(root.Transform, keepWorld: false);
        return root;
    }
}
