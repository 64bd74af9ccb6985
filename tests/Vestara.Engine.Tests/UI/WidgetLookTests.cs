/*
 * Checks what several widgets send to the draw list and which taps they let through. Each test
 * builds a small scene, runs frames so it settles, then alternates input or property changes with
 * drawing. Draw commands are compared by order, sprite, colour and transformed rectangle, while
 * listeners collect clicks and value changes in lists. The canvas centre is (540, 960), and the
 * widgets that get tapped cover that point.
 */
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;
using Vestara.Engine.Tests.Core;
using Vestara.Engine.UI;

namespace Vestara.Engine.Tests.UI;

/// <summary>Button and toggle looks, canvas group, mask, raw image and sprite renderer: what they do to taps and to the draw list.</summary>
public class WidgetLookTests
{
    /// <summary>
    /// Shared by the tests as recognisable pictures. They are compared by reference, so a widget
    /// has to hand on this very instance and not an equal one.
    /// </summary>
    private static readonly Sprite On = new("ui/music-on", new Vector2(100, 100));
    private static readonly Sprite Off = new("ui/music-off", new Vector2(100, 100));

    [Fact]
    public void A_button_shows_normal_pressed_and_disabled_by_tint_and_sprite_and_goes_back()
    {
        var look = new ButtonLook(Color.White, new Color(0.5f, 0.5f, 0.5f), new Color(0.2f, 0.2f, 0.2f)) { PressedSprite = On, DisabledSprite = Off };
        var plain = new Sprite("ui/button", new Vector2(100, 100));
        Button? button = null;
        var world = TestWorld.WithScene(root =>
        {
            var node = root.AddChild("playBtn").Place(0.5f, 0.5f, 200, 200);
            node.AddComponent(new Image { Sprite = plain });
            button = node.AddComponent(new Button { Look = look });
        });
        world.Frames();
        var list = new DrawList();
        // Draws into the same list again on each call; drawing starts the list afresh, so the
        // first command is the button's own picture in its current state.
        void Shows(Sprite sprite, Color tint, string state)
        {
            world.Draw(list);
            Assert.True(ReferenceEquals(sprite, list.Commands[0].Sprite), $"{state}: drew {list.Commands[0].Sprite}");
            Assert.True(tint == list.Commands[0].Color, $"{state}: tinted {list.Commands[0].Color}");
        }

        Shows(plain, look.Normal, "normal");
        var centre = button!.Node.CanvasRect.Center;
        // Press and release are sent as separate states here, not through Tap, because the held
        // look can only be seen between them.
        world.Frames(input: new InputState { PointerPosition = centre, PointerPressed = true, PointerHeld = true });
        Shows(On, look.Pressed, "held down");
        world.Frames(input: new InputState { PointerPosition = centre, PointerReleased = true });
        Shows(plain, look.Normal, "released");
        button.Interactable = false;
        // No frame runs between changing Interactable and drawing, so the look must follow the
        // property at once.
        Shows(Off, look.Disabled, "disabled");
        button.Interactable = true;
        Shows(plain, look.Normal, "enabled again");

        var warmed = new List<Sprite>();
        button.CollectSprites(warmed);
        // Only the sprites the look can switch to are collected, pressed first and then disabled;
        // the picture already on the image is not among them.
        Assert.Equal([On, Off], warmed);
    }

    [Fact]
    public void A_toggle_flips_on_tap_fires_only_then_and_shows_its_look()
    {
        Toggle? toggle = null;
        Node? mark = null;
        var world = TestWorld.WithScene(root =>
        {
            var node = root.AddChild("musicBtn").Place(0.5f, 0.5f, 200, 200);
            node.AddComponent<Image>();
            mark = node.AddChild("check");
            toggle = node.AddComponent(new Toggle { OnSprite = On, OffSprite = Off, OnMark = mark });
        });
        var changes = new List<bool>();
        // Listening starts before the first frames, so the initial update that hides the mark and
        // sets the off sprite is also checked for raising no event.
        toggle!.ValueChanged.AddListener(changes.Add);
        world.Frames();
        Assert.False(mark!.ActiveSelf);
        Assert.Same(Off, toggle.Node.RequireComponent<Image>().Sprite);

        world.Tap(toggle.Node);
        Assert.True(toggle.IsOn);
        Assert.True(mark.ActiveSelf);
        Assert.Same(On, toggle.Node.RequireComponent<Image>().Sprite);

        // Neither step may add a change: the first sets the value from code, and the second turns
        // the toggle off for taps. The list therefore keeps the single true from the earlier tap.
        toggle.IsOn = false;
        toggle.Interactable = false;
        world.Tap(toggle.Node);
        Assert.False(toggle.IsOn);
        Assert.Equal([true], changes);
    }

