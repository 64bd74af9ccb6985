/*
 * Supplies the sprite keys the menu's layout asks the kit for, and picks the pictures for a given
 * model. ModelArtNames.From reduces the models file to the lists the menu needs, and ModelLayers
 * takes one name from each list except the bodies, which the layout looks up itself.
 */
using Vestara.Game.Art;

namespace Vestara.Game.Scenes.Menu;

/// <summary>Sprite names of the menu's pictures and the model layers the large model picture stacks.</summary>
public static class MenuArt
{
    public const int AvatarCount = 8;

    /// <summary>Picture keys of the dress modes 0-5, in the menu's order (theme and invite card files).</summary>
    public static readonly IReadOnlyList<string> ModeKeys = ["casual", "indian_casual", "party", "indian_wedding", "indian_party", "western_wedding"];

    public const string VersusBackground = "menu/versus/background";
    public const string VersusBadge = "menu/versus/badge";
    public const string HaloPlayer = "menu/versus/halo_player";
    public const string HaloOpponent = "menu/versus/halo_opponent";
    public const string NameplatePlayer = "menu/versus/nameplate_player";
    public const string NameplateOpponent = "menu/versus/nameplate_opponent";
    public const string CardBack = "menu/theme/back";
    public const string Sparkle = UiSprites.FxSparkle;
    public const string Glow = "ui/fx/glow";
    public const string Heart = UiSprites.FxHeart;
    public const string Rays = "menu/result/rays";
    public const string Inset = "ui/panel/inset";
    public const string Toast = "ui/panel/toast";
    public const string IconSettings = "ui/icon/settings";
    public const string IconGift = "ui/icon/gift";
    public const string IconTrophy = "ui/icon/trophy";
    public const string IconEdit = "ui/icon/edit";
    public const string IconPlay = "ui/icon/play";

    /// <summary>
    /// The index goes into the key unchecked, so the caller keeps it in range; the header starts
    /// with 0.
    /// </summary>
    public static string Avatar(int index) => $"menu/avatar/{index}";

    /// <summary>
    /// Mode 2 gives "menu/theme/party"; a mode outside 0-5 throws. InviteCard follows the same
    /// rule.
    /// </summary>
    public static string ThemeCard(int mode) => $"menu/theme/{ModeKeys[mode]}";

    public static string InviteCard(int mode) => $"menu/invite/{ModeKeys[mode]}";

    /// <summary>The layers over the body, back to front, for model <paramref name="model"/> (1-based).</summary>
    public static string[] ModelLayers(ModelArtNames art, int model) =>
    [
        ForModel(art.CasualBottom, model),
        ForModel(art.CasualTop, model),
        ForModel(art.LeftHands, model),
        ForModel(art.RightHands, model),
        ForModel(art.Faces, model),
        ForModel(art.Lips, model),
        ForModel(art.Hair, model),
    ];

    /// <summary>
    /// A list may be shorter than the number of models: with one lips name, model 3 asks for index
    /// 2 and is clamped to 0, so the models share that name. An empty list gives the star icon.
    /// </summary>
    private static string ForModel(IReadOnlyList<string> names, int model) =>
        names.Count == 0 ? UiSprites.IconStar : names[Math.Clamp(model - 1, 0, names.Count - 1)];
}

/// <summary>The model pictures the menu shows, read from the models file.</summary>
public sealed record ModelArtNames(
    IReadOnlyList<string> Bodies,
    IReadOnlyList<string> Faces,
    IReadOnlyList<string> LeftHands,
    IReadOnlyList<string> RightHands,
    IReadOnlyList<string> CasualTop,
    IReadOnlyList<string> CasualBottom,
    IReadOnlyList<string> Lips,
    IReadOnlyList<string> Hair)
{
    /// <summary>
    /// The arguments are positional and of the same type, so two swapped lists would still compile.
    /// Bodies, faces and hands come from the same entries and have equal lengths; the other lists
    /// may differ.
    /// </summary>
    public static ModelArtNames From(ModelArt art) => new(
        [.. art.CasualModeSprites.Select(b => b.BaseBody)],
        [.. art.CasualModeSprites.Select(b => b.Face)],
        [.. art.CasualModeSprites.Select(b => b.LeftHand)],
        [.. art.CasualModeSprites.Select(b => b.RightHand)],
        art.CasualTop,
        art.CasualBottom,
        art.DefaultLipClrs,
        art.DefaultHair);

    /// <summary>
    /// Counts bodies only, and so decides how many model tabs the menu builds.
    /// </summary>
    public int ModelCount => Bodies.Count;
}
