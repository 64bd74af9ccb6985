/*
 * Draws wedding pieces as layers in the figure's coordinates and hands each back as a new Art.
 * Gown leaves its outlines to SkirtPattern and BodicePattern and the painting to Garments, while
 * Veil, Bouquet and Tiara write their own paths. Later calls paint over earlier ones, so the order
 * of statements is the stacking order. Bouquet draws its flowers through Bloom, which adds to the
 * Art it is given and returns nothing. The methods that return an Art finish with Cover, so a
 * change to a shape's extent has to be carried into that box too.
 */
using ArtGen.Figure;
using ArtGen.Svg;

namespace ArtGen.Wardrobe;

public enum VeilKind { Cathedral, Elbow, Birdcage, Mantilla }

/// <summary>Wedding gowns, veils, bouquets and tiaras.</summary>
public static class Bridal
{
    public static Art Gown(Textile bodice, Textile skirt, Neck neck, Sleeve sleeve, SkirtCut cut, double hemHalf, Detail extra = Detail.None)
    {
        var a = new Art("gw");
        var sk = new SkirtPattern(cut, 740, 1850, hemHalf, 8);
        // The skirt goes down first so that the bodice, with its hem at 754, overlaps the skirt's
        // waist at 740, and the belt at 744 is painted last across the join. The skirt receives
        // all of extra, the belt only its Bow flag and the bodice none of it.
        Garments.DrawSkirt(a, skirt, sk, Detail.Tulle | extra);
        Garments.DrawBodice(a, bodice, new BodicePattern(neck, sleeve, 754, 0, 6), Detail.Sparkle, null);
        Garments.Belt(a, 744, Ink.Light(skirt.TrimInk, 0.2), extra.HasFlag(Detail.Bow));
        // Cut.SkirtHalf lets the middle of the hem sag by up to 30, so a hem at 1850 can reach
        // 1880, the lower bound used here.
        a.Cover(540 - hemHalf, 440, 540 + hemHalf, 1880);
        return a;
    }

    /// <summary>Veils hang behind the whole figure, so only the tulle around it shows.</summary>
    public static Art Veil(VeilKind kind, string tint)
    {
        var a = new Art("vl");
        string fill = a.Linear(0, 0, 0, 1, (0, "#FFFFFF", 0.85), (1, tint, 0.55));
        double bottom = kind switch { VeilKind.Cathedral => 1880, VeilKind.Elbow => 900, VeilKind.Mantilla => 1400, _ => 470 };
        double spread = kind switch { VeilKind.Cathedral => 330, VeilKind.Elbow => 230, VeilKind.Mantilla => 270, _ => 170 };
        // One closed outline serves as fill, clip and lace area, so the three stay aligned. The
        // lower edge is a quadratic curve whose control point lies 40 below bottom, so its middle
        // hangs 20 lower than its ends: 1900 against 1880 for Cathedral.
        string d = $"M540 110 C{PathKit.F(540 - spread * 0.6)} 120 {PathKit.F(540 - spread)} {PathKit.F(bottom * 0.4)} {PathKit.F(540 - spread)} {PathKit.F(bottom)} " +
                   $"Q540 {PathKit.F(bottom + 40)} {PathKit.F(540 + spread)} {PathKit.F(bottom)} C{PathKit.F(540 + spread)} {PathKit.F(bottom * 0.4)} {PathKit.F(540 + spread * 0.6)} 120 540 110 Z";
        a.Path(d, fill, Ink.Mix(tint, Ink.Outline, 0.35), 2.5, "stroke-opacity=\"0.6\"");
        a.BeginClip(d);
        // The strands run to bottom + 30, past the lowest point of the hem, and rely on the clip
        // to trim them to its curve. The outermost end at 4 / 4.2, about 0.95, of the spread.
        for (int i = -4; i <= 4; i++)
        {
            a.Line($"M{PathKit.F(540 + i * 14)} 130 Q{PathKit.F(540 + i * spread / 5.0)} {PathKit.F(bottom * 0.6)} {PathKit.F(540 + i * spread / 4.2)} {PathKit.F(bottom + 30)}", "#FFFFFF", 6, 0.45);
        }

        if (kind == VeilKind.Mantilla)
        {
            a.Path(d, a.Pattern(36, 36, "<circle cx=\"18\" cy=\"18\" r=\"8\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"2\"/><circle cx=\"0\" cy=\"0\" r=\"5\" fill=\"#FFFFFF\" opacity=\"0.7\"/>"));
        }

        a.EndGroup();
        // Repeats the hem curve from d, so change both together. The beads are drawn after the
        // clip group is closed, otherwise their outer halves would be cut away along the edge.
        string edge = $"M{PathKit.F(540 - spread)} {PathKit.F(bottom)} Q540 {PathKit.F(bottom + 40)} {PathKit.F(540 + spread)} {PathKit.F(bottom)}";
        Cloth.Beads(a, edge, "#FFFFFF", 6, 14);
        a.Cover(540 - spread, 100, 540 + spread, bottom + 30);
        return a;
    }

