/*
 * Draws a model's head as vector shapes in canvas coordinates, mirrored about x = 540. Face builds
 * the whole picture on one Art, and since later shapes cover earlier ones, its call order is the
 * stacking order: ears, head, cheeks, brows and eyes, nose, lips, then marks particular to one
 * model. The private helpers append to the Art they are given and return nothing. HeadPath and
 * Lips also work on their own: the hair code uses the head outline for its mask and thumbnail
 * bust, and Lips can draw a plain colour or just a gloss overlay.
 */
using ArtGen.Svg;

namespace ArtGen.Figure;

/// <summary>Hand-drawn heads: shape, ears, eyes, brows, nose and natural lips, per model.</summary>
public static class FaceArt
{
    /// <summary>
    /// Sharp has the lowest jaw and cheek values, so it gives the narrowest head; HairArt masks and
    /// draws its bust with that one. Changing these numbers therefore moves the hair's mask as well
    /// as the face.
    /// </summary>
    public static string HeadPath(FaceShape shape)
    {
        double jaw = shape switch { FaceShape.Round => 4, FaceShape.Sharp => -3, FaceShape.Almond => -1, _ => 2 };
        double cheek = shape switch { FaceShape.Round => 4, FaceShape.Sharp => 0, _ => 2 };
        // Only the right half is listed, from crown to chin, and Symmetric supplies the left. At y
        // = 372 the half-width is 84 + jaw, so 88 for Round and 81 for Sharp.
        var right = new List<Pt>
        {
            Pt.R(0, 148), Pt.R(62, 156), Pt.R(98, 190), Pt.R(107, 240), Pt.R(105 + cheek, 292), Pt.R(99 + cheek, 332),
            Pt.R(84 + jaw, 372), Pt.R(58 + jaw, 406), Pt.R(28, 426), Pt.R(0, 431),
        };
        return PathKit.Symmetric(right);
    }

    public static Art Face(Skin s)
    {
        var a = new Art("f");
        string line = BodyArt.SkinLine(s);
        string shade = Ink.Shade(s.Base, 0.28);
        string head = HeadPath(s.Shape);

        // Ears go first so that the head's fill covers their inner edges, which reach in to 95
        // from the centre while the head is over 100 wide there.
        foreach (bool right in new[] { false, true })
        {
            Ear(a, s, right, line);
        }

        string fill = a.Radial(0.45, 0.4, 0.7, (0, Ink.Light(s.Base, 0.12), 1), (0.7, s.Base, 1), (1, Ink.Shade(s.Base, 0.12), 1));
        a.Path(head, fill);
        a.BeginClip(head);
        // The 20-wide stroke is centred on the outline and the clip drops its outer half, leaving
        // about 10 of shading just inside the edge.
        a.Line(head, shade, 20, 0.25);
        a.Ellipse(540, 170, 120, 45, shade, opacity: 0.25); // hairline shadow
        a.EndGroup();
        // Stroked after the clip group is closed; inside it, half of the line's width would be cut
        // away.
        a.Path(head, "none", line, 3);

        // cheeks
        string blush = Ink.Mix(s.Base, "#F07C8C", Ink.Luma(s.Base) > 0.6 ? 0.45 : 0.3);
        foreach (var dx in new[] { -62.0, 62.0 })
        {
            // The colour fades from 0.75 opacity to 0 at the rim, so the ellipse shows no edge on
            // the skin.
            a.Ellipse(540 + dx, 350, 30, 17, a.Radial(0.5, 0.5, 0.5, (0, blush, 0.75), (1, blush, 0)));
        }

        foreach (bool right in new[] { false, true })
        {
            Brow(a, s, right);
            Eye(a, s, right);
        }
        Nose(a, s, shade);
        Lips(a, s.LipNatural, LipsStyle.Face);
        if (s.Key == "m1")
        {
            Freckles(a, s);
        }

        if (s.Key == "opponent")
        {
            a.Circle(604, 368, 2.5, Ink.Shade(s.Base, 0.55), opacity: 0.8); // beauty mark
        }

        a.Cover(420, 140, 660, 440);
        return a;
    }

