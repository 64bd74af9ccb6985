/*
 * Connects one freshly built node tree to the components that run the dress-up scene, by filling
 * their fields and subscribing their methods to buttons and cues. Bind is the single entry point
 * and calls one step per area; the steps share the controller and the HUD through the nodes, and
 * the catalogue, whose categories are written to in place. Sprite names from the model art are
 * resolved through the world's sprite store on the way. Most of the code only stores references,
 * and the behaviour follows later from clicks and events.
 */
using Vestara.Engine.Animation;
using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Game.Catalogue;
using Vestara.Game.DressUp;
using Vestara.Game.Hud;
using Vestara.Game.Opponent;
using Vestara.Game.Packs;

namespace Vestara.Game.Scenes.Play;

/// <summary>
/// Wires the nodes the layout built: the controller's, the HUD's and the round's scene references, the
/// catalogue's pictures and effects, and every listener. Creates and moves nothing.
/// </summary>
public sealed partial class GameSceneBinding(World world, ModelArt models, LoadedCatalogue catalogue, IReadOnlyList<RewardPackDefinition> rewardPacks, GameSceneNodes nodes)
{
    private GameController Controller => nodes.Controller;

    private UIHandler Hud => nodes.Hud;

    /// <summary>
    /// Meant to run once per node tree: the listeners and the HUD's coin label are added, not
    /// assigned, so a second call would double them. Some buttons collect listeners from several
    /// steps, so moving a step also changes the order in which those are registered.
    /// </summary>
    public void Bind()
    {
        BindController();
        BindModel();
        BindCategories();
        BindHud();
        BindDialogs();
        BindPainting();
        BindOpponent();
        BindRound();
        BindRewardPacks();
        BindMatchCard();
        BindShare();
    }

    private void BindController()
    {
        var c = Controller;
        var panel = nodes.Panel;
        // The controller holds the same catalogue object that BindCategories fills in afterwards,
        // so the layer images and bursts set there reach it without another assignment.
        c.charctercustomizations = catalogue.Catalogue;
        c.UIHandler = Hud;
        c.gameplaybg = nodes.Background;
        c.customizationButtonParent = panel.CategoryContent;
        c.customizationPrefab = panel.CategoryTemplate;
        c.noneBtn = panel.None;
        c.selectSprite = panel.TileSelected;
        c.UnselectSprite = panel.TileUnselected;
        c.itemsParent = panel.ItemsStrip;
        c.categoryTitle = panel.CategoryTitle;
        c.itemButton = panel.Items;
        panel.NoneButton.Clicked.AddListener(c.NoneButton);

        var side = nodes.Side;
        c.makeupButton = side.Makeup;
        c.dressButton = side.Dress;
        c.preview = side.Preview;
        // Each of the two buttons pairs a zoom with a mode: makeup zooms in and passes false,
        // dress zooms out and passes true. Changing one half alone would leave the view and the
        // item list out of step.
        side.Makeup.Clicked.AddListener(() =>
        {
            c.ModelZoom();
            c.OnClickDressOrMakeUp(false);
        });
        side.Dress.Clicked.AddListener(() =>
        {
            c.ModelZoomOut();
            c.OnClickDressOrMakeUp(true);
        });

        var tools = nodes.LookTools;
        var history = tools.History;
        history.controller = c;
        history.round = nodes.Round;
        history.undoBtn = tools.Undo;
        history.redoBtn = tools.Redo;
        history.resetBtn = tools.Reset;
        history.surpriseBtn = tools.Surprise;
        tools.Undo.Clicked.AddListener(history.Undo);
        tools.Redo.Clicked.AddListener(history.Redo);
        tools.Reset.Clicked.AddListener(history.ResetLook);
        tools.Surprise.Clicked.AddListener(history.SurpriseMe);

        c.lipstick = nodes.Lipstick.Stick;
        c.fakeLoading = nodes.Loading.FakeCover;
        c.sfxSource = nodes.Sfx;
        c.customizationClickClip = new AudioClip("tap");
    }

