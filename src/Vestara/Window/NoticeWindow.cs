using System.Numerics;
using Raylib_cs;
using Vestara.Art;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Game.Art;
using DrawColor = Vestara.Engine.Graphics.Color;
using RaylibColor = Raylib_cs.Color;

namespace Vestara.Window;

/// <summary>
/// A small window of the game's own for what a player must read before the game can run (another copy is
/// open): the app icon, a heading, a sentence or two and an OK button. OK, Escape, Enter or the window's
/// close button end it. Its height follows the text.
/// </summary>
public sealed unsafe class NoticeWindow : IDisposable
{
    public const int Width = 560;

    private const int Margin = 28;
    private const int IconSize = 76;
    private const int TextX = Margin + IconSize + 22;
    private const int TextWidth = Width - TextX - Margin;
    private const int HeadingPixels = 26;
    private const int BodyPixels = 19;
    private const float LineSpacing = 1.4f;
    private const int ButtonWidth = 140;
    private const int ButtonHeight = 50;
    private const int IconRaster = 152;

    private readonly NoticeFont heading;
    private readonly NoticeFont body;
    private readonly Texture2D icon;
    private readonly List<string> headingLines;
    private readonly List<string> bodyLines;
    private readonly bool keepWindowOpen;
    private readonly (int Width, int Height)? borrowed;

    /// <param name="keepWindowOpen">Leave the window open on dispose (tests share one window); one already open is resized back as it was.</param>
    public NoticeWindow(string headingText, string bodyText, string? assetsFolder, bool keepWindowOpen = false)
    {
        this.keepWindowOpen = keepWindowOpen;
        if (Raylib.IsWindowReady())
        {
            // Left where it is (only resized, and resized back after), so the window's owner finds it as it was.
            borrowed = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
        else
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            // Opened hidden, so it appears once at its final size in the middle of the screen.
            Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
            Raylib.InitWindow(Width, Width / 2, WindowOptions.Title);
            if (!Raylib.IsWindowReady())
            {
                throw new InvalidOperationException(DisplayCheck.NoDisplayMessage);
            }

            WindowIcon.Apply(WindowIcon.Draw(assetsFolder));
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(30);
        heading = NoticeFont.Load(bold: true, HeadingPixels);
        body = NoticeFont.Load(bold: false, BodyPixels);
        icon = LoadIcon(assetsFolder);
        headingLines = heading.Wrap(headingText, TextWidth);
        bodyLines = body.Wrap(bodyText, TextWidth);

        int textHeight = (int)MathF.Ceiling((headingLines.Count * HeadingPixels * 1.2f) + 12 + (bodyLines.Count * BodyPixels * LineSpacing));
        Height = Margin + Math.Max(IconSize, textHeight) + 24 + ButtonHeight + Margin;
        Raylib.SetWindowSize(Width, Height);
        if (borrowed == null)
        {
            int monitor = Raylib.GetCurrentMonitor();
            var origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)origin.X + ((Raylib.GetMonitorWidth(monitor) - Width) / 2), (int)origin.Y + ((Raylib.GetMonitorHeight(monitor) - Height) / 2));
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }
    }

    public int Height { get; }

    /// <summary>The OK button in window pixels.</summary>
    public RectF OkButton => new(Width - Margin - ButtonWidth, Height - Margin - ButtonHeight, ButtonWidth, ButtonHeight);

    /// <summary>Shows the notice until the player closes it.</summary>
    public static void ShowUntilClosed(string headingText, string bodyText, string? assetsFolder)
    {
        try
        {
            using var window = new NoticeWindow(headingText, bodyText, assetsFolder);
            while (window.Step(NoticeInput.Read()))
            {
            }
        }
        catch (InvalidOperationException e)
        {
            // The console line is already out; a notice that cannot open leaves the player no worse off.
            Log.Warning($"cannot show the notice window: {e.Message}");
        }
    }

    /// <summary>Draws one frame with the pointer at <paramref name="input"/>'s place; false once the input closes the notice.</summary>
    public bool Step(NoticeInput input)
    {
        bool overButton = OkButton.Contains(input.Pointer);
        Raylib.SetMouseCursor(overButton ? MouseCursor.PointingHand : MouseCursor.Default);
        Raylib.BeginDrawing();
        Draw(overButton);
        Raylib.EndDrawing();
        return !input.Closes(OkButton);
    }

    /// <summary>The notice as it is drawn now.</summary>
    public ImageData Screenshot()
    {
        Raylib.BeginDrawing();
        Draw(overButton: false);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            var rgba = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
            return new ImageData(image.Width, image.Height, rgba);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void Draw(bool overButton)
    {
        Raylib.ClearBackground(ToRaylib(Palette.Cream));
        // A soft band behind the icon ties the notice to the game's cards.
        Raylib.DrawRectangle(0, 0, Width, 8, ToRaylib(Palette.Rose));
        if (icon.Id != 0)
        {
            Raylib.DrawTexturePro(icon, new Rectangle(0, 0, icon.Width, icon.Height), new Rectangle(Margin, Margin + 4, IconSize, IconSize), Vector2.Zero, 0, RaylibColor.White);
        }

        float y = Margin + 2;
        foreach (string line in headingLines)
        {
            heading.Draw(line, new Vector2(TextX, y), ToRaylib(Palette.Plum));
            y += HeadingPixels * 1.2f;
        }

        y += 12;
        foreach (string line in bodyLines)
        {
            body.Draw(line, new Vector2(TextX, y), ToRaylib(Palette.PlumSoft));
            y += BodyPixels * LineSpacing;
        }

        var ok = OkButton;
        var face = new Rectangle(ok.X, ok.Y, ok.Width, ok.Height);
        Raylib.DrawRectangleRounded(face with { Y = face.Y + 3 }, 0.5f, 12, ToRaylib(Palette.RoseDeep.WithAlpha(0.35f)));
        Raylib.DrawRectangleRounded(face, 0.5f, 12, ToRaylib(overButton ? Palette.RoseDeep : Palette.Rose));
        var label = heading.Measure("OK");
        heading.Draw("OK", new Vector2(ok.X + ((ok.Width - label.X) / 2), ok.Y + ((ok.Height - label.Y) / 2)), ToRaylib(Palette.White));
    }

    private static Texture2D LoadIcon(string? assetsFolder)
    {
        if (assetsFolder == null)
        {
            return default;
        }

        string path = Path.Combine(assetsFolder, WindowIcon.RelativePath);
        try
        {
            using var bitmap = SvgRasterizer.Rasterise(File.ReadAllBytes(path), IconRaster, IconRaster);
            var pixels = Bitmaps.ToImage(bitmap).Rgba;
            fixed (byte* data = pixels)
            {
                var image = new Image { Data = data, Width = IconRaster, Height = IconRaster, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var texture = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                return texture;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"notice icon {path} not drawn: {e.Message}");
            return default;
        }
    }

    private static RaylibColor ToRaylib(DrawColor c) =>
        new((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255), (byte)MathF.Round(c.A * 255));

    public void Dispose()
    {
        heading.Dispose();
        body.Dispose();
        if (icon.Id != 0)
        {
            Raylib.UnloadTexture(icon);
        }

        Raylib.SetMouseCursor(MouseCursor.Default);
        if (!keepWindowOpen)
        {
            Raylib.CloseWindow();
        }
        else if (borrowed is { } size)
        {
            Raylib.SetWindowSize(size.Width, size.Height);
        }
    }
}
