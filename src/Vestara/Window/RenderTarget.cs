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

/// <summary>
/// Off-screen textures for masks and translucent strokes, reused frame to frame; let go once a screen has not
/// used them for a moment (each is as big as the window).
/// </summary>
internal sealed class RenderTexturePool : IDisposable
{
    public const double UnusedSeconds = 2;

    private readonly List<(RenderTexture2D Texture, double FreedAt)> free = [];

    /// <summary>A cleared-or-not texture of that size. Leaves no target bound: the caller binds one next.</summary>
    public RenderTexture2D Rent(int width, int height)
    {
        // Making a texture binds frame buffers behind rlgl's back; pending geometry must reach its own target first.
        Rlgl.DrawRenderBatchActive();
        for (int i = 0; i < free.Count; i++)
        {
            var (texture, _) = free[i];
            if (texture.Texture.Width == width && texture.Texture.Height == height)
            {
                free.RemoveAt(i);
                return texture;
            }
        }

        // The window was resized: textures of the old size will not be asked for again.
        DropFreedBefore(double.PositiveInfinity);
        var made = ColorRenderTexture.Load(width, height);
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        return made;
    }

    public void Return(RenderTexture2D texture, double now) => free.Add((texture, now));

    /// <summary>After a frame: unloads the textures no pass has rented for <see cref="UnusedSeconds"/>.</summary>
    public void EndFrame(double now) => DropFreedBefore(now - UnusedSeconds);

    /// <summary>Textures kept for reuse and their pixel bytes, for the memory report.</summary>
    public (int Count, long Bytes) Held() => (free.Count, free.Sum(entry => 4L * entry.Texture.Texture.Width * entry.Texture.Texture.Height));

    public void Dispose() => DropFreedBefore(double.PositiveInfinity);

    /// <summary>Runs every frame: a plain loop, as a predicate over the clock would allocate a closure each time.</summary>
    private void DropFreedBefore(double cutoff)
    {
        int kept = 0;
        for (int i = 0; i < free.Count; i++)
        {
            if (free[i].FreedAt < cutoff)
            {
                Raylib.UnloadRenderTexture(free[i].Texture);
            }
            else
            {
                free[kept++] = free[i];
            }
        }

        free.RemoveRange(kept, free.Count - kept);
    }
}
