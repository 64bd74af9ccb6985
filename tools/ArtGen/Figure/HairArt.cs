using ArtGen.Svg;

namespace ArtGen.Figure;

public enum HairStyle { Waves, Straight, Curls, Bob, Ponytail, TopBun, SideBraid, Chignon, HalfUp, Bangs }
public enum HairOrnament { None, Jasmine, Rose, Pearls, Bow }

/// <summary>
/// Hair is one layer above the face. Parts that fall behind the body are masked by the body's silhouette,
/// so a single picture can read as hair behind the shoulders and locks in front of them.
/// </summary>
public static class HairArt
{
    public static readonly string[] Colours = ["#2B1B17", "#4A2C20", "#7A4330", "#9C4E2E", "#D9A866", "#E8D3B4", "#E89AB5", "#A98BD0"];

    public static Art Draw(HairStyle style, string colour, HairOrnament ornament = HairOrnament.None, string ornamentColour = "#F6F1E8")
    {
        var a = Build(style, colour, ornament, ornamentColour, onBust: false);
        a.Product = Build(style, colour, ornament, ornamentColour, onBust: true);
        return a;
    }

    /// <summary>
    /// The hair as worn, or (onBust) as its thumbnail: on a pale head and shoulders drawn between the back
    /// and front layers, so a bob or a bun reads as a hairstyle rather than a blob. Thumbnails are drawn
    /// without masks, which the rasteriser drops inside the tile's lift filter; the tile cuts the bust off at its disc.
    /// </summary>
    private static Art Build(HairStyle style, string colour, HairOrnament ornament, string ornamentColour, bool onBust)
    {
        var a = new Art(onBust ? "hb" : "hr");
        var p = new Paint(a, colour, onBust);
        string mask = onBust ? "" : BodyMask(a);
        switch (style)
        {
            case HairStyle.Waves:
                Back(a, p, mask, LongBack(880, wavy: true));
                Front(a, p);
                Cap(a, p, part: 28);
                Lock(a, p, left: true, end: 790, wavy: true);
                Lock(a, p, left: false, end: 760, wavy: true);
                SweptFringe(a, p, 28);
                break;
            case HairStyle.Straight:
                Back(a, p, mask, LongBack(900, wavy: false));
                Front(a, p);
                Cap(a, p, part: -24);
                Lock(a, p, left: true, end: 820, wavy: false);
                Lock(a, p, left: false, end: 840, wavy: false);
                SweptFringe(a, p, -24);
                break;
            case HairStyle.Bangs:
                Back(a, p, mask, LongBack(860, wavy: false));
                Front(a, p);
                Cap(a, p, part: 0);
                Lock(a, p, left: true, end: 760, wavy: false);
                Lock(a, p, left: false, end: 760, wavy: false);
                BluntBangs(a, p);
                break;
            case HairStyle.Curls:
                Curls(a, p, mask);
                break;
            case HairStyle.Bob:
                Back(a, p, mask, PathKit.Symmetric([Pt.R(0, 120), Pt.R(120, 160), Pt.R(150, 300), Pt.R(150, 430), Pt.R(120, 470, true), Pt.R(0, 470)]));
                Front(a, p);
                Cap(a, p, part: 30);
                BobSides(a, p);
                SweptFringe(a, p, 30);
                break;
            case HairStyle.Ponytail:
                Back(a, p, mask, Ribbon.Outline([Pt.R(70, 130), Pt.R(150, 150), Pt.R(176, 260), Pt.R(168, 420), Pt.R(186, 600)], t => 40 - 18 * t + 10 * Math.Sin(t * 3), t => 8 * Math.Sin(t * 9)));
                Front(a, p);
                Cap(a, p, part: 0, sleek: true);
                Tie(a, Pt.R(92, 150), ornament == HairOrnament.Bow ? ornamentColour : Ink.Accent);
                break;
            case HairStyle.TopBun:
                Front(a, p);
                Cap(a, p, part: 0, sleek: true);
                Bun(a, p, 540, 112, 62, 50);
                break;
            case HairStyle.Chignon:
                Back(a, p, mask, PathKit.Smooth([Pt.R(-95, 380), Pt.R(-40, 330), Pt.R(60, 330), Pt.R(110, 390), Pt.R(60, 450), Pt.R(-50, 452)], true));
                if (ornament == HairOrnament.Jasmine)
                {
                    Gajra(a, mask, ornamentColour);
                }

                Front(a, p);
                Cap(a, p, part: -20, sleek: true);
                Wisp(a, p, left: true);
                Wisp(a, p, left: false);
                break;
            case HairStyle.SideBraid:
                Back(a, p, mask, LongBack(520, wavy: false));
                Front(a, p);
                Cap(a, p, part: -30, sleek: true);
                Braid(a, p);
                break;
            case HairStyle.HalfUp:
                Back(a, p, mask, LongBack(900, wavy: true));
                Front(a, p);
                Cap(a, p, part: 0);
                Lock(a, p, left: true, end: 800, wavy: true);
                Lock(a, p, left: false, end: 800, wavy: true);
                break;
        }
        Ornament(a, style, ornament, ornamentColour);
        double bottom = style switch
        {
            HairStyle.Waves or HairStyle.Straight or HairStyle.Bangs or HairStyle.HalfUp => 910,
            HairStyle.SideBraid => 880,
            HairStyle.Ponytail => 640,
            HairStyle.Curls => 560,
            _ => 470,
        };
        if (onBust)
        {
            a.Cover(345, 40, 735, 580);
            a.CropToDisc = true;
        }
        else
        {
            a.Cover(360, 60, 720, bottom);
        }

        return a;
    }

