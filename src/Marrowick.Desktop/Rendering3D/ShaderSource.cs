using System.Text;

namespace Marrowick.Desktop.Rendering3D;

/// <summary>
/// One shader's two stages as written in the assets folder, with what its header says: the keywords it
/// compiles variants for, those of them that play switches on and off, and the program that draws its outline
/// pass. <c>#include "file"</c> pastes a file in.
/// </summary>
internal sealed class ShaderSource
{
    public const string SkinnedDefine = "SKINNED";

    public required string Name { get; init; }
    public required string Vertex { get; init; }
    public required string Fragment { get; init; }

    /// <summary>The files pasted into each stage; a compiler's source number n is file n of its stage.</summary>
    public required string[] VertexFiles { get; init; }
    public required string[] FragmentFiles { get; init; }

    /// <summary>The keywords that make variants, in header order; variant bit i is keyword i, the next bit the skin.</summary>
    public required string[] Keywords { get; init; }

    /// <summary>
    /// The variant bits of the keywords that play turns on and off while a scene shows (an enemy's dissolve, a light
    /// the whole scene takes while a skill shines); the others hold for a scene or a material's life.
    /// </summary>
    public int Switched { get; init; }

    /// <summary>The shader that draws this one's outline hull, or null.</summary>
    public string? Outline { get; init; }

    public int VariantCount => 1 << (Keywords.Length + 1);
    public int SkinnedBit => 1 << Keywords.Length;

    public static ShaderSource Load(string directory, string name)
    {
        var vertexFiles = new List<string>();
        var fragmentFiles = new List<string>();
        string vertex = Expand(directory, name + ".vert", 0, vertexFiles);
        string fragment = Expand(directory, name + ".frag", 0, fragmentFiles);
        string[] keywords = [];
        string[] switched = [];
        string? outline = null;
        foreach (var line in vertex.Split('\n'))
        {
            var t = line.Trim();
            if (t.StartsWith("// keywords:", StringComparison.Ordinal))
                keywords = t["// keywords:".Length..]
                    .Split(' ', StringSplitOptions.RemoveEmptyEntries);
            else if (t.StartsWith("// switched:", StringComparison.Ordinal))
                switched = t["// switched:".Length..]
                    .Split(' ', StringSplitOptions.RemoveEmptyEntries);
            else if (t.StartsWith("// outline:", StringComparison.Ordinal))
                outline = t["// outline:".Length..].Trim();
        }
        int switchedBits = 0;
        foreach (var keyword in switched)
        {
            int bit = Array.IndexOf(keywords, keyword);
            if (bit < 0)
                throw new ShaderException(
                    name,
                    $"its header switches '{keyword}', which is not one of its keywords"
                );
            switchedBits |= 1 << bit;
        }
        return new ShaderSource
        {
            Name = name,
            Vertex = vertex,
            Fragment = fragment,
            VertexFiles = [.. vertexFiles],
            FragmentFiles = [.. fragmentFiles],
            Keywords = keywords,
            Switched = switchedBits,
            Outline = outline,
        };
    }

    /// <summary>The text of one stage for one variant: version line and defines first.</summary>
    public string Variant(bool vertexStage, int variant, int maxBones)
    {
        var sb = new StringBuilder("#version 330 core\n");
        sb.Append("#define MAX_BONES ").Append(maxBones).Append('\n');
        for (int i = 0; i < Keywords.Length; i++)
            if ((variant & (1 << i)) != 0)
                sb.Append("#define ").Append(Keywords[i]).Append('\n');
        if ((variant & SkinnedBit) != 0)
            sb.Append("#define ").Append(SkinnedDefine).Append('\n');
        sb.Append(vertexStage ? Vertex : Fragment);
        return sb.ToString();
    }

    /// <summary>Which file each source number of a stage's messages is, as "0 stage.vert, 1 common.glsl".</summary>
    public string Legend(bool vertexStage)
    {
        var files = vertexStage ? VertexFiles : FragmentFiles;
        var parts = new string[files.Length];
        for (int i = 0; i < files.Length; i++)
            parts[i] = $"{i} {files[i]}";
        return string.Join(", ", parts);
    }

    /// <summary>A readable name of a variant for messages.</summary>
    public string Describe(int variant)
    {
        var parts = new List<string>();
        for (int i = 0; i < Keywords.Length; i++)
            if ((variant & (1 << i)) != 0)
                parts.Add(Keywords[i]);
        if ((variant & SkinnedBit) != 0)
            parts.Add(SkinnedDefine);
        return parts.Count == 0 ? Name : $"{Name} ({string.Join(", ", parts)})";
    }

    // Each file's lines are numbered as its own, under its source number, so messages point into the right file.
    static string Expand(string directory, string file, int depth, List<string> files)
    {
        if (depth > 8)
            throw new ShaderException(file, "includes nest too deeply");
        var path = Path.Combine(directory, file);
        if (!File.Exists(path))
            throw new ShaderException(file, $"no such file in {directory}");
        int source = files.Count;
        files.Add(file);
        var sb = new StringBuilder();
        sb.Append("#line 1 ").Append(source).Append('\n');
        int number = 0;
        foreach (var line in File.ReadAllLines(path))
        {
            number++;
            var t = line.Trim();
            if (t.StartsWith("#include", StringComparison.Ordinal))
            {
                var inner = t["#include".Length..].Trim().Trim('"');
                sb.Append(Expand(directory, inner, depth + 1, files));
                sb.Append("#line ").Append(number + 1).Append(' ').Append(source).Append('\n');
            }
            else
                sb.Append(line).Append('\n');
        }
        return sb.ToString();
    }
}
