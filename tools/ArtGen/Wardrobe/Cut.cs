/*
 * Turns the measurements in Pose into SVG path strings for bodices, sleeves, skirts and trousers,
 * and builds the masks that put cloth behind the arms. A pattern record goes to a Half method,
 * which lists points from the centre line round one side and back to the centre line, and
 * PathKit.Symmetric makes the whole outline from them. Sleeves are the exception: SleevePath
 * builds a closed loop for one arm and mirrors it for the other. Point order matters throughout,
 * because the lists are joined in sequence. The mask methods also write a definition into the Art
 * they are given, so call them on the Art that will use the returned reference.
 */
using ArtGen.Figure;
using ArtGen.Svg;

namespace ArtGen.Wardrobe;

public enum Neck { Crew, V, Scoop, Square, Boat, Sweetheart, OffShoulder, Halter, Straps, Collar }
public enum Sleeve { None, Cap, Short, Puff, Elbow, ThreeQuarter, Long, Bell }
/// <summary>
/// In SkirtHalf, Tiered and Pleated share the straight widening of ALine; their outlines differ in
/// nothing.
/// </summary>
public enum SkirtCut { ALine, Pencil, Flared, Ballgown, Mermaid, Tiered, Pleated }
public enum LegCut { Skinny, Straight, Wide, Flare, Jogger, Churidar }

/// <summary>
/// HemY is a canvas height, not a length. Ease is added to the body's half width all the way down,
/// while Flare is extra half width that builds up below the waist and is reached in full at the
/// hem.
/// </summary>
public sealed record BodicePattern(Neck Neck, Sleeve Sleeve, double HemY, double Flare = 0, double Ease = 7, bool CurvedHem = false);
/// <summary>
/// HemHalf is the finished half width at the hem, not an amount added to the body, and Ease applies
/// to the upper part only.
/// </summary>
public sealed record SkirtPattern(SkirtCut Cut, double WaistY, double HemY, double HemHalf, double Ease = 8);
public sealed record TrouserPattern(LegCut Cut, double WaistY, double HemY, double Ease = 7);

/// <summary>Pattern pieces that follow the pose: bodices, sleeves, skirts and trousers.</summary>
public static class Cut
{
    /// <summary>Mask that hides a garment where the arms hang in front of it (shoulders stay visible).</summary>
    public static string ArmsMask(Art a)
    {
        string id = a.NewId("am");
        // White keeps cloth and black hides it, with later shapes painting over earlier ones. The
        // arms are blackened first, then the white bands restore everything above 585 and below
        // 975, so cloth vanishes on the arms just between those heights. Moving the bands before
        // the arm paths would undo that.
        a.Def($"<mask id=\"{id}\" maskUnits=\"userSpaceOnUse\" x=\"0\" y=\"0\" width=\"1080\" height=\"1920\"><rect x=\"0\" y=\"0\" width=\"1080\" height=\"1920\" fill=\"#fff\"/>" +
              $"<path d=\"{BodyArt.ArmPath(true)}\" fill=\"#000\"/><path d=\"{BodyArt.ArmPath(false)}\" fill=\"#000\"/><rect x=\"0\" y=\"0\" width=\"1080\" height=\"585\" fill=\"#fff\"/>" +
              $"<rect x=\"0\" y=\"975\" width=\"1080\" height=\"945\" fill=\"#fff\"/></mask>");
        return $"url(#{id})";
    }

    /// <summary>
    /// Like ArmsMask, for cloth laid over a shoulder: instead of stopping square across the upper arm it
    /// stays on the outer arm down to a curved fold (DrapeFold), as fabric sliding off the shoulder does.
    /// </summary>
    public static string DrapeMask(Art a)
    {
        string id = a.NewId("dm");
        // The upper white band stops at 560 instead of 585, and the two lobes carry the visible
        // cloth on down to the fold.
        a.Def($"<mask id=\"{id}\" maskUnits=\"userSpaceOnUse\" x=\"0\" y=\"0\" width=\"1080\" height=\"1920\"><rect x=\"0\" y=\"0\" width=\"1080\" height=\"1920\" fill=\"#fff\"/>" +
              $"<path d=\"{BodyArt.ArmPath(true)}\" fill=\"#000\"/><path d=\"{BodyArt.ArmPath(false)}\" fill=\"#000\"/><rect x=\"0\" y=\"0\" width=\"1080\" height=\"560\" fill=\"#fff\"/>" +
              $"<path d=\"{DrapeLobe(true)}\" fill=\"#fff\"/><path d=\"{DrapeLobe(false)}\" fill=\"#fff\"/>" +
              $"<rect x=\"0\" y=\"975\" width=\"1080\" height=\"945\" fill=\"#fff\"/></mask>");
        return $"url(#{id})";
    }