    /// <summary>In a thumbnail, the pale head and shoulders that the front layers then sit on; nothing when worn.</summary>
    private static void Front(Art a, Paint p)
    {
        if (!p.OnBust)
        {
            return;
        }

        const string Tone = "#F6E4D8";
        string line = Ink.LineFor(Tone), fill = a.Vertical(Ink.Light(Tone, 0.4), Ink.Shade(Tone, 0.06));
        foreach (bool left in new[] { true, false })
        {
            a.Path(BodyArt.ArmPath(left), fill, line, 3);
        }

        a.Path(BodyArt.TorsoPath, fill, line, 3);
        a.Path(FaceArt.HeadPath(FaceShape.Sharp), fill, line, 3);
    }

    private sealed record Paint(Art A, string Colour, bool OnBust)
    {
        public string Fill { get; } = A.Linear(0, 0, 0.3, 1, (0, Ink.Light(Colour, 0.22), 1), (0.45, Colour, 1), (1, Ink.Shade(Colour, 0.3), 1));
        public string Line => Ink.Mix(Ink.Shade(Colour, 0.5), Ink.Outline, 0.4);
        public string Strand => Ink.Shade(Colour, 0.35);
        public string Sheen => Ink.Light(Colour, Ink.Luma(Colour) < 0.3 ? 0.35 : 0.5);
    }

    private static string BodyMask(Art a)
    {
        string id = a.NewId("mk");
        string body = $"<path d=\"{FaceArt.HeadPath(FaceShape.Sharp)}\" fill=\"#000\"/><path d=\"{BodyArt.TorsoPath}\" fill=\"#000\"/>" +
                      $"<path d=\"{BodyArt.ArmPath(true)}\" fill=\"#000\"/><path d=\"{BodyArt.ArmPath(false)}\" fill=\"#000\"/>";
        a.Def($"<mask id=\"{id}\" maskUnits=\"userSpaceOnUse\" x=\"0\" y=\"0\" width=\"1080\" height=\"1920\"><rect x=\"0\" y=\"0\" width=\"1080\" height=\"1920\" fill=\"#fff\"/>{body}</mask>");
        return $"url(#{id})";
    }

    private static string LongBack(double end, bool wavy)
    {
        // the part behind the body shares the hair layer, which lies over the clothes, so it has to end
        // before skirts and peplums flare out at the waist; the front locks carry the length
        end = Math.Min(end, Pose.WaistY - 14);
        var right = new List<Pt> { Pt.R(0, 120), Pt.R(112, 150), Pt.R(150, 260), Pt.R(160, 420), Pt.R(Math.Min(170, end - 100), Math.Min(600, end - 60)) };
        // the ends taper into uneven points, as the front locks do, rather than a ruler-straight cut
        double edge = wavy ? 150 : 160;
        right.Add(Pt.R(edge, end - 26, true));
        (double X, double Dy)[] tips = [(140, 8), (122, -12), (102, 12), (80, -10), (58, 14), (34, -6), (14, 10)];
        foreach (var (x, dy) in tips)
        {
            right.Add(Pt.R(edge / 160 * x, end + dy, true));
        }

        right.Add(Pt.R(0, end - 4, true));
        return PathKit.Symmetric(right);
    }

