namespace Vestara.Game.Art;

/// <summary>Type sizes (canvas units, 1080×1920) and the sizes of round buttons. Corners and shadows live in the UI kit pictures.</summary>
public static class Theme
{
    public const float TitleSize = 64;
    public const float HeadingSize = 52;
    public const float ButtonTextSize = 46;
    public const float BodySize = 40;
    public const float CaptionSize = 32;

    public const float RoundButton = 140;
    public const float IconInset = 30;
}