    /// <summary>
    /// The bouquet layer sits under the hands, so the stems run behind the hanging hand and its fingers close
    /// over them; the blooms rest just above the wrist and the ribbon and stem ends show below the fist.
    /// </summary>
    public static Art Bouquet(string[] flowers, string ribbon, bool cascade)
    {
        // Flower colours are picked modulo flowers.Length, so the array needs at least one entry;
        // shorter lists than the number of blooms simply repeat.
        var a = new Art("bq");
        var hand = Pose.HandCentreL;
        double cx = hand.X + 2, cy = 884;
        a.Path($"M{PathKit.F(cx - 11)} 920 L{PathKit.F(cx - 9)} 1150 L{PathKit.F(cx + 9)} 1150 L{PathKit.F(cx + 11)} 920 Z", a.Fabric("#7FB28A"), Ink.LineFor("#7FB28A"), 2);
        a.Line($"M{PathKit.F(cx - 4)} 1120 L{PathKit.F(cx - 4)} 1148 M{PathKit.F(cx + 4)} 1120 L{PathKit.F(cx + 4)} 1148", Ink.Shade("#7FB28A", 0.3), 1.5, 0.6);
        // ribbon wrap: hidden by the fist except where it meets the blooms and just below it
        a.Path($"M{PathKit.F(cx - 13)} 924 L{PathKit.F(cx + 13)} 924 L{PathKit.F(cx + 12)} 1110 L{PathKit.F(cx - 12)} 1110 Z", a.Fabric(ribbon), Ink.LineFor(ribbon), 2);
        foreach (double y in new[] { 934.0, 948, 962 })
        {
            a.Circle(cx, y, 3.2, "#FFFFFF", "#D8CFC4", 1);
        }

        a.Path($"M{PathKit.F(cx)} 1104 q-14 34 -26 64 M{PathKit.F(cx)} 1104 q16 36 24 66", "none", ribbon, 6);
        a.Path($"M{PathKit.F(cx)} 1104 q-14 34 -26 64 M{PathKit.F(cx)} 1104 q16 36 24 66", "none", Ink.Shade(ribbon, 0.2), 1.5, "opacity=\"0.6\"");
        if (cascade)
        {
            // The trailing blooms alternate 10 to each side while stepping down 22 and shrinking
            // by 1.5: the first has radius 14 at y 1112, the last radius 8 at y 1200.
            for (int i = 0; i < 5; i++)
            {
                Bloom(a, new Pt(cx + (i % 2 == 0 ? -10 : 10), 1112 + i * 22), 14 - i * 1.5, flowers[i % flowers.Length]);
            }
        }
        // leaves then blooms
        for (int i = 0; i < 8; i++)
        {
            // The eight leaves stand 45 degrees apart on an ellipse, and 57.3 turns radians into
            // degrees so that each points outwards. For i = 2 the offset is (0, 44) and the
            // rotation about 90.
            double ang = i * Math.PI / 4;
            a.Ellipse(cx + Math.Cos(ang) * 56, cy + Math.Sin(ang) * 44, 24, 10, a.Fabric("#8DBF8F"), Ink.LineFor("#8DBF8F"), 1.5, 1, ang * 57.3);
        }
        // Offsets from the bouquet's centre and a radius. The large middle bloom comes first, so
        // its neighbours overlap its rim.
        var spots = new (double, double, double)[] { (0, 0, 28), (-40, -10, 22), (40, -10, 22), (-24, 28, 22), (24, 28, 22), (0, -36, 20), (-48, 20, 16), (48, 20, 16) };
        for (int i = 0; i < spots.Length; i++)
        {
            var (dx, dy, r) = spots[i];
            Bloom(a, new Pt(cx + dx, cy + dy), r, flowers[i % flowers.Length]);
        }
        foreach (var (dx, dy) in new[] { (-28.0, -32.0), (31.0, 9.0), (-7, 37), (55, -27) })
        {
            a.Circle(cx + dx, cy + dy, 4, "#FFFFFF", "#D8CFC4", 1);
        }

        // Leaf tips reach 56 + 24 = 80 sideways and 44 + 24 = 68 upwards, inside the margins of 90
        // and 72. Below, the cascade ends near 1208 and the plain ribbon tails at 1170.
        a.Cover(cx - 90, cy - 72, cx + 90, cascade ? 1216 : 1172);
        return a;
    }

