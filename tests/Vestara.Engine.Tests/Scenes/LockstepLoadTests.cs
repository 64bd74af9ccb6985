using System.Collections.Concurrent;
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;

namespace Vestara.Engine.Tests.Scenes;

/// <summary>
/// Headless frames take next to no time while pictures rasterise on worker threads for real milliseconds: with an
/// empty cache a loading cover once stood for half a minute of game time. In lockstep a load takes as many frames
/// as it hands out batches of pictures, however slowly they warm.
/// </summary>
public class LockstepLoadTests
{
    private const int Pictures = 24;

    [Fact]
    public void A_lockstep_load_of_slowly_warming_pictures_takes_a_frame_per_batch_not_their_real_time()
    {
        var sprites = new SlowSprites(TimeSpan.FromMilliseconds(40));
        var world = new World { Sprites = sprites };
        world.MainThread.Lockstep = true;
        world.Scenes.Register("Menu", _ => { });
        world.Scenes.Register("Game", root =>
        {
            for (int i = 0; i < Pictures; i++)
            {
                root.AddChild($"picture{i}").AddComponent(new Image { Sprite = sprites.Get($"picture{i}") });
            }
        });
        world.Scenes.LoadNow("Menu");

        var load = world.Scenes.LoadInBackground("Game");
        int frames = 0;
        while (!load.IsDone && frames < 1000)
        {
            world.Frames();
            frames++;
        }

        // One frame builds the scene, then six pictures a frame, and the frame that switches.
        Assert.True(load.IsDone, $"the load had not finished after {frames} frames ({frames / 60} s of game time)");
        Assert.InRange(frames, 1, 1 + (Pictures / 6) + 1);
        Assert.Equal(Pictures, sprites.Warmed.Count);
    }

    /// <summary>Warms each picture on the thread pool after a real delay, as a cold cache does.</summary>
    private sealed class SlowSprites(TimeSpan warming) : ISpriteLibrary
    {
        private readonly ConcurrentDictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

        public ConcurrentDictionary<string, bool> Warmed { get; } = new(StringComparer.Ordinal);

        public Sprite Get(string name) => sprites.GetOrAdd(name, n => new Sprite(n, new Vector2(100, 100)));

        public bool Exists(string name) => true;

        public void Preload(Sprite sprite) => Task.Delay(warming).ContinueWith(_ => Warmed[sprite.Name] = true, TaskScheduler.Default);

        public bool IsPreloaded(Sprite sprite) => Warmed.ContainsKey(sprite.Name);
    }
}
