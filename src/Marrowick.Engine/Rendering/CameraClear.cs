namespace Marrowick.Engine.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClear : byte
{
    /// <summary>Colour and depth: the camera's background fills its viewport.</summary>
    Colour,

    /// <summary>Only depth: the camera draws over what earlier cameras drew.</summary>
    DepthOnly,

    /// <summary>Nothing.</summary>
    Nothing,
}
