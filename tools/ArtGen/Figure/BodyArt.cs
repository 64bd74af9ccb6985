using ArtGen.Svg;

namespace ArtGen.Figure;

/// <summary>Body, lining and hands of a model in the shared pose.</summary>
public static class BodyArt
{
    public static string TorsoPath => PathKit.Symmetric(Pose.TorsoRight);
    public static string ArmPath(bool right) => PathKit.Smooth(Side(Pose.ArmPolygonRight(), right).ToList(), true);

    private static IEnumerable<Pt> Side(IEnumerable<Pt> rightSide, bool right) => right ? rightSide : rightSide.Select(p => p.Mirror());

    public static string SkinLine(Skin s) => Ink.Mix(Ink.Shade(s.Base, 0.45), Ink.Outline, 0.35);

    /// <summary>The plain body. withUnderwear draws the soft set worn before any outfit; otherwise the skin-tone lining.</summary>
    public static Art Body(Skin s, bool withUnderwear)
    {
        var a = new Art("b");
        string line = SkinLine(s);
        string torso = TorsoPath;
        string skinFill = a.Linear(0, 0, 1, 0, (0, Ink.Shade(s.Base, 0.12), 1), (0.35, Ink.Light(s.Base, 0.08), 1), (0.65, s.Base, 1), (1, Ink.Shade(s.Base, 0.16), 1));
        string shadow = Ink.Shade(s.Base, 0.3);

        // Ground shadow under the feet anchors the figure.
        a.Ellipse(540, 1846, 120, 16, Ink.Outline, opacity: 0.18);

        foreach (bool right in new[] { false, true })
        {
            string arm = ArmPath(right);
            a.Path(arm, skinFill);
            a.BeginClip(arm).Line(arm, shadow, 18, 0.35).EndGroup();
            a.Line(PathKit.Smooth(Side(Pose.ArmOuterRight, right).ToList(), false), line, 3);
            a.Line(PathKit.Smooth(Side(Pose.ArmInnerRight, right).ToList(), false), line, 3);
            // elbow crease
            var e = Pt.R(150, 745);
            if (!right)
            {
                e = e.Mirror();
            }

            a.Line($"M{PathKit.F(e.X - 6)} {PathKit.F(e.Y)} q6 5 12 0", shadow, 2, 0.5);
        }

        a.Path(torso, skinFill);
        a.BeginClip(torso);
        a.Line(torso, shadow, 26, 0.28);
        a.Add($"<path d=\"{torso}\" fill=\"none\" stroke=\"{shadow}\" stroke-width=\"40\" opacity=\"0.18\" filter=\"{a.Blur(12)}\"/>");
        // light on the chest and the fronts of the thighs
        a.Ellipse(540, 590, 90, 40, Ink.Light(s.Base, 0.5), opacity: 0.25);
        a.Ellipse(495, 1100, 30, 130, Ink.Light(s.Base, 0.5), opacity: 0.2);
        a.Ellipse(585, 1100, 30, 130, Ink.Light(s.Base, 0.5), opacity: 0.2);
        // neck shadow under the chin
        a.Ellipse(540, 420, 40, 26, shadow, opacity: 0.35);
        a.EndGroup();
        a.Path(torso, "none", line, 3);

        // anatomy hints: collarbones, navel, knees, ankles
        a.Line("M470 492 q30 8 56 4 M610 492 q-30 8 -56 4", shadow, 2.5, 0.45);
        a.Line("M536 760 q4 5 8 0", shadow, 2.5, 0.5);
        a.Line("M520 975 L540 968 L560 975", shadow, 1.5, 0.0);
        foreach (var dx in new[] { -45.0, 45.0 })
        {
            a.Line($"M{PathKit.F(540 + dx - 14)} {1302} q14 8 28 0", shadow, 2, 0.35);
            a.Line($"M{PathKit.F(540 + dx - 4)} {1706} q4 4 8 0", shadow, 2, 0.4);
        }
        // toes separation hint
        a.Line("M498 1838 l0 -8 M582 1838 l0 -8", shadow, 1.5, 0.4);

        if (withUnderwear)
        {
            Underwear(a, "#F6C6D6", "#E9A7BF");
        }
        else
        {
            Underwear(a, Ink.Mix(s.Base, "#F3D9D2", 0.25), Ink.Shade(s.Base, 0.12));
        }

        a.Cover(240, 120, 840, 1860);
        return a;
    }

