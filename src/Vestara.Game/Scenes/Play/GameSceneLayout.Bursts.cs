using Vestara.Engine.Animation;
using Vestara.Engine.Core;

namespace Vestara.Game.Scenes.Play;

/// <summary>
/// The pick bursts: one per dressed layer and particle style, thrown from that layer's place on the model.
/// The places ride in the model group (so they follow the makeup zoom); the bursts stay in the unzoomed
/// effects layer, so a sparkle is the same size whether the model stands whole or close up.
/// </summary>
public sealed partial class GameSceneLayout
{
    private readonly Dictionary<string, EmitArea[]> burstAreas = new(StringComparer.Ordinal);

    /// <summary>The places the categories' layers burst from, in model-frame units (the group is the model's frame).</summary>
    private void BurstPlaces(Node group)
    {
        var holder = group.AddChild("burstPlaces").Stretch();
        foreach (var layer in PickLayers().Select(p => p.Layer).Distinct())
        {
            var place = PickBurstPlaces.Of(layer);
            burstAreas[layer] = [.. place.Areas.Select((area, i) =>
            {
                var node = holder.AddChild($"{layer}[{i}]");
                node.Place(0, 0, area.Rect.Width, area.Rect.Height, area.Rect.X, area.Rect.Y);
                return new EmitArea(node, area.Turn);
            })];
        }
    }

    private Dictionary<(string Layer, string Style), ParticleBurst> PickBursts(Node effects)
    {
        var bursts = new Dictionary<(string Layer, string Style), ParticleBurst>();
        foreach (var key in PickLayers().Distinct())
        {
            var burst = kit.PickBurst(key.Style);
            burst.EmitAreas = burstAreas[key.Layer];
            burst.Spread = PickBurstPlaces.Of(key.Layer).Spread;
            bursts[key] = effects.AddChild($"particles_{key.Layer}_{key.Style}").Stretch().AddComponent(burst);
        }

        return bursts;
    }

    /// <summary>The layer and particle style of every category that names a style.</summary>
    private IEnumerable<(string Layer, string Style)> PickLayers()
    {
        var modes = catalogue.Catalogue.modes;
        for (int m = 0; m < modes.Length; m++)
        {
            for (int c = 0; c < modes[m].types.Length; c++)
            {
                var binding = catalogue.BindingOf(m, c);
                if (binding.Particles is { Length: > 0 } style)
                {
                    yield return (binding.TargetLayer, style);
                }
            }
        }
    }
}
