namespace Marrowick.Engine.Rendering.ThreeD;

/// <summary>Up to four bones that move one vertex, with their weights (which should add up to one).</summary>
public struct BoneWeights
{
    public byte Bone0,
        Bone1,
        Bone2,
        Bone3;
    public float Weight0,
        Weight1,
        Weight2,
        Weight3;

    /// <summary>A vertex moved by one bone alone.</summary>
    public static BoneWeights Single(int bone) =>
        new() { Bone0 = checked((byte)bone), Weight0 = 1f };

    public static BoneWeights Two(int a, int b, float weightOfB) =>
        new()
        {
            Bone0 = checked((byte)a),
            Bone1 = checked((byte)b),
            Weight0 = 1f - weightOfB,
            Weight1 = weightOfB,
        };

    public readonly float Total => Weight0 + Weight1 + Weight2 + Weight3;

    /// <summary>The highest bone index that carries weight, or -1.</summary>
    public readonly int HighestBone
    {
        get
        {
            int h = -1;
            if (Weight0 != 0)
                h = Math.Max(h, Bone0);
            if (Weight1 != 0)
                h = Math.Max(h, Bone1);
            if (Weight2 != 0)
                h = Math.Max(h, Bone2);
            if (Weight3 != 0)
                h = Math.Max(h, Bone3);
            return h;
        }
    }
}
