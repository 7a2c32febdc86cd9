using System.Runtime.InteropServices;
using HarfBuzzSharp;

namespace Marrowick.Engine.Ui.Text;

public sealed partial class Font
{
    readonly Dictionary<long, float> kerning = new();
    readonly PairShaper shaper;

    /// <summary>
    /// The change to the pen between two characters that the typeface's own positioning asks for (its kerning
    /// table or its glyph positioning), in fractions of the size; negative draws the pair closer.
    /// </summary>
    public float Kerning(int left, int right)
    {
        long key = ((long)left << 32) | (uint)right;
        if (kerning.TryGetValue(key, out float k))
            return k;
        k = shaper.Kern(left, right, Glyph(left)) * perUnit;
        kerning.Add(key, k);
        return k;
    }

    /// <summary>Shapes two characters at a time and reads the pair's adjustment; the answer is cached per pair.</summary>
    sealed class PairShaper : IDisposable
    {
        readonly IntPtr memory;
        readonly Blob blob;
        readonly Face face;
        readonly HarfBuzzSharp.Font font;
        readonly HarfBuzzSharp.Buffer buffer = new();
        readonly uint[] pair = new uint[2];

        public PairShaper(byte[] ttf)
        {
            // The shaper reads the font in place, so it gets memory that the collector never moves.
            memory = Marshal.AllocHGlobal(ttf.Length);
            Marshal.Copy(ttf, 0, memory, ttf.Length);
            blob = new Blob(memory, ttf.Length, MemoryMode.ReadOnly);
            face = new Face(blob, 0);
            font = new HarfBuzzSharp.Font(face);
            font.SetFunctionsOpenType();
            font.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        }

        /// <summary>Kerning in font units.</summary>
        public float Kern(int left, int right, GlyphMetrics leftGlyph)
        {
            if (leftGlyph.Id == 0 || left is '\n' or '\r' || right is '\n' or '\r')
                return 0;
            buffer.ClearContents();
            pair[0] = (uint)left;
            pair[1] = (uint)right;
            buffer.AddCodepoints(pair);
            buffer.Direction = Direction.LeftToRight;
            buffer.Script = Script.Latin;
            font.Shape(buffer);
            var info = buffer.GetGlyphInfoSpan();
            var positions = buffer.GetGlyphPositionSpan();
            // A ligature or reordering is no kerning pair; layout sets each character on its own.
            if (info.Length != 2 || info[0].Codepoint != leftGlyph.Id)
                return 0;
            int natural = font.GetHorizontalGlyphAdvance(info[0].Codepoint);
            return positions[0].XAdvance + positions[1].XOffset - natural;
        }

        public void Dispose()
        {
            buffer.Dispose();
            font.Dispose();
            face.Dispose();
            blob.Dispose();
            Marshal.FreeHGlobal(memory);
        }
    }
}
