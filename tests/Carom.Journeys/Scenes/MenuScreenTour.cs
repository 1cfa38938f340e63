using Carom.Server.Guilds;
using Carom.Server.Players;
using ServerGuild = Carom.Server.Guilds.Guild;

namespace Carom.Journeys;

/// <summary>
/// Every screen that carries the top bar, opened straight from the lobby with the hero, rune, weapon and guild that the
/// ways to them would leave, so that each shows what a player meets there.
/// </summary>
internal sealed class MenuScreenTour
{
    /// <summary>A sword at the top of its line and strength, which only the evolution screen takes further.</summary>
    public const int TopSword = 1004;

    private const int TopStrength = 10;

    /// <summary>The party room opens only with a room made on the server.</summary>
    private static readonly string[] OpenedOnlyByAWay = [SceneNames.MultiCharacterSelect];

    private long hero,
        rune,
        weapon;

    /// <summary>The scenes that carry the top bar with its finds banner, the party room left out.</summary>
    public List<string> Screens { get; private set; } = [];

    /// <summary>Logs in as a member of a guild, with a hero wearing a rune and a sword at its top, and waits for the lobby.</summary>
    public static MenuScreenTour Begin(Journey game)
    {
        var tour = new MenuScreenTour();
        game.LogIn(account =>
        {
            tour.hero = account.LobbyHero();
            tour.rune = account.GiveRune(12, rarity: 2, wearer: tour.hero).Serial;
            var sword = account.Give(GiftType.WEAPON, TopSword).Weapons[0];
            (sword.Strength, tour.weapon) = (TopStrength, sword.Serial);
            // A member of a guild, so that its lobby shows a guild's master, members and rank: with none, the lobby
            // stood with its three marks and no words beside them.
            var context = account.Context;
            var (srl, guild) = context.Store.Where<ServerGuild>(nameof(ServerGuild.NameKey), Profile.KeyOf("Lanterns"))[
                0
            ];
            context.Enrol(srl, guild, account.Player);
        });
        game.WaitForLobby();
        // The guild button asks the server for the player's guild before it opens the guild's lobby; the screens here
        // open without that way, so the client is told of the guild as the button would tell it.
        JsonObject? membership = null;
        SceneObject
            .FindFirst<MainMenu>()!
            .StartRoutine(NetworkManager.instance.RequestCheckJoinGuild((reply, _) => membership = reply));
        game.WaitUntil(() => membership is not null);
        UserDB.instance.LoadGuildInfo(membership!.GetValueOrDefault("GUILD_INFO"));
        tour.Screens = [.. Catalog.Scenes.Where(Carries).Select(scene => scene.Name).Except(OpenedOnlyByAWay)];
        return tour;
    }

    /// <summary>Opens the screen as the only one on the way back, once it has loaded and asks the server no more.</summary>
    public IEnumerable<string> Open(Journey game, string scene)
    {
        ChooseAsTheWayDoes();
        return game.CatchFaults(() => Load(game, scene));
    }

    public static void Load(Journey game, string scene)
    {
        SceneMgr.instance.LoadLevel(scene, clearStack: true);
        game.TryWaitUntil(
            () => SceneMgr.state == SceneMgr.State.Loaded && NetworkManager.instance.IsIdle && !SceneMgr.IsOpenedPopup,
            10
        );
    }

    /// <summary>
    /// The hero, the rune, the weapon and the event button that the ways to the growth, rune, weapon evolution and
    /// ranking event screens leave for them, so that those screens show what a player meets there: opened with none,
    /// they showed a full gold gauge at "0", an empty rune slot with its costs at "0" beside a lit Enchant, an empty
    /// hero card with its stats at "0", the layout's own swords at 2,000, and an event with no picture, name or stars;
    /// and the dungeon that the advent list leaves for its dungeon's screen, which with none said it was gone.
    /// </summary>
    private void ChooseAsTheWayDoes()
    {
        var memory = MemPlayerPrefs.instance;
        memory.SetInt64(CharacterGrowthScene.TrainingSerialKey, hero);
        memory.SetInt64(RuneMgrCharPage.TargetKey, hero);
        memory.SetInt64(RuneInfoPanel.EnchantCharKey, hero);
        memory.SetInt64(RuneInfoPanel.EnchantRuneKey, rune);
        memory.SetInt64(WeaponEvolution.SerialKey, weapon);
        memory.SetString(CustomEventScene.EventKey, CustomEventBtn.ActingName);
        // The advent list leaves the dungeon tapped there; the first it lists stands for it.
        memory.SetInt64(AdventSelectScene.LastSerialKey, AdventDungeonListView.Groups()[0][0].event_srl);
    }

    /// <summary>
    /// The words that the screen shows under a box, in the interface camera's units: not those of the given banners or
    /// of the top bar, nor those that a list has scrolled under the bar, nor those faded out of sight, as what gives
    /// way to the banners fades.
    /// </summary>
    public static IEnumerable<string> WordsUnder(Bounds box, params Transform[] banners)
    {
        var bar = SceneObject.FindFirst<TopInfoAnchor>();
        var barBox = bar != null ? Frames.OnScreen(bar.ground) : default;
        bool UnderBar(Vector3 point) =>
            point.X >= barBox.Min.X && point.X <= barBox.Max.X && point.Y >= barBox.Min.Y && point.Y <= barBox.Max.Y;
        return SceneObject
            .FindAll<Label>()
            .Where(label => label.Text.Length > 0 && Inspection.IsShown(label) && !HasGivenWay(label))
            .Where(label =>
                !banners.Any(banner => label.Transform.IsChildOf(banner))
                && (bar == null || !label.Transform.IsChildOf(bar.Transform))
                && label.GetInParents<RandomRewardAlarm>() is null
            )
            .Select(label => (label, Box: Frames.OnScreen(label.Owner)))
            .Where(pair => !Inspection.Apart(box, pair.Box) && !UnderBar(pair.Box.Center))
            .Select(pair => $"\"{pair.label.Text}\" {pair.Box}")
            .Distinct();
    }

    private static bool HasGivenWay(Label label) =>
        label.GetInParents<GivesWayToBanners>() is { } way && way.Owner.Get<Panel>() is { Alpha: 0 };

    private static bool Carries(SceneLayout scene) =>
        scene
            .Build()
            .OfType<SceneObject>()
            .Any(root => root.GetAllInChildren<RandomRewardAlarm>(includeInactive: true).Count > 0);
}