    // the fold runs from the armpit, high, to below the outer shoulder, bowing up like a sleeve cap
    private static readonly Pt FoldInner = Pt.R(112, 586), FoldControl = Pt.R(160, 598), FoldOuter = Pt.R(200, 648);

    /// <summary>The fold line where draped cloth leaves the arm, one side; drawn as the cloth's edge.</summary>
    public static string DrapeFold(bool right)
    {
        // Gives an open path from the inner to the outer end on either side. DrapeLobe depends on
        // that direction, since it continues the string from the outer end.
        var (i, c, o) = right ? (FoldInner, FoldControl, FoldOuter) : (FoldInner.Mirror(), FoldControl.Mirror(), FoldOuter.Mirror());
        return $"M{PathKit.F(i.X)} {PathKit.F(i.Y)} Q{PathKit.F(c.X)} {PathKit.F(c.Y)} {PathKit.F(o.X)} {PathKit.F(o.Y)}";
    }

    private static string DrapeLobe(bool right)
    {
        double m = right ? 1 : -1;
        // The offsets 200 and 112 repeat those of FoldOuter and FoldInner, so the sides of the
        // lobe are vertical; change them together. The top at 550 overlaps the mask's white band,
        // which ends at 560, and so leaves no gap.
        return $"{DrapeFold(right)} L{PathKit.F(540 + m * 200)} 550 L{PathKit.F(540 + m * 112)} 550 Z";
    }

    /// <summary>
    /// Points run from the centre outwards to the shoulder, flagged true where the line turns
    /// sharply, such as the tip of V. Sweetheart, OffShoulder, Halter and Straps get an empty list
    /// because BodiceHalf writes their upper edge itself.
    /// </summary>
    public static List<Pt> NeckHalf(Neck neck) => neck switch
    {
        Neck.Crew => [Pt.R(0, 470), Pt.R(30, 466), Pt.R(44, 458, true)],
        Neck.Collar => [Pt.R(0, 500, true), Pt.R(20, 474), Pt.R(40, 455, true)],
        Neck.V => [Pt.R(0, 575, true), Pt.R(24, 520), Pt.R(48, 462, true)],
        Neck.Scoop => [Pt.R(0, 545), Pt.R(42, 530), Pt.R(64, 472, true)],
        Neck.Square => [Pt.R(0, 548), Pt.R(64, 548, true), Pt.R(70, 476, true)],
        Neck.Boat => [Pt.R(0, 482), Pt.R(60, 478), Pt.R(112, 488, true)],
        _ => [],
    };

