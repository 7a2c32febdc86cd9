using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui;

/// <summary>
/// Clips the drawing and the hits of everything below to this object's rectangle, as the screen sees it: a
/// rotated or tilted mask clips to the upright box around it, and masks of other shapes clip to their rectangle.
/// </summary>
public sealed class Mask : Component;
