using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Widgets;

/// <summary>A marker asset with an icon, for design data that refers to it.</summary>
public sealed class Marker : IAsset
{
    public Sprite? icon;
}
