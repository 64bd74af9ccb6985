using Raylib_cs;
using Vestara.Engine.Diagnostics;

namespace Vestara.Window;

/// <summary>
/// Off-screen targets with a colour texture only. Raylib's own also attach a depth buffer, as many bytes again,
/// which nothing drawn in 2D reads; a full-window layer at 1080×1920 carried 8 MB of it.
/// </summary>
internal static unsafe class ColorRenderTexture
{
    public static RenderTexture2D Load(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(framebuffer, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            // As raylib's own does: the pass draws nowhere rather than the frame failing.
            Log.Warning($"the off-screen target of {width}x{height} is not complete; what is drawn into it is lost");
        }

        Rlgl.DisableFramebuffer();
        return new RenderTexture2D { Id = framebuffer, Texture = texture };
    }
}