    private static void Back(Art a, Paint p, string mask, string d)
    {
        BeginMasked(a, mask);
        // the hair behind the body is in shade, darker toward its ends, with strands so it is not a flat cut-out
        string shade = Ink.Shade(p.Colour, 0.18);
        a.Path(d, a.Linear(0, 0, 0, 1, (0, Ink.Light(shade, 0.06), 1), (0.6, shade, 1), (1, Ink.Shade(p.Colour, 0.32), 1)), p.Line, 3);
        a.BeginClip(d);
        a.Line(d, Ink.Shade(p.Colour, 0.4), 14, 0.25);
        var strands = new System.Text.StringBuilder();
        for (int i = -6; i <= 6; i++)
        {
            double x = 540 + i * 26;
            strands.Append($"M{PathKit.F(x)} 330 Q{PathKit.F(x + i * 3)} 620 {PathKit.F(x + i * 2)} 960 ");
        }
        a.Line(strands.ToString(), p.Strand, 2.5, 0.35);
        a.EndGroup();
        a.EndGroup();
    }

    /// <summary>A group hidden where the head and body are; without a mask (thumbnails) a plain group.</summary>
    private static void BeginMasked(Art a, string mask) => a.Add(mask.Length > 0 ? $"<g mask=\"{mask}\">" : "<g>");

    /// <summary>The crown over the skull down to the hairline; part is the parting's offset from centre.</summary>
    private static void Cap(Art a, Paint p, double part, bool sleek = false)
    {
        double v = sleek ? 4 : 12;
        double px = 540 + part;
        string d = $"M{PathKit.F(540 - 108 - v * 0.5)} 318 C{PathKit.F(540 - 118 - v)} 250 {PathKit.F(540 - 120 - v)} 170 {PathKit.F(540 - 70)} {PathKit.F(140 - v)} " +
                   $"C{PathKit.F(540 - 30)} {PathKit.F(124 - v)} {PathKit.F(540 + 30)} {PathKit.F(124 - v)} {PathKit.F(540 + 70)} {PathKit.F(140 - v)} " +
                   $"C{PathKit.F(540 + 120 + v)} 170 {PathKit.F(540 + 118 + v)} 250 {PathKit.F(540 + 108 + v * 0.5)} 318 " +
                   $"C{PathKit.F(540 + 100)} 280 {PathKit.F(540 + 98)} 230 {PathKit.F(px + 40)} 196 C{PathKit.F(px + 18)} 184 {PathKit.F(px + 4)} 180 {PathKit.F(px)} 182 " +
                   $"C{PathKit.F(px - 10)} 182 {PathKit.F(px - 40)} 190 {PathKit.F(540 - 80)} 218 C{PathKit.F(540 - 98)} 240 {PathKit.F(540 - 100)} 280 {PathKit.F(540 - 108 - v * 0.5)} 318 Z";
        a.SoftShadow(d, 0, 6, 5, 0.25);
        a.Path(d, p.Fill, p.Line, 3);
        a.BeginClip(d);
        // volume: light on the round of the skull, shade along the hairline, so the crown is not a flat shell
        double lx = 540 + part * 0.3;
        a.Ellipse(lx, 178, 150, 100, a.RadialAt(lx, 168, 150, (0, Ink.Light(p.Colour, 0.3), 0.5), (1, p.Colour, 0)));
        string hairline = $"M{PathKit.F(540 + 108 + v * 0.5)} 318 C{PathKit.F(540 + 100)} 280 {PathKit.F(540 + 98)} 230 {PathKit.F(px + 40)} 196 " +
                          $"C{PathKit.F(px + 18)} 184 {PathKit.F(px + 4)} 180 {PathKit.F(px)} 182 C{PathKit.F(px - 10)} 182 {PathKit.F(px - 40)} 190 {PathKit.F(540 - 80)} 218 " +
                          $"C{PathKit.F(540 - 98)} 240 {PathKit.F(540 - 100)} 280 {PathKit.F(540 - 108 - v * 0.5)} 318";
        a.Line(hairline, Ink.Shade(p.Colour, 0.45), 18, 0.3);
        // strands flowing away from the parting, dark and light, of uneven weight
        var strands = new System.Text.StringBuilder();
        var glints = new System.Text.StringBuilder();
        foreach (double side in new[] { -1.0, 1.0 })
        {
            for (int i = 0; i < 9; i++)
            {
                double t = i / 8.0;
                string strand = $"M{PathKit.F(px + side * 3)} {PathKit.F(150 - v)} Q{PathKit.F(px + side * (46 + 34 * t))} {PathKit.F(166 + 24 * t)} {PathKit.F(540 + side * (104 - 10 * t))} {PathKit.F(226 + 70 * t)} ";
                (i % 3 == 1 ? glints : strands).Append(strand);
            }
        }
        a.Line(strands.ToString().TrimEnd(), p.Strand, 1.8, 0.45);
        a.Line(glints.ToString().TrimEnd(), p.Sheen, 1.4, 0.35);
        Sheen(a, p, px, 150 - v, 104, 212);
        a.EndGroup();
    }

