/*
 * Finds the best-fit size by trial layout: FitScale searches the sizes and Fits breaks the text at
 * each one it tries. Every trial overwrites lines, lineCount and brokeWord, so Lay has to break
 * the lines again at the scale returned.
 */
namespace Marrowick.Engine.Ui.Text;

public sealed partial class TextLayout
{
    // The largest whole size between the bounds at which the text fits its rectangle; the lower bound when none does.
    float FitScale(in TextSettings settings)
    {
        float high = BaseSize(settings);
        if (!(high > 0))
            return 1f;
        float low = Math.Clamp(settings.MinSize, 0.01f, high);
        if (Fits(settings, 1f))
            return 1f;
        float best = low;
        // The full size has just failed, so what is left is the whole sizes below it: between 15
        // and 40 the search covers 15 to 39 and tries 27 first.
        int a = (int)MathF.Ceiling(low),
            b = (int)MathF.Floor(high);
        if (b >= high)
            b--;
        while (a <= b)
        {
            int m = (a + b) / 2;
            if (Fits(settings, m / high))
            {
                best = m;
                a = m + 1;
            }
            else
                b = m - 1;
        }
        return best / high;
    }

    bool Fits(in TextSettings settings, float scale)
    {
        const float slack = 1e-3f;
        bool wrap = settings.Wrap == TextWrap.Wrap;
        BreakLines(scale, wrap ? settings.Width : float.PositiveInfinity);
        if (LinesHeight(lineCount, settings.LineSpacing) > settings.Height + slack)
            return false;
        return wrap ? !brokeWord : WidestLine() <= settings.Width + slack;
    }
}
