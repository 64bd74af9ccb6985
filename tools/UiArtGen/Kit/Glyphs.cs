/*
 * Draws the button icons from path data and registers them under "ui/icon/". AddTo passes each
 * icon to Add as a function from colour to markup instead of finished markup, because Add runs it
 * twice, in plum for the blurred drop and in white for the face. Icons with common parts build on
 * Notes, Speaker or Magnifier, Slashed wraps another glyph function, and Gear computes its
 * outline.
 */
using ArtKit.Sprites;
using ArtKit.Svg;
using UiArtGen.Svg;
using static ArtKit.Svg.S;

namespace UiArtGen.Kit;

/// <summary>
/// White, tintable glyphs on a 96 grid, hand-drawn as paths. Each gets a soft plum drop so it reads on
/// light and coloured buttons alike.
/// </summary>
public static class Glyphs
{
    /// <summary>
    /// Stroke width for download, undo, redo, reset and retry only; the other glyphs set their own
    /// widths, so changing this does not reweight the whole set.
    /// </summary>
    private const double Line = 10;

    public static void AddTo(SpriteSet set)
    {
        // The door is a second subpath that even-odd filling turns into a hole. The chimney
        // overlaps the roof, so it stays a separate shape; inside the same path the overlap would
        // be cut out too.
        Add(set, "home", "back to the main menu", c =>
            Rect(62, 16, 12, 26, 3, Fill(c)) +
            Path("M48 12 L88 45 Q92 49 87 51 H78 V76 Q78 84 70 84 H26 Q18 84 18 76 V51 H9 Q4 49 8 45 Z " +
                 "M40 84 V64 Q40 58 46 58 H50 Q56 58 56 64 V84 Z", Fill(c) + EvenOdd + Stroke(c, 4)));
        // Eight teeth reach radius 41 from a body of 31. Even-odd filling is what opens the centre
        // hole of 13.
        Add(set, "settings", "settings dialog", c => Path(Gear(48, 48, 41, 31, 13, 8), Fill(c) + EvenOdd + Stroke(c, 4)));
        Add(set, "music_on", "music switch, on (musicOnSprite)", Notes);
        // Notes is passed uncalled, so Slashed can draw it inside its mask in whichever colour Add
        // asks for.
        Add(set, "music_off", "music switch, off (musicOffSprite)", c => Slashed(c, Notes));
        Add(set, "sound_on", "sound switch, on (soundOnSprite)", c => Speaker(c) +
            Path("M64 36 Q72 48 64 60 M74 25 Q90 48 74 71", NoFill + Stroke(c, 8)));
        Add(set, "sound_off", "sound switch, off (soundOffSprite)", c => Speaker(c) +
            Path("M66 37 L86 59 M86 37 L66 59", NoFill + Stroke(c, 8)));
        Add(set, "camera", "capture the look", c =>
            Path("M12 36 Q12 28 20 28 H31 L37 19 Q39 16 43 16 H53 Q57 16 59 19 L65 28 H76 Q84 28 84 36 V72 Q84 80 76 80 H20 Q12 80 12 72 Z " +
                 "M65 53 A17 17 0 1 0 31 53 A17 17 0 1 0 65 53 Z", Fill(c) + EvenOdd) +
            Circle(48, 53, 9, Fill(c)) + Circle(74, 39, 4, Fill(c)));
        Add(set, "share", "share the captured picture", c =>
            Path("M28 48 L68 24 M28 48 L68 72", NoFill + Stroke(c, 7)) +
            Circle(68, 23, 12, Fill(c)) + Circle(27, 48, 12, Fill(c)) + Circle(68, 73, 12, Fill(c)));
        Add(set, "download", "save the captured picture", c =>
            Path("M48 14 V54 M30 38 L48 56 L66 38", NoFill + Stroke(c, Line)) +
            Path("M16 60 V72 Q16 80 24 80 H72 Q80 80 80 72 V60", NoFill + Stroke(c, Line)));
        Add(set, "close", "close a dialog", c => Path("M27 27 L69 69 M69 27 L27 69", NoFill + Stroke(c, 13)));
        Add(set, "back", "go back one screen", c => Path("M30 48 H76 M50 25 L27 48 L50 71", NoFill + Stroke(c, 12)));
        Add(set, "play", "start, continue", c => Path("M34 21 L77 48 L34 75 Z", Fill(c) + Stroke(c, 10)));
        Add(set, "zoom_in", "zoom the model in", c => Magnifier(c) + Path("M42 31 V53 M31 42 H53", NoFill + Stroke(c, 7)));
        Add(set, "zoom_out", "zoom the model out", c => Magnifier(c) + Path("M31 42 H53", NoFill + Stroke(c, 7)));
        Add(set, "dress", "switch to the dress categories (hanger)", c =>
            Path("M38 20 A10 10 0 1 1 52 29 Q48 31 48 36 V40", NoFill + Stroke(c, 7)) +
            Path("M48 40 L84 65 Q89 70 82 71 H14 Q7 70 12 65 Z", NoFill + Stroke(c, 7)));
        // Only the brush is inside the rotated group; the two sparkles stay upright.
        Add(set, "makeup", "switch to the makeup set (brush)", c =>
            G(Rotate(38, 46, 50),
                Path("M38 40 Q34 18 46 6 Q58 18 54 40 Z", Fill(c)),
                Rect(36, 42, 20, 12, 3, Fill(c)),
                Path("M38 57 H54 L51 90 Q46 95 41 90 Z", Fill(c))) +
            Path(Sparkle(22, 24, 11), Fill(c)) + Path(Sparkle(78, 76, 8), Fill(c)));
        // The even-odd hole of radius 20 around a pupil of 11 leaves a clear ring 9 wide.
        Add(set, "preview", "preview the whole look (eye)", c =>
            Path("M5 48 Q48 6 91 48 Q48 90 5 48 Z M68 48 A20 20 0 1 0 28 48 A20 20 0 1 0 68 48 Z", Fill(c) + EvenOdd) +
            Circle(48, 48, 11, Fill(c)));
        Add(set, "submit", "submit the look (check)", c => Path("M21 51 L40 70 L77 29", NoFill + Stroke(c, 14)));
        Add(set, "edit", "edit the player name", c =>
            G(Rotate(45, 48, 48),
                Rect(40, 14, 16, 50, 3, Fill(c)),
                Path("M40 68 H56 L48 84 Z", Fill(c) + Stroke(c, 4))) +
            Path("M16 84 H46", NoFill + Stroke(c, 6)));
        Add(set, "plus", "add coins, add more", c => Path("M48 20 V76 M20 48 H76", NoFill + Stroke(c, 14)));
        Add(set, "undo", "take back the last pick", c =>
            Path("M34 38 H58 Q80 38 80 59 Q80 80 58 80 H40", NoFill + Stroke(c, Line)) +
            Path("M40 18 L16 38 L40 58 Z", Fill(c) + Stroke(c, 5)));
        // Undo mirrored about x = 48: each x becomes 96 - x, so the arrow tip at 16 moves to 80.
        // Change both together to keep them a pair.
        Add(set, "redo", "put the pick back again", c =>
            Path("M62 38 H38 Q16 38 16 59 Q16 80 38 80 H56", NoFill + Stroke(c, Line)) +
            Path("M56 18 L80 38 L56 58 Z", Fill(c) + Stroke(c, 5)));
        Add(set, "reset", "take the whole look off", c =>
            Path("M22 50 A26 26 0 1 0 32 27", NoFill + Stroke(c, Line)) +
            Path("M38 12 L20 24 L38 38 Z", Fill(c) + Stroke(c, 5)));
        Add(set, "surprise", "dress the model at random (dice)", c =>
            Rect(16, 16, 64, 64, 15, NoFill + Stroke(c, 8)) +
            Circle(35, 35, 6.5, Fill(c)) + Circle(61, 35, 6.5, Fill(c)) + Circle(48, 48, 6.5, Fill(c)) +
            Circle(35, 61, 6.5, Fill(c)) + Circle(61, 61, 6.5, Fill(c)));
        // Reset mirrored in the same way; the arc's sweep flag flips from 0 to 1 as well, or the
        // curve would bulge to the wrong side.
        Add(set, "retry", "play again", c =>
            Path("M74 50 A26 26 0 1 1 64 27", NoFill + Stroke(c, Line)) +
            Path("M58 12 L76 24 L58 38 Z", Fill(c) + Stroke(c, 5)));
    }

