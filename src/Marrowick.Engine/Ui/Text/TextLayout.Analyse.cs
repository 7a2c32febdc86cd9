/*
 * Turns a text into one CharInfo per UTF-16 char, so that an index into the text is also an index
 * into chars. Analyse walks the text once, carrying the current size, colour and weight: a tag
 * changes them and its own characters become hidden, while other characters are classified and
 * take glyph, advance and kerning from the font. Advances stay fractions of the size, and Emit
 * later multiplies each size by its scale.
 */
using Marrowick.Engine.Maths;

namespace Marrowick.Engine.Ui.Text;

public sealed partial class TextLayout
{
    enum CharKind : byte
    {
        Glyph,
        Space,
        Newline,
        QuadBox,

        /// <summary>No width, and a place a line may break (a zero-width space).</summary>
        Break,

        /// <summary>No width: tags, U+FEFF, carriage returns, the second half of a surrogate pair.</summary>
        Hidden,
    }

    struct CharInfo
    {
        public CharKind Kind;
        public Font Font;
        public float Size;
        public Colour Colour;
        public ushort Glyph;

        /// <summary>Advance and kerning before this character, in fractions of the size.</summary>
        public float Advance,
            Kern;

        public int Quad;
    }

    CharInfo[] chars = new CharInfo[32];
    int charCount;
    /// <summary>
    /// The stacks hold the styles to go back to, not the current one. Each style has its own, so
    /// tags may close in another order than they opened.
    /// </summary>
    readonly List<float> sizeStack = new();
    readonly List<Colour> colourStack = new();
    readonly List<FontWeight> weightStack = new();

    // Reads tags and styles and takes each character's glyph, advance and kerning; sizes are the unfitted ones.
    void Analyse(string text, in TextSettings settings, bool collectQuads)
    {
        var family = settings.Family!;
        int n = text.Length;
        Grow(ref chars, n);
        charCount = n;
        sizeStack.Clear();
        colourStack.Clear();
        weightStack.Clear();
        float size = BaseSize(settings);
        var colour = settings.Colour;
        var weight = settings.Weight;
        // Index of the last glyph or space to kern against, or -1. Hidden and Break characters
        // leave it alone, so a pair split by a tag can still kern.
        int previous = -1;
        int quads = 0;
        for (int i = 0; i < n; )
        {
            char c = text[i];
            if (settings.RichText && c == '<' && RichText.TryReadTag(text, i, out var tag))
            {
                var font = family[weight];
                for (int k = tag.Start; k < tag.End; k++)
                    chars[k] = new CharInfo
                    {
                        Kind = CharKind.Hidden,
                        Font = font,
                        Size = size,
                        Colour = colour,
                        Quad = -1,
                    };
                switch (tag.Kind)
                {
                    case RichTagKind.Bold:
                        weightStack.Add(weight);
                        // At ExtraBold the weight stays put, yet the old one was still pushed, so
                        // each closing tag undoes just its own opening: Regular, Bold, ExtraBold,
                        // ExtraBold unwinds in the same steps.
                        weight = FontFamily.Heavier(weight);
                        break;
                    case RichTagKind.BoldEnd:
                        if (weightStack.Count > 0)
                            weight = Pop(weightStack);
                        break;
                    case RichTagKind.Size:
                        sizeStack.Add(size);
                        size = tag.Size;
                        break;
                    case RichTagKind.SizeEnd:
                        if (sizeStack.Count > 0)
                            size = Pop(sizeStack);
                        break;
                    case RichTagKind.Colour:
                        colourStack.Add(colour);
                        // The settings' alpha scales the tag's, so tagged words fade with the
                        // rest; the alpha of an enclosing colour tag is not carried in.
                        colour = tag.Colour * new Colour(1, 1, 1, settings.Colour.A);
                        break;
                    case RichTagKind.ColourEnd:
                        if (colourStack.Count > 0)
                            colour = Pop(colourStack);
                        break;
                    case RichTagKind.Quad:
                        if (collectQuads)
                        {
                            Grow(ref inline, quads + 1);
                            inline[quads] = new InlineQuad { Tag = tag };
                            inlineCount = quads + 1;
                        }
                        // The tag's first character stands for the whole box, one font size wide,
                        // and the rest stay hidden. Numbering runs on even when quads are not
                        // collected, so it agrees with inline as a collecting pass over the same
                        // text filled it.
                        chars[i].Kind = CharKind.QuadBox;
                        chars[i].Advance = 1f;
                        chars[i].Quad = quads++;
                        previous = -1;
                        break;
                }
                i = tag.End;
                continue;
            }
            ref var info = ref chars[i];
            info = new CharInfo
            {
                Font = family[weight],
                Size = size,
                Colour = colour,
                Quad = -1,
            };
            int codepoint = c;
            if (char.IsHighSurrogate(c) && i + 1 < n && char.IsLowSurrogate(text[i + 1]))
                codepoint = char.ConvertToUtf32(c, text[i + 1]);
            info.Kind = Classify(codepoint);
            if (info.Kind is CharKind.Glyph or CharKind.Space)
            {
                // A tab is a space four times as wide: an advance of 0.25 becomes 1.
                var g = info.Font.Glyph(codepoint == '\t' ? ' ' : codepoint);
                info.Glyph = g.Id;
                info.Advance = codepoint == '\t' ? g.Advance * 4 : g.Advance;
                // Kerning is a fraction of one font's size, so it is taken only between neighbours
                // that share both.
                if (
                    previous >= 0
                    && chars[previous].Font == info.Font
                    && chars[previous].Size == size
                )
                    info.Kern = info.Font.Kerning(text[previous], codepoint);
                previous = i;
            }
            else if (info.Kind == CharKind.Newline)
                previous = -1;
            if (codepoint > 0xffff)
            {
                // The second half keeps the style but has no width, so the pair is measured once.
                chars[i + 1] = info with { Kind = CharKind.Hidden, Advance = 0, Kern = 0 };
                i += 2;
            }
            else
                i++;
        }
    }

    /// <summary>
    /// Newline and tab are matched before the control range that would hide them. A carriage return
    /// is hidden, so CR LF gives one newline; U+00A0 falls to Glyph and is not a Space.
    /// </summary>
    static CharKind Classify(int c) =>
        c switch
        {
            '\n' => CharKind.Newline,
            ' ' or '\t' or '\u3000' => CharKind.Space,
            '\u200B' => CharKind.Break,
            '\uFEFF' or '\u200C' or '\u200D' or '\u2060' or '\u00AD' => CharKind.Hidden,
            < 0x20 or 0x7f => CharKind.Hidden,
            _ => CharKind.Glyph,
        };

    static T Pop<T>(List<T> stack)
    {
        var top = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        return top;
    }
}
