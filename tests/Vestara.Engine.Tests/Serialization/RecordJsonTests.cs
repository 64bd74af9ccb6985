/*
 * Fixes the JSON contract of RecordJson, which writes objects out with Serialize and reads them
 * into an existing object with Populate. Populate works member by member: a value of the wrong
 * type is skipped and named in the result while the target keeps its own value, but a document
 * that cannot be read as an object changes nothing. Sprite references are written as ids and never
 * read back. The nested types are the sample data; their defaults are mostly distinct from zero,
 * so a kept value can be told from a cleared one.
 */
using System.Numerics;
using Vestara.Engine.Graphics;
using Vestara.Engine.Serialization;

namespace Vestara.Engine.Tests.Serialization;

public class RecordJsonTests
{
    public enum Shade
    {
        Light = 0,
        Dark = 1,
    }

    public class Tag
    {
        public bool on;
        public int price = 5;
        public Shade shade;
        public Sprite? badge;
    }

    public class Outfit
    {
        public string name = "default";
        public Sprite? picture;
        public Sprite[] gallery = [];
        public Tag tag = new();
        public Tag[] tags = [];
        public List<bool> flags = [];
        public string note = "kept";
        public float scale = 1f;
        public int count = 7;
    }

    [Fact]
    public void Writes_fields_in_declaration_order_pretty_with_references_as_ids()
    {
        var sprite = new Sprite("top/01", new Vector2(10, 10));
        var outfit = new Outfit
        {
            name = "Party \"A\"",
            picture = sprite,
            gallery = [sprite],
            tags = [new Tag { on = true, shade = Shade.Dark }],
            flags = [true, false],
            note = null!,
            scale = 0.1f,
        };

        string json = RecordJson.Serialize(outfit);

        // The null note is written as an empty string, whereas a null sprite stays null. The tag
        // that was never set appears with its defaults.
        Assert.Equal(
            $$"""
            {
              "name": "Party \"A\"",
              "picture": {
                "instanceID": {{sprite.InstanceId}}
              },
              "gallery": [
                {
                  "instanceID": {{sprite.InstanceId}}
                }
              ],
              "tag": {
                "on": false,
                "price": 5,
                "shade": 0,
                "badge": null
              },
              "tags": [
                {
                  "on": true,
                  "price": 5,
                  "shade": 1,
                  "badge": null
                }
              ],
              "flags": [
                true,
                false
              ],
              "note": "",
              "scale": 0.1,
              "count": 7
            }
            """,
            json);
    }

    [Fact]
    public void Round_trip_keeps_values_but_never_reads_references_back()
    {
        var mine = new Sprite("mine", Vector2.One);
        var outfit = new Outfit { name = "x", count = 3, tags = [new Tag { on = true, price = 40 }], flags = [false, true] };
        string json = RecordJson.Serialize(outfit);
        var target = new Outfit { picture = mine };

        // Turns the null sprites in the text into id objects, so the document does contain
        // references. They must be passed over without replacing the target's picture and without
        // being listed as skipped.
        var result = RecordJson.Populate(json.Replace("null", "{\"instanceID\": 99}"), target);

        Assert.True(result.Parsed);
        Assert.Empty(result.Skipped);
        Assert.Same(mine, target.picture);
        Assert.Equal(("x", 3, 40, true), (target.name, target.count, target.tags[0].price, target.tags[0].on));
        Assert.Equal([false, true], target.flags);
    }

