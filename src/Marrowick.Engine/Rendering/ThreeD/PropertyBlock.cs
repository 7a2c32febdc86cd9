namespace Marrowick.Engine.Rendering.ThreeD;

/// <summary>Values that one renderer lays over its materials without copying them (the top of the precedence).</summary>
public sealed class PropertyBlock : ShaderSheet
{
    public PropertyBlock() { }

    public PropertyBlock(PropertyBlock other) => CopyValuesFrom(other);

    public bool IsEmpty => Count == 0;

    public void Clear() => ClearValues();

    public PropertyBlock Clone() => new(this);
}
