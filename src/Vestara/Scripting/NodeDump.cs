/*
 * Serialises the live node tree to indented UTF-8 JSON. Write puts the scene name and frame number
 * first, then the scene root's children under "nodes" and the kept root's under "kept"; the two
 * roots themselves get no entry. WriteNode emits one node and calls itself for its children, so
 * the output nests as the tree does. ScriptRunner saves the bytes to the file named by its dump
 * command.
 */
using System.Text.Json;
using Vestara.Engine.Core;
using Vestara.Engine.UI;

namespace Vestara.Scripting;

/// <summary>
/// Writes the node tree as JSON for scripts and tests: name, path, shown, interactable, label text,
/// sprite name and canvas rectangle of every node, children nested.
/// </summary>
public static class NodeDump
{
    public static byte[] Write(World world)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("scene", world.Scenes.ActiveSceneName);
            json.WriteNumber("frame", world.FrameCount);
            json.WritePropertyName("nodes");
            json.WriteStartArray();
            // With no scene root the "nodes" array is still written, empty, so readers can count
            // on the key.
            if (world.SceneRoot != null)
            {
                foreach (var child in world.SceneRoot.Children)
                {
                    WriteNode(json, child);
                }
            }

            json.WriteEndArray();
            json.WritePropertyName("kept");
            json.WriteStartArray();
            foreach (var child in world.KeptRoot.Children)
            {
                WriteNode(json, child);
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        // The writer has to be disposed before this: that flushes its buffer into the stream, and
        // bytes read earlier could be cut short.
        return stream.ToArray();
    }

    private static void WriteNode(Utf8JsonWriter json, Node node)
    {
        json.WriteStartObject();
        json.WriteString("name", node.Name);
        json.WriteString("path", node.Path);
        json.WriteBoolean("shown", node.ActiveInHierarchy);
        // Button, label and sprite keys are written only for nodes that have them; a missing
        // "interactable" means no Button, not a disabled one.
        if (node.GetComponent<Button>() is { } button)
        {
            json.WriteBoolean("interactable", button.Interactable);
        }

        if (node.GetComponent<Label>() is { } label)
        {
            json.WriteString("text", label.Text);
        }

        if (node.GetComponent<Image>() is { Sprite: { } sprite })
        {
            json.WriteString("sprite", sprite.Name);
        }

        var rect = node.CanvasRect;
        json.WritePropertyName("rect");
        json.WriteStartObject();
        // Rounded to one decimal, so 12.34 is written as 12.3.
        json.WriteNumber("x", MathF.Round(rect.X, 1));
        json.WriteNumber("y", MathF.Round(rect.Y, 1));
        json.WriteNumber("w", MathF.Round(rect.Width, 1));
        json.WriteNumber("h", MathF.Round(rect.Height, 1));
        json.WriteEndObject();
        if (node.Children.Count > 0)
        {
            json.WritePropertyName("children");
            json.WriteStartArray();
            foreach (var child in node.Children)
            {
                WriteNode(json, child);
            }

            json.WriteEndArray();
        }

        json.WriteEndObject();
    }
}
