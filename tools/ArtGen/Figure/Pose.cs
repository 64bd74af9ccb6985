using ArtGen.Svg;

namespace ArtGen.Figure;

/// <summary>
/// The one shared standing pose. Every layer of every model is drawn against these landmarks,
/// so a garment made for the pose fits all three models. Offsets are from the centre line, viewer's right.
/// </summary>
public static class Pose
{
    public const double Cx = Pt.CenterX;

    // Torso and leg outline, right half, top centre to crotch.
    public static readonly Pt[] TorsoRight =
    [
        Pt.R(0, 392), Pt.R(30, 392, true), Pt.R(31, 430), Pt.R(38, 452), Pt.R(62, 470), Pt.R(102, 485),
        Pt.R(138, 500), Pt.R(156, 522), Pt.R(158, 560), Pt.R(124, 592), Pt.R(118, 628), Pt.R(106, 670),
        Pt.R(85, 735), Pt.R(90, 785), Pt.R(109, 835), Pt.R(120, 880), Pt.R(119, 930), Pt.R(112, 1000),
        Pt.R(100, 1120), Pt.R(86, 1250), Pt.R(80, 1300), Pt.R(84, 1350), Pt.R(86, 1430), Pt.R(76, 1540),
        Pt.R(58, 1650), Pt.R(49, 1700), Pt.R(53, 1745), Pt.R(55, 1792), Pt.R(46, 1834), Pt.R(31, 1846),
        Pt.R(20, 1832), Pt.R(17, 1782), Pt.R(17, 1700), Pt.R(15, 1560), Pt.R(18, 1460), Pt.R(13, 1380),
        Pt.R(12, 1300), Pt.R(10, 1200), Pt.R(8, 1080), Pt.R(4, 995), Pt.R(0, 970),
    ];

    public static readonly Pt[] ArmOuterRight =
        [Pt.R(136, 500), Pt.R(158, 524), Pt.R(170, 565), Pt.R(174, 605), Pt.R(179, 680), Pt.R(186, 752), Pt.R(192, 830), Pt.R(196, 905), Pt.R(194, 982)];

    public static readonly Pt[] ArmInnerRight =
        [Pt.R(124, 588), Pt.R(131, 650), Pt.R(140, 742), Pt.R(150, 822), Pt.R(160, 902), Pt.R(167, 982)];

    /// <summary>Half width of the torso (arms excluded) at a height, for garments that follow the body.</summary>
    public static double TorsoHalf(double y) => PathKit.Table(TorsoTable, y);

    private static readonly (double, double)[] TorsoTable =
        [(470, 60), (485, 102), (500, 138), (522, 156), (560, 135), (592, 124), (628, 118), (670, 106), (735, 85), (785, 90), (835, 109), (880, 120), (930, 119)];

    public static double ArmOuter(double y) => PathKit.Table(ArmOuterRight.Select(p => (p.Y, p.X - Cx)).ToArray(), y);
    public static double ArmInner(double y) => PathKit.Table(ArmInnerRight.Select(p => (p.Y, p.X - Cx)).ToArray(), y);

    /// <summary>Outer edge of one leg (offset from centre) from the hip down to the ankle.</summary>
    public static double LegOuter(double y) => PathKit.Table(LegOuterTable, y);
    public static double LegInner(double y) => PathKit.Table(LegInnerTable, y);

    private static readonly (double, double)[] LegOuterTable =
        [(880, 120), (930, 119), (1000, 112), (1120, 100), (1250, 86), (1300, 80), (1350, 84), (1430, 86), (1540, 76), (1650, 58), (1700, 49), (1745, 53), (1792, 55)];
    private static readonly (double, double)[] LegInnerTable =
        [(970, 0), (995, 4), (1080, 8), (1200, 10), (1300, 12), (1380, 13), (1460, 18), (1560, 15), (1700, 17), (1782, 17)];

    // Landmarks used by accessories and makeup.
    public const double ShoulderY = 498, BustY = 628, WaistY = 735, HipY = 880, CrotchY = 970, KneeY = 1300, AnkleY = 1700, SoleY = 1846;
    public const double WristY = 982, HandBottomY = 1098;
    public const double EyeY = 300, EyeDx = 50, BrowY = 258, LipY = 389, ChinY = 430;
    public const double HeadTop = 150, HairlineY = 205;
    public static readonly Pt EarLobeR = Pt.R(106, 345);
    public static Pt EarLobeL => EarLobeR.Mirror();
    public static readonly Pt HandCentreR = Pt.R(184, 1040);
    public static Pt HandCentreL => HandCentreR.Mirror();

    /// <summary>The painting rectangle of the lips, in canvas units.</summary>
    public static readonly (double X, double Y, double W, double H) LipsRect = (503, 368, 74, 40);

    public static IEnumerable<Pt> ArmPolygonRight()
    {
        var pts = new List<Pt>(ArmOuterRight);
        pts.AddRange(ArmInnerRight.Reverse());
        pts.Add(Pt.R(128, 540));
        return pts;
    }
}