    /// <summary>A rose seen from above: layered petals spiralling into a dark centre.</summary>
    public static void Bloom(Art a, Pt c, double r, string colour)
    {
        string line = Ink.LineFor(colour);
        a.Circle(c.X, c.Y, r, a.Radial(0.5, 0.5, 0.6, (0, Ink.Shade(colour, 0.2), 1), (1, Ink.Light(colour, 0.2), 1)), line, 1.8);
        // Both petal lines take the long way round their circle, leaving an open curl. Offsets and
        // radii scale with r, but the stroke widths do not, so small blooms look more heavily
        // lined.
        a.Line($"M{PathKit.F(c.X - r * 0.6)} {PathKit.F(c.Y)} A{PathKit.F(r * 0.6)} {PathKit.F(r * 0.6)} 0 1 1 {PathKit.F(c.X + r * 0.2)} {PathKit.F(c.Y + r * 0.5)}", Ink.Shade(colour, 0.25), 2, 0.7);
        a.Line($"M{PathKit.F(c.X - r * 0.25)} {PathKit.F(c.Y - r * 0.1)} A{PathKit.F(r * 0.3)} {PathKit.F(r * 0.3)} 0 1 1 {PathKit.F(c.X + r * 0.15)} {PathKit.F(c.Y + r * 0.25)}", Ink.Shade(colour, 0.35), 2, 0.7);
        a.Ellipse(c.X - r * 0.35, c.Y - r * 0.45, r * 0.3, r * 0.15, "#FFFFFF", opacity: 0.4, rotate: -20);
    }

    public static Art Tiara(string metal, string gem, int peaks)
    {
        var a = new Art("ti");
        string mf = Accessories.Metal(a, metal), ml = Ink.LineFor(metal);
        var sb = new System.Text.StringBuilder("M452 196 Q540 150 628 196 L626 206 Q540 164 454 206 Z");
        a.Path(sb.ToString(), mf, ml, 2);
        for (int i = 0; i < peaks; i++)
        {
            // The half step centres each peak in its share of the band, and the sine makes the
            // middle ones higher and taller. Three peaks stand at x 488, 540 and 592 with heights
            // 26, 34 and 26; zero peaks leave just the band and the centre stone.
            double t = (i + 0.5) / peaks, x = 462 + t * 156, y = 196 - Math.Sin(t * Math.PI) * 46;
            double h = 18 + Math.Sin(t * Math.PI) * 16;
            a.Path($"M{PathKit.F(x - 9)} {PathKit.F(y + 4)} L{PathKit.F(x)} {PathKit.F(y - h)} L{PathKit.F(x + 9)} {PathKit.F(y + 4)} Z", mf, ml, 1.5);
            a.Circle(x, y - h * 0.35, 3.5, a.Radial(0.35, 0.3, 0.75, (0, "#FFFFFF", 1), (1, gem, 1)));
        }
        a.Circle(540, 136, 8, a.Radial(0.35, 0.3, 0.75, (0, "#FFFFFF", 1), (1, gem, 1)), ml, 1.5);
        a.Cover(440, 110, 640, 215);
        return a;
    }
}
