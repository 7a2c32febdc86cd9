using Marrowick.Engine.Ui;

namespace Marrowick.Game.Screens.Map;

/// <summary>The marker of an ordinary location, with the picture of the boss one of its stages holds.</summary>
public class MetaLocationViewNormal : MetaLocationView
{
    public Image? bossImage;
}