    /// <summary>
    /// The light on the hair: a tapered crescent each side of the parting at (px, top), following the round
    /// of the skull out to halfWidth and down to y end, rather than one straight bar.
    /// </summary>
    private static void Sheen(Art a, Paint p, double px, double top, double halfWidth, double end)
    {
        foreach (double side in new[] { -1.0, 1.0 })
        {
            var arc = PathKit.AlongQuad(new Pt(px + side * 16, top), new Pt(px + side * 78, top - 10), new Pt(540 + side * halfWidth, end), 9).ToList();
            string crescent = Ribbon.Outline(arc, t => 6.5 * Math.Sin(Math.PI * Math.Clamp(t, 0, 1)));
            a.Add($"<path d=\"{crescent}\" fill=\"{p.Sheen}\" opacity=\"0.6\" filter=\"{a.Blur(1.5)}\"/>");
        }
    }

    /// <summary>A side-swept lock from the parting over one brow; its tip stops at the temple, above the eye's outer corner, so it never touches the lashes.</summary>
    private static void SweptFringe(Art a, Paint p, double part)
    {
        double px = 540 + part;
        bool toLeft = part >= 0;
        double m = toLeft ? -1 : 1;
        string d = $"M{PathKit.F(px)} 178 C{PathKit.F(px + m * 60)} 184 {PathKit.F(px + m * 112)} 208 {PathKit.F(540 + m * 112)} 256 " +
                   $"C{PathKit.F(540 + m * 98)} 238 {PathKit.F(540 + m * 60)} 226 {PathKit.F(px + m * 20)} 216 C{PathKit.F(px + m * 5)} 212 {PathKit.F(px - m * 10)} 204 {PathKit.F(px)} 178 Z";
        a.SoftShadow(d, 0, 5, 4, 0.3);
        a.Path(d, p.Fill, p.Line, 2.5);
        a.Line($"M{PathKit.F(px + m * 4)} 188 C{PathKit.F(px + m * 50)} 194 {PathKit.F(px + m * 92)} 214 {PathKit.F(540 + m * 106)} 248", p.Strand, 2, 0.5);
        a.Line($"M{PathKit.F(px + m * 10)} 196 C{PathKit.F(px + m * 50)} 202 {PathKit.F(px + m * 80)} 220 {PathKit.F(540 + m * 98)} 238", p.Sheen, 3, 0.5);
    }

    private static void BluntBangs(Art a, Paint p)
    {
        var pts = new List<Pt> { Pt.R(0, 160), Pt.R(80, 172), Pt.R(104, 220), Pt.R(100, 258, true) };
        for (int i = 0; i <= 8; i++)
        {
            double dx = 100 - i * 25;
            pts.Add(Pt.R(dx, 252 + (i % 2 == 0 ? 0 : -8), true));
        }
        string d = PathKit.Smooth(pts.Concat(pts.Take(4).Reverse().Select(q => q.Mirror()).Skip(0)).ToList(), true);
        a.SoftShadow(d, 0, 5, 4, 0.3);
        a.Path(d, p.Fill, p.Line, 2.5);
        for (int i = 0; i < 7; i++)
        {
            a.Line($"M{PathKit.F(468 + i * 24)} 186 L{PathKit.F(462 + i * 25)} 248", p.Strand, 2, 0.4);
        }

        string shine = Ribbon.Outline(PathKit.AlongQuad(new Pt(474, 202), new Pt(540, 184), new Pt(606, 202), 9).ToList(), t => 4.5 * Math.Sin(Math.PI * Math.Clamp(t, 0, 1)));
        a.Add($"<path d=\"{shine}\" fill=\"{p.Sheen}\" opacity=\"0.5\" filter=\"{a.Blur(1.2)}\"/>");
    }

