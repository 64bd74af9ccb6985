/*
 * Multiplies what a callback draws by a mask's alpha, using a fragment shader compiled in the
 * constructor, which therefore needs a live GL context. If compiling failed, Apply still runs the
 * callback, without the shader.
 */
using Raylib_cs;
using Vestara.Engine.Diagnostics;

namespace Vestara.Window;

/// <summary>Composites a layer through a mask texture of the same size: the layer shows where the mask is opaque.</summary>
internal sealed class MaskShader : IDisposable
{
    /// <summary>
    /// Scales all four channels, so premultiplied colour stays premultiplied: (0.8, 0.4, 0, 0.8)
    /// under mask alpha 0.5 gives (0.4, 0.2, 0, 0.4).
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D maskTexture;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * texture(maskTexture, fragTexCoord).a * colDiffuse * fragColor;
        }
        """;

    private readonly Shader shader;
    private readonly int maskLocation;

    public MaskShader()
    {
        shader = Raylib.LoadShaderFromMemory(null, Fragment);
        // Raylib falls back to its default shader when compiling fails, and that one counts as
        // valid, hence the id comparison.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Warning("mask shader did not compile; masked content is drawn unmasked");
            IsValid = false;
            return;
        }

        IsValid = true;
        maskLocation = Raylib.GetShaderLocation(shader, "maskTexture");
    }

    public bool IsValid { get; }

    /// <summary>Runs <paramref name="draw"/> (which draws the layer texture) with the mask applied.</summary>
    public void Apply(Texture2D mask, Action draw)
    {
        if (!IsValid)
        {
            draw();
            return;
        }

        Raylib.BeginShaderMode(shader);
        // Bound on each call, after the mode begins, because raylib drops extra texture bindings
        // once a batch is drawn.
        Raylib.SetShaderValueTexture(shader, maskLocation, mask);
        draw();
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        // After a failure the handle may be raylib's shared default shader, which this class does
        // not own.
        if (IsValid)
        {
            Raylib.UnloadShader(shader);
        }
    }
}
