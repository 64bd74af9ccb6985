namespace ArtKit.Svg;

/// <summary>
/// How a drawing is written out. Figures on the big model canvas need less precision and repeat long
/// outlines many times; the UI kit's small sprites want two decimals and plain markup.
/// </summary>
/// <param name="Decimals">Digits kept after the point in every number the document writes.</param>
/// <param name="WriteOpaqueStops">Writes stop-opacity even when a stop is fully opaque.</param>
/// <param name="ShareEqualDefs">An identical gradient or clip asked for again reuses the first one.</param>
/// <param name="LinkRepeatedShapes">Long outlines used more than once go into the defs once, used by reference.</param>
public sealed record SvgStyle(int Decimals, bool WriteOpaqueStops, bool ShareEqualDefs, bool LinkRepeatedShapes)
{
    public static readonly SvgStyle Plain = new(2, WriteOpaqueStops: false, ShareEqualDefs: false, LinkRepeatedShapes: false);

    public string F(double value) => Num.F(value, Decimals);
}
