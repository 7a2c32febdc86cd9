using System.Runtime.InteropServices;

namespace Marrowick.Engine.Audio;

/// <summary>
/// Zeroed floats outside the collected heap, for samples wanted only while a clip is made. They are freed when
/// disposed, where a large array would stay resident as garbage until the next full collection, which a steady frame
/// never brings.
/// </summary>
/// <remarks>A class, not a struct: a copy of a struct could free the same memory a second time.</remarks>
public sealed unsafe class NativeSamples : IDisposable
{
    float* memory;

    public NativeSamples(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        memory = (float*)NativeMemory.AllocZeroed((nuint)Math.Max(1, length), sizeof(float));
    }

    public int Length { get; }

    public Span<float> Span =>
        memory != null
            ? new(memory, Length)
            : throw new ObjectDisposedException(nameof(NativeSamples));

    public void Dispose()
    {
        NativeMemory.Free(memory);
        memory = null;
    }
}