    /// <summary>Right half of a bodice outline, centre-top to centre-bottom.</summary>
    public static List<Pt> BodiceHalf(BodicePattern s)
    {
        var pts = new List<Pt>();
        double e = s.Ease;
        double armpit = 596;
        switch (s.Neck)
        {
            case Neck.Sweetheart:
                pts.AddRange([Pt.R(0, 588, true), Pt.R(26, 566), Pt.R(66, 562), Pt.R(104, 574), Pt.R(Pose.TorsoHalf(600) + e, 600, true)]);
                break;
            case Neck.OffShoulder:
                pts.AddRange([Pt.R(0, 556), Pt.R(70, 548), Pt.R(130, 548, true)]);
                break;
            case Neck.Halter:
                pts.AddRange([Pt.R(0, 566, true), Pt.R(20, 500), Pt.R(28, 452, true), Pt.R(46, 460, true), Pt.R(70, 540), Pt.R(Pose.TorsoHalf(armpit) + e, armpit, true)]);
                break;
            case Neck.Straps:
                pts.AddRange([Pt.R(0, 560), Pt.R(50, 552), Pt.R(66, 548, true), Pt.R(68, 478, true), Pt.R(82, 480, true), Pt.R(90, 548), Pt.R(Pose.TorsoHalf(armpit) + e, armpit, true)]);
                break;
            default:
                pts.AddRange(NeckHalf(s.Neck));
                bool wide = s.Neck == Neck.Boat;
                // Boat's neckline already ends at 112, so it does not need this shoulder point at
                // 68.
                if (!wide)
                {
                    pts.Add(Pt.R(68, 472));
                }

                pts.Add(Pt.R(104, 484 - e * 0.3));
                // Without a sleeve the armhole curves inwards to 112 before the armpit. With one,
                // the bodice reaches out under the sleeve instead and gains 4 at the armpit. These
                // shoulder points lie close to the first ones in SleevePath, so move both
                // together.
                if (s.Sleeve == Sleeve.None)
                {
                    pts.Add(Pt.R(122, 494, true));
                    pts.Add(Pt.R(112, 540));
                    pts.Add(Pt.R(Pose.TorsoHalf(armpit) + e, armpit, true));
                }
                else
                {
                    pts.Add(Pt.R(140 + e * 0.5, 498 - e * 0.3));
                    pts.Add(Pt.R(158 + e, 526));
                    pts.Add(Pt.R(Pose.TorsoHalf(armpit) + e + 4, armpit, true));
                }
                break;
        }
        double waist = Pose.WaistY;
        // Stops more than 20 above the hem so that no side point crowds the hem corner: a hem at
        // 754 gets points at 640 and 690. Flare grows with the power 1.3 below the waist, so
        // halfway down about 0.41 of it is applied. Torso width is read no lower than 930, and
        // longer tops keep that width plus flare.
        for (double y = 640; y < s.HemY - 20; y += 50)
        {
            double f = y <= waist ? 0 : Math.Pow((y - waist) / Math.Max(s.HemY - waist, 1), 1.3);
            pts.Add(Pt.R(Pose.TorsoHalf(Math.Min(y, 930)) + e + s.Flare * f, y));
        }
        double hemHalf = Pose.TorsoHalf(Math.Min(s.HemY, 930)) + e + s.Flare;
        pts.Add(Pt.R(hemHalf, s.HemY, true));
        if (s.CurvedHem)
        {
            pts.Add(Pt.R(hemHalf * 0.5, s.HemY + 4));
        }

        // The last point returns to the centre line. A plain hem dips 10 there, while a curved one
        // stays nearly level, 4 down at half width and 2 down in the middle.
        pts.Add(Pt.R(0, s.HemY + (s.CurvedHem ? 2 : 10)));
        return pts;
    }

    public static string Bodice(BodicePattern s) => PathKit.Symmetric(BodiceHalf(s));

    /// <summary>Sleeve outline for one arm, or null for sleeveless cuts.</summary>
    public static string? SleevePath(Sleeve sleeve, Neck neck, bool right, double ease = 7)
    {
        if (sleeve == Sleeve.None)
        {
            return null;
        }

        // These lengths are repeated in SleeveEnd and must agree with it, or anything placed by
        // that method will miss the sleeve's edge. Long and Bell share 972.
        double end = sleeve switch
        {
            Sleeve.Cap => 565,
            Sleeve.Short => 640,
            Sleeve.Puff => 630,
            Sleeve.Elbow => 760,
            Sleeve.ThreeQuarter => 860,
            _ => 972,
        };
        double top = neck == Neck.OffShoulder ? 548 : 498;
        double puff = sleeve == Sleeve.Puff ? 22 : 0;
        var outer = new List<Pt>();
        var inner = new List<Pt>();
        if (neck == Neck.OffShoulder)
        {
            outer.Add(Pt.R(126, top));
        }
        else { outer.Add(Pt.R(104, 486)); outer.Add(Pt.R(140 + ease * 0.5, 497)); }
        // Walks down the outside of the arm. The puff's sine peaks at t of about 0.45 and is back
        // to zero from about 0.91, so a Puff sleeve from 498 to 630 is fullest near 558. Bell
        // widening begins at 760 and is half of its 34 at 866.
        for (double y = Math.Max(top + 26, 530); y < end; y += 45)
        {
            double t = (y - top) / (end - top);
            double bulge = puff * Math.Sin(Math.PI * Math.Min(t * 1.1, 1));
            double bell = sleeve == Sleeve.Bell && y > 760 ? (y - 760) / (end - 760) * 34 : 0;
            outer.Add(Pt.R(Pose.ArmOuter(y) + ease + bulge + bell, y));
        }
        double endBell = sleeve == Sleeve.Bell ? 36 : 0;
        // A negative value draws the cuff in by 2 on both edges, which gathers the puff at its
        // end.
        double endPuff = sleeve == Sleeve.Puff ? -2 : 0;
        outer.Add(Pt.R(Pose.ArmOuter(end) + ease + endBell + endPuff, end, true));
        // A bell's inner corner sits 18 higher than its outer one, so the opening slants.
        inner.Add(Pt.R(Pose.ArmInner(end) - ease - endBell * 0.6 - endPuff, end + (sleeve == Sleeve.Bell ? -18 : 0), true));
        // The inner edge climbs back up from the cuff, since the outline is one closed loop. It
        // stops above 600, where the two fixed underarm points take over.
        for (double y = end - 45; y > 600; y -= 45)
        {
            double t = (y - top) / (end - top);
            double bulge = puff * 0.6 * Math.Sin(Math.PI * Math.Min(t * 1.1, 1));
            double bell = sleeve == Sleeve.Bell && y > 760 ? (y - 760) / (end - 760) * 20 : 0;
            inner.Add(Pt.R(Pose.ArmInner(y) - ease - bulge - bell, y));
        }
        inner.Add(Pt.R(Pose.ArmInner(596) - 2, 596));
        inner.Add(Pt.R(118, 545));
        var all = outer.Concat(inner).ToList();
        if (!right)
        {
            all = all.Select(p => p.Mirror()).ToList();
        }

        return PathKit.Smooth(all, true);
    }

