using System.Buffers;
using System.Collections;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Vestara.Engine.Core;

namespace Vestara.Engine.Serialization;

/// <summary>
/// JSON for plain record classes. Writes public fields (then public get/set properties) in declaration order, indented by two spaces,
/// "\n" line ends. Rules, the same for every record:
/// <list type="bullet">
/// <item>A field typed as an <see cref="EngineObject"/> is written as <c>{"instanceID": n}</c> (null as
/// <c>null</c>), arrays of them as arrays of those; such fields are skipped on read, keeping their value.</item>
/// <item>Null strings are written as <c>""</c> and null arrays/lists as <c>[]</c>; on read, null and absent
/// strings and collections both end up empty.</item>
/// <item>Reading populates an existing object: only members present overwrite, unknown keys are ignored, and a
/// member of the wrong type keeps its value and is reported instead of failing the document. Records inside
/// arrays start from their parameterless constructor.</item>
/// </list>
/// Records are classes with a public parameterless constructor; arrays and <c>List&lt;T&gt;</c> of anything above
/// are supported; other values (numbers, booleans, enums as numbers) go through System.Text.Json as they are.
/// </summary>
public static class RecordJson
{
    private const int MaxDepth = 64;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        IndentSize = 2,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonSerializerOptions LeafOptions = new() { IncludeFields = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // A repeated member is refused rather than letting the last copy silently win.
    private static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, AllowDuplicateProperties = false };

    public static string Serialize(object record) => Encoding.UTF8.GetString(SerializeToUtf8(record).WrittenSpan);

    /// <summary>The same text as <see cref="Serialize"/>, as UTF-8 bytes, without building the string.</summary>
    public static ArrayBufferWriter<byte> SerializeToUtf8(object record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        SerializeTo(buffer, record);
        return buffer;
    }

    /// <summary>Appends the text of <paramref name="record"/> to <paramref name="buffer"/>, so a caller that writes often can reuse one.</summary>
    public static void SerializeTo(IBufferWriter<byte> buffer, object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        using var writer = new Utf8JsonWriter(buffer, WriterOptions);
        Write(writer, record, RecordShape.Of(record.GetType()), 0);
    }