    private static void Lock(Art a, Paint p, bool left, double end, bool wavy)
    {
        double m = left ? -1 : 1;
        // two overlapping clumps of different length break up the outline the way real locks do
        for (int k = 0; k < 2; k++)
        {
            double len = k == 0 ? end : end - 90;
            double inset = k == 0 ? 0 : 14;
            var centre = new List<Pt> { Pt.R(m * (100 - inset), 200), Pt.R(m * (116 - inset * 0.5), 320), Pt.R(m * (112 - inset), 430), Pt.R(m * (102 - inset), 530), Pt.R(m * (96 - inset), (530 + len) / 2), Pt.R(m * (104 - inset * 1.5), len) };
            double baseW = k == 0 ? 27 : 18;
            Func<double, double> w = t => baseW * (1 + 0.25 * Math.Sin(Math.PI * Math.Min(t * 1.6, 1))) * (1 - 0.92 * Math.Pow(t, 2.2));
            Func<double, double>? wave = wavy ? t => 10 * Math.Sin(t * 11 + k) * Math.Min(t * 2, 1) : t => 3 * Math.Sin(t * 5 + k);
            string d = Ribbon.Outline(centre, w, wave);
            a.SoftShadow(d, m * 3, 6, 5, 0.3);
            a.Path(d, p.Fill, p.Line, 2.5);
            foreach (double f in new[] { -0.45, 0.1, 0.55 })
            {
                var (l, _) = Ribbon.Edges(centre, t => w(t) * f, wave, 12);
                a.Line(PathKit.Smooth(l.Take(11).ToList(), false), p.Strand, 1.8, 0.4);
            }
            var (sh, _) = Ribbon.Edges(centre, t => w(t) * -0.15, wave, 12);
            a.Line(PathKit.Smooth(sh.Skip(1).Take(4).ToList(), false), p.Sheen, 4, 0.45);
        }
    }

    private static void BobSides(Art a, Paint p)
    {
        foreach (double m in new[] { -1.0, 1.0 })
        {
            var pts = new List<Pt> { Pt.R(m * 100, 200), Pt.R(m * 126, 260), Pt.R(m * 132, 360), Pt.R(m * 118, 442), Pt.R(m * 92, 452, true), Pt.R(m * 104, 380), Pt.R(m * 98, 280) };
            string d = PathKit.Smooth(pts, true);
            a.SoftShadow(d, m * 2, 5, 4, 0.3);
            a.Path(d, p.Fill, p.Line, 2.5);
            a.Line($"M{PathKit.F(540 + m * 110)} 240 Q{PathKit.F(540 + m * 124)} 340 {PathKit.F(540 + m * 106)} 440", p.Strand, 2, 0.45);
        }
    }

    private static void Curls(Art a, Paint p, string mask)
    {
        var rnd = new Random(11);
        // a soft cloud of curls around and behind the head, masked where the face and body are
        var cloud = new List<Pt>();
        for (int i = 0; i < 34; i++)
        {
            double ang = Math.PI * (0.92 + 1.16 * i / 33.0);
            double bump = i % 2 == 0 ? 1.0 : 1.07;
            cloud.Add(new Pt(540 + Math.Cos(ang) * 182 * bump, 290 + Math.Sin(ang) * 205 * bump));
        }
        cloud.Add(Pt.R(175, 470)); cloud.Add(Pt.R(150, 545)); cloud.Add(Pt.R(-150, 545)); cloud.Add(Pt.R(-175, 470));
        string cd = PathKit.Smooth(cloud, true);
        BeginMasked(a, mask);
        a.SoftShadow(cd, 0, 8, 8, 0.25);
        a.Path(cd, p.Fill, p.Line, 3);
        a.BeginClip(cd);
        var coils = new Coils();
        for (int i = 0; i < 150; i++)
        {
            double x = 350 + rnd.NextDouble() * 380, y = 80 + rnd.NextDouble() * 470;
            coils.Add(x, y, 9 + rnd.NextDouble() * 7, rnd.NextDouble() > 0.5);
        }
        coils.Draw(a, p);
        a.EndGroup();
        a.EndGroup();
        Front(a, p);
        // curls over the hairline, left open at the face
        string fringe = "M424 270 C418 200 452 150 540 146 C628 150 662 200 656 270 " + ScallopedHairline();
        a.Path(fringe, p.Fill, p.Line, 2.5);
        a.BeginClip(fringe);
        var front = new Coils();
        for (int i = 0; i < 40; i++)
        {
            front.Add(420 + rnd.NextDouble() * 240, 140 + rnd.NextDouble() * 120, 9 + rnd.NextDouble() * 5, i % 2 == 0);
        }

        front.Draw(a, p);
        a.EndGroup();
    }

