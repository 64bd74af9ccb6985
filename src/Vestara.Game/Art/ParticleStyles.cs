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

    public static ParticleBurst Make(string style) => style switch
    {
        Hearts => new ParticleBurst
        {
            Count = 18,
            MinSpeed = 180,
            MaxSpeed = 420,
            Direction = -90,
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
            Direction = -90,
            Spread = 100,
            StartSize = 40,
            EndSize = 30,
            Colors = [Palette.Gold, Color.FromRgb(0xFFD970)],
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
