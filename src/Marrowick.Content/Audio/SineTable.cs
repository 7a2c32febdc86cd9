namespace Marrowick.Content.Audio;

/// <summary>A sine by table and interpolation: several times cheaper than the library's, and far below hearing in error.</summary>
internal static class SineTable
{
    const int Size = 4096;
    static readonly float[] Table = Build();

    static float[] Build()
    {
        var table = new float[Size + 1];
        for (var i = 0; i <= Size; i++)
            table[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        return table;
    }

    /// <summary>sin(2π·phase), for any phase.</summary>
    public static float Sin(float phase)
    {
        var x = (phase - MathF.Floor(phase)) * Size;
        var i = (int)x;
        if (i >= Size)
            i = Size - 1;
        var a = Table[i];
        return a + (Table[i + 1] - a) * (x - i);
    }
}
