using Vestara.Engine.Core;
using Vestara.Engine.Graphics;

namespace Vestara.Engine.UI;

/// <summary>Draws a picture made at run time (a captured frame, pixels built in code) stretched over its node.</summary>
public sealed class RawImage : Graphic, IDrawable, IColored
{
    public RawImage()
        : base(raycastTarget: false)
    {
    }

    public Sprite? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Shows <paramref name="pixels"/> as a new run-time sprite of that name.</summary>
    public void SetPixels(ImageData pixels, string name = "raw") => Texture = new Sprite(name, pixels);

    public void Draw(DrawContext context)
    {
        if (Texture == null || Color.A <= 0)
        {
            return;
        }

        context.Add(new DrawCommand { Kind = DrawKind.Sprite, Rect = Node.LocalRect, Sprite = Texture, Color = Color });
    }
}