    /// <summary>The curls' lower edge from right to left temple as a row of small curl ends, not one smooth band.</summary>
    private static string ScallopedHairline()
    {
        Pt Cubic(Pt p0, Pt c1, Pt c2, Pt p3, double t)
        {
            double u = 1 - t;
            return new Pt(u * u * u * p0.X + 3 * u * u * t * c1.X + 3 * u * t * t * c2.X + t * t * t * p3.X,
                          u * u * u * p0.Y + 3 * u * u * t * c1.Y + 3 * u * t * t * c2.Y + t * t * t * p3.Y);
        }
        var edge = new List<Pt>();
        for (int i = 1; i <= 8; i++)
        {
            edge.Add(Cubic(new(656, 270), new(640, 228), new(610, 206), new(540, 204), i / 8.0));
        }

        for (int i = 1; i < 8; i++)
        {
            edge.Add(Cubic(new(540, 204), new(470, 206), new(440, 228), new(424, 270), i / 8.0));
        }

        var sb = new System.Text.StringBuilder();
        Pt last = new(656, 270);
        foreach (var q in edge.Append(new Pt(424, 270)))
        {
            // each stretch between two points bulges down towards the face as one curl end
            var mid = Pt.Lerp(last, q, 0.5).Move(0, 9);
            sb.Append($"Q{PathKit.F(mid.X)} {PathKit.F(mid.Y)} {PathKit.F(q.X)} {PathKit.F(q.Y)} ");
            last = q;
        }
        return sb.Append('Z').ToString();
    }

    /// <summary>Many small curls drawn as one stroked path each for strands and sheen, which keeps the files light.</summary>
    private sealed class Coils
    {
        private readonly System.Text.StringBuilder strand = new(), sheen = new();

        public void Add(double x, double y, double r, bool flip)
        {
            double m = flip ? -1 : 1;
            strand.Append($"M{PathKit.F(x - m * r)} {PathKit.F(y)} a{PathKit.F(r)} {PathKit.F(r * 0.9)} 0 1 {(flip ? 0 : 1)} {PathKit.F(m * r * 1.6)} {PathKit.F(r * 0.6)}");
            sheen.Append($"M{PathKit.F(x - m * r * 0.6)} {PathKit.F(y - r * 0.4)} q{PathKit.F(m * r * 0.5)} {PathKit.F(-r * 0.5)} {PathKit.F(m * r)} 0");
        }

        public void Draw(Art a, Paint p)
        {
            a.Add($"<path d=\"{strand}\" fill=\"none\" stroke=\"{p.Strand}\" stroke-width=\"2.4\" stroke-linecap=\"round\" stroke-opacity=\"0.6\"/>");
            a.Add($"<path d=\"{sheen}\" fill=\"none\" stroke=\"{p.Sheen}\" stroke-width=\"2.2\" stroke-linecap=\"round\" stroke-opacity=\"0.45\"/>");
        }
    }

