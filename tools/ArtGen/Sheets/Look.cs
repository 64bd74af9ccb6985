/*
 * Builds the sprite list for one dressed figure without randomness, so the same arguments and data
 * give the same look. Wear fills a map from target layer to sprite, first from the mode and then
 * from a second set, whose picks replace earlier ones on the same layer. Body parts are fixed
 * separately, and drawOrder then decides what is listed and in which order.
 */
using System.Text.Json;

namespace ArtGen.Sheets;

/// <summary>Picks a full outfit for a model in a mode and lists its layers in the models' draw order.</summary>
public static class Look
{
    /// <summary>model is 0-2 for the players and 3 for the opponent.</summary>
    public static List<string> Layers(List<JsonElement> modes, JsonElement models, int modeIndex, int model)
    {
        var mode = modes[modeIndex];
        bool casual = mode.GetProperty("ModeName").GetString() == "Casual";
        var worn = new Dictionary<string, string>(StringComparer.Ordinal);
        void Wear(JsonElement m, int salt)
        {
            foreach (var t in m.GetProperty("types").EnumerateArray())
            {
                var items = t.GetProperty("item").EnumerateArray().ToList();
                // Varies the pick by model, salt and name length: model 1, salt 2 and a
                // four-letter name give 9, so item 4 of 5. An empty item list throws.
                var pick = items[(model * 3 + salt + t.GetProperty("name").GetString()!.Length) % items.Count];
                worn[t.GetProperty("targetImage").GetString()!] = pick.GetProperty("sprite").GetString()!;
            }
        }
        Wear(mode, modeIndex);
        // Models 0, 1 and 2 use entries 6, 7 and 8; the opponent shares 8.
        Wear(modes[6 + Math.Min(model, 2)], modeIndex + 1);

        string S(JsonElement e, string p) => e.GetProperty(p).GetString()!;
        JsonElement body = model < 3 ? models.GetProperty(casual ? "casualModeSprites" : "allOtherModesSprites")[model] : models.GetProperty("opponent");
        // These entries win over worn items, and null leaves the layer out even if something is
        // worn there.
        var fixedLayers = new Dictionary<string, string?>
        {
            // a Top switches the casual body to the lining; other modes keep their start body under the outfit
            ["baseBody"] = model < 3 ? (casual && worn.ContainsKey("outfit") ? S(models.GetProperty("allOtherModesSprites")[model], "innerLining") : S(body, "baseBody")) : S(body, "baseBody"),
            ["face"] = S(body, "face"),
            ["leftHand"] = S(body, "leftHand"),
            ["rightHand"] = S(body, "rightHand"),
            ["frontLip"] = model < 3 ? models.GetProperty("defaultLipClrs")[model].GetString() : S(body, "defaultLips"),
            ["lipsShades"] = null,
            ["backLip"] = null,
            ["casualTop"] = null,
            ["casualBottom"] = null,
            ["earring"] = worn.GetValueOrDefault("earrings"),
        };
        // Must follow both Wear calls, or the default could not tell whether hair was picked.
        if (!worn.ContainsKey("hair"))
        {
            worn["hair"] = model < 3 ? models.GetProperty("defaultHair")[model].GetString()! : S(body, "defaultHair");
        }

        var layers = new List<string>();
        // A worn item whose layer is not in drawOrder is dropped silently.
        foreach (var layer in models.GetProperty("drawOrder").EnumerateArray().Select(e => e.GetString()!))
        {
            if (fixedLayers.TryGetValue(layer, out var f))
            {
                if (f is not null)
                {
                    layers.Add(f);
                }
            }
            else if (worn.TryGetValue(layer, out var w))
            {
                layers.Add(w);
            }
        }
        return layers;
    }
}
