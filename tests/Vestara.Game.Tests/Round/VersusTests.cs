/*
 * Checks the versus panel's timing and animation flags, and which picture the match card receives.
 * The panel tests get a small scene from Panel and step it by frames, 60 to the second, so each
 * deadline is tested from both sides. The card test needs no time: it builds a new world for every
 * seed and collects the names of the pictures chosen.
 */
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.Random;
using Vestara.Engine.UI;
using Vestara.Game.DressUp;
using Vestara.Game.Round;
using Vestara.Game.Tests.Support;

namespace Vestara.Game.Tests.Round;

public sealed class VersusTests
{
    [Fact]
    public void Sparkles_at_6_s_play_at_7_s_and_the_panel_closes_4_s_after_the_first_tap_while_the_play_area_shows_at_once()
    {
        var (world, vs) = Panel();
        // Showing the panel starts its timing, so all frame counts up to the first tap are
        // measured from here.
        vs.vspanel.SetActive(true);

        // 359 frames end just short of 6 s and two more pass it. The button follows the same way:
        // hidden after 419 frames, shown after 421.
        world.Frames(frames: 359);
        Assert.False(vs.stars.IsPlaying);
        world.Frames(frames: 2);
        Assert.True(vs.stars.IsPlaying);
        Assert.False(vs.PlayBtn.ActiveSelf);
        world.Frames(frames: 58);
        Assert.False(vs.PlayBtn.ActiveSelf);
        world.Frames(frames: 2);
        Assert.True(vs.PlayBtn.ActiveSelf);

        vs.Paneloff();
        Assert.True(vs.gameplay.ActiveSelf);
        world.Frames(frames: 60);
        // The second tap comes 60 frames after the first and must not postpone the first one's
        // hide, due at frame 240: the panel is still up at 238 and gone at 242.
        vs.Paneloff();
        world.Frames(frames: 178);
        Assert.True(vs.vspanel.ActiveSelf);
        world.Frames(frames: 4);
        Assert.False(vs.vspanel.ActiveSelf);

        // The second tap's own hide still falls due; the panel shown again meanwhile goes with it.
        vs.vspanel.SetActive(true);
        // The second tap's hide is due at frame 300, counted from the first tap. These frames
        // reach 304, so the panel shown again at 242 is hidden once more.
        world.Frames(frames: 62);
        Assert.False(vs.vspanel.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_pose_hides_the_background_for_good_and_entering_it_again_keeps_it_hidden()
    {
        var (_, vs) = Panel();
        vs.fun();
        // The two flags are opposites: fun sets the first and clears the second, refun does the
        // reverse. Both are compared together so that neither can be left on.
        Assert.Equal((true, false), (vs.animator.GetBool(VS.VsBool), vs.animator.GetBool(VS.RevBool)));
        Assert.True(vs.vsParticle.IsPlaying);

        vs.refun();
        Assert.Equal((false, true), (vs.animator.GetBool(VS.VsBool), vs.animator.GetBool(VS.RevBool)));
        vs.fun();
        Assert.Equal((true, false), (vs.animator.GetBool(VS.VsBool), vs.animator.GetBool(VS.RevBool)));
        // Hidden by refun and not brought back by the second fun.
        Assert.False(vs.bg.ActiveSelf);

        vs.now();
        Assert.True(vs.boom.IsPlaying);
    }

    /// <summary>
    /// Each row gives a mode and the indexes of the cards it may use: mode 0 picks between 0 and 1,
    /// mode 1 takes only 3. An empty list means the card keeps its own picture, which also holds
    /// for a mode of -1.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 1 })]
    [InlineData(1, new[] { 3 })]
    [InlineData(2, new[] { 6, 7 })]
    [InlineData(3, new[] { 4 })]
    [InlineData(4, new[] { 5 })]
    [InlineData(5, new int[0])]
    [InlineData(7, new int[0])]
    [InlineData(-1, new int[0])]
    public void The_match_card_takes_the_picture_of_its_mode_and_other_modes_keep_the_card_as_it_is(int mode, int[] entries)
    {
        var seen = new HashSet<string>();
        // Where a mode has two pictures the seed decides, so 40 fixed seeds are tried to see both
        // turn up, with the same result on every run.
        for (int seed = 0; seed < 40; seed++)
        {
            var world = SceneFixture.WithScene(root => { });
            var node = world.SceneRoot!.AddChild("round");
            var cards = new matchcardselection
            {
                game = node.AddComponent(new GameController { modenum = mode }),
                matchCard = node.AddChild("matchCard").AddComponent(new Image { Sprite = world.Sprites.Get("own") }),
                allCards = [.. Enumerable.Range(0, 8).Select(i => node.AddChild($"card{i}").AddComponent(new Image { Sprite = world.Sprites.Get($"card{i}") }))],
                random = new RandomSource(seed),
            };
            // Hidden beforehand, so the check below proves that FinalCard shows the card,
            // including for modes that leave its picture alone.
            cards.matchCard.Node.SetActive(false);
            node.AddComponent(cards);

            cards.FinalCard();
            Assert.True(cards.matchCard.Node.ActiveSelf);
            seen.Add(cards.matchCard.Sprite!.Name);
        }

        // Sets are compared, so a picture that never came up fails the test just like one that
        // does not belong to the mode.
        Assert.Equal(entries.Length == 0 ? ["own"] : entries.Select(e => $"card{e}").ToHashSet(), seen);
    }

    /// <summary>The versus panel with its parts, the panel hidden as a scene leaves it.</summary>
    private static (World World, VS Vs) Panel()
    {
        // Assigned inside the scene callback, which therefore has to run before the return below
        // reads it.
        VS vs = null!;
        var world = SceneFixture.WithScene(root =>
        {
            var panel = root.AddChild("vspanel");
            vs = panel.AddComponent(new VS
            {
                gameplay = root.AddChild("gameplay"),
                vspanel = panel,
                PlayBtn = panel.AddChild("PlayBtn"),
                bg = panel.AddChild("bg"),
                animator = panel.AddComponent(new Animator()),
                boom = panel.AddChild("boom").AddComponent(new ParticleBurst()),
                stars = panel.AddChild("stars").AddComponent(new ParticleBurst()),
                vsParticle = panel.AddChild("vsParticle").AddComponent(new ParticleBurst()),
            });
            vs.animator.AddState("Idle");
            vs.gameplay.SetActive(false);
            vs.PlayBtn.SetActive(false);
            panel.SetActive(false);
        });
        return (world, vs);
    }
}
