using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Rendering.ThreeD;

/// <summary>Shader values and keywords that every material sees unless it sets its own; one set per running engine.</summary>
public sealed class ShaderGlobals : ShaderSheet
{
    static readonly EngineLocal<ShaderGlobals> current = new(() => new ShaderGlobals());

    /// <summary>The globals of the running engine.</summary>
    public static ShaderGlobals Current => current.Value;

    /// <summary>The keywords switched on globally, one bit per keyword id.</summary>
    public ulong Keywords { get; private set; }

    public void EnableKeyword(int keyword) => SetKeyword(keyword, true);

    public void DisableKeyword(int keyword) => SetKeyword(keyword, false);

    public void EnableKeyword(string keyword) => SetKeyword(ShaderKeyword.Id(keyword), true);

    public void DisableKeyword(string keyword) => SetKeyword(ShaderKeyword.Id(keyword), false);

    public bool IsKeywordEnabled(int keyword) => (Keywords & ShaderKeyword.Bit(keyword)) != 0;

    public bool IsKeywordEnabled(string keyword) =>
        ShaderKeyword.TryGetId(keyword, out int id) && IsKeywordEnabled(id);

    public void SetKeyword(int keyword, bool on)
    {
        ulong bit = ShaderKeyword.Bit(keyword);
        Keywords = on ? Keywords | bit : Keywords & ~bit;
    }

    /// <summary>Unsets every value and switches every keyword off.</summary>
    public void Reset()
    {
        ClearValues();
        Keywords = 0;
    }
}