    private static void Ear(Art a, Skin s, bool right, string line)
    {
        // Multiplying a horizontal offset by m mirrors it about the centre, so one set of numbers
        // serves both sides. Brow and Eye do the same; a new x offset without m would shift both
        // sides the same way.
        double m = right ? 1 : -1;
        var pts = new List<Pt> { Pt.R(98, 282), Pt.R(114, 276), Pt.R(124, 294), Pt.R(120, 320), Pt.R(112, 340), Pt.R(102, 350), Pt.R(95, 338) };
        var side = right ? pts : pts.Select(p => p.Mirror()).ToList();
        string d = PathKit.Smooth(side, true);
        a.Path(d, a.Fabric(s.Base), line, 2.5);
        a.Line($"M{PathKit.F(540 + m * 108)} 292 q{PathKit.F(m * 10)} 8 {PathKit.F(m * 4)} 34", Ink.Shade(s.Base, 0.3), 2, 0.6);
    }

    private static void Brow(Art a, Skin s, bool right)
    {
        double m = right ? 1 : -1;
        double arch = s.Shape switch { FaceShape.Sharp => -10, FaceShape.Almond => -5, FaceShape.Round => -7, _ => -8 };
        double thick = s.Shape switch { FaceShape.Round => 7.5, FaceShape.Almond => 6.5, _ => 5.5 };
        double x0 = 540 + m * 16, x1 = 540 + m * 52, x2 = 540 + m * 84;
        double y0 = Pose.BrowY + 6, y1 = Pose.BrowY + arch, y2 = Pose.BrowY + 4;
        // The upper curve runs outward and the lower one returns, so the brow is thick at the nose
        // and ends in a point. For Round the inner end spans BrowY + 6 to BrowY + 13.5, and the
        // control points lie at BrowY - 14.5 and BrowY - 2.5.
        string d = $"M{PathKit.F(x0)} {PathKit.F(y0)} Q{PathKit.F(x1)} {PathKit.F(y1 - thick)} {PathKit.F(x2)} {PathKit.F(y2)} Q{PathKit.F(x1)} {PathKit.F(y1 + thick * 0.6)} {PathKit.F(x0)} {PathKit.F(y0 + thick)} Z";
        a.Path(d, s.Brow, null, 0, "opacity=\"0.92\"");
    }

