/*
 * Paints the backdrops on a 1080 by 1920 canvas, one for each pair of dress mode and index. For
 * creates the Art, passes it to the matching scene method, then adds the vignette and the cover
 * that all of them share. Scene methods only append shapes, so the order of calls is the depth
 * order, from backdrop to floor and spot. Several take colours and serve more than one mode, and
 * Park is also the ground layer for MarigoldGarden and RoseArch. Scatter drawn here uses fixed
 * Random seeds, so rebuilding repeats the same picture.
 */
using ArtGen.Svg;
using static ArtGen.Scenes.SceneKit;

namespace ArtGen.Scenes;

/// <summary>Three full-bleed scenes per dress mode, soft enough for the model to read in front.</summary>
public static class Backgrounds
{
    /// <summary>
    /// Each known slug has indexes 0 to 2; any other pair, a null slug included, ends in an
    /// ArgumentException. A new mode needs its three cases here.
    /// </summary>
    public static Art For(string slug, int index)
    {
        var a = new Art("bgs");
        switch (slug, index)
        {
            case ("casual", 0): Bedroom(a); break;
            case ("casual", 1): Street(a); break;
            case ("casual", 2): Park(a, "#BFE3F2", "#A7D49B"); break;
            case ("indian_casual", 0): Courtyard(a, "#F7D9B8", "#E8547A"); break;
            case ("indian_casual", 1): MarigoldGarden(a); break;
            case ("indian_casual", 2): Haveli(a, "#F3C9A8", "#5FAFB0"); break;
            case ("party", 0): DiscoStage(a); break;
            case ("party", 1): Rooftop(a); break;
            case ("party", 2): Ballroom(a, "#E9D3F0", "#B89BD9"); break;
            case ("indian_wedding", 0): Mandap(a, "#F9D7C4", "#A8324A"); break;
            // Courtyard has finished, floor and spot included, before the garlands go on, so they
            // hang in front of it all.
            case ("indian_wedding", 1): Courtyard(a, "#F6C9B8", "#A8324A"); Marigolds(a, 0, 6); break;
            case ("indian_wedding", 2): Mandap(a, "#FBE3CF", "#D14D8B"); break;
            case ("indian_party", 0): DiyaNight(a); break;
            case ("indian_party", 1): Sangeet(a); break;
            case ("indian_party", 2): Haveli(a, "#F6D2E0", "#D14D8B"); Lanterns(a); break;
            case ("western_wedding", 0): Chapel(a); break;
            case ("western_wedding", 1): RoseArch(a); break;
            case ("western_wedding", 2): Beach(a); break;
            default: throw new ArgumentException($"no background {slug}/{index}");
        }
        // Runs after the switch so that additions such as garlands and lanterns are shaded along
        // with the scene.
        Vignette(a);
        a.Cover(0, 0, 1080, 1920);
        return a;
    }