    private void BindModel()
    {
        var c = Controller;
        var model = nodes.Model;
        // ShownModel returns 1 for a number outside the list: with three entries in
        // AllOtherModesSprites, 0 or 4 gives 1 and 3 stays 3. Here the number only picks the
        // default hair.
        int number = GameScene.ShownModel(models);
        c.modelParent = model.Zoom;
        model.ShownCue.EnableEvent.Add($"{nameof(UIHandler)}.{nameof(UIHandler.ModelChangePar)}", Hud.ModelChangePar);
        c.body = model.Body;
        c.face = model.Face;
        c.leftHand = model.LeftHand;
        c.rightHand = model.RightHand;
        c.casualTop = model.CasualTop;
        c.casualBottom = model.CasualBottom;
        c.backLip = model.BackLip;
        c.frontLip = model.FrontLip;
        c.lipsShades = model.LipsShades;
        c.earring = model.Earring;
        c.lipsMaskObj = model.LipsMask;
        // Keeps the order of the names in the model art. The lookup has no fallback, unlike the
        // one in BindCategories, so each target name must exist among the model's layers.
        c.targets = [.. models.Targets.Select(t => model.Layers[t])];
        c.casualModeSprites = [.. models.CasualModeSprites.Select(Pictures)];
        c.allOtherModesSprites = [.. models.AllOtherModesSprites.Select(Pictures)];
        // Builds a new dictionary with its own arrays because the model art is shared by later
        // loads of the scene; a change to an array here does not reach it. Keys are
        // case-sensitive.
        c.defaultLook = models.DefaultLook.ToDictionary(l => l.Key, l => l.Value.ToArray(), StringComparer.Ordinal);
        c.defaultHair = world.Sprites.Get(ModelArt.ForModel(models.DefaultHair, number));
        c.lipstickclrs = Sprites(models.Lipstickclrs);
        c.lipstickclrsMidtone = Sprites(models.LipstickclrsMidtone);
        c.lipstickclrsDarktone = Sprites(models.LipstickclrsDarktone);
        c.defaultLipClrs = Sprites(models.DefaultLipClrs);
    }

    /// <summary>Points every category at the model layer its binding names, and at the burst from that layer's place.</summary>
    private void BindCategories()
    {
        // A category and its binding are matched only by position, mode m and type c, so both
        // sides must keep the same order.
        var modes = catalogue.Catalogue.modes;
        for (int m = 0; m < modes.Length; m++)
        {
            for (int c = 0; c < modes[m].types.Length; c++)
            {
                var category = modes[m].types[c];
                var binding = catalogue.BindingOf(m, c);
                // A null or empty style skips the burst and leaves the category's particles
                // untouched.
                if (binding.Particles is { Length: > 0 } style)
                {
                    // The layout's PickBursts applies the same non-empty test and makes one burst
                    // per distinct layer and style, so two categories with the same pair share one
                    // burst.
                    category.particles = nodes.Effects.Picks[(binding.TargetLayer, style)];
                }

                // An unknown layer name costs only that category its images: it is logged and the
                // loop goes on to the next.
                if (nodes.Model.Layers.TryGetValue(binding.TargetLayer, out var image))
                {
                    category.targetImage = image;
                    // Taken from the node of the image just assigned, so the shine and the picture
                    // belong to the same layer.
                    category.shinyImage = image.Node.GetComponent<ShineEffect>();
                }
                else
                {
                    Log.Warning($"category \"{category.name}\" of \"{modes[m].ModeName}\" names the layer \"{binding.TargetLayer}\", which the model lacks; its items cannot be shown");
                }
            }
        }
    }

    private void BindHud()
    {
        var hud = Hud;
        var bar = nodes.TopBar;
        hud._mixer = world.Mixer;
        hud.coins.Add(bar.Coins);
        hud.musicImage = bar.MusicIcon;
        hud.musicOnSprite = world.Sprites.Get(Art.UiSprites.IconMusicOn);
        hud.musicOffSprite = world.Sprites.Get(Art.UiSprites.IconMusicOff);
        hud.soundImage = bar.SoundIcon;
        hud.soundOnSprite = world.Sprites.Get(Art.UiSprites.IconSoundOn);
        hud.soundOffSprite = world.Sprites.Get(Art.UiSprites.IconSoundOff);
        bar.Music.Clicked.AddListener(hud.MusicBtn);
        bar.Sound.Clicked.AddListener(hud.SoundBtn);
        hud.lipstick = nodes.Lipstick.Layer;
        hud.modelChange = nodes.Effects.ModelChange;
        // The reward packs' coin event reads this field when it fires, not when it is bound, so it
        // plays whichever effect is set here at that time.
        hud.getcoins = nodes.Effects.Coins;
        hud.exitPenal = nodes.Dialogs.Exit;
        hud.loadingScreen = nodes.Loading.Screen;
        hud.loadingBar = nodes.Loading.Bar;
        hud.loadingText = nodes.Loading.Percent;
    }