    /// <summary>
    /// Builds one icon: the plum copy goes first, blurred and 3 units lower, and the white one
    /// covers it. The glyph function must paint everything it shows in the colour it is given, and
    /// it must tolerate being called twice for one document.
    /// </summary>
    private static void Add(SpriteSet set, string name, string purpose, Func<string, string> glyph)
    {
        var doc = new SvgDoc(96, 96);
        doc.Add(
            G(Translate(0, 3) + Filter(doc.Blur(1.6)) + Opacity(0.3), glyph(Palette.Plum)),
            glyph(Palette.White));
        set.Add("ui/icon/" + name, doc, purpose + "; white, tint to taste");
    }

    /// <summary>
    /// Each head is tilted about its own centre, and each stem's right edge meets the head's
    /// unrotated right extent, 29 + 13 = 34 + 8 = 42. The second note sits 8 units higher, so the
    /// beam slopes.
    /// </summary>
    private static string Notes(string c) =>
        G(Rotate(-22, 29, 72), Ellipse(29, 72, 13, 9.5, Fill(c))) +
        G(Rotate(-22, 69, 64), Ellipse(69, 64, 13, 9.5, Fill(c))) +
        Rect(34, 24, 8, 49, 2, Fill(c)) +
        Rect(74, 16, 8, 49, 2, Fill(c)) +
        Path("M34 22 L82 12 V27 L34 37 Z", Fill(c) + Stroke(c, 3));

