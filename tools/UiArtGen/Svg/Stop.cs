/*
 * Describes one gradient stop; SvgDoc omits the opacity unless below 1.
 */
namespace UiArtGen.Svg;

public readonly record struct Stop(double At, string Color, double Opacity = 1);