    /// <summary>A modest bandeau and shorts; in the lining they take the skin's own tone so garments never show them.</summary>
    private static void Underwear(Art a, string color, string trim)
    {
        string line = Ink.LineFor(color);
        string fill = a.Fabric(color);
        var band = new List<Pt> { Pt.R(0, 586), Pt.R(60, 578), Pt.R(122, 588, true), Pt.R(119, 640, true), Pt.R(60, 652), Pt.R(0, 648) };
        string bandD = PathKit.Symmetric(band);
        a.Path(bandD, fill, line, 2.5);
        a.Line("M540 590 L540 646", trim, 2, 0.6);
        var shorts = new List<Pt>
        {
            Pt.R(0, 828), Pt.R(104, 822, true), Pt.R(114, 850), Pt.R(121, 884), Pt.R(118, 932, true),
            Pt.R(64, 946), Pt.R(9, 990, true), Pt.R(0, 982),
        };
        string shortsD = PathKit.Symmetric(shorts, 0.35);
        a.Path(shortsD, fill, line, 2.5);
        a.Line("M437 836 Q540 842 643 836", trim, 4, 0.7);
    }

    public static Art Hand(Skin s, bool right)
    {
        var a = new Art("h");
        string line = SkinLine(s);
        string fill = a.Linear(0, 0, 1, 1, (0, Ink.Light(s.Base, 0.1), 1), (1, Ink.Shade(s.Base, 0.14), 1));
        var pts = new List<Pt>
        {
            Pt.R(166, 968), Pt.R(195, 968), Pt.R(199, 995), Pt.R(205, 1030), Pt.R(205, 1062), Pt.R(201, 1082),
            // four fingertips side by side, little finger highest, each its own round with a notch between
            Pt.R(197, 1092), Pt.R(194, 1093, true), Pt.R(190.5, 1099), Pt.R(187.5, 1097, true), Pt.R(184.5, 1101),
            Pt.R(181.5, 1096, true), Pt.R(178, 1097), Pt.R(174, 1088), Pt.R(172, 1074), Pt.R(168, 1058), Pt.R(160, 1046), Pt.R(156, 1030),
            Pt.R(158, 1008), Pt.R(163, 990),
        };
        var side = right ? pts : pts.Select(p => p.Mirror()).ToList();
        string d = PathKit.Smooth(side, true);
        a.Path(d, fill);
        // wrist top edge stays open so the hand joins the arm without a seam
        var edge = side.Skip(1).Concat(side.Take(1)).ToList();
        a.Line(PathKit.Smooth(edge, false), line, 3);
        double m = right ? 1 : -1;
        string shade = Ink.Shade(s.Base, 0.35);
        // the gaps between the fingers, running up from the notches, and the thumb
        foreach (var (dx, tip) in new[] { (181.5, 1096.0), (187.5, 1097.0), (194.0, 1093.0) })
        {
            double x = 540 + m * dx;
            a.Line($"M{PathKit.F(x - m * 1.5)} {PathKit.F(tip - 34)} Q{PathKit.F(x + m * 0.5)} {PathKit.F(tip - 16)} {PathKit.F(x)} {PathKit.F(tip)}", shade, 1.6, 0.6);
        }
        a.Line($"M{PathKit.F(540 + m * 161)} {1012} q{PathKit.F(m * 8)} 14 {PathKit.F(m * 12)} 36", shade, 2, 0.5);
        // nails: a nude-pink tint of the skin with a glint, on the thumb and the three fingertips that show
        string nail = Ink.Mix(Ink.Light(s.Base, 0.25), "#EFA3B2", Ink.Luma(s.Base) > 0.6 ? 0.35 : 0.45);
        foreach (var (dx, y, rot) in new[] { (178.5, 1091.0, 8.0), (184.5, 1095.0, 3.0), (190.5, 1093.0, -6.0) })
        {
            a.Ellipse(540 + m * dx, y, 2.5, 3.5, nail, Ink.Shade(s.Base, 0.2), 0.6, 0.85, m * rot);
            a.Ellipse(540 + m * (dx - 0.6), y - 1.2, 0.8, 1.3, "#FFFFFF", opacity: 0.55, rotate: m * rot);
        }
        a.Cover(540 + m * 150, 960, 540 + m * 210, 1105);
        return a;
    }
}
