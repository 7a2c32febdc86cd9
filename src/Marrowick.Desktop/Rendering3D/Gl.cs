/*
 * Holds GL functions as static unmanaged function pointers that callers invoke like methods. Load
 * fills them one by one through Get, which first reads raylib's own pointer variable for the
 * function and falls back to asking the platform's GL library through Platform and Lookup. A
 * function found in neither place stops Load with an exception, so once Loaded is true every
 * pointer is set. Until then the pointers are null, and calling one takes the process down instead
 * of throwing something useful. Integer and Text wrap two of the pointers for plain C# callers and
 * need Load to have run as well.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Marrowick.Desktop.Rendering3D;

/// <summary>
/// The few GL 3.3 entry points that rlgl does not offer (compile logs, uniform lists, 32-bit index draws,
/// buffers), taken from the loader table inside the raylib library once its window exists.
/// </summary>
internal static unsafe class Gl
{
    /// <summary>
    /// The values are fixed by the GL standard. They are int because most signatures below take int
    /// where GL has its 32-bit enum; where uint is wanted, as for the mask of Clear, a non-negative
    /// constant converts by itself.
    /// </summary>
    public const int VertexShader = 0x8B31,
        FragmentShader = 0x8B30,
        CompileStatus = 0x8B81,
        LinkStatus = 0x8B82,
        InfoLogLength = 0x8B84,
        ActiveUniforms = 0x8B86,
        ArrayBuffer = 0x8892,
        ElementArrayBuffer = 0x8893,
        StaticDraw = 0x88E4,
        Float = 0x1406,
        UnsignedByte = 0x1401,
        UnsignedInt = 0x1405,
        Int2101010Rev = 0x8D9F,
        Triangles = 0x0004,
        MajorVersion = 0x821B,
        MinorVersion = 0x821C,
        Version = 0x1F02,
        Renderer = 0x1F01,
        MaxVertexUniformComponents = 0x8B4A,
        MaxFragmentUniformComponents = 0x8B49,
        Texture0 = 0x84C0,
        Texture2D = 0x0DE1,
        DepthTest = 0x0B71,
        CullFace = 0x0B44,
        Blend = 0x0BE2,
        ScissorTest = 0x0C11,
        Front = 0x0404,
        Back = 0x0405,
        DepthBufferBit = 0x0100,
        Samples = 0x80A9,
        FloatVec2 = 0x8B50,
        FloatVec3 = 0x8B51,
        FloatVec4 = 0x8B52,
        FloatMat3 = 0x8B5B,
        FloatMat4 = 0x8B5C,
        Int = 0x1404,
        Bool = 0x8B56,
        Sampler2D = 0x8B5E,
        One = 1,
        Zero = 0,
        OneMinusSrcAlpha = 0x0303,
        DstColor = 0x0306,
        FuncAdd = 0x8006,
        Rgba = 0x1908,
        Rgba8 = 0x8058,
        TextureMinFilter = 0x2801,
        TextureMagFilter = 0x2800,
        TextureWrapS = 0x2802,
        TextureWrapT = 0x2803,
        Linear = 0x2601,
        ClampToEdge = 0x812F,
        DepthFunc = 0x0B74,
        Greater = 0x0204,
        ReadFramebuffer = 0x8CA8,
        DrawFramebuffer = 0x8CA9,
        ColorAttachment0 = 0x8CE0,
        ColorBufferBit = 0x4000,
        FramebufferComplete = 0x8CD5,
        Nearest = 0x2600;

    public static delegate* unmanaged<int, uint> CreateShader;
    /// <summary>
    /// Takes the number of strings, the strings and their lengths; a null length pointer means that
    /// each string ends in a zero byte.
    /// </summary>
    public static delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource;
    public static delegate* unmanaged<uint, void> CompileShader;
    public static delegate* unmanaged<uint, int, int*, void> GetShaderiv;
    /// <summary>
    /// The second argument is the buffer's size in bytes, closing zero included; the third receives
    /// the length written without it.
    /// </summary>
    public static delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog;
    public static delegate* unmanaged<uint, void> DeleteShader;
    public static delegate* unmanaged<uint> CreateProgram;
    public static delegate* unmanaged<uint, uint, void> AttachShader;
    /// <summary>
    /// Takes effect at the next LinkProgram only, so it must come before the link; the name must
    /// end in a zero byte.
    /// </summary>
    public static delegate* unmanaged<uint, uint, byte*, void> BindAttribLocation;
    public static delegate* unmanaged<uint, void> LinkProgram;
    public static delegate* unmanaged<uint, int, int*, void> GetProgramiv;
    public static delegate* unmanaged<uint, int, int*, byte*, void> GetProgramInfoLog;
    public static delegate* unmanaged<uint, void> DeleteProgram;
    public static delegate* unmanaged<uint, void> UseProgram;
    /// <summary>
    /// After program, index and buffer size come the outputs: name length, array element count,
    /// type and name. Indices run from 0 to one below the ActiveUniforms count, and an index is not
    /// a location: that comes from GetUniformLocation.
    /// </summary>
    public static delegate* unmanaged<
        uint,
        uint,
        int,
        int*,
        int*,
        int*,
        byte*,
        void> GetActiveUniform;
    /// <summary>
    /// Answers -1 for a name that the linked program does not use, which includes uniforms the
    /// shader compiler dropped. The Uniform calls ignore location -1, so callers need no check of
    /// their own.
    /// </summary>
    public static delegate* unmanaged<uint, byte*, int> GetUniformLocation;
    /// <summary>
    /// This and the other Uniform setters write to the program last given to UseProgram, so that
    /// call has to come first.
    /// </summary>
    public static delegate* unmanaged<int, float, void> Uniform1f;
    public static delegate* unmanaged<int, int, void> Uniform1i;
    /// <summary>
    /// The second argument counts vectors, not floats: 3 here reads 6 floats, and in Uniform4fv it
    /// reads 12.
    /// </summary>
    public static delegate* unmanaged<int, int, float*, void> Uniform2fv;
    public static delegate* unmanaged<int, float, float, void> Uniform2f;
    public static delegate* unmanaged<int, int, int, void> Uniform2i;
    public static delegate* unmanaged<int, int, float*, void> Uniform3fv;
    public static delegate* unmanaged<int, int, float*, void> Uniform4fv;
    /// <summary>
    /// The byte is the transpose flag; with 0 each matrix is read as 16 floats, column after
    /// column.
    /// </summary>
    public static delegate* unmanaged<int, int, byte, float*, void> UniformMatrix4fv;
    public static delegate* unmanaged<int, int*, void> GetIntegerv;
    public static delegate* unmanaged<int, byte*> GetString;
    public static delegate* unmanaged<int, uint*, void> GenVertexArrays;
    public static delegate* unmanaged<uint, void> BindVertexArray;
    public static delegate* unmanaged<int, uint*, void> DeleteVertexArrays;
    public static delegate* unmanaged<int, uint*, void> GenBuffers;
    public static delegate* unmanaged<int, uint, void> BindBuffer;
    /// <summary>
    /// The size is in bytes, and null data reserves the storage without filling it.
    /// </summary>
    public static delegate* unmanaged<int, nint, void*, int, void> BufferData;
    public static delegate* unmanaged<int, nint, nint, void*, void> GetBufferSubData;
    public static delegate* unmanaged<int, uint*, void> DeleteBuffers;
    /// <summary>
    /// The byte turns normalising on, which maps an unsigned byte of 255 to 1.0. The last argument
    /// is a byte offset into the buffer bound to ArrayBuffer at the time of the call, not a memory
    /// address.
    /// </summary>
    public static delegate* unmanaged<uint, int, int, byte, int, nint, void> VertexAttribPointer;
    public static delegate* unmanaged<uint, void> EnableVertexAttribArray;
    /// <summary>
    /// Takes the number of indices, not triangles, and a byte offset into the bound index buffer:
    /// starting at index 300 of 32-bit indices means passing 1200.
    /// </summary>
    public static delegate* unmanaged<int, int, int, nint, void> DrawElements;
    public static delegate* unmanaged<int, void> Enable;
    public static delegate* unmanaged<int, void> Disable;
    /// <summary>
    /// This is glCullFace; the name CullFace already belongs to the constant that Enable and
    /// Disable take. DepthFunction is named apart from DepthFunc in the same way.
    /// </summary>
    public static delegate* unmanaged<int, void> CullFaceMode;
    /// <summary>
    /// With 0 depth writes stop, and that holds for Clear too: the mask must be on for a depth
    /// clear to do anything.
    /// </summary>
    public static delegate* unmanaged<byte, void> DepthMask;
    /// <summary>
    /// Takes Texture0 plus the unit number, whereas a sampler uniform takes the bare number:
    /// EdgeSmoothing passes Texture0 here and 0 to Uniform1i.
    /// </summary>
    public static delegate* unmanaged<int, void> ActiveTexture;
    public static delegate* unmanaged<int, uint, void> BindTexture;
    public static delegate* unmanaged<uint, void> Clear;
    public static delegate* unmanaged<int, uint*, void> GenTextures;
    public static delegate* unmanaged<int, uint*, void> DeleteTextures;
    /// <summary>
    /// The order is target, level, stored format, width, height, border (which must be 0), then
    /// format, type and address of the pixels. Null pixels only reserve the texture, as
    /// EdgeSmoothing.Ensure does before copying into it.
    /// </summary>
    public static delegate* unmanaged<
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        void*,
        void> TexImage2D;
    public static delegate* unmanaged<int, int, int, void> TexParameteri;
    /// <summary>
    /// After target and level come the texture's x and y, then the framebuffer's x and y, then the
    /// size. Both origins are at the bottom left.
    /// </summary>
    public static delegate* unmanaged<
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        void> CopyTexSubImage2D;
    public static delegate* unmanaged<int, void> DepthFunction;
    public static delegate* unmanaged<int, int, int, void> DrawArrays;
    public static delegate* unmanaged<int, int, int, int, void> Scissor;
    public static delegate* unmanaged<int, int> CheckFramebufferStatus;
    /// <summary>
    /// Answers the recorded error and clears it, or 0 when there is none, so an error may stem from
    /// any earlier call.
    /// </summary>
    public static delegate* unmanaged<int> GetError;
    public static delegate* unmanaged<int, uint*, void> GenFramebuffers;
    public static delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
    public static delegate* unmanaged<int, uint, void> BindFramebuffer;
    public static delegate* unmanaged<int, int, int, uint, int, void> FramebufferTexture2D;
    /// <summary>
    /// The first eight numbers are two opposite corners of the source and then of the target, not
    /// positions with sizes. Copying depth requires the Nearest filter.
    /// </summary>
    public static delegate* unmanaged<
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        uint,
        int,
        void> BlitFramebuffer;

    /// <summary>
    /// Set as Load's last step, so a Load that threw leaves it false and a later call starts over
    /// from the first function.
    /// </summary>
    public static bool Loaded { get; private set; }

    /// <summary>Fills the table; call once the window (and so the GL context) exists.</summary>
    public static void Load()
    {
        if (Loaded)
            return;
        // Passing the binding's assembly makes the search follow the same rules as raylib's own
        // imports. It must reach the library already in use, since only that copy has had its
        // pointers filled by opening the window.
        var raylib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        // Get returns a bare address and the cast checks nothing against GL itself: a wrong
        // parameter list compiles and then corrupts the call at run time. A new function needs its
        // field and its line here to agree with GL's declaration.
        CreateShader = (delegate* unmanaged<int, uint>)Get(raylib, "glCreateShader");
        ShaderSource = (delegate* unmanaged<uint, int, byte**, int*, void>)Get(
            raylib,
            "glShaderSource"
        );
        CompileShader = (delegate* unmanaged<uint, void>)Get(raylib, "glCompileShader");
        GetShaderiv = (delegate* unmanaged<uint, int, int*, void>)Get(raylib, "glGetShaderiv");
        GetShaderInfoLog = (delegate* unmanaged<uint, int, int*, byte*, void>)Get(
            raylib,
            "glGetShaderInfoLog"
        );
        DeleteShader = (delegate* unmanaged<uint, void>)Get(raylib, "glDeleteShader");
        CreateProgram = (delegate* unmanaged<uint>)Get(raylib, "glCreateProgram");
        AttachShader = (delegate* unmanaged<uint, uint, void>)Get(raylib, "glAttachShader");
        BindAttribLocation = (delegate* unmanaged<uint, uint, byte*, void>)Get(
            raylib,
            "glBindAttribLocation"
        );
        LinkProgram = (delegate* unmanaged<uint, void>)Get(raylib, "glLinkProgram");
        GetProgramiv = (delegate* unmanaged<uint, int, int*, void>)Get(raylib, "glGetProgramiv");
        GetProgramInfoLog = (delegate* unmanaged<uint, int, int*, byte*, void>)Get(
            raylib,
            "glGetProgramInfoLog"
        );
        DeleteProgram = (delegate* unmanaged<uint, void>)Get(raylib, "glDeleteProgram");
        UseProgram = (delegate* unmanaged<uint, void>)Get(raylib, "glUseProgram");
        GetActiveUniform = (delegate* unmanaged<uint, uint, int, int*, int*, int*, byte*, void>)Get(
            raylib,
            "glGetActiveUniform"
        );
        GetUniformLocation = (delegate* unmanaged<uint, byte*, int>)Get(
            raylib,
            "glGetUniformLocation"
        );
        Uniform1f = (delegate* unmanaged<int, float, void>)Get(raylib, "glUniform1f");
        Uniform1i = (delegate* unmanaged<int, int, void>)Get(raylib, "glUniform1i");
        Uniform2fv = (delegate* unmanaged<int, int, float*, void>)Get(raylib, "glUniform2fv");
        Uniform2f = (delegate* unmanaged<int, float, float, void>)Get(raylib, "glUniform2f");
        Uniform2i = (delegate* unmanaged<int, int, int, void>)Get(raylib, "glUniform2i");
        Uniform3fv = (delegate* unmanaged<int, int, float*, void>)Get(raylib, "glUniform3fv");
        Uniform4fv = (delegate* unmanaged<int, int, float*, void>)Get(raylib, "glUniform4fv");
        UniformMatrix4fv = (delegate* unmanaged<int, int, byte, float*, void>)Get(
            raylib,
            "glUniformMatrix4fv"
        );
        GetIntegerv = (delegate* unmanaged<int, int*, void>)Get(raylib, "glGetIntegerv");
        GetString = (delegate* unmanaged<int, byte*>)Get(raylib, "glGetString");
        GenVertexArrays = (delegate* unmanaged<int, uint*, void>)Get(raylib, "glGenVertexArrays");
        BindVertexArray = (delegate* unmanaged<uint, void>)Get(raylib, "glBindVertexArray");
        DeleteVertexArrays = (delegate* unmanaged<int, uint*, void>)Get(
            raylib,
            "glDeleteVertexArrays"
        );
        GenBuffers = (delegate* unmanaged<int, uint*, void>)Get(raylib, "glGenBuffers");
        BindBuffer = (delegate* unmanaged<int, uint, void>)Get(raylib, "glBindBuffer");
        BufferData = (delegate* unmanaged<int, nint, void*, int, void>)Get(raylib, "glBufferData");
        GetBufferSubData = (delegate* unmanaged<int, nint, nint, void*, void>)Get(
            raylib,
            "glGetBufferSubData"
        );
        DeleteBuffers = (delegate* unmanaged<int, uint*, void>)Get(raylib, "glDeleteBuffers");
        VertexAttribPointer = (delegate* unmanaged<uint, int, int, byte, int, nint, void>)Get(
            raylib,
            "glVertexAttribPointer"
        );
        EnableVertexAttribArray = (delegate* unmanaged<uint, void>)Get(
            raylib,
            "glEnableVertexAttribArray"
        );
        DrawElements = (delegate* unmanaged<int, int, int, nint, void>)Get(
            raylib,
            "glDrawElements"
        );
        Enable = (delegate* unmanaged<int, void>)Get(raylib, "glEnable");
        Disable = (delegate* unmanaged<int, void>)Get(raylib, "glDisable");
        CullFaceMode = (delegate* unmanaged<int, void>)Get(raylib, "glCullFace");
        DepthMask = (delegate* unmanaged<byte, void>)Get(raylib, "glDepthMask");
        ActiveTexture = (delegate* unmanaged<int, void>)Get(raylib, "glActiveTexture");
        BindTexture = (delegate* unmanaged<int, uint, void>)Get(raylib, "glBindTexture");
        Clear = (delegate* unmanaged<uint, void>)Get(raylib, "glClear");
        GenTextures = (delegate* unmanaged<int, uint*, void>)Get(raylib, "glGenTextures");
        DeleteTextures = (delegate* unmanaged<int, uint*, void>)Get(raylib, "glDeleteTextures");
        TexImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Get(
            raylib,
            "glTexImage2D"
        );
        TexParameteri = (delegate* unmanaged<int, int, int, void>)Get(raylib, "glTexParameteri");
        CopyTexSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void>)Get(
            raylib,
            "glCopyTexSubImage2D"
        );
        DepthFunction = (delegate* unmanaged<int, void>)Get(raylib, "glDepthFunc");
        DrawArrays = (delegate* unmanaged<int, int, int, void>)Get(raylib, "glDrawArrays");
        Scissor = (delegate* unmanaged<int, int, int, int, void>)Get(raylib, "glScissor");
        CheckFramebufferStatus = (delegate* unmanaged<int, int>)Get(
            raylib,
            "glCheckFramebufferStatus"
        );
        GetError = (delegate* unmanaged<int>)Get(raylib, "glGetError");
        GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Get(raylib, "glGenFramebuffers");
        DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Get(
            raylib,
            "glDeleteFramebuffers"
        );
        BindFramebuffer = (delegate* unmanaged<int, uint, void>)Get(raylib, "glBindFramebuffer");
        FramebufferTexture2D = (delegate* unmanaged<int, int, int, uint, int, void>)Get(
            raylib,
            "glFramebufferTexture2D"
        );
        BlitFramebuffer = (delegate* unmanaged<
            int,
            int,
            int,
            int,
            int,
            int,
            int,
            int,
            uint,
            int,
            void>)Get(raylib, "glBlitFramebuffer");
        Loaded = true;
    }

    /// <summary>
    /// Only for names that yield a single value: GL writes straight to the one int on the stack,
    /// and a name with four values, such as the viewport, would overrun it. If GL rejects the name,
    /// v keeps its 0.
    /// </summary>
    public static int Integer(int name)
    {
        int v = 0;
        GetIntegerv(name, &v);
        return v;
    }

    /// <summary>
    /// GL answers null for a name it does not know, which becomes an empty string here. The text is
    /// copied, so the driver's memory is not held on to.
    /// </summary>
    public static string Text(int name) => Marshal.PtrToStringUTF8((nint)GetString(name)) ?? "";

    // The library keeps each entry point in an exported pointer variable named after the GL function.
    static nint Get(nint library, string name)
    {
        // The export is the address of a variable, so it takes one more read to get the function:
        // glEnable is looked up as glad_glEnable, and the value stored there is the address to
        // call. A stored 0 means that raylib's loader did not fill it, and counts as missing.
        if (NativeLibrary.TryGetExport(library, "glad_" + name, out var slot) && *(nint*)slot != 0)
            return *(nint*)slot;
        var direct = Platform(name);
        return direct != 0
            ? direct
            : throw new InvalidOperationException($"GL entry point {name} is missing");
    }

    /// <summary>
    /// Answers 0 whenever a library or function cannot be found and leaves the exception to Get,
    /// which knows that both ways have failed.
    /// </summary>
    static nint Platform(string name)
    {
        nint gl;
        if (OperatingSystem.IsWindows())
        {
            if (!NativeLibrary.TryLoad("opengl32.dll", out gl))
                return 0;
            // wglGetProcAddress only answers while a GL context is current, another reason for
            // Load to wait for the window.
            if (NativeLibrary.TryGetExport(gl, "wglGetProcAddress", out var wgl))
            {
                var p = Lookup(wgl, name);
                // Some drivers report failure as 1, 2, 3 or -1 instead of 0. The comparison is
                // signed, so it turns all of these away.
                if (p > 3)
                    return p;
            }
            // The oldest functions, those of GL 1.1 such as glEnable, are plain exports of
            // opengl32.dll, and wglGetProcAddress does not return them.
            return NativeLibrary.TryGetExport(gl, name, out var f) ? f : 0;
        }
        // The versioned name comes first because it is the one installed for running programs; the
        // bare name often comes only with development packages.
        if (
            (
                NativeLibrary.TryLoad("libGL.so.1", out gl)
                || NativeLibrary.TryLoad("libGL.so", out gl)
            ) && NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var glx)
        )
            return Lookup(glx, name);
        return 0;
    }

    /// <summary>
    /// The Windows and GLX getters both take a C string and return an address, so one call shape
    /// serves both.
    /// </summary>
    static nint Lookup(nint getter, string name)
    {
        // GetBytes adds no terminator, so the zero byte is appended by hand; without it the getter
        // would read on past the name. The array stays pinned for the length of the call.
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = bytes)
            return ((delegate* unmanaged<byte*, nint>)getter)(p);
    }
}