    private static void Bun(Art a, Paint p, double cx, double cy, double rx, double ry)
    {
        string d = $"M{PathKit.F(cx - rx)} {PathKit.F(cy)} a{PathKit.F(rx)} {PathKit.F(ry)} 0 1 1 {PathKit.F(2 * rx)} 0 a{PathKit.F(rx)} {PathKit.F(ry)} 0 1 1 {PathKit.F(-2 * rx)} 0 Z";
        a.SoftShadow(d, 0, 6, 5, 0.3);
        a.Path(d, p.Fill, p.Line, 3);
        for (int i = 0; i < 4; i++)
        {
            a.Line($"M{PathKit.F(cx - rx * 0.8 + i * 8)} {PathKit.F(cy + 10 - i * 4)} Q{PathKit.F(cx)} {PathKit.F(cy - ry * 0.9 + i * 12)} {PathKit.F(cx + rx * 0.8 - i * 8)} {PathKit.F(cy + 10 - i * 4)}", p.Strand, 2, 0.5);
        }

        a.Ellipse(cx - rx * 0.25, cy - ry * 0.45, rx * 0.4, ry * 0.18, p.Sheen, opacity: 0.5);
    }

    private static void Tie(Art a, Pt at, string colour)
    {
        a.Ellipse(at.X, at.Y, 14, 18, a.Fabric(colour), Ink.LineFor(colour), 2, 1, 20);
    }

    private static void Wisp(Art a, Paint p, bool left)
    {
        double m = left ? -1 : 1;
        string d = Ribbon.Outline([Pt.R(m * 100, 230), Pt.R(m * 112, 300), Pt.R(m * 104, 380), Pt.R(m * 110, 430)], t => 9 - 7 * t, t => 5 * Math.Sin(t * 10));
        a.Path(d, p.Fill, p.Line, 2);
    }

    private static void Braid(Art a, Paint p)
    {
        // the braid falls over the viewer's left shoulder in front of the body; it starts beside the jaw,
        // clear of the cheek, so it never lies across the face
        var centre = new List<Pt> { Pt.R(-122, 372), Pt.R(-116, 470), Pt.R(-102, 570), Pt.R(-88, 680), Pt.R(-80, 790) };
        var pts = Ribbon.Resample(centre, 11);
        for (int i = 0; i < pts.Count - 1; i++)
        {
            double w = 30 - i * 1.4;
            var c = Pt.Lerp(pts[i], pts[i + 1], 0.5);
            double off = i % 2 == 0 ? -6 : 6;
            string d = $"M{PathKit.F(c.X + off - w)} {PathKit.F(c.Y - 24)} Q{PathKit.F(c.X + off - w - 4)} {PathKit.F(c.Y + 20)} {PathKit.F(c.X)} {PathKit.F(c.Y + 30)} Q{PathKit.F(c.X + off + w + 4)} {PathKit.F(c.Y + 20)} {PathKit.F(c.X + off + w)} {PathKit.F(c.Y - 24)} Q{PathKit.F(c.X)} {PathKit.F(c.Y - 6)} {PathKit.F(c.X + off - w)} {PathKit.F(c.Y - 24)} Z";
            a.Path(d, p.Fill, p.Line, 2.2);
            a.Line($"M{PathKit.F(c.X + off - w * 0.5)} {PathKit.F(c.Y - 8)} Q{PathKit.F(c.X)} {PathKit.F(c.Y + 8)} {PathKit.F(c.X + off + w * 0.4)} {PathKit.F(c.Y - 6)}", p.Sheen, 2.5, 0.45);
        }
        var tip = pts[^1];
        a.Path(Ribbon.Outline([tip.Move(0, 10), tip.Move(-4, 50), tip.Move(2, 80)], t => 14 - 8 * t), p.Fill, p.Line, 2);
        a.Ellipse(tip.X, tip.Y + 14, 16, 8, a.Fabric(Ink.Accent), Ink.LineFor(Ink.Accent), 2);
    }

    /// <summary>
    /// Jasmine wound round the low bun and a short string hanging from it, in the back layer: the head and
    /// neck mask hide what lies behind them, so only the buds beside the jaw and neck show.
    /// </summary>
    private static void Gajra(Art a, string mask, string colour)
    {
        string fill = a.Fabric(colour), line = Ink.LineFor(colour);
        BeginMasked(a, mask);
        var c = new Pt(548, 391);
        for (int i = 0; i < 26; i++)
        {
            double ang = 2 * Math.PI * i / 26;
            a.Ellipse(c.X + Math.Cos(ang) * 106, c.Y + Math.Sin(ang) * 60, 9, 6.5, fill, line, 1.5, 1, ang * 57.3 + 90);
        }
        foreach (var bud in PathKit.AlongQuad(new Pt(654, 404), new Pt(672, 470), new Pt(662, 540), 7))
        {
            a.Ellipse(bud.X, bud.Y, 6.5, 8.5, fill, line, 1.5);
        }

        a.EndGroup();
    }

