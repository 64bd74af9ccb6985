namespace Vestara.Engine.Graphics;

/// <summary>A drawable with one colour that tweens and animators can fade and tint.</summary>
public interface IColored
{
    Color Color { get; set; }
}
