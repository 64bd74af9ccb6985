using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Graphics;

namespace Vestara.Game.Art;

/// <summary>The game's particle looks, by the style names the catalogue uses.</summary>
public static class ParticleStyles
{
    public const string Sparkle = "sparkle";
    public const string Hearts = "hearts";
    public const string Petals = "petals";
    public const string Coins = "coins";

    /// <summary>The picture a style's particles are drawn with (white art, tinted by the style's colours, but the heart).</summary>
    public static string SpriteOf(string style) => style switch
    {
        Hearts => UiSprites.FxHeart,
        Petals => UiSprites.FxPetal,
        Coins => UiSprites.IconCoin,
        _ => UiSprites.FxSparkle,
    };

    /// <summary>
    /// The short burst of a picked item, thrown from the garment's place: few particles, a short life and a slow
    /// throw, so it marks the pick and is gone before it hides the look (or the face).
    /// </summary>
    public static ParticleBurst Pick(string style) => style switch
    {
        Hearts => new ParticleBurst
        {
            Count = 10,
            MinLifetime = 0.5f,
            MaxLifetime = 0.85f,
            MinSpeed = 110,
            MaxSpeed = 260,
            Gravity = new Vector2(0, -90),
            StartSize = 42,
            EndSize = 22,
            MaxSpin = 60,
            Colors = [Palette.White, Palette.Blush],
        },
        Petals => new ParticleBurst
        {
            Count = 14,
            MinLifetime = 0.55f,
            MaxLifetime = 0.95f,
            MinSpeed = 110,
            MaxSpeed = 280,
            Gravity = new Vector2(0, 170),
            StartSize = 42,
            EndSize = 30,
            MaxSpin = 420,
            Colors = [PetalPeach, PetalGold, Palette.Lilac, PetalRose],
        },
        _ => new ParticleBurst
        {
            Count = 18,
            MinLifetime = 0.45f,
            MaxLifetime = 0.8f,
            MinSpeed = 120,
            MaxSpeed = 300,
            Gravity = new Vector2(0, 60),
            StartSize = 58,
            EndSize = 10,
            MaxSpin = 180,
            Colors = [Palette.White, SparkleGold, Palette.Lilac, PetalRose],
        },
    };

    /// <summary>Tints of the white art: lighter than the accent colours (full rose reads muddy), deeper than the pastels (which vanish on a pale garment).</summary>
    private static readonly Color PetalRose = Color.FromRgb(0xFF9DB8);
    private static readonly Color SparkleGold = Color.FromRgb(0xFFE07A);
    private static readonly Color PetalPeach = Color.FromRgb(0xFFB08A);
    private static readonly Color PetalGold = Color.FromRgb(0xFFD27A);

    public static ParticleBurst Make(string style) => style switch
    {
        Hearts => new ParticleBurst
        {
            Count = 18,
            MinSpeed = 180,
            MaxSpeed = 420,
            // Hearts float: thrown upwards in a fan and lifted further as they fade.
            Spread = 120,
            Gravity = new Vector2(0, -120),
            StartSize = 34,
            EndSize = 14,
            Colors = [Palette.Rose, Palette.RoseDeep, Palette.Blush],
        },
        Petals => new ParticleBurst
        {
            Count = 26,
            MinSpeed = 140,
            MaxSpeed = 360,
            Gravity = new Vector2(0, 260),
            StartSize = 26,
            EndSize = 18,
            MaxSpin = 540,
            Colors = [Palette.Peach, Palette.Blush, Palette.Lilac],
        },
        Coins => new ParticleBurst
        {
            Count = 20,
            MinSpeed = 300,
            MaxSpeed = 620,
            // A fountain: sprayed upwards, then the default gravity brings the coins down again.
            Spread = 80,
            StartSize = 40,
            EndSize = 30,
            // The coin picture carries its own gold; a faint warm tint varies it.
            Colors = [Palette.White, Color.FromRgb(0xFFF1C9)],
        },
        _ => new ParticleBurst
        {
            Count = 30,
            MinSpeed = 220,
            MaxSpeed = 560,
            Gravity = new Vector2(0, 140),
            StartSize = 22,
            EndSize = 4,
            Colors = [Palette.White, Palette.Gold, Palette.Lilac, Palette.Rose],
        },
    };
}