    public static double SleeveEnd(Sleeve sleeve) => sleeve switch
    {
        Sleeve.Cap => 565,
        Sleeve.Short => 640,
        Sleeve.Puff => 630,
        Sleeve.Elbow => 760,
        Sleeve.ThreeQuarter => 860,
        _ => 972,
    };

    /// <summary>Right half of a skirt from the waist to the hem.</summary>
    public static List<Pt> SkirtHalf(SkirtPattern s)
    {
        double e = s.Ease;
        var pts = new List<Pt> { Pt.R(0, s.WaistY), Pt.R(Pose.TorsoHalf(s.WaistY) + e, s.WaistY, true) };
        double hip = Math.Max(Pose.HipY, s.WaistY + 40);
        // The hip gets its own point only when more than 40 units of skirt remain below it. For
        // shorter skirts the widening starts at the waist instead.
        if (s.HemY > hip + 40)
        {
            pts.Add(Pt.R(Pose.TorsoHalf(hip) + e, hip));
        }

        double start = s.HemY > hip + 40 ? hip : s.WaistY;
        double startHalf = Pose.TorsoHalf(Math.Min(start, 930)) + e;
        int steps = 6;
        for (int i = 1; i < steps; i++)
        {
            double t = (double)i / steps;
            double y = start + (s.HemY - start) * t;
            // Fraction of the way from start width to HemHalf at depth t. Halfway down, ALine
            // gives 0.5, Flared about 0.54, Ballgown about 0.78 and Pencil 0.15, so a ballgown
            // fills out early and a pencil skirt stays near hip width.
            double f = s.Cut switch
            {
                SkirtCut.Pencil => t * 0.3,
                SkirtCut.Mermaid => t < 0.6 ? -0.15 * Math.Sin(t / 0.6 * Math.PI) : Math.Pow((t - 0.6) / 0.4, 1.6),
                SkirtCut.Ballgown => 1 - Math.Pow(1 - t, 2.2),
                SkirtCut.Flared => Math.Pow(t, 0.9),
                _ => t,
            };
            double half = startHalf + (s.HemHalf - startHalf) * f;
            if (s.Cut == SkirtCut.Mermaid && t < 0.6)
            {
                // The upper 0.6 of a mermaid skirt follows the leg with 30 to spare, and the
                // difference between hip and leg width fades out over that stretch. With six steps
                // this replaces the first three points; the remaining two flare out.
                half = Pose.LegOuter(y) + e + 30 + (startHalf - Pose.LegOuter(start) - 30) * (1 - t / 0.6);
            }

            pts.Add(Pt.R(half, y));
        }
        pts.Add(Pt.R(s.HemHalf, s.HemY, true));
        // The middle of the hem hangs lower than its sides: 12.8 for a half width of 160, capped
        // at 30 from 375 upwards. SkirtHem repeats this formula and has to match it.
        double sag = Math.Min(30, s.HemHalf * 0.08);
        pts.Add(Pt.R(s.HemHalf * 0.55, s.HemY + sag * 0.8));
        pts.Add(Pt.R(0, s.HemY + sag));
        return pts;
    }

    public static string Skirt(SkirtPattern s) => PathKit.Symmetric(SkirtHalf(s), 0.45);

