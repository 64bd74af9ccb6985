/*
 * Collects a frame's draw commands in painter's order, with the vertices of polylines pooled in
 * one shared buffer that commands refer to by start and count. Clear empties both lists together,
 * because a command's PointStart only has meaning against the points added in the same fill.
 */
using System.Numerics;

namespace Vestara.Engine.Graphics;

/// <summary>The frame's drawing, in painter's order. Rebuilt each frame into the same buffers.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = new(512);
    private readonly List<Vector2> points = new(1024);

    public IReadOnlyList<DrawCommand> Commands => commands;

    public IReadOnlyList<Vector2> Points => points;

    public Color ClearColor { get; set; } = Color.Black;

    public void Clear()
    {
        commands.Clear();
        points.Clear();
    }

    public void Add(in DrawCommand command) => commands.Add(command);

    public void AddPolyline(Matrix3x2 transform, IReadOnlyList<Vector2> strokePoints, float width, Color color, long nodeId = 0)
    {
        // Taken before the copy: with 10 points already stored, a 3-point stroke gets PointStart
        // 10 and PointCount 3.
        int start = points.Count;
        for (int i = 0; i < strokePoints.Count; i++)
        {
            points.Add(strokePoints[i]);
        }

        commands.Add(new DrawCommand
        {
            Kind = DrawKind.Polyline,
            Transform = transform,
            PointStart = start,
            PointCount = strokePoints.Count,
            Width = width,
            Color = color,
            NodeId = nodeId,
        });
    }
}
