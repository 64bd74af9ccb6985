/*
 * Wires one run together in a fixed order: random seed, save-system statics, settings, services,
 * overlays, scenes, then the session. Each step feeds later ones, as the stored preferences back
 * the consent object that the services and two scenes share. Zel_SaveLoad and GameManager hold
 * their state per process, so a second launch in the same process needs GameSingletons.Reset
 * first.
 */
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Game.Hud;
using Vestara.Game.Persistence;
using Vestara.Game.Menu;
using Vestara.Game.Scenes.Menu;
using Vestara.Game.Scenes.Play;
using Vestara.Game.Scenes.Startup;
using Vestara.Services.Consent;

namespace Vestara.Game.Bootstrap;

/// <summary>Registers every scene of the game, prepares the session and names the first scene.</summary>
public static class GameBootstrap
{
    public static string Setup(World world, GameOptions options)
    {
        // Comes first so that draws made by later steps follow the seed; 0 counts as a seed, only
        // null skips this.
        if (options.Seed is { } seed)
        {
            world.Random.Reseed(seed);
        }

        Zel_SaveLoad.DataDir = world.Folders?.DataDir;
        Zel_SaveLoad.Messages = world.Messages;

        var preferences = world.Preferences ?? throw new InvalidOperationException("the world has no storage; the host sets it before the game's setup");
        Zel_SaveLoad.Preferences = preferences;
        var consent = new StoredConsent(preferences);
        // Must precede the services: it can force the world offline, and it throws when Folders is
        // null, which justifies the "!" below.
        var settings = ServicesRoot.LoadSettings(world, options.ServicesFile, options.AssetsDir);
        StartupTrace.Mark("service settings");
        var services = ServicesRoot.Create(world, settings, world.Folders!, preferences, clients: options.Clients, consent: consent, staged: options.FromStartupScenes);
        StartupTrace.Mark("services");
        MessageBanner.Install(world);
        MuteShortcut.Install(world);
        VolumeSettings.Apply(world);
        ConsentScene.Register(world, consent);
        PluginScene.Register(world, services);
        GameScene.Register(world, options.AssetsDir);
        MainMenuScene.Register(world, options.AssetsDir, options.DeveloperTools, settings.WorldTime, consent);

        // A round started directly (--scene GameScene) plays the command line's mode and model; the menu chooses its own.
        var session = GameManager.Instance;
        session.currentModeNo = options.Mode;
        session.currentModelNo = options.Model;
        if (string.IsNullOrEmpty(session.currentModeName))
        {
            session.currentModeName = ModeNames.Of(options.Mode);
        }

        // The options don't alter this answer; FromStartupScenes only decides whether the services
        // wait.
        return ConsentScene.SceneName;
    }
}
