using Vestara.Engine.Graphics;

namespace Vestara.Game.Catalogue;

/// <summary>The body pictures of one model; the dress-up screen holds one per model, indexed by model number − 1.</summary>
public sealed class ModelsSprites
{
    public Sprite? baseBody;

    public Sprite? face;

    public Sprite? leftHand;

    public Sprite? rightHand;

    /// <summary>Body picture used with a "Top" or with an item of category 0 on the model.</summary>
    public Sprite? innerLining;
}
