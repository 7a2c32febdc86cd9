namespace Marrowick.Desktop.Rendering3D;

/// <summary>A shader that cannot be used: its message names the shader and carries the compiler's or linker's words.</summary>
public sealed class ShaderException(string shader, string message)
    : Exception($"Shader '{shader}' failed: {message}");