    /// <summary>
    /// The body ends near x 53, which leaves the right side free for the sound waves or the cross.
    /// </summary>
    private static string Speaker(string c) =>
        Path("M12 38 Q12 34 16 34 H28 L48 18 Q53 15 53 21 V75 Q53 81 48 78 L28 62 H16 Q12 62 12 58 Z", Fill(c) + Stroke(c, 3));

    /// <summary>
    /// The lens is centred on (42, 42), and the plus and minus marks in the zoom icons span 31 to
    /// 53 around that point, so move them together.
    /// </summary>
    private static string Magnifier(string c) =>
        Circle(42, 42, 25, NoFill + Stroke(c, 9)) + Path("M61 61 L81 81", NoFill + Stroke(c, 13));

    // The "off" look: the glyph with a clean gap cut around a diagonal bar.
    private static string Slashed(string c, Func<string, string> glyph)
    {
        // Both colour passes land in one document, so each needs its own mask id. Any colour other
        // than white gets "slashp", so a third pass would clash with the plum one.
        var id = c == Palette.White ? "slashw" : "slashp";
        // White in the mask keeps the glyph and black hides it. The cut is 22 wide and the visible
        // bar 8, leaving a gap of 7 on each side; the bar is drawn outside the masked group, or it
        // would be cut away as well. User-space units tie the mask to the 96 grid instead of the
        // glyph's own bounds.
        return $"<mask id=\"{id}\" maskUnits=\"userSpaceOnUse\" x=\"0\" y=\"0\" width=\"96\" height=\"96\">" +
               Rect(-10, -10, 116, 116, 0, Fill("#fff")) + Path("M12 12 L84 84", NoFill + Stroke("#000", 22)) + "</mask>" +
               G(MaskBy($"url(#{id})"), glyph(c)) +
               Path("M14 14 L82 82", NoFill + Stroke(c, 8));
    }

    /// <summary>
    /// Returns path data, not an element. The hole is only a second subpath, so the caller must
    /// fill with even-odd.
    /// </summary>
    private static string Gear(double cx, double cy, double outer, double root, double hole, int teeth)
    {
        var xy = new List<double>();
        var step = 360.0 / teeth;
        for (var k = 0; k < teeth; k++)
        {
            var a = k * step;
            // Four corners per tooth: root, tip, tip, root. With 8 teeth the step is 45 degrees,
            // so they sit at -13.5, -7.65, 7.65 and 13.5 degrees around the tooth's middle. The
            // angles must keep rising, or the outline crosses itself.
            foreach (var (da, r) in new[] { (-step * 0.3, root), (-step * 0.17, outer), (step * 0.17, outer), (step * 0.3, root) })
            {
                var (x, y) = OnCircle(cx, cy, r, a + da);
                xy.Add(x);
                xy.Add(y);
            }
        }
        var h = Num.F(hole);
        // The hole takes two half-circle arcs because an SVG arc whose start and end coincide
        // draws nothing.
        return Poly(xy.ToArray()) + $" M{Num.F(cx + hole)} {Num.F(cy)} A{h} {h} 0 1 0 {Num.F(cx - hole)} {Num.F(cy)} A{h} {h} 0 1 0 {Num.F(cx + hole)} {Num.F(cy)} Z";
    }
}