    private static void Eye(Art a, Skin s, bool right)
    {
        double m = right ? 1 : -1;
        double cx = 540 + m * Pose.EyeDx, cy = Pose.EyeY;
        // Smaller y is higher, so lift raises the outer corner: with Sharp it sits at cy - 9
        // against cy + 3 for the inner one.
        double lift = s.Shape switch { FaceShape.Almond => 7, FaceShape.Sharp => 9, FaceShape.Round => 2, _ => 4 };
        // This sets the height of the curve's control points, not of the lid itself. With Round's
        // 26, the upper lid is only about 20 above cy halfway along.
        double open = s.Shape switch { FaceShape.Round => 26, FaceShape.Almond => 21, FaceShape.Sharp => 20, _ => 24 };
        double inner = cx - m * 31, outer = cx + m * 35;
        string eyeShape = $"M{PathKit.F(inner)} {PathKit.F(cy + 3)} C{PathKit.F(cx - m * 18)} {PathKit.F(cy - open)} {PathKit.F(cx + m * 18)} {PathKit.F(cy - open - 2)} {PathKit.F(outer)} {PathKit.F(cy - lift)} " +
                          $"C{PathKit.F(cx + m * 22)} {PathKit.F(cy + 12)} {PathKit.F(cx - m * 14)} {PathKit.F(cy + 15)} {PathKit.F(inner)} {PathKit.F(cy + 3)} Z";
        // the lid between lash line and crease carries a soft shadow, so the eye sits in its socket
        string lid = $"M{PathKit.F(inner)} {PathKit.F(cy + 2)} C{PathKit.F(cx - m * 18)} {PathKit.F(cy - open - 1)} {PathKit.F(cx + m * 18)} {PathKit.F(cy - open - 3)} {PathKit.F(outer + m * 2)} {PathKit.F(cy - lift - 4)} " +
                     $"L{PathKit.F(outer - m * 1)} {PathKit.F(cy - lift - 11)} Q{PathKit.F(cx + m * 4)} {PathKit.F(cy - open - 17)} {PathKit.F(cx - m * 22)} {PathKit.F(cy - open - 7)} Z";
        // Drawn before the eye white, which then covers whatever blur spills down into the eye.
        a.Add($"<path d=\"{lid}\" fill=\"{Ink.Shade(s.Base, 0.3)}\" opacity=\"0.3\" filter=\"{a.Blur(2.5)}\"/>");
        a.Path(eyeShape, a.Linear(0, 0, 0, 1, (0, Ink.Mix("#FFFDFB", s.Base, 0.25), 1), (0.45, "#FFFDFB", 1), (1, "#FFFDFB", 1)));
        // The clip must stay open through the lid shadow: the iris reaches down to cy + 18, while
        // the lower lid passes near cy + 10.
        a.BeginClip(eyeShape);
        string iris = a.Radial(0.5, 0.35, 0.6, (0, Ink.Light(s.Iris, 0.35), 1), (0.6, s.Iris, 1), (1, Ink.Shade(s.Iris, 0.45), 1));
        double ix = cx + m * 1, iy = cy - 1;
        a.Circle(ix, iy, 19, iris, Ink.Shade(s.Iris, 0.55), 1.5);
        // fibres radiating from the pupil and a darker limbal ring give the iris depth
        var fibres = new System.Text.StringBuilder();
        // Fourteen steps of pi / 7 make one full turn. The fibres run from radius 10 to 16.5,
        // between the pupil's edge at 8.5 and the dark ring, which starts at 16.6.
        for (int k = 0; k < 14; k++)
        {
            double ang = k * Math.PI / 7 + 0.2;
            fibres.Append($"M{PathKit.F(ix + Math.Cos(ang) * 10)} {PathKit.F(iy + Math.Sin(ang) * 10)} L{PathKit.F(ix + Math.Cos(ang) * 16.5)} {PathKit.F(iy + Math.Sin(ang) * 16.5)} ");
        }
        a.Line(fibres.ToString().TrimEnd(), Ink.Light(s.Iris, 0.4), 1, 0.25);
        a.Add($"<circle cx=\"{PathKit.F(ix)}\" cy=\"{PathKit.F(iy)}\" r=\"17.8\" fill=\"none\" stroke=\"{Ink.Shade(s.Iris, 0.6)}\" stroke-width=\"2.4\" opacity=\"0.55\"/>");
        a.Circle(ix, iy, 8.5, "#2A1620");
        a.Ellipse(ix, iy + 10, 12, 5, Ink.Light(s.Iris, 0.5), opacity: 0.45);
        // Comes last inside the clip so that it darkens the top of the iris as well as the white.
        a.Ellipse(ix, cy - open + 4, 40, 8, Ink.Shade(s.Base, 0.4), opacity: 0.3); // lid shadow
        a.EndGroup();
        // catchlights: the window above left, a small bounce below right
        a.Ellipse(ix - 5.5, iy - 6.5, 5, 4.2, "#FFFFFF", opacity: 0.95, rotate: -20);
        // Catchlight offsets leave out m on purpose of direction: both eyes show the light on the
        // same side instead of mirrored.
        a.Circle(ix + 5.5, iy + 6, 2, "#FFFFFF", opacity: 0.8);
        a.Circle(ix - 9, iy - 1, 1.2, "#FFFFFF", opacity: 0.6);
        // pink inner corner
        a.Ellipse(inner + m * 4, cy + 2.5, 3.5, 2.4, Ink.Mix(s.Base, "#E98A9A", 0.55), opacity: 0.85);
        string lash = "#2A1620";
        // upper lash line, thicker towards the outer corner, ending in a flick
        a.Add($"<path d=\"M{PathKit.F(inner - m * 1)} {PathKit.F(cy + 2)} C{PathKit.F(cx - m * 18)} {PathKit.F(cy - open - 1)} {PathKit.F(cx + m * 18)} {PathKit.F(cy - open - 3)} {PathKit.F(outer + m * 5)} {PathKit.F(cy - lift - 5)} " +
              $"L{PathKit.F(outer + m * 1)} {PathKit.F(cy - lift + 1)} C{PathKit.F(cx + m * 16)} {PathKit.F(cy - open + 2)} {PathKit.F(cx - m * 16)} {PathKit.F(cy - open + 3)} {PathKit.F(inner)} {PathKit.F(cy + 4)} Z\" fill=\"{lash}\"/>");
        // Each lash steps 8 outward and 4.5 down, following the lid as it falls to the outer
        // corner.
        for (int i = 0; i < 3; i++)
        {
            double lx = cx + m * (16 + i * 8), ly = cy - open + 4 + i * 4.5;
            a.Add($"<path d=\"M{PathKit.F(lx - m * 3)} {PathKit.F(ly + 1)} Q{PathKit.F(lx + m * 5)} {PathKit.F(ly - 3)} {PathKit.F(lx + m * 10)} {PathKit.F(ly - 10)} Q{PathKit.F(lx + m * 6)} {PathKit.F(ly - 1)} {PathKit.F(lx + m * 3)} {PathKit.F(ly + 3)} Z\" fill=\"{lash}\"/>");
        }
        // lower lash line fading in towards the outer corner, with a few short lashes there
        a.Line($"M{PathKit.F(cx - m * 6)} {PathKit.F(cy + 11)} Q{PathKit.F(cx + m * 18)} {PathKit.F(cy + 9)} {PathKit.F(outer - m * 1)} {PathKit.F(cy - lift + 1)}", lash, 1.3, 0.5);
        var lower = new System.Text.StringBuilder();
        // Here the lashes climb instead, at cy + 9, 6.6 and 4.2, and shorten from 3 to 2.2.
        for (int i = 0; i < 3; i++)
        {
            double lx = cx + m * (14 + i * 7), ly = cy + 9 - i * 2.4;
            lower.Append($"M{PathKit.F(lx)} {PathKit.F(ly)} l{PathKit.F(m * 1.6)} {PathKit.F(3 - i * 0.4)} ");
        }
        a.Line(lower.ToString().TrimEnd(), lash, 1, 0.4);
        // lower lid and a tapered crease
        a.Line($"M{PathKit.F(cx - m * 14)} {PathKit.F(cy + 14)} Q{PathKit.F(cx + m * 12)} {PathKit.F(cy + 15)} {PathKit.F(outer - m * 2)} {PathKit.F(cy - lift + 5)}", Ink.Shade(s.Base, 0.5), 1.4, 0.35);
        // Both curves share their end points and their controls differ by 4, so the crease is
        // about 2 thick in the middle and tapers to nothing.
        a.Path($"M{PathKit.F(cx - m * 22)} {PathKit.F(cy - open - 6)} Q{PathKit.F(cx + m * 4)} {PathKit.F(cy - open - 17)} {PathKit.F(outer - m * 1)} {PathKit.F(cy - lift - 10)} " +
               $"Q{PathKit.F(cx + m * 4)} {PathKit.F(cy - open - 13)} {PathKit.F(cx - m * 22)} {PathKit.F(cy - open - 6)} Z", Ink.Shade(s.Base, 0.45), null, 0, "opacity=\"0.55\"");
    }