    private static void Ornament(Art a, HairStyle style, HairOrnament ornament, string colour)
    {
        switch (ornament)
        {
            case HairOrnament.Jasmine:
                // a string of jasmine buds around the bun or along the parting side
                // the low bun sits behind the head, so its garland is drawn with the bun (see Gajra)
                if (style == HairStyle.Chignon)
                {
                    break;
                }

                var (c, rx, ry) = style == HairStyle.TopBun ? (new Pt(540, 112), 66.0, 52.0) : (new Pt(540, 190), 122.0, 70.0);
                for (int i = 0; i < 16; i++)
                {
                    double ang = Math.PI * (0.05 + 0.9 * i / 15.0) + (style == HairStyle.TopBun ? Math.PI : 0);
                    double x = c.X + Math.Cos(ang) * rx, y = c.Y + Math.Sin(ang) * ry * (style == HairStyle.TopBun ? 1 : -1) + (style == HairStyle.TopBun ? 0 : 0);
                    a.Ellipse(x, y, 8, 6, a.Fabric(colour), Ink.LineFor(colour), 1.5, 1, ang * 57);
                }
                break;
            case HairOrnament.Rose:
                Flower(a, new Pt(442, 196), 24, colour);
                Flower(a, new Pt(424, 232), 15, Ink.Light(colour, 0.3));
                break;
            case HairOrnament.Pearls:
                for (int i = 0; i < 5; i++)
                {
                    a.Circle(600 + i * 9, 172 + i * 14, 6, a.Radial(0.35, 0.35, 0.7, (0, "#FFFFFF", 1), (1, "#E3DAD0", 1)), "#B9A89A", 1);
                }

                break;
            case HairOrnament.Bow:
                if (style == HairStyle.Ponytail)
                {
                    break;
                }

                Bow(a, new Pt(540, 150), colour);
                break;
        }
    }

    public static void Flower(Art a, Pt c, double r, string colour)
    {
        string line = Ink.LineFor(colour);
        for (int i = 0; i < 5; i++)
        {
            double ang = i * Math.PI * 2 / 5 - Math.PI / 2;
            a.Ellipse(c.X + Math.Cos(ang) * r * 0.55, c.Y + Math.Sin(ang) * r * 0.55, r * 0.55, r * 0.42, a.Fabric(colour), line, 1.5, 1, ang * 57.3);
        }
        a.Circle(c.X, c.Y, r * 0.32, a.Fabric("#F6C453"), Ink.LineFor("#F6C453"), 1.5);
    }

    public static void Bow(Art a, Pt c, string colour)
    {
        string fill = a.Fabric(colour), line = Ink.LineFor(colour);
        a.Path($"M{PathKit.F(c.X)} {PathKit.F(c.Y)} C{PathKit.F(c.X - 30)} {PathKit.F(c.Y - 34)} {PathKit.F(c.X - 62)} {PathKit.F(c.Y - 18)} {PathKit.F(c.X - 56)} {PathKit.F(c.Y + 6)} C{PathKit.F(c.X - 50)} {PathKit.F(c.Y + 26)} {PathKit.F(c.X - 20)} {PathKit.F(c.Y + 16)} {PathKit.F(c.X)} {PathKit.F(c.Y)} Z", fill, line, 2.5);
        a.Path($"M{PathKit.F(c.X)} {PathKit.F(c.Y)} C{PathKit.F(c.X + 30)} {PathKit.F(c.Y - 34)} {PathKit.F(c.X + 62)} {PathKit.F(c.Y - 18)} {PathKit.F(c.X + 56)} {PathKit.F(c.Y + 6)} C{PathKit.F(c.X + 50)} {PathKit.F(c.Y + 26)} {PathKit.F(c.X + 20)} {PathKit.F(c.Y + 16)} {PathKit.F(c.X)} {PathKit.F(c.Y)} Z", fill, line, 2.5);
        a.Ellipse(c.X, c.Y, 11, 12, fill, line, 2.5);
    }
}
