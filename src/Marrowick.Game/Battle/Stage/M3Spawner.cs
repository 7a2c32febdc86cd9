using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Stage;

/// <summary>A marker stage scenes may carry; it has no behaviour of its own.</summary>
public class M3Spawner : Component { }