    private static void Nose(Art a, Skin s, string shade)
    {
        a.Line("M546 318 Q551 340 548 350", shade, 2.2, 0.45);
        a.Line("M529 352 q5 5 11 3 M551 355 q5 2 10 -3", Ink.Shade(s.Base, 0.45), 2, 0.6);
        a.Ellipse(540, 344, 6, 4, Ink.Light(s.Base, 0.5), opacity: 0.6);
    }

    private static void Freckles(Art a, Skin s)
    {
        // The fixed seed repeats the same pattern on each run. Adding or reordering Next calls
        // would move the freckles; the upper bounds are exclusive, so y runs from 329 to 344.
        var rnd = new Random(7);
        foreach (var dx in new[] { -58.0, 58.0 })
        {
            for (int i = 0; i < 7; i++)
            {
                a.Circle(540 + dx + rnd.Next(-18, 18), 336 + rnd.Next(-7, 9), 1.4, Ink.Shade(s.Base, 0.35), opacity: 0.55);
            }
        }
    }

    public enum LipsStyle { Face, Colour, Shades }

    /// <summary>
    /// Its lower edge is the same curve as the top of LowerLip, traced the other way. Edit both
    /// together, or a gap or overlap opens along the mouth.
    /// </summary>
    public static string UpperLip => "M504 389 C512 384 518 374 531 372 C535 371 538 375 540 377 C542 375 545 371 549 372 C562 374 568 384 576 389 C560 392 552 393 540 393 C528 393 520 392 504 389 Z";
    public static string LowerLip => "M504 389 C520 392 528 393 540 393 C552 393 560 392 576 389 C570 401 558 409 540 409 C522 409 510 401 504 389 Z";

