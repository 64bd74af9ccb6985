namespace ArtGen.Catalogue;

/// <summary>Names of the model layers that categories dress; Outfit is the one a look needs to be submitted.</summary>
public static class Targets
{
    public const string Outfit = "outfit", Bottom = "bottom", Shoes = "shoes", Overlay = "overlay", Necklace = "necklace",
        Bag = "bag", Bangles = "bangles", Held = "held", Earrings = "earrings", Hair = "hair", Headpiece = "headpiece", Veil = "veil",
        Blush = "blush", Eyeshadow = "eyeshadow", Eyelashes = "eyelashes", Lipstick = "lipstick";

    /// <summary>Every target, outfit first.</summary>
    public static readonly string[] All =
        [Outfit, Bottom, Shoes, Overlay, Necklace, Bag, Bangles, Held, Earrings, Hair, Headpiece, Veil, Blush, Eyeshadow, Eyelashes, Lipstick];

    /// <summary>Every model layer from back to front, targets and fixed layers together. What is held (bag handles,
    /// bouquet stems) lies under the hands so the fingers close over it.</summary>
    public static readonly string[] DrawOrder =
    [
        Veil, "baseBody", Shoes, "casualBottom", Bottom, "casualTop", Outfit, Overlay, Necklace, Bangles, Bag, Held,
        "leftHand", "rightHand", "face", Blush, Eyeshadow, Eyelashes, "frontLip", "backLip", Lipstick, "lipsShades",
        Earrings, Hair, "earring", Headpiece,
    ];
}
