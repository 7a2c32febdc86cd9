using Marrowick.Engine.Ui;

namespace Marrowick.Game.Framework.Widgets;

/// <summary>An invisible touch area: a text left empty draws nothing and still takes touches.</summary>
public sealed class Touchable : Label;