    /// <summary>
    /// Overwrites the members of <paramref name="target"/> that <paramref name="json"/> holds (see the class rules).
    /// With <paramref name="keyNames"/>, a member is looked up under the key the policy makes of its name, and reports use that key.
    /// </summary>
    public static RecordReadResult Populate(string json, object target, JsonNamingPolicy? keyNames = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, ReadOptions);
        }
        catch (JsonException e)
        {
            return new RecordReadResult(false, e.Message, []);
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return new RecordReadResult(false, $"the document is {document.RootElement.ValueKind}, not an object", []);
            }

            // Checked before anything is written, so a document that fails leaves the target as it was.
            if (JsonText.FindUndecodable(document.RootElement) is { } badPlace)
            {
                return new RecordReadResult(false, $"{badPlace}: text that is not valid Unicode (a lone surrogate)", []);
            }

            var skipped = new List<string>();
            new Reader(keyNames, skipped).PopulateRecord(document.RootElement, target, RecordShape.Of(target.GetType()), target.GetType().Name);
            return new RecordReadResult(true, null, skipped);
        }
    }

    private static void Write(Utf8JsonWriter writer, object? value, RecordShape shape, int depth)
    {
        if (depth > MaxDepth)
        {
            throw new InvalidOperationException($"records nested deeper than {MaxDepth} levels (a cycle?) at {shape.Type.Name}");
        }

        switch (shape.Kind)
        {
            case ShapeKind.String:
                writer.WriteStringValue((string?)value ?? "");
                break;
            case ShapeKind.EngineObject when value is EngineObject engineObject:
                writer.WriteStartObject();
                writer.WriteNumber("instanceID", engineObject.InstanceId);
                writer.WriteEndObject();
                break;
            case ShapeKind.EngineObject:
                writer.WriteNullValue();
                break;
            case ShapeKind.Collection:
                writer.WriteStartArray();
                if (value is IEnumerable items)
                {
                    var elementShape = RecordShape.Of(shape.Element!);
                    foreach (object? item in items)
                    {
                        Write(writer, item, elementShape, depth + 1);
                    }
                }

                writer.WriteEndArray();
                break;
            case ShapeKind.Record when value != null:
                writer.WriteStartObject();
                foreach (var member in shape.Members)
                {
                    writer.WritePropertyName(member.Name);
                    Write(writer, member.GetValue(value), RecordShape.Of(member.Type), depth + 1);
                }

                writer.WriteEndObject();
                break;
            default:
                WriteLeaf(writer, value, shape.Type);
                break;
        }
    }

    /// <summary>The common values straight to the writer (the text the serializer would give); anything else through it.</summary>
    private static void WriteLeaf(Utf8JsonWriter writer, object? value, Type type)
    {
        switch (value)
        {
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case int number:
                writer.WriteNumberValue(number);
                break;
            case long number:
                writer.WriteNumberValue(number);
                break;
            case float number when float.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case double number when double.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case Enum when type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int):
                writer.WriteNumberValue((int)value);
                break;
            default:
                JsonSerializer.Serialize(writer, value, type, LeafOptions);
                break;
        }
    }

    /// <summary>One read: the key policy and the list of members kept at their value because the document's was unusable.</summary>
    private sealed class Reader(JsonNamingPolicy? keyNames, List<string> skipped)
    {
        public void PopulateRecord(JsonElement json, object target, RecordShape shape, string path)
        {
            foreach (var member in shape.Members)
            {
                var memberShape = RecordShape.Of(member.Type);
                if (memberShape.IsEngineReference)
                {
                    continue;
                }

                // Each member is read once: a second reflection read of a property would compile an invoke stub for it.
                string key = keyNames?.ConvertName(member.Name) ?? member.Name;
                object? current = member.GetValue(target);
                if (json.TryGetProperty(key, out var element) && TryRead(element, memberShape, current, $"{path}.{key}", out object? value))
                {
                    member.SetValue(target, value);
                    current = value;
                }

                if (current == null && EmptyOf(memberShape) is { } empty)
                {
                    member.SetValue(target, empty);
                }
            }
        }

        private bool TryRead(JsonElement json, RecordShape shape, object? current, string path, out object? value)
        {
            value = current;
            switch (shape.Kind)
            {
                case ShapeKind.String when json.ValueKind is JsonValueKind.String:
                    value = json.GetString();
                    return true;
                case ShapeKind.String or ShapeKind.Collection when json.ValueKind is JsonValueKind.Null:
                    value = EmptyOf(shape);
                    return true;
                case ShapeKind.Collection when json.ValueKind is JsonValueKind.Array:
                    value = ReadCollection(json, shape, path);
                    return true;
                case ShapeKind.Record when json.ValueKind is JsonValueKind.Null:
                    return true;
                case ShapeKind.Record when json.ValueKind is JsonValueKind.Object:
                    value = current ?? Activator.CreateInstance(shape.Type)!;
                    PopulateRecord(json, value, shape, path);
                    return true;
                case ShapeKind.Leaf when TryReadLeaf(json, shape.Type, out object? leaf):
                    value = leaf;
                    return true;
                default:
                    skipped.Add($"{path}: expected {Expected(shape)}, found {json.ValueKind}");
                    return false;
            }
        }

        private IList ReadCollection(JsonElement json, RecordShape shape, string path)
        {
            var elementShape = RecordShape.Of(shape.Element!);
            var result = shape.NewCollection(json.GetArrayLength());
            int i = 0;
            foreach (var item in json.EnumerateArray())
            {
                // Each element starts fresh; a bad element keeps its place (positions matter to callers) with a default value.
                object? fresh = FreshElement(elementShape);
                result[i] = TryRead(item, elementShape, fresh, $"{path}[{i}]", out object? value) ? value ?? fresh : fresh;
                i++;
            }

            return result;
        }
    }

    private static object? FreshElement(RecordShape shape) => shape.Kind switch
    {
        ShapeKind.Record => Activator.CreateInstance(shape.Type),
        ShapeKind.String or ShapeKind.Collection => EmptyOf(shape),
        _ => shape.Type.IsValueType ? Activator.CreateInstance(shape.Type) : null,
    };

    private static object? EmptyOf(RecordShape shape) => shape.Kind switch
    {
        ShapeKind.String => "",
        ShapeKind.Collection when !shape.IsEngineReference => shape.NewCollection(0),
        _ => null,
    };

    private static bool TryReadLeaf(JsonElement json, Type type, out object? value)
    {
        if (TryReadCommonLeaf(json, type, out value, out bool read))
        {
            return read;
        }

        try
        {
            value = json.Deserialize(type, LeafOptions);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            return false;
        }

        Type plain = Nullable.GetUnderlyingType(type) ?? type;
        bool undefinedEnum = plain.IsEnum && value != null && !plain.IsDefined(typeof(FlagsAttribute), false) && !Enum.IsDefined(plain, value);
        return !undefinedEnum && (value != null || !type.IsValueType || Nullable.GetUnderlyingType(type) != null);
    }

    /// <summary>
    /// The common values read straight from the element, accepting exactly what the serializer accepts for them (the
    /// same number parsers; no strings for numbers; enums as numbers, defined values only): going through it costs
    /// its reflection converters, compiled at run time, for every enum type. False for any other type.
    /// </summary>
    private static bool TryReadCommonLeaf(JsonElement json, Type type, out object? value, out bool read)
    {
        value = null;
        bool number = json.ValueKind == JsonValueKind.Number;
        if (type == typeof(bool))
        {
            value = json.ValueKind switch { JsonValueKind.True => true, JsonValueKind.False => false, _ => null };
        }
        else if (type == typeof(int) || (type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int)))
        {
            if (number && json.TryGetInt32(out int whole) && (!type.IsEnum || IsDefinedValue(type, whole)))
            {
                value = type.IsEnum ? Enum.ToObject(type, whole) : whole;
            }
        }
        else if (type == typeof(long))
        {
            value = number && json.TryGetInt64(out long whole) ? whole : null;
        }
        else if (type == typeof(double))
        {
            value = number && json.TryGetDouble(out double real) ? real : null;
        }
        else if (type == typeof(float))
        {
            value = number && json.TryGetSingle(out float real) ? real : null;
        }
        else
        {
            read = false;
            return false;
        }

        read = value != null;
        return true;
    }

    private static bool IsDefinedValue(Type enumType, int value) =>
        enumType.IsDefined(typeof(FlagsAttribute), false) || Enum.IsDefined(enumType, Enum.ToObject(enumType, value));

    private static string Expected(RecordShape shape) => shape.Kind switch
    {
        ShapeKind.String => "a string",
        ShapeKind.Collection => "an array",
        ShapeKind.Record => "an object",
        _ => $"a {shape.Type.Name} value",
    };
}
