using ArtGen.Svg;

namespace ArtGen.Catalogue;

/// <summary>
/// How an item sits on its white button: on a pastel disc in the mode's tint, ringed by a thin darker
/// contour and lifted by a soft shadow, so white and ivory pieces read as clearly as coloured ones.
/// Thumbnails and category icons share the look; only the scale differs.
/// </summary>
public static class Showcase
{
    private const int ThumbSize = 200, IconSize = 128;
    private const string DiscId = "tile-disc", LiftId = "tile-lift", CropId = "tile-crop";

    /// <summary>The item's product shot if it has one, else a crop of its worn layer.</summary>
    public static string Thumbnail(Art item, string tint) => Shot(item.Product ?? item, ThumbSize, 14, 86, tint, gloss: false);

    public static string Icon(Art item, string tint) => Shot(item.Product ?? item, IconSize, 20, 60, tint, gloss: true);

    private static string Shot(Art art, int size, double margin, double discR, string tint, bool gloss)
    {
        string defs = Defs(size, tint);
        if (art.CropToDisc)
        {
            defs += DiscCrop(size, discR);
        }

        return SvgFile.Fitted(art, size, margin, Disc(size, discR, gloss), defs, LiftId, art.CropToDisc ? CropId : null);
    }

    /// <summary>Everything above the disc's middle, and below it only what lies inside the disc.</summary>
    private static string DiscCrop(int size, double r)
    {
        string c = PathKit.F(size / 2.0), l = PathKit.F(size / 2.0 - r), rt = PathKit.F(size / 2.0 + r), rr = PathKit.F(r);
        return $"<clipPath id=\"{CropId}\"><path d=\"M{l} {c} A{rr} {rr} 0 0 0 {rt} {c} L{rt} 0 L{l} 0 Z\"/></clipPath>\n";
    }

    /// <summary>The disc; the icon's adds the gloss the round category tabs have.</summary>
    private static string Disc(int size, double r, bool gloss)
    {
        string c = PathKit.F(size / 2.0);
        string disc = $"<circle cx=\"{c}\" cy=\"{c}\" r=\"{PathKit.F(r)}\" fill=\"url(#{DiscId})\"/>\n";
        if (gloss)
        {
            disc += $"<ellipse cx=\"{PathKit.F(size / 2.0 - r * 0.23)}\" cy=\"{PathKit.F(size / 2.0 - r * 0.52)}\" rx=\"{PathKit.F(r * 0.5)}\" ry=\"{PathKit.F(r * 0.2)}\" fill=\"#FFFFFF\" opacity=\"0.55\"/>\n";
        }

        return disc;
    }

    /// <summary>
    /// The disc's light-from-upper-left fill, and the contour and shadow as one filter on the item's
    /// silhouette in button pixels, so every item gets the same line weight whatever its drawn size.
    /// </summary>
    private static string Defs(int size, string tint)
    {
        double k = size / (double)ThumbSize;
        return
            $"<radialGradient id=\"{DiscId}\" cx=\"0.4\" cy=\"0.34\" r=\"0.72\">" +
            $"<stop offset=\"0\" stop-color=\"{Ink.Light(tint, 0.5)}\"/><stop offset=\"0.72\" stop-color=\"{tint}\"/>" +
            $"<stop offset=\"1\" stop-color=\"{Ink.Shade(tint, 0.08)}\"/></radialGradient>\n" +
            $"<filter id=\"{LiftId}\" x=\"-15%\" y=\"-15%\" width=\"130%\" height=\"130%\" color-interpolation-filters=\"sRGB\">" +
            $"<feMorphology in=\"SourceAlpha\" operator=\"dilate\" radius=\"{PathKit.F(1.1 * k)}\" result=\"grown\"/>" +
            $"<feFlood flood-color=\"{Ink.Shade(tint, 0.6)}\" flood-opacity=\"0.6\"/><feComposite in2=\"grown\" operator=\"in\" result=\"rim\"/>" +
            $"<feGaussianBlur in=\"SourceAlpha\" stdDeviation=\"{PathKit.F(3.2 * k)}\"/><feOffset dy=\"{PathKit.F(3.5 * k)}\" result=\"blur\"/>" +
            $"<feFlood flood-color=\"{Ink.Outline}\" flood-opacity=\"0.32\"/><feComposite in2=\"blur\" operator=\"in\" result=\"shadow\"/>" +
            "<feMerge><feMergeNode in=\"shadow\"/><feMergeNode in=\"rim\"/><feMergeNode in=\"SourceGraphic\"/></feMerge></filter>\n";
    }
}