    /// <summary>The hem curve of a skirt (left to right), for borders and ruffles.</summary>
    public static string SkirtHem(SkirtPattern s, double lift = 0)
    {
        double sag = Math.Min(30, s.HemHalf * 0.08);
        // The control point lies twice the sag below the hem because a quadratic passes halfway to
        // it; the middle therefore lands within 1 of SkirtHalf's centre point. The ends overshoot
        // each side by 10.
        return $"M{PathKit.F(540 - s.HemHalf - 10)} {PathKit.F(s.HemY - lift - 2)} Q540 {PathKit.F(s.HemY + sag * 2 - lift)} {PathKit.F(540 + s.HemHalf + 10)} {PathKit.F(s.HemY - lift - 2)}";
    }

    public static IEnumerable<string> SkirtFolds(SkirtPattern s, int count)
    {
        double hip = Math.Max(Pose.HipY, s.WaistY + 40);
        for (int i = 1; i < count; i++)
        {
            // Yields count - 1 folds spread evenly about the centre, none when count is 1 or less.
            // A count of 4 gives t of -0.25, 0 and 0.25, and the lines fan out as the hem is wider
            // than the hip.
            double t = (double)i / count - 0.5;
            double topX = 540 + t * 2 * (Pose.TorsoHalf(Math.Min(hip, 930)) * 0.8);
            double botX = 540 + t * 2 * s.HemHalf * 0.92;
            yield return $"M{PathKit.F(topX)} {PathKit.F(hip)} Q{PathKit.F((topX + botX) / 2 + t * 20)} {PathKit.F((hip + s.HemY) / 2)} {PathKit.F(botX)} {PathKit.F(s.HemY + 10)}";
        }
    }

    /// <summary>Right half of trousers from the waist round the right leg to the crotch.</summary>
    public static List<Pt> PantsHalf(TrouserPattern s)
    {
        double e = s.Ease;
        var pts = new List<Pt> { Pt.R(0, s.WaistY), Pt.R(Pose.TorsoHalf(s.WaistY) + e, s.WaistY, true) };
        if (s.WaistY < Pose.HipY - 30)
        {
            pts.Add(Pt.R(Pose.TorsoHalf(Pose.HipY) + e, Pose.HipY));
        }

        double knee = Pose.KneeY;
        // Outer leg edge at a height. Wide and Straight take the larger of the leg and a fixed
        // minimum, so the cloth is never narrower than the leg plus its ease.
        double Out(double y) => s.Cut switch
        {
            LegCut.Wide => Math.Max(Pose.LegOuter(y) + e, 120 + e + (y - 900) * 0.03),
            LegCut.Flare => Pose.LegOuter(y) + e + (y > knee ? (y - knee) / 400 * 44 : 4),
            LegCut.Straight => Math.Max(Pose.LegOuter(y) + e, 90 + e),
            LegCut.Jogger => Pose.LegOuter(y) + e + 8,
            LegCut.Churidar => Pose.LegOuter(y) + e * 0.5,
            _ => Pose.LegOuter(y) + e * 0.6,
        };
        // Inner leg edge at a height. The floors of 1 and 2 keep it on its own side of the centre
        // line, where the mirrored leg would otherwise overlap it.
        double In(double y) => s.Cut switch
        {
            LegCut.Wide => 1,
            LegCut.Flare => Math.Max(Pose.LegInner(y) - (y > knee ? (y - knee) / 400 * 12 : 0), 1),
            LegCut.Straight => Math.Max(Pose.LegInner(y) - 4, 2),
            _ => Math.Max(Pose.LegInner(y) - 2, 2),
        };
        for (double y = 940; y < s.HemY - 10; y += 70)
        {
            pts.Add(Pt.R(Out(y), y));
        }

        // A jogger's leg carries 8 extra outside, but its hem drops that, so the leg draws in at
        // the cuff.
        bool cuffed = s.Cut == LegCut.Jogger;
        double hemOut = cuffed ? Pose.LegOuter(s.HemY) + e : Out(s.HemY);
        double hemIn = cuffed ? Math.Max(Pose.LegInner(s.HemY), 3) : In(s.HemY);
        pts.Add(Pt.R(hemOut, s.HemY, true));
        pts.Add(Pt.R(hemIn, s.HemY + 4, true));
        // Goes back up the inner leg and stops above 990, so the crotch point at 985 stays the
        // last and highest of this run.
        for (double y = s.HemY - 70; y > 990; y -= 90)
        {
            pts.Add(Pt.R(In(y), y));
        }

        pts.Add(Pt.R(0, 985));
        return pts;
    }

    public static string Pants(TrouserPattern s) => PathKit.Symmetric(PantsHalf(s), 0.4);
}
