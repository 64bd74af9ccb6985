using System.Numerics;
using Raylib_cs;

namespace Vestara.Window;

/// <summary>Where a pass draws: the window's frame buffer (id 0) or an off-screen texture, in its own pixels.</summary>
internal readonly record struct RenderTarget(uint FramebufferId, int Width, int Height, Texture2D Texture)
{
    public static RenderTarget Screen(int width, int height) => new(0, width, height, default);

    public static RenderTarget Of(RenderTexture2D texture) => new(texture.Id, texture.Texture.Width, texture.Texture.Height, texture.Texture);

    /// <summary>Flushes pending geometry and points drawing at this target, with a pixel projection (y down).</summary>
    public void Bind()
    {
        Rlgl.DrawRenderBatchActive();
        if (FramebufferId == 0)
        {
            Rlgl.DisableFramebuffer();
        }
        else
        {
            Rlgl.EnableFramebuffer(FramebufferId);
        }

        Rlgl.Viewport(0, 0, Width, Height);
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, Width, Height, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }
}

/// <summary>Off-screen textures for masks and translucent strokes, reused frame to frame.</summary>
internal sealed class RenderTexturePool : IDisposable
{
    private readonly List<RenderTexture2D> free = [];

    /// <summary>A cleared-or-not texture of that size. Leaves no target bound: the caller binds one next.</summary>
    public RenderTexture2D Rent(int width, int height)
    {
        // Making a texture binds frame buffers behind rlgl's back; pending geometry must reach its own target first.
        Rlgl.DrawRenderBatchActive();
        for (int i = 0; i < free.Count; i++)
        {
            if (free[i].Texture.Width == width && free[i].Texture.Height == height)
            {
                var found = free[i];
                free.RemoveAt(i);
                return found;
            }
        }

        // The window was resized: textures of the old size will not be asked for again.
        foreach (var stale in free)
        {
            Raylib.UnloadRenderTexture(stale);
        }

        free.Clear();
        var texture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Return(RenderTexture2D texture) => free.Add(texture);

    /// <summary>Pixel bytes of the textures kept for reuse (colour and depth), for the memory report.</summary>
    public long HeldBytes => free.Sum(t => 8L * t.Texture.Width * t.Texture.Height);

    public void Dispose()
    {
        foreach (var texture in free)
        {
            Raylib.UnloadRenderTexture(texture);
        }

        free.Clear();
    }
}
