namespace Vestara.Engine.Graphics;

/// <summary>Turns pictures into file bytes. Set on the world by the host, which has the imaging library.</summary>
public interface IPictureEncoder
{
    /// <summary>
    /// The PNG encoding of <paramref name="image"/>; an <paramref name="opaque"/> picture is written as RGB without
    /// alpha (its alpha is ignored).
    /// </summary>
    byte[] EncodePng(ImageData image, bool opaque);
}
