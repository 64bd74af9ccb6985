namespace Vestara.Game.Scenes.Wheel;

/// <summary>Sprite names of the prize wheel's pictures.</summary>
public static class WheelArt
{
    /// <summary>The face is drawn with this many pieces, piece i centred i × 45° anticlockwise from the top.</summary>
    public const int Pieces = 8;

    public const string Face = "menu/wheel/face";
    public const string Rim = "menu/wheel/rim";
    public const string Hub = "menu/wheel/hub";
    public const string Pointer = "menu/wheel/pointer";
    public const string CoinPile = "menu/coin_pile";
    public const string Icon = "ui/icon/wheel";
}
