namespace ArtKit.Svg;

/// <summary>One colour stop of a gradient.</summary>
public readonly record struct Stop(double At, string Color, double Opacity = 1);