    /// <summary>The lips in one colour: on the face, as a lipstick picture, or as the gloss and crease overlay.</summary>
    public static void Lips(Art a, string colour, LipsStyle style)
    {
        // Shades draws only the crease and highlights and returns before any colour is used, so
        // the colour argument has no effect here.
        if (style == LipsStyle.Shades)
        {
            // Read right to left: move (540, 390) to the origin, shrink, then place it at (540,
            // 388). The lips' 72 width becomes about 60. The coloured branch uses the same
            // transform, which keeps the overlay aligned with the lips beneath.
            a.BeginGroup("transform=\"translate(540 388) scale(0.84) translate(-540 -390)\"");
            a.Line("M506 389 C522 393 530 394 540 394 C550 394 558 393 574 389", "#5A2434", 2.2, 0.45);
            a.Ellipse(540, 400, 16, 4, "#FFFFFF", opacity: 0.45);
            a.Ellipse(528, 379, 7, 2.5, "#FFFFFF", opacity: 0.35);
            a.Ellipse(552, 379, 7, 2.5, "#FFFFFF", opacity: 0.35);
            a.EndGroup();
            a.Cover(Pose.LipsRect.X, Pose.LipsRect.Y, Pose.LipsRect.X + Pose.LipsRect.W, Pose.LipsRect.Y + Pose.LipsRect.H);
            return;
        }
        a.BeginGroup("transform=\"translate(540 388) scale(0.84) translate(-540 -390)\"");
        string upper = a.Linear(0, 0, 0, 1, (0, Ink.Shade(colour, 0.12), 1), (1, Ink.Shade(colour, 0.3), 1));
        string lower = a.Linear(0, 0, 0, 1, (0, Ink.Light(colour, 0.05), 1), (1, Ink.Shade(colour, 0.15), 1));
        a.Path(UpperLip, upper);
        a.Path(LowerLip, lower);
        // Stroke widths shrink with the group, so 1.2 comes out near 1.0 on the face and 1.6 near
        // 1.3 elsewhere.
        a.Path(UpperLip + " " + LowerLip, "none", Ink.Shade(colour, 0.45), style == LipsStyle.Face ? 1.2 : 1.6, "opacity=\"0.6\"");
        a.Line("M506 389 C522 393 530 394 540 394 C550 394 558 393 574 389", Ink.Shade(colour, 0.6), 1.8, 0.7);
        a.Ellipse(540, 400, 13, 3.2, "#FFFFFF", opacity: style == LipsStyle.Face ? 0.25 : 0.4);
        a.EndGroup();
        a.Cover(Pose.LipsRect.X, Pose.LipsRect.Y, Pose.LipsRect.X + Pose.LipsRect.W, Pose.LipsRect.Y + Pose.LipsRect.H);
    }
}