    [Fact]
    public void A_canvas_group_fades_its_subtree_and_can_block_interaction_or_let_taps_through()
    {
        var clicks = new List<string>();
        CanvasGroup? group = null;
        var world = TestWorld.WithScene(root =>
        {
            var behind = root.AddChild("behind").Stretch();
            behind.AddComponent<Image>();
            behind.AddComponent<Button>().Clicked.AddListener(() => clicks.Add("behind"));
            var dialog = root.AddChild("dialog").Stretch();
            // Both buttons cover the canvas centre, with the dialog added later and so on top.
            // That makes one tap point enough to tell who receives it.
            group = dialog.AddComponent(new CanvasGroup { Alpha = 0.5f });
            var ok = dialog.AddChild("ok").Place(0.5f, 0.5f, 300, 120);
            ok.AddComponent(new Image { Color = Color.White.WithAlpha(0.8f) });
            ok.AddComponent<Button>().Clicked.AddListener(() => clicks.Add("ok"));
        });
        world.Frames();
        var centre = new Vector2(540, 960);

        var list = new DrawList();
        world.Draw(list);
        // The group's alpha multiplies the image's own: 0.5 × 0.8 = 0.4. The last command belongs
        // to the ok button, the last node drawn.
        Assert.Equal(0.4f, list.Commands[^1].Color.A, 4);

        world.Tap(centre);
        // Three taps give two clicks. A group that is not interactable silences its button but
        // still stops the tap from reaching what lies behind. Only when it also stops blocking
        // raycasts does the third tap get through to the node behind.
        group!.Interactable = false;
        world.Tap(centre);
        group.BlocksRaycasts = false;
        world.Tap(centre);
        Assert.Equal(["ok", "behind"], clicks);
    }

    [Fact]
    public void A_sprite_mask_wraps_its_children_in_a_mask_and_limits_where_they_are_hit()
    {
        var lips = new Sprite("makeup/lips-mask", new Vector2(200, 100));
        var clicks = new List<string>();
        var world = TestWorld.WithScene(root =>
        {
            var maskNode = root.AddChild("lipsMask").Place(0.5f, 0.5f, 200, 100);
            maskNode.AddComponent(new SpriteMask { Sprite = lips });
            var paint = maskNode.AddChild("paint").Place(0.5f, 0.5f, 600, 600);
            paint.AddComponent<Image>();
            paint.AddComponent<Button>().Clicked.AddListener(() => clicks.Add("paint"));
        });
        world.Frames();
        var list = new DrawList();
        world.Draw(list);
        // The mask sprite travels on the push command and is not drawn as a picture itself, so the
        // single sprite command is the child's.
        Assert.Equal([DrawKind.PushMask, DrawKind.Sprite, DrawKind.PopMask], list.Commands.Select(c => c.Kind));
        Assert.Same(lips, list.Commands[0].Sprite);

        world.Tap(new Vector2(540, 960));
        // The paint is 600 high and reaches down to y 1260, while the mask ends at 1010. A tap at
        // 1160 therefore hits the paint's rectangle but lies outside the mask, and must not click.
        world.Tap(new Vector2(540, 960 + 200));
        Assert.Equal(["paint"], clicks);
    }

    [Fact]
    public void Raw_images_and_sprite_renderers_draw_their_pictures()
    {
        RawImage? raw = null;
        SpriteRenderer? lip = null;
        var world = TestWorld.WithScene(root =>
        {
            raw = root.AddChild("shot").Place(0, 0, 300, 200).AddComponent<RawImage>();
            lip = root.AddChild("frontLip").Place(0.5f, 0.5f, 10, 10).AddComponent(new SpriteRenderer { Sprite = On, UseNativeSize = true, FlipX = true });
        });
        world.Frames();
        var list = new DrawList();
        world.Draw(list);
        // A raw image without pixels draws nothing, so the one command comes from the sprite
        // renderer.
        Assert.Single(list.Commands);

        raw!.SetPixels(new ImageData(4, 2), "capture");
        world.Draw(list);
        Assert.Equal(2, list.Commands.Count);
        // The picture keeps its 4×2 pixel size as the sprite's native size, while the rectangle
        // checked next is that of the node, 300×200.
        Assert.Equal(new Vector2(4, 2), list.Commands[0].Sprite!.NativeSize);
        Assert.Equal(new RectF(0, 0, 300, 200), list.Commands[0].Rect.Transform(list.Commands[0].Transform));

        var drawn = list.Commands[1];
        // Native size replaces the node's 10×10: the 100×100 sprite is centred on (540, 960), so
        // its corner is at (490, 910). The flip shows only in the sign of the transform, because
        // the transformed rectangle keeps a positive size.
        Assert.Equal(new RectF(490, 910, 100, 100), drawn.Rect.Transform(drawn.Transform));
        Assert.True(drawn.Transform.M11 < 0, "mirrored along x");
        Assert.Same(lip!.Sprite, drawn.Sprite);
    }
}
