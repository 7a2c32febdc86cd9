using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;

namespace Marrowick.Game.MetaModel.Random;

/// <summary>Random operations on the game's seeded generator: variates, random rounding, shuffles and picks.</summary>
public static class Rand
{
    sealed class State
    {
        public float? normalDistributionSpare;
    }

    static readonly EngineLocal<State> state = new(() => new State());

    /// <summary>0 to 1, both ends included.</summary>
    public static float uniform => Dice.Game.Range(0f, 1f);

    /// <summary>0 included, 1 excluded.</summary>
    public static float uniformExclusive
    {
        get
        {
            float u;
            do u = uniform;
            while (u >= 1f);
            return u;
        }
    }

    public static float uniformSymetric => 2f * uniform - 1f;

    /// <summary>A standard normal variate by the polar method; the second of each pair is kept for the next call.</summary>
    public static float normal
    {
        get
        {
            var s = state.Value;
            if (s.normalDistributionSpare is { } spare)
            {
                s.normalDistributionSpare = null;
                return spare;
            }
            float x,
                y,
                sq;
            do
            {
                x = 2f * uniform - 1f;
                y = 2f * uniform - 1f;
                sq = x * x + y * y;
            } while (sq <= 0f || sq >= 1f);
            float m = MathF.Sqrt(-2f * MathF.Log(sq) / sq);
            s.normalDistributionSpare = y * m;
            return x * m;
        }
    }

    /// <summary>A normal variate within three deviations, scaled to -1..1.</summary>
    public static float normalSymetric
    {
        get
        {
            float n;
            do n = normal;
            while (n < -3f || n > 3f);
            return Math.Clamp(n / 3f, -1f, 1f);
        }
    }

    /// <summary>⌊x⌋ or ⌊x⌋ + 1, the second as often as the fraction of x, so the mean is x.</summary>
    public static int UniformInt(float expected)
    {
        float a = MathF.Floor(expected);
        return expected - a > uniform ? (int)a + 1 : (int)a;
    }

    public static float UniformRange(float min, float max) => min + (max - min) * uniform;

    /// <summary>min included, max excluded.</summary>
    public static int UniformRangeInt(int min, int max) =>
        min + (int)MathF.Floor((max - min) * uniformExclusive);

    public static int UniformRangeInt(float min, float max) => UniformInt(UniformRange(min, max));

    public static float Normal(float stdev) => normal * stdev;

    public static float NormalRange(float min, float max)
    {
        float mid = (min + max) / 2f;
        return Math.Clamp(mid + (mid - min) * normalSymetric, min, max);
    }

    public static int NormalRangeInt(float min, float max) => UniformInt(NormalRange(min, max));

    public static void Shuffle<T>(IList<T> list)
    {
        for (int i = 0; i < list.Count - 1; i++)
        {
            int j = UniformRangeInt(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>min(count, items) distinct indices, uniformly chosen, in random order.</summary>
    public static int[] PickIndicesUnique<T>(IList<T> list, int count)
    {
        int n = Math.Min(list.Count, count);
        var keys = new float[list.Count];
        for (int i = 0; i < keys.Length; i++)
            keys[i] = uniform;
        return FirstByKey(keys, n, descending: false);
    }

    /// <summary>Distinct indices of positive weight, heavier ones first more often.</summary>
    public static int[] PickIndicesUniqueByWeight(IList<float> weights, int count)
    {
        int positive = 0;
        foreach (var w in weights)
            if (w > 0)
                positive++;
        int n = Math.Max(0, Math.Min(count, positive));
        var keys = new float[weights.Count];
        for (int i = 0; i < keys.Length; i++)
            keys[i] = uniform * weights[i];
        return FirstByKey(keys, n, descending: true);
    }

    // A stable order by key: equal keys keep index order.
    static int[] FirstByKey(float[] keys, int n, bool descending)
    {
        var order = new int[keys.Length];
        for (int i = 0; i < order.Length; i++)
            order[i] = i;
        var sorted = order
            .OrderBy(i => descending ? -keys[i] : keys[i])
            .ThenBy(i => i)
            .Take(Math.Max(0, n));
        return sorted.ToArray();
    }
}
