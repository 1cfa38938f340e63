/*
 * Gives each scene name as a constant whose text equals its identifier, through nameof. Being
 * constants, the names can stand in patterns, such as the "is ... or ..." lists in SceneMgr. The
 * same texts go to SceneLoader and are compared with the names of loaded scenes, so renaming a
 * constant also changes which scene is asked for. A name listed here is no promise that the scene
 * can be loaded: SceneMgr asks IsBuilt first and refuses one that SceneLoader does not know.
 */
namespace Carom.Game.Scenes;

/// <summary>The names of the scenes that a player can reach.</summary>
public static class SceneNames
{
    // Start-up and account
    public const string Init = nameof(Init);
    public const string Init_JAPAN = nameof(Init_JAPAN);
    public const string Relaunch = nameof(Relaunch);
    public const string Intro = nameof(Intro);
    public const string Intro02 = nameof(Intro02);
    public const string IntroMap01 = nameof(IntroMap01);
    public const string CreateUser = nameof(CreateUser);
    public const string RecommendUserScene = nameof(RecommendUserScene);
    public const string SelectCharacter = nameof(SelectCharacter);

    // Lobby and battle
    public const string MainMenu = nameof(MainMenu);
    /// <summary>
    /// Most battle modes open this first. While it is the load target, a second start of a shared
    /// battle is ignored.
    /// </summary>
    public const string AsyncLoadingScene = nameof(AsyncLoadingScene);
    /// <summary>
    /// The battle itself, despite its name, and the one scene where SetFrameRateScreen applies the
    /// requested rate.
    /// </summary>
    public const string BattleTestScene = nameof(BattleTestScene);
    /// <summary>
    /// Opened in place of the loading screen for PvP and Arena when auto_battle is set.
    /// </summary>
    public const string AutoBattleScene = nameof(AutoBattleScene);
    public const string ItemShop = nameof(ItemShop);

    // Campaign and dungeons
    public const string PvE = nameof(PvE);
    public const string WeekDungeon = nameof(WeekDungeon);
    public const string EventArea = nameof(EventArea);
    public const string DungeonList = nameof(DungeonList);
    public const string DungeonInfo = nameof(DungeonInfo);
    public const string DungeonStage = nameof(DungeonStage);
    public const string Maze = nameof(Maze);

    // Multiplayer
    public const string AdventSelect = nameof(AdventSelect);
    /// <summary>
    /// Leaving it for any scene but MultiCharacterSelect gives up the match, as with
    /// EventAdventDungeon. While it is loaded, leftover battle and character selection scenes are
    /// unloaded after each scene load.
    /// </summary>
    public const string AdventInfo = nameof(AdventInfo);
    public const string EventAdventDungeon = nameof(EventAdventDungeon);
    public const string EventAdventDungeonList = nameof(EventAdventDungeonList);
    /// <summary>
    /// Leaving it for any scene but AsyncLoadingScene gives up the room.
    /// </summary>
    public const string MultiCharacterSelect = nameof(MultiCharacterSelect);

    // Units
    public const string UnitMgrScene = nameof(UnitMgrScene);
    public const string UnitSettingScene = nameof(UnitSettingScene);
    public const string UnitTrainingScene = nameof(UnitTrainingScene);
    public const string UnitTrainingStateScene = nameof(UnitTrainingStateScene);
    public const string UnitStrengthScene = nameof(UnitStrengthScene);
    public const string UnitEvolution2 = nameof(UnitEvolution2);
    /// <summary>
    /// Unlike the training, strength and evolution screens, this one may stand on the back stack.
    /// </summary>
    public const string UnitSellingScene = nameof(UnitSellingScene);
    public const string CharacterStrength = nameof(CharacterStrength);
    public const string CharacterFusion = nameof(CharacterFusion);

    /// <summary>The fusion screen, under the name that the slide menu opens; the navigation's older name leads here too.</summary>
    public const string UnitFusionScene = nameof(UnitFusionScene);
    public const string SoulStone = nameof(SoulStone);
    public const string IllustBook = nameof(IllustBook);
    public const string SkillBook = nameof(SkillBook);

    // Runes and weapons
    public const string RuneMgrScene = nameof(RuneMgrScene);
    public const string RuneBreakScene = nameof(RuneBreakScene);
    public const string RuneEnchantScene = nameof(RuneEnchantScene);
    public const string Weapon = nameof(Weapon);
    public const string WeaponSale = nameof(WeaponSale);
    public const string WeaponEvolution = nameof(WeaponEvolution);

    // Summoning
    public const string RandomCharacter = nameof(RandomCharacter);
    public const string RandomCharacterAnimation = nameof(RandomCharacterAnimation);

    // Friends, events and rewards
    public const string GiftBox = nameof(GiftBox);
    /// <summary>
    /// Counts as a navigation bar screen, so LeaveRoom passes its name on to MultiplayOut.
    /// </summary>
    public const string Mission = nameof(Mission);
    public const string Friend = nameof(Friend);
    public const string Ranking = nameof(Ranking);
    public const string CouponeScene = nameof(CouponeScene);
    public const string EventScene = nameof(EventScene);
    public const string EventNotice = nameof(EventNotice);
    public const string CustomEventScene = nameof(CustomEventScene);

    // Guilds
    public const string GuildScene = nameof(GuildScene);
    /// <summary>
    /// The GotoGuild shortcut opens this for a guild member and GuildScene for anyone else.
    /// </summary>
    public const string GuildMain = nameof(GuildMain);
    public const string GuildDungeonInfo = nameof(GuildDungeonInfo);
    public const string GuildSiege = nameof(GuildSiege);
    public const string GuildSiegeStage = nameof(GuildSiegeStage);
    public const string GuildDungeon = nameof(GuildDungeon);

    // Other modes
    public const string ArenaMainScene = nameof(ArenaMainScene);
    public const string PVPWarMainScene = nameof(PVPWarMainScene);
    public const string BossRaidScene = nameof(BossRaidScene);
    /// <summary>
    /// LoadLevel and the back button request its statistics before loading it, and the player stays
    /// put if that fails.
    /// </summary>
    public const string InfinityTower = nameof(InfinityTower);
    public const string Labyrinth = nameof(Labyrinth);
    public const string LabyrinthExchange = nameof(LabyrinthExchange);
}
