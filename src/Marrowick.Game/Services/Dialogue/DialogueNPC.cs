using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Assets;

namespace Marrowick.Game.Services.Dialogue;

/// <summary>A speaker of conversations: the side it stands on, the colour of its lines and its figure.</summary>
public sealed class DialogueNPC : IAsset
{
    public enum Orientation
    {
        Left = 0,
        Right = 1,
    }

    public Orientation m_Orientation = Orientation.Right;
    public Colour m_TextColor = new(1f, 1f, 1f, 1f);
    public LazyTemplate? m_Template;

    public Orientation orientation => m_Orientation;
    public Colour textColor => m_TextColor;
    public LazyTemplate? template => m_Template;
}
