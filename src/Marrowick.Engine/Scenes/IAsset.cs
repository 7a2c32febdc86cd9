namespace Marrowick.Engine.Scenes;

/// <summary>Assets are shared by every copy that refers to them.</summary>
[Shared]
public interface IAsset;