    /// <summary>
    /// An explicit null empties strings and lists. The text "three" and the fraction 2.5 are no
    /// integers, so count stays 7, and the unknown member "extra" is ignored. In the last row each
    /// of the three array elements yields a Tag, even null and 3, and the trailing comma is
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("{}", "default", 7, 0, "kept")]
    [InlineData("""{"name": null, "tags": null, "flags": null, "note": null}""", "", 7, 0, "")]
    [InlineData("""{"count": "three", "name": 12, "extra": {"deep": [1]}, "scale": true}""", "default", 7, 0, "kept")]
    [InlineData("""{"count": 2.5, "tags": {"on": true}, "flags": [true, "yes", false]}""", "default", 7, 0, "kept")]
    [InlineData("""{"tags": [null, 3, {"price": "free", "shade": 9}], "count": 1,}""", "default", 1, 3, "kept")]
    public void Populate_overwrites_only_good_members_and_keeps_the_rest(string json, string name, int count, int tagCount, string note)
    {
        // Starting from null shows that arrays and lists come out empty, not null, even when the
        // document is "{}".
        var target = new Outfit { tags = null!, flags = null! };

        var result = RecordJson.Populate(json, target);

        Assert.True(result.Parsed);
        Assert.Equal((name, count, tagCount, note), (target.name, target.count, target.tags.Length, target.note));
        Assert.NotNull(target.flags);
        // Only the last row has tags to check: the price "free" leaves 5, and shade 9 is no
        // defined value, so it stays Light.
        Assert.All(target.tags, t => Assert.Equal((5, Shade.Light), (t.price, t.shade)));
    }

    [Fact]
    public void A_bad_element_keeps_its_position_and_every_skip_is_named()
    {
        var target = new Outfit();

        var result = RecordJson.Populate("""{"flags": [true, "yes", true], "tag": {"price": "free"}, "count": null}""", target);

        // The bad element takes the default false in its own slot, so the last true stays at index
        // 2 instead of moving up.
        Assert.Equal([true, false, true], target.flags);
        Assert.Equal(
            ["Outfit.count: expected a Int32 value, found Null", "Outfit.flags[1]: expected a Boolean value, found String", "Outfit.tag.price: expected a Int32 value, found String"],
            result.Skipped.Order(StringComparer.Ordinal).ToArray());
    }

    /// <summary>
    /// Covers empty, truncated, non-object and garbled text, unpaired surrogate escapes, one of
    /// them under a member that Tag does not have, and a repeated name. Several rows give a valid
    /// "name" before the fault, so the whole document has to be checked before the first member is
    /// assigned.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"name\": \"cut")]
    [InlineData("[]")]
    [InlineData("42")]
    [InlineData("\u0000\u0007\u00ff")]
    [InlineData("{\"name\": \"new\", \"note\": \"\\ud800\"}")]
    [InlineData("{\"name\": \"new\", \"tags\": [{\"label\": \"\\udfff\"}]}")]
    [InlineData("{\"name\": \"new\", \"name\": \"again\"}")]
    public void A_document_that_is_no_readable_object_leaves_the_target_untouched(string json)
    {
        var target = new Outfit { name = "mine" };

        var result = RecordJson.Populate(json, target);

        Assert.False(result.Parsed);
        Assert.False(string.IsNullOrEmpty(result.Error));
        Assert.Equal("mine", target.name);
    }

    [Flags]
    public enum Marks
    {
        None = 0,
        Sewn = 1,
        Dyed = 2,
    }

    /// <summary>
    /// One field for each kind of plain value, all starting at zero or false.
    /// </summary>
    public class Leaves
    {
        public bool flag;
        public int whole;
        public long big;
        public float single;
        public double real;
        public Shade shade;
        public Marks marks;
    }

    /// <summary>The common values are read without the serializer; each must take exactly what the serializer takes, with the same value.</summary>
    [Fact]
    public void Plain_values_are_read_as_the_serializer_reads_them()
    {
        // Includes the first integers outside the int range on both sides, the first above the
        // long range, numbers around the float and double limits, and one too small for a float.
        // For the enums, 9 is undefined in Shade, while 3 is Sewn and Dyed combined in Marks.
        string[] values =
        [
            "true", "false", "null", "0", "1", "-7", "2.5", "1e2", "1.0", "-0", "2147483648", "-2147483649", "9223372036854775808",
            "3.4e38", "3.5e38", "1e309", "-1e309", "1e-50", "0.1", "\"1\"", "\"Dark\"", "[]", "{}", "9", "3",
        ];
        var options = new System.Text.Json.JsonSerializerOptions { IncludeFields = true };
        foreach (var field in typeof(Leaves).GetFields())
        {
            foreach (string value in values)
            {
                var target = new Leaves();
                var result = RecordJson.Populate($$"""{"{{field.Name}}": {{value}}}""", target);
                object? expected;
                try
                {
                    expected = System.Text.Json.JsonSerializer.Deserialize(value, field.FieldType, options);
                    // The serializer accepts any number for an enum, but RecordJson refuses
                    // undefined ones for a plain enum. Only Shade gets this correction; for the
                    // flags enum any number the serializer takes must be taken too.
                    bool undefined = field.FieldType == typeof(Shade) && !Enum.IsDefined(typeof(Shade), expected!);
                    expected = expected == null || undefined ? null : expected;
                }
                catch (System.Text.Json.JsonException)
                {
                    expected = null;
                }

                string what = $"{field.Name} from {value}";
                // A null expectation means the value is refused: exactly one skip is reported, and
                // the field keeps what a new Leaves holds.
                Assert.True(result.Skipped.Count == (expected == null ? 1 : 0), what);
                Assert.True(Equals(expected ?? field.GetValue(new Leaves()), field.GetValue(target)), what);
            }
        }
    }

    public class Section
    {
        public float TimeoutSeconds { get; set; } = 5f;

        public string Source { get; set; } = "";

        /// <summary>Derived, no setter: neither read nor written.</summary>
        public bool HasSource => Source.Length > 0;
    }

    public class Settings
    {
        public Section RemoteConfig { get; set; } = new();
    }

    [Fact]
    public void Properties_are_read_under_the_keys_of_a_naming_policy_and_skips_name_those_keys()
    {
        var target = new Settings();

        var result = RecordJson.Populate(
            """{"remoteConfig": {"source": "a.json", "timeoutSeconds": "soon", "hasSource": false}, "RemoteConfig": {"source": "wrong"}}""",
            target,
            System.Text.Json.JsonNamingPolicy.CamelCase);

        // HasSource is true because Source was filled, although the document says false.
        Assert.Equal(("a.json", 5f, true), (target.RemoteConfig.Source, target.RemoteConfig.TimeoutSeconds, target.RemoteConfig.HasSource));
        Assert.Equal(["Settings.remoteConfig.timeoutSeconds: expected a Single value, found String"], result.Skipped);
        // Serialize is given no policy here, so it writes the property names as declared.
        Assert.Contains("\"TimeoutSeconds\": 5", RecordJson.Serialize(target), StringComparison.Ordinal);
    }
}
