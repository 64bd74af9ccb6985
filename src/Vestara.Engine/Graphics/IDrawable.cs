namespace Vestara.Engine.Graphics;

/// <summary>A component that adds to the draw list when its node is drawn (before the node's children).</summary>
public interface IDrawable
{
    void Draw(DrawContext context);
}

/// <summary>A component that wraps its node's children in a clip or mask (pushed before them, popped after).</summary>
public interface IChildClipper
{
    void PushClip(DrawContext context);

    void PopClip(DrawContext context);
}
