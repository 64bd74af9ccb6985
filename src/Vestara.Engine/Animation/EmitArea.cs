using Vestara.Engine.Core;

namespace Vestara.Engine.Animation;

/// <summary>A node whose rectangle particles start in, and how far (degrees, clockwise) their throw turns there.</summary>
public readonly record struct EmitArea(Node Node, float Turn = 0);