    private static void Bedroom(Art a)
    {
        Backdrop(a, "#FCE3E8", "#F8D2DC");
        // The lower wall panel ends at y 1480, the level where the walls in the other scenes also
        // stop.
        a.Add($"<rect x=\"0\" y=\"1180\" width=\"1080\" height=\"300\" fill=\"{a.Vertical("#F6C9D4", "#F2BACA")}\"/>");
        a.Line("M0 1180 L1080 1180", "#E8A9BA", 10);
        Window(a, 330, 260, 420, 640, "#A9D6F0", "#FFFFFF");
        Curtains(a, "#F6B8C8", 180, 1000);
        Floor(a, "#E9C9B0", false);
        Rug(a, "#CBB6E6");
        // shelf with plants and books
        a.Add($"<rect x=\"60\" y=\"980\" width=\"190\" height=\"14\" rx=\"5\" fill=\"#E8C29A\" stroke=\"#B98A66\" stroke-width=\"2\"/>");
        // Books are 20 wide with gaps of 4, and 910 + 70 puts their feet on the shelf top at 980.
        // The x values are whole, so plain interpolation writes no decimal separator into the SVG.
        foreach (var (x, c) in new[] { (80.0, "#E8547A"), (104.0, "#B3D4EE"), (128.0, "#F6DE9A") })
        {
            a.Add($"<rect x=\"{x}\" y=\"910\" width=\"20\" height=\"70\" rx=\"3\" fill=\"{c}\" stroke=\"{Ink.LineFor(c)}\" stroke-width=\"2\"/>");
        }

        a.Path("M180 980 L172 930 L226 930 L218 980 Z", a.Fabric("#F08A7A"), Ink.LineFor("#F08A7A"), 2);
        // One angle sets both lean and offset: -40 puts a leaf at x 183 tilted left, 45 puts one
        // at 217 tilted right, so the leaves fan out of the pot.
        foreach (var ang in new[] { -40.0, -10, 20, 45 })
        {
            a.Ellipse(199 + ang * 0.4, 905, 10, 26, a.Fabric("#A7C49C"), Ink.LineFor("#A7C49C"), 1.5, 1, ang);
        }

        Spot(a);
    }

    private static void Street(Art a)
    {
        Backdrop(a, "#CFE8F6", "#F9E6D8");
        Cloud(a, 200, 200, 60); Cloud(a, 850, 300, 45);
        string[] fronts = ["#F9C3A3", "#CBB6E6", "#B7E1CC"];
        for (int i = 0; i < 3; i++)
        {
            double x = i * 360;
            // The middle house starts 60 lower and is 60 shorter, so the fronts share a base line:
            // 380 + 1100 and 440 + 1040 both give 1480.
            a.Add($"<rect x=\"{x}\" y=\"{380 + i % 2 * 60}\" width=\"360\" height=\"{1100 - i % 2 * 60}\" fill=\"{a.Vertical(Ink.Light(fronts[i], 0.2), fronts[i])}\" stroke=\"{Ink.LineFor(fronts[i])}\" stroke-width=\"3\"/>");
            for (int r = 0; r < 2; r++)
            {
                for (int c = 0; c < 2; c++)
                {
                    // Two columns of 100 with a gap of 40 leave 60 free on either side of the 360
                    // wide house. The radius of 50 is half the width, which rounds top and bottom
                    // fully.
                    a.Add($"<rect x=\"{x + 60 + c * 140}\" y=\"{520 + r * 220 + i % 2 * 40}\" width=\"100\" height=\"150\" rx=\"50\" fill=\"{a.Vertical("#E9F5FC", "#B3D4EE")}\" stroke=\"#FFFFFF\" stroke-width=\"8\"/>");
                }
            }
            // striped awning
            string aw = $"M{x + 20} 1000 L{x + 340} 1000 L{x + 360} 1090 L{x} 1090 Z";
            // The tile is half colour and half cream, giving stripes 20 wide.
            a.Path(aw, a.Pattern(40, 40, $"<rect width=\"20\" height=\"40\" fill=\"{(i == 1 ? "#E8547A" : "#F08A7A")}\"/><rect x=\"20\" width=\"20\" height=\"40\" fill=\"#FFFDF9\"/>"), "#C86A7A", 3);
            // Nine scallops of 40 span the awning's lower edge of 360 exactly; changing the house
            // width means changing this count.
            for (int k = 0; k < 9; k++)
            {
                a.Path($"M{x + k * 40} 1090 q20 26 40 0", k % 2 == 0 ? "#E8547A" : "#FFFDF9", "#C86A7A", 2);
            }
        }
        Floor(a, "#E2D2C4", true);
        // Trees follow the floor because their base at y 1500 lies in front of it.
        Tree(a, 120, 1500, 90, "#A7C49C");
        Tree(a, 960, 1500, 80, "#A7C49C");
        Spot(a);
    }

    /// <summary>
    /// MarigoldGarden and RoseArch build on this scene, so a change here shows in them too. It
    /// already includes the spot, and whatever they add lies above that.
    /// </summary>
    private static void Park(Art a, string sky, string grass)
    {
        Backdrop(a, sky, "#FDF1E6");
        Cloud(a, 220, 260, 70); Cloud(a, 820, 200, 55); Cloud(a, 600, 420, 40);
        a.Path("M0 1150 Q300 1020 560 1120 T1080 1080 L1080 1500 L0 1500 Z", a.Vertical(Ink.Light(grass, 0.2), grass));
        Tree(a, 150, 1300, 120, "#8DBF8F");
        Tree(a, 930, 1260, 140, "#9FCB8F");
        Tree(a, 760, 1180, 70, "#B7E1CC");
        // The height has to be at least 1920 minus Horizon, or a strip at the bottom stays
        // uncovered.
        a.Add($"<rect x=\"0\" y=\"{Horizon}\" width=\"1080\" height=\"440\" fill=\"{a.Vertical(grass, Ink.Light(grass, 0.25))}\"/>");
        var rnd = new Random(3);
        for (int i = 0; i < 40; i++)
        {
            // Flowers fall between y 1520 and 1900, on the near grass and clear of the bottom
            // edge.
            double x = rnd.NextDouble() * 1080, y = 1520 + rnd.NextDouble() * 380;
            a.Circle(x, y, 5, i % 3 == 0 ? "#F6B8C8" : i % 3 == 1 ? "#FFFDF9" : "#F6DE9A", opacity: 0.9);
        }
        Spot(a);
    }

    private static void Courtyard(Art a, string wall, string accent)
    {
        Backdrop(a, Ink.Light(wall, 0.3), wall);
        for (int i = 0; i < 3; i++)
        {
            double cx = 180 + i * 360;
            Framed(a, PointedArch(cx, 140, 420, 1480), a.Vertical("#FCE9D4", Ink.Light(accent, 0.6)), "#FFFFFF", 22);
            // Uses the same arch numbers as the frame above; if the two drift apart, the greenery
            // spills over the frame or stops short of it.
            a.BeginClip(PointedArch(cx, 140, 420, 1480));
            for (int k = 0; k < 6; k++)
            {
                // Centres run from cx - 100 to cx + 100, and with the radius of 40 the bushes fill
                // the arch width of 280. Their lower edge at 1490 is cut by the clip at 1480.
                a.Circle(cx - 100 + k * 40, 1450, 40, "#A7C49C", opacity: 0.7);
            }

            a.EndGroup();
            // A smaller arch set inside the first. Dashes of 2 with round caps on a stroke of 5
            // show as a string of beads.
            a.Add($"<path d=\"{PointedArch(cx, 110, 470, 1480)}\" fill=\"none\" stroke=\"{accent}\" stroke-width=\"5\" stroke-dasharray=\"2 14\" stroke-linecap=\"round\" opacity=\"0.7\"/>");
        }
        Floor(a, "#EBD0B4", true);
        Spot(a);
    }

    private static void MarigoldGarden(Art a)
    {
        Park(a, "#FBE0C4", "#B9D59A");
        Marigolds(a, 0, 8);
    }

    private static void Haveli(Art a, string wall, string accent)
    {
        Backdrop(a, Ink.Light(wall, 0.25), wall);
        Framed(a, ArchPath(540, 300, 300, 1480), a.Vertical(Ink.Light(accent, 0.75), Ink.Light(accent, 0.5)), "#FFFFFF", 26);
        a.BeginClip(ArchPath(540, 300, 300, 1480));
        // The rectangle is the arch's bounding box, 240 to 840 across and 300 to 1480 down, and
        // the clip trims the pattern to the arch. Moving the arch means changing the frame, the
        // clip and this box.
        a.Add($"<rect x=\"240\" y=\"300\" width=\"600\" height=\"1180\" fill=\"{a.Pattern(90, 90, $"<circle cx=\"45\" cy=\"45\" r=\"18\" fill=\"none\" stroke=\"{Ink.Light(accent, 0.3)}\" stroke-width=\"3\"/><circle cx=\"0\" cy=\"0\" r=\"10\" fill=\"{Ink.Light(accent, 0.4)}\"/><circle cx=\"90\" cy=\"90\" r=\"10\" fill=\"{Ink.Light(accent, 0.4)}\"/>")}\" opacity=\"0.6\"/>");
        a.EndGroup();
        Pillar(a, 150, 420, 1470, "#FFF3E3");
        Pillar(a, 930, 420, 1470, "#FFF3E3");
        Floor(a, "#E9CDB6", true);
        Spot(a);
    }

    /// <summary>A pastel evening stage: lilac to peach, soft coloured beams, a small mirror ball, fairy lights.</summary>
    private static void DiscoStage(Art a)
    {
        Backdrop(a, "#C7B4E8", "#F7CCD8");
        foreach (var (x, c) in new[] { (180.0, "#F6B8C8"), (540.0, "#FFF1C9"), (900.0, "#B8E2E0") })
        {
            // Each beam widens to 520 at y 1500 while its colour fades to nothing. Sources are 360
            // apart, so neighbours overlap by 160 at the foot, where they are nearly invisible.
            a.Path($"M{x} 0 L{x - 260} 1500 L{x + 260} 1500 Z", a.Linear(0, 0, 0, 1, (0, c, 0.5), (1, c, 0)));
        }

        Bokeh(a, 5, 34, ["#FFFFFF", "#F6B8C8", "#FFF1C9", "#CFE6F6"], 100, 1300);
        FairyLights(a, 90, 90, 3, 4);
        // the ball hangs off to the left, clear of the model's head and bun in both views and of the top bar
        const double BallX = 130, BallY = 310, BallR = 56;
        // The cord stops at the top of the ball, 310 - 56 = 254. Cord, glow and highlight derive
        // from the constants, so the ball moves as a unit.
        a.Line($"M{BallX} 0 L{BallX} {BallY - BallR}", "#B9A0B8", 3, 0.8);
        Glow(a, BallX, BallY, BallR * 2.4, "#FFFFFF", 0.35);
        // Tiles of 17 in a cell of 18 leave a thin gap that reads as the joints between mirrors.
        a.Circle(BallX, BallY, BallR, a.Pattern(18, 18, "<rect width=\"17\" height=\"17\" fill=\"#EEE8F6\"/><rect width=\"8\" height=\"8\" fill=\"#FFFFFF\"/>"), "#B0A4C4", 3);
        a.Ellipse(BallX - 20, BallY - 22, 21, 12, "#FFFFFF", opacity: 0.7, rotate: -30);
        Floor(a, "#D9C3E6", true);
        Glow(a, 540, 1700, 420, "#FFFFFF", 0.3);
        Spot(a, "#FFF6EC", 0.22);
    }
    /// <summary>A rooftop at dusk: periwinkle sky into peach, a pale moon, a lilac skyline and fairy lights.</summary>
    private static void Rooftop(Art a)
    {
        Backdrop(a, "#AEBBEA", "#F9CFC6");
        // Stars, tower heights and lit windows draw from this one sequence, so changing the number
        // of stars also reshapes the skyline.
        var rnd = new Random(9);
        for (int i = 0; i < 30; i++)
        {
            a.Circle(rnd.NextDouble() * 1080, rnd.NextDouble() * 520, 1.5 + rnd.NextDouble() * 2, "#FFFFFF", opacity: 0.75);
        }

        Glow(a, 860, 230, 150, "#FFFFFF", 0.45);
        a.Circle(860, 230, 58, "#FFF8E6", opacity: 0.95);
        for (int i = 0; i < 12; i++)
        {
            // Towers stand 5 apart and the last runs past the right edge, so no sky shows there.
            // Heights of 300 to 680 put the roofs between y 1000 and 620.
            double x = i * 95, h = 300 + rnd.NextDouble() * 380;
            string tower = i % 2 == 0 ? "#B7A6D8" : "#C6B2DC";
            a.Add($"<rect x=\"{PathKit.F(x)}\" y=\"{PathKit.F(1300 - h)}\" width=\"90\" height=\"{PathKit.F(h)}\" rx=\"4\" fill=\"{a.Vertical(Ink.Light(tower, 0.15), tower)}\"/>");
            for (int k = 0; k < 8; k++)
            {
                // Lights about six windows in ten. The value is drawn even for a dark window, so
                // the threshold can change without altering the towers.
                if (rnd.NextDouble() > 0.4)
                {
                    // Column and row advance together, so windows step diagonally: k 0, 1, 2 give
                    // offsets 12, 36, 60, and k 3 returns to 12. The lowest ends 276 below the
                    // roof, within the shortest tower of 300.
                    a.Add($"<rect x=\"{PathKit.F(x + 12 + (k % 3) * 24)}\" y=\"{PathKit.F(1300 - h + 20 + k * 34)}\" width=\"14\" height=\"18\" rx=\"2\" fill=\"#FFF1C9\" opacity=\"0.9\"/>");
                }
            }
        }
        // The parapet starts where the towers end, at y 1300, and fills the space down to 1480.
        a.Add($"<rect x=\"0\" y=\"1300\" width=\"1080\" height=\"180\" fill=\"{a.Vertical("#E4C4DA", "#EDD0DF")}\"/>");
        a.Line("M0 1300 L1080 1300", "#FFFFFF", 6, 0.7);
        FairyLights(a, 470, 110, 3, 12);
        Floor(a, "#E6CCDC", true);
        Spot(a, "#FFF6EC", 0.22);
    }
    private static void Ballroom(Art a, string wall, string accent)
    {
        Backdrop(a, Ink.Light(wall, 0.3), wall);
        for (int i = 0; i < 4; i++)
        {
            // Four arches at a pitch of 270 divide the 1080 width evenly, centred at 135, 405, 675
            // and 945.
            Framed(a, ArchPath(135 + i * 270, 90, 500, 1420), a.Vertical("#FFFFFF", Ink.Light(accent, 0.5)), "#FFFFFF", 14);
        }

        Chandelier(a, 540, 160);
        Curtains(a, accent, 0, 1300);
        Floor(a, "#EBDCEB", true);
        Spot(a);
    }

    private static void Mandap(Art a, string wall, string accent)
    {
        Backdrop(a, Ink.Light(wall, 0.3), wall);
        Glow(a, 540, 700, 600, "#FFE8C0", 0.6);
        // canopy drapes
        a.Path("M80 300 Q540 480 1000 300 L1000 380 Q540 560 80 380 Z", a.Vertical(Ink.Light(accent, 0.2), accent), Ink.LineFor(accent), 3);
        Pillar(a, 140, 340, 1470, "#F6DE9A");
        Pillar(a, 940, 340, 1470, "#F6DE9A");
        Marigolds(a, 300, 0);
        foreach (double x in new[] { 140.0, 940.0 })
        {
            for (int i = 0; i < 6; i++)
            {
                // Roses sit on the pillar axes, so these x values must follow the two Pillar
                // calls. They run from y 420 to 1270 in alternating colours.
                Rose(a, x, 420 + i * 170, 22, i % 2 == 0 ? "#F39A3D" : "#E8547A");
            }
        }

        // Curtains come after canopy, pillars and flowers and so hang in front of them; Sangeet
        // does the reverse and puts its garlands over the curtains.
        Curtains(a, Ink.Light(accent, 0.45), 0, 1400);
        Floor(a, "#F3D3B4", true);
        Rug(a, accent);
        Spot(a);
    }

    /// <summary>A festive dusk: lilac into warm peach, lanterns and fairy lights above a row of diyas.</summary>
    private static void DiyaNight(Art a)
    {
        Backdrop(a, "#CBB0E0", "#F8C6B4");
        for (int i = 0; i < 3; i++)
        {
            string arch = PointedArch(180 + i * 360, 130, 520, 1300);
            // The arch is painted twice because the faint fill and the stronger outline need
            // different opacities.
            a.Path(arch, a.Vertical("#FFFFFF", "#FBE3DA"), null, 0, "opacity=\"0.35\"");
            a.Path(arch, "none", "#FFFFFF", 10, "opacity=\"0.6\"");
        }
        Bokeh(a, 17, 18, ["#FFF1C9", "#FFD1DC", "#FFFFFF"], 300, 1250);
        FairyLights(a, 120, 100, 3, 7);
        Lanterns(a);
        a.Add($"<rect x=\"0\" y=\"1300\" width=\"1080\" height=\"180\" fill=\"{a.Vertical("#E7B2C2", "#DFA2B6")}\"/>");
        a.Line("M0 1300 L1080 1300", "#FFFFFF", 6, 0.6);
        for (int i = 0; i < 9; i++)
        {
            // Nine lamps from x 60 to 1020 stand along the ledge line at y 1300, with equal
            // margins of 60 left and right.
            Diya(a, 60 + i * 120, 1300);
        }

        Floor(a, "#EBC1CC", true);
        Spot(a, "#FFF3E0", 0.22);
    }
    /// <summary>
    /// Used by DiyaNight and by the third indian_party scene. The lanterns hang in pairs mirrored
    /// about x 540, leaving the middle free for the model.
    /// </summary>
    private static void Lanterns(Art a)
    {
        foreach (var (x, y, c) in new[] { (140.0, 380.0, "#F39A3D"), (360, 260, "#E8547A"), (720, 300, "#F6C453"), (940, 420, "#D14D8B") })
        {
            Lantern(a, x, y, c);
        }
    }

    private static void Sangeet(Art a)
    {
        Backdrop(a, "#F9D2DE", "#F3B6CA");
        Curtains(a, "#D14D8B", 0, 1480);
        Marigolds(a, 70, 7);
        Bokeh(a, 13, 24, ["#F6DE9A", "#FFFFFF"], 400, 1300);
        Floor(a, "#E6B4C4", true);
        Spot(a);
    }

    private static void Chapel(Art a)
    {
        Backdrop(a, "#F7F0EA", "#EADFD6");
        Framed(a, PointedArch(540, 200, 200, 1100), a.Vertical("#FFF6E0", "#CFE3F2"), "#FFFFFF", 24);
        a.BeginClip(PointedArch(540, 200, 200, 1100));
        for (int i = 0; i < 6; i++)
        {
            // Bars run from x 340 to 740, the full width of the window; the clip halves the
            // outermost two, which fall on its edges.
            a.Line($"M{340 + i * 80} 200 L{340 + i * 80} 1100", "#FFFFFF", 8, 0.9);
        }

        Glow(a, 540, 520, 300, "#FFFFFF", 0.7);
        a.EndGroup();
        foreach (double x in new[] { 160.0, 920.0 })
        {
            Framed(a, PointedArch(x, 90, 420, 1000), a.Vertical("#FFF6E0", "#E7D6F0"), "#FFFFFF", 14);
        }

        Floor(a, "#E9DED6", false);
        // The carpet widens from 160 at the back to 520 at the bottom edge, which gives the floor
        // its depth.
        a.Path("M460 1480 L620 1480 L800 1920 L280 1920 Z", a.Vertical("#F6B8C8", "#E8849C"), "#D87A92", 2);
        for (int i = 0; i < 3; i++)
        {
            foreach (double m in new[] { -1.0, 1.0 })
            {
                // Pews move outwards by 70 per row to follow the widening carpet: inner ends lie
                // 170, 240 and 310 from the centre line, always outside it.
                double y = 1560 + i * 120, x = 540 + m * (260 + i * 70);
                a.Add($"<rect x=\"{PathKit.F(x - 90)}\" y=\"{PathKit.F(y)}\" width=\"180\" height=\"60\" rx=\"10\" fill=\"{a.Fabric("#D8B48E")}\" stroke=\"#A8825E\" stroke-width=\"3\"/>");
                // Subtracting m * 90 picks the pew end facing the aisle on either side.
                Rose(a, x - m * 90, y - 6, 18, "#FFFFFF");
            }
        }

        Spot(a);
    }

    private static void RoseArch(Art a)
    {
        Park(a, "#D8ECF6", "#B7DDA8");
        string arch = "M250 1500 L250 600 A290 290 0 0 1 830 600 L830 1500";
        a.Path(arch, "none", "#FFFFFF", 30);
        a.Path(arch, "none", "#E6DCD2", 3);
        var rnd = new Random(21);
        for (int i = 0; i < 44; i++)
        {
            // Dividing by 43.0 makes 44 roses span 0 to 1 inclusive and avoids integer division.
            double t = i / 43.0;
            // The middle half of t maps to angles from pi down to 0; the clamp holds the ends
            // steady while t is on a post.
            double ang = Math.PI * (1 - Math.Min(Math.Max((t - 0.25) / 0.5, 0), 1));
            double x, y;
            // The first quarter climbs the left post from y 1500 to 600, the middle follows the
            // half circle of radius 290 and the last quarter descends on the right. The pieces
            // meet: at t 0.25 the arc gives (250, 600), the top of the left post.
            if (t < 0.25) { x = 250; y = 1500 - t / 0.25 * 900; }
            else if (t > 0.75) { x = 830; y = 600 + (t - 0.75) / 0.25 * 900; }
            else { x = 540 + Math.Cos(ang) * 290; y = 600 - Math.Sin(ang) * 290; }
            a.Ellipse(x + rnd.Next(-20, 20), y + rnd.Next(-20, 20), 20, 10, "#8DBF8F", opacity: 0.9, rotate: rnd.Next(0, 180));
            Rose(a, x + rnd.Next(-14, 14), y + rnd.Next(-14, 14), 16 + rnd.Next(0, 8), i % 3 == 0 ? "#F6B8C8" : i % 3 == 1 ? "#FFFFFF" : "#E8547A");
        }
        Spot(a);
    }

    private static void Beach(Art a)
    {
        Backdrop(a, "#F9C9B0", "#FBE8D8");
        Glow(a, 540, 900, 260, "#FFF3C4", 0.8);
        a.Circle(540, 960, 110, "#FFE2A8", opacity: 0.95);
        // The sea is painted after the sun and covers it below y 1000, so the disc, which reaches
        // 1070, appears to be setting.
        a.Add($"<rect x=\"0\" y=\"1000\" width=\"1080\" height=\"480\" fill=\"{a.Vertical("#8ECFD6", "#BFE6E6")}\"/>");
        for (int i = 0; i < 6; i++)
        {
            a.Line($"M{100 + i * 160} {1060 + i * 60} q40 -10 80 0", "#FFFFFF", 4, 0.7);
        }
        // gazebo posts with drapes
        foreach (double x in new[] { 170.0, 910.0 })
        {
            a.Add($"<rect x=\"{x - 14}\" y=\"300\" width=\"28\" height=\"1200\" fill=\"{a.Fabric("#FFFFFF")}\" stroke=\"#D9CFC4\" stroke-width=\"3\"/>");
            // The control point shifts 80 towards the centre, so both drapes bow inwards: the left
            // one reaches x 210 at its widest.
            a.Path($"M{x} 300 Q{x + (x < 540 ? 80 : -80)} 800 {x} 1400", "none", "#FFFFFF", 40, "opacity=\"0.7\"");
        }
        a.Path("M120 300 Q540 380 960 300 L960 330 Q540 420 120 330 Z", "#FFFFFF", "#D9CFC4", 3);
        Floor(a, "#F3DCC0", false);
        Spot(a);
    }
}
