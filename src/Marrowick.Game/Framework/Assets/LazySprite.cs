using Marrowick.Engine.Rendering.Art;

namespace Marrowick.Game.Framework.Assets;

/// <summary>A sprite referred to by its path.</summary>
public sealed class LazySprite : LazyAsset<Sprite>;
