namespace Marrowick.Desktop.Rendering3D;

/// <summary>A shader that cannot be used: it names the shader and carries the compiler's or linker's message.</summary>
public sealed class ShaderException(string shader, string message)
    : Exception($"Shader '{shader}' failed: {message}")
{
    public string Shader { get; } = shader;
    public string Detail { get; } = message;
}
