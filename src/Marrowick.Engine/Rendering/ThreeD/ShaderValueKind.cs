namespace Marrowick.Engine.Rendering.ThreeD;

/// <summary>What a shader value holds. Floats, colours and vectors share four floats; a float is the first.</summary>
public enum ShaderValueKind : byte
{
    None,
    Float,
    Colour,
    Vector,
    Matrix,
    Texture,
}
