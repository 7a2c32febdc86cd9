using Marrowick.Engine.Animation;

namespace Marrowick.Content.Models.Rigs;

/// <summary>The clips every creature rig has, written for its bones.</summary>
public sealed record RigClips(
    Clip Idle,
    Clip IdleAction,
    Clip Walk,
    Clip Spawn,
    Clip Attack,
    Clip Hit,
    Clip Death,
    Clip Dead
);
