using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui.Text;

/// <summary>The weights of one typeface; text is set extra-bold unless told otherwise, and bold goes one heavier.</summary>
public sealed class FontFamily(string name, Font regular, Font bold, Font extraBold) : IAsset
{
    public string Name { get; } = name;
    public Font Regular { get; } = regular;
    public Font Bold { get; } = bold;
    public Font ExtraBold { get; } = extraBold;

    public const FontWeight DefaultWeight = FontWeight.ExtraBold;

    public Font this[FontWeight weight] =>
        weight switch
        {
            FontWeight.Regular => Regular,
            FontWeight.Bold => Bold,
            _ => ExtraBold,
        };

    /// <summary>One weight heavier, or the heaviest.</summary>
    public static FontWeight Heavier(FontWeight weight) =>
        weight >= FontWeight.ExtraBold ? FontWeight.ExtraBold : weight + 1;

    /// <summary>A family read from three font files.</summary>
    public static FontFamily FromFiles(
        string name,
        string regular,
        string bold,
        string extraBold
    ) => new(name, Font.FromFile(regular), Font.FromFile(bold), Font.FromFile(extraBold));
}
