/*
 * Draws the button faces, one document per colour tone, and registers them in a SpriteSet. AddTo
 * lists the names and tones; Wide and Round fix the geometry, so buttons of one kind differ only
 * in tone and can replace each other without shifting.
 */
using ArtKit.Sprites;
using ArtKit.Svg;
using UiArtGen.Look;
using UiArtGen.Svg;

namespace UiArtGen.Kit;

/// <summary>Raised glossy buttons; pressed looks are tints applied by the game.</summary>
public static class Buttons
{
    /// <summary>
    /// Shared by all wide buttons, so it must be kept in step with the canvas and box measures in
    /// Wide.
    /// </summary>
    private static readonly Insets WideSlice = new(60, 52, 60, 64);

    public static void AddTo(SpriteSet set)
    {
        Wide(set, "ui/button/primary", Palette.Rose, "main call to action (Play, Submit, Claim)");
        Wide(set, "ui/button/secondary", Palette.Lilac, "second choice beside a primary button");
        Wide(set, "ui/button/confirm", Palette.Mint, "positive confirmation (Watch video, Accept)");
        Wide(set, "ui/button/light", Palette.Paper, "quiet choice (Cancel, No thanks); use plum text");
        Wide(set, "ui/button/disabled", Palette.Mist, "any wide button while it cannot be pressed");
        Round(set, "ui/button/round", Palette.Rose, "round icon button base (home, settings, camera); glyph on top");
        Round(set, "ui/button/round_secondary", Palette.Lilac, "round icon button base, second colour (zoom, preview)");
        Round(set, "ui/button/round_light", Palette.Paper, "round icon button base on coloured screens; tint the glyph plum");
        Round(set, "ui/button/round_disabled", Palette.Mist, "round icon button base while disabled");
    }

    private static void Wide(SpriteSet set, string name, Tone tone, string purpose)
    {
        // The box spans x 10 to 550 and y 8 to 126, leaving 24 units free below it.
        var doc = new SvgDoc(560, 150);
        Surfaces.GlossyBox(doc, 10, 8, 540, 118, Surfaces.Radius, tone, lip: 10);
        set.Add(name, doc, purpose, WideSlice);
    }

    private static void Round(SpriteSet set, string name, Tone tone, string purpose)
    {
        // The face spans y 6 to 126, also with 24 units below; no insets are passed, unlike for
        // wide buttons.
        var doc = new SvgDoc(150, 150);
        Surfaces.GlossyCircle(doc, 75, 66, 60, tone, lip: 8);
        set.Add(name, doc, purpose);
    }
}