    /// <summary>The unlock dialog (buying, the video, the lock check on close), the coins notice and the exit panel.</summary>
    private void BindDialogs()
    {
        var c = Controller;
        var d = nodes.Dialogs;
        c.coinsDialog = d.Unlock;
        c.coinUnlockDialoge = d.Price;
        c.unlockItemPicture = d.ItemPicture;
        c.unlockBuyLook = d.BuyLook;
        c.NoEnoughCoinsPanel = d.NotEnoughCoins;
        PopSoundWhenShown(d.UnlockShown);
        PopSoundWhenShown(d.NoticeShown);
        d.Ads._controller = c;
        d.Ads.rewardBtn = d.Video;
        d.Buy.Clicked.AddListener(c.UnlockByCoins);
        d.Video.Clicked.AddListener(d.Ads.OnclickShowAds);
        // Registered ahead of the lock check, so the two listeners are added in the order hide,
        // then check.
        d.Close.Clicked.AddListener(() => d.Unlock.SetActive(false));
        d.Close.Clicked.AddListener(d.Ads.CheckItemLockOrNot);
        d.Leave.Clicked.AddListener(Hud.OnClickHome);
        d.Stay.Clicked.AddListener(() => d.Exit.SetActive(false));
    }

    /// <summary>
    /// Creates one clip per dialog, but reads the controller's sfxSource only when the dialog is
    /// shown, so a source assigned after binding is still used.
    /// </summary>
    private void PopSoundWhenShown(EnableAndDisableEvents events)
    {
        var pop = new AudioClip("pop");
        events.EnableEvent.Add($"{nameof(GameController.sfxSource)}.{nameof(AudioSource.PlayOneShot)}(pop)", () => Controller.sfxSource.PlayOneShot(pop));
    }

    /// <summary>
    /// The stick's tip carries the trigger; the strokes live under <c>_lineObj</c> (invisible: they only shape
    /// the paint mask over the lips, which shows the lipstick layers only where strokes went).
    /// </summary>
    private void BindPainting()
    {
        var model = nodes.Model;
        var mover = nodes.Lipstick.Mover;
        var lines = model.Lines;
        lines.linePrefab = model.LineTemplate;
        lines._controller = Controller;
        lines._mask = model.Scratch;
        // The line drawer and the stick's mover refer to each other; the opposite link is set
        // below, and both must come from the same node tree.
        lines._lerping = mover;
        model.Scratch.spriteMask = model.PaintMask;
        model.Scratch.spriteCam = model.Strokes;
        mover._drawLines = lines;
        mover._controller = Controller;
        mover._uIHandler = Hud;
        Controller._lineObj = lines;
    }

    private void BindOpponent()
    {
        var opponent = nodes.Opponent;
        opponent.Reveal.opponentImg = opponent.Portrait;
        opponent.Reveal.opponentName = opponent.Name;
        opponent.Reveal.playersDown = opponent.PlayersDown;
        var slots = new List<OpponentData>();
        foreach (var art in models.OpponentSlots)
        {
            var layer = opponent.Layers[art.TargetLayer];
            // The second layer is optional: without a name, second is null and isSecondTargetImage
            // is false; with one, the name must exist among the opponent's layers.
            var second = art.SecondLayer is { } name ? opponent.Layers[name] : null;
            slots.Add(new OpponentData
            {
                itemName = art.ItemName,
                targetImage = layer,
                imageShiny = layer.Node.GetComponent<ShineEffect>(),
                isSecondTargetImage = second != null,
                secondtargetImage = second,
            });
        }

        // The array follows the order of OpponentSlots in the model art, one entry per slot.
        Controller.opponentData = [.. slots];
    }

    /// <summary>
    /// Makes a new set of sprites from one body's picture names, for the casual mode and the other
    /// modes alike, and leaves the shared art unchanged.
    /// </summary>
    private ModelsSprites Pictures(BodyArt art) => new()
    {
        baseBody = world.Sprites.Get(art.BaseBody),
        face = world.Sprites.Get(art.Face),
        leftHand = world.Sprites.Get(art.LeftHand),
        rightHand = world.Sprites.Get(art.RightHand),
        innerLining = world.Sprites.Get(art.InnerLining),
    };

    /// <summary>
    /// Position i of the result holds the sprite for name i, and repeated names stay repeated, so
    /// indexes into the name list remain valid for the sprites.
    /// </summary>
    private Sprite[] Sprites(IReadOnlyList<string> names) => [.. names.Select(world.Sprites.Get)];
}
