using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.Packs;

namespace Vestara.Game.Scenes.Packs;

/// <summary>One pack in the row: its holder (which pops on a claim), card, bar, percentage and sparkles.</summary>
public sealed record RewardPackSlotNodes(Node Holder, ShowEffect Pop, Image Card, Image Fill, Label Percent, Node Particles);

/// <summary>The packs panel as a scene hands it to its binding.</summary>
public sealed record RewardPackNodes(
    ProgressRewardHandler Handler,
    Node Panel,
    ScrollView Scroll,
    RewardPackSlotNodes[] Packs,
    Label Hint,
    Node ItemsView,
    Label Title,
    Image[] ItemSlots,
    Button Coins30,
    Button NoThanks,
    Button Continue);
