namespace Carom.Game.Ui;

// The colours that one kind of text, ground or tint takes, by what it marks.
public static partial class Theme
{
    // Counts and changes
    /// <summary>A count that is reached, or a figure that has grown.</summary>
    public static readonly Color Reached = Color.FromBytes(255, 255, 0);

    /// <summary>A count of materials short of what the step needs.</summary>
    public static readonly Color Lacking = Color.FromBytes(255, 80, 100);

    /// <summary>A count too small to go on with, or a rank that fell.</summary>
    public static readonly Color Fallen = Color.FromBytes(210, 0, 0);

    /// <summary>The combo counter up to the 10th combo, to the 20th, and beyond.</summary>
    public static readonly Color ComboCount = Color.FromBytes(220, 255, 90);

    public static readonly Color LongComboCount = Color.FromBytes(255, 160, 40);
    public static readonly Color LongestComboCount = Color.FromBytes(255, 50, 50);

    // Tabs
    /// <summary>The label of a tab that is not chosen.</summary>
    public static readonly Color UnchosenTab = Color.FromBytes(194, 149, 124);

    /// <summary>The label of a boss skill's tab that is not chosen.</summary>
    public static readonly Color UnchosenSkillTab = Color.FromBytes(238, 176, 147);

    // Rows, grounds and buttons
    /// <summary>The ground of a sort button while its order is the one shown.</summary>
    public static readonly Color SortChosen = Color.FromBytes(188, 146, 25);

    /// <summary>The ground of a raid ranking's row.</summary>
    public static readonly Color RaidRankRowGround = Color.FromBytes(222, 206, 171);

    // Screens: events, shop, rewards, guilds, menus and guides
    /// <summary>A warm white, for text on a lit button and for a rival side's numbers.</summary>
    public static readonly Color Cream = Color.FromBytes(255, 245, 215);

    /// <summary>A summon button's price and text while it cannot be used.</summary>
    public static readonly Color SummonUnavailable = Color.FromBytes(200, 200, 200, 200);

    /// <summary>The day's label on a login reward.</summary>
    public static readonly Color LoginDayLabel = Color.FromBytes(255, 245, 230);

    /// <summary>An event's title tab while another event is open.</summary>
    public static readonly Color UnchosenEventTitle = Color.FromBytes(205, 205, 205);

    /// <summary>The text of a quest button whose reward is taken, and its outline.</summary>
    public static readonly Color TakenQuestText = Color.FromBytes(250, 205, 137);

    public static readonly Color TakenQuestOutline = Color.FromBytes(40, 30, 20);

    /// <summary>A clock whose end is near.</summary>
    public static readonly Color ClockEndingSoon = Color.FromBytes(255, 105, 105);

    /// <summary>A clock with time to spare.</summary>
    public static readonly Color ClockRunning = Color.FromBytes(160, 215, 255);

    /// <summary>A clock in its last hours.</summary>
    public static readonly Color ClockLastHours = Color.FromBytes(255, 0, 0);

    /// <summary>A package's clock while days are left.</summary>
    public static readonly Color ClockDaysLeft = Color.FromBytes(255, 190, 0);

    /// <summary>The water event's rows: the player's count, the texts, the row's ground and the icon's ground.</summary>
    public static readonly Color WaterEventCount = Color.FromBytes(255, 245, 0);

    public static readonly Color WaterEventText = Color.FromBytes(0, 50, 135);
    public static readonly Color WaterEventGround = Color.FromBytes(170, 220, 255);
    public static readonly Color WaterEventIconGround = Color.FromBytes(85, 170, 245);

    /// <summary>The fill of the quest rounds' gauges, from the first round to the last.</summary>
    public static readonly Color RoundGaugeLow = Color.FromBytes(253, 218, 12);

    public static readonly Color RoundGaugeHigh = Color.FromBytes(255, 127, 7);

    /// <summary>A finished quest's description, dimmed.</summary>
    public static readonly Color DoneQuestText = Color.FromBytes(127, 64, 48, 180);

    /// <summary>The roulette's spin count while a spin is left.</summary>
    public static readonly Color RouletteReady = Color.FromBytes(255, 245, 150);

    /// <summary>A level-up pack's label once it is bought, and while it is for sale.</summary>
    // The pack's own dark grey could hardly be read on the grey of a disabled button; the grey alone says it is bought.
    public static Color BoughtLabel => Parchment;

    // The pack's own colour was a dark red, which on our orange button could hardly be read; while the pack is for
    // sale the label keeps the button's white.
    public static readonly Color ForSaleLabel = Color.White;

    /// <summary>A level-up reward's condition, for the paid line and the free one.</summary>
    public static readonly Color PaidCondition = Color.FromBytes(230, 150, 235);

    public static readonly Color FreeCondition = Color.FromBytes(255, 160, 160);

    /// <summary>A reward button once its reward is taken.</summary>
    public static readonly Color TakenButton = Color.FromBytes(145, 145, 145);

    /// <summary>The pale sand of plain names and rows on light cards.</summary>
    public static readonly Color Sand = Color.FromBytes(224, 208, 173);

    /// <summary>What a sold-out offer still says.</summary>
    public static readonly Color SoldOutText = Color.FromBytes(110, 106, 106);

    /// <summary>A reward button's ground while there is nothing to take.</summary>
    public static readonly Color NothingToTake = Color.FromBytes(158, 158, 158);

    /// <summary>A free reward's title while it is not ready.</summary>
    public static readonly Color PlainRewardTitle = Color.FromBytes(186, 142, 112);

    /// <summary>The glimmer of a hero coming out of a drop box.</summary>
    public static readonly Color DropBoxGlimmer = Color.FromBytes(245, 185, 115);

    /// <summary>A gift's sender: its ground and outline, for the gifts of the second kind and the others.</summary>
    public static readonly Color GiftSenderGround = Color.FromBytes(75, 115, 110);

    public static readonly Color GiftSenderOutline = Color.FromBytes(35, 60, 45);
    public static readonly Color OtherGiftSenderGround = Color.FromBytes(115, 75, 80);
    public static readonly Color OtherGiftSenderOutline = Color.FromBytes(60, 40, 45);

    /// <summary>The ground of a daily quest's reward slot.</summary>
    public static readonly Color DailyQuestSlotGround = Color.FromBytes(154, 110, 85);

    /// <summary>A guild buff that the guild's level has not reached.</summary>
    public static readonly Color BuffNotReached = Color.FromBytes(195, 195, 195, 225);

    /// <summary>The same in the guild's level information, fainter, beside its levels' lit buffs.</summary>
    public static readonly Color FaintBuffNotReached = Color.White.WithAlpha(115 / 255f);

    /// <summary>A cleared stage's picture, greyed.</summary>
    public static readonly Color ClearedStage = Color.FromBytes(134, 134, 134);

    /// <summary>The label of a siege tip's tab that is not chosen.</summary>
    public static readonly Color UnchosenTipTab = Color.FromBytes(240, 175, 145);

    /// <summary>A siege grade reward's ground, frame and edges, for the guild's own grade and the others.</summary>
    public static readonly Color GradeRewardGround = Color.FromBytes(160, 110, 95);

    public static readonly Color GradeRewardFrame = Color.FromBytes(250, 180, 155);
    public static readonly Color GradeRewardEdge = Color.FromBytes(95, 55, 50);
    public static readonly Color OtherGradeRewardGround = Color.FromBytes(60, 40, 35);
    public static readonly Color OtherGradeRewardFrame = Color.FromBytes(125, 90, 80);
    public static readonly Color OtherGradeRewardEdge = Color.FromBytes(45, 28, 25);

    /// <summary>A guild buff's level and value, once the guild has reached it and while it is locked.</summary>
    public static readonly Color ReachedBuffLevel = Color.FromBytes(250, 190, 170);

    public static readonly Color LockedBuffLevel = Color.FromBytes(120, 85, 80);
    public static readonly Color LockedBuffValue = Color.FromBytes(120, 85, 0);

    /// <summary>The darker sand of every other row on a light card.</summary>
    public static readonly Color DarkSand = Color.FromBytes(210, 185, 150);

    /// <summary>A link in a text.</summary>
    public static readonly Color Link = Color.FromBytes(127, 175, 255);

    /// <summary>The shadow under the loading screen's hero.</summary>
    public static readonly Color HeroShadow = Color.FromBytes(0, 0, 0, 135);

    /// <summary>The soft shadow on the ground under a boss: its picture is dark already, so it is only faded.</summary>
    public static readonly Color BossShadow = Color.White.WithAlpha(0.6f);

    /// <summary>A help's page dots: the page shown and the others.</summary>
    public static readonly Color CurrentPageDot = Color.FromBytes(130, 245, 250);

    public static readonly Color OtherPageDot = Color.FromBytes(55, 125, 135);

    /// <summary>A drop-down list's chosen line, and a line that cannot be chosen.</summary>
    public static readonly Color ListHighlight = Color.FromBytes(152, 255, 51);

    public static readonly Color DisabledListText = Color.FromBytes(185, 140, 115);

    /// <summary>Text that is not lit: a spin that is spent, a star that is not won.</summary>
    public static readonly Color Unlit = Color.FromBytes(165, 165, 165);

    /// <summary>A picture dimmed: a guide's speaker who is not speaking, a fallen hero's icon, a class not owned.</summary>
    public static readonly Color Dimmed = Color.FromBytes(100, 100, 100);

    // Heroes, growth and gear
    /// <summary>A rune page's figure that rose, and one that fell.</summary>
    public static readonly Color StatRose = new Color(0, 1, 0, 1);

    public static readonly Color StatFell = new Color(1, 0.2745f, 0.2941f, 1);

    /// <summary>The place of a weapon slot that holds none.</summary>
    public static readonly Color EmptyWeaponPlace = Color.FromBytes(79, 57, 43);

    /// <summary>A weapon that cannot be chosen.</summary>
    public static readonly Color UnchoosableWeapon = Color.FromBytes(127, 127, 127);

    /// <summary>A skill's icon while the hero can use it, and while it cannot.</summary>
    public static readonly Color UsableSkill = new Color(0.5f, 0.76f, 1f, 1f);

    public static readonly Color UnusableSkill = new Color(0.7f, 0.7f, 0.7f, 1f);

    /// <summary>A skill that the hero has not opened yet.</summary>
    public static readonly Color LockedSkill = Color.FromBytes(188, 149, 118);

    /// <summary>The strength table's figure names, its figures, and the figure of the row in the middle.</summary>
    public static readonly Color StrengthFigureName = Color.FromBytes(200, 155, 140);

    public static readonly Color StrengthFigure = Color.FromBytes(225, 170, 155);

    /// <summary>A figure raised by a buff, and one lowered.</summary>
    public static readonly Color BuffedStat = new Color(0.5f, 1, 0.5f, 1);

    public static readonly Color DebuffedStat = new Color(1, 0.5f, 0.5f, 1);

    /// <summary>A hero's team mark: in the team shown, and in another team.</summary>
    public static readonly Color ShownTeamMark = Color.FromBytes(225, 250, 25);

    public static readonly Color OtherTeamMark = Color.FromBytes(225, 85, 40);

    /// <summary>A popularity rank's change, text and outline: up, down and new.</summary>
    public static readonly Color RankUpText = Color.FromBytes(120, 230, 20);

    public static readonly Color RankUpOutline = Color.FromBytes(40, 70, 5);
    public static readonly Color RankDownText = Color.FromBytes(230, 45, 40);
    public static readonly Color RankDownOutline = Color.FromBytes(65, 20, 20);
    public static readonly Color NewRankText = Color.FromBytes(255, 150, 0);
    public static readonly Color NewRankOutline = Color.FromBytes(40, 20, 10);

    /// <summary>The label of a popularity tab that is not chosen.</summary>
    public static readonly Color UnchosenPopularityTab = Color.FromBytes(84, 59, 54);

    /// <summary>A class slot's ground, chosen and not.</summary>
    public static readonly Color ChosenClassSlot = Color.FromBytes(71, 22, 27);

    public static readonly Color UnchosenClassSlot = Color.FromBytes(89, 62, 47);

    /// <summary>The hero book's picture of a hero not yet met.</summary>
    public static readonly Color MissingPicture = Color.FromBytes(120, 120, 120, 80);

    // Battle, modes and friends
    /// <summary>The motes of another player's spawn slot.</summary>
    public static readonly Color OtherSideMotes = Color.FromBytes(80, 80, 80);

    /// <summary>A field object's flash when it is hit.</summary>
    public static readonly Color HitFlash = Color.FromBytes(255, 179, 98);

    /// <summary>The ring of a crystal tower.</summary>
    public static readonly Color CrystalRing = Color.FromBytes(5, 180, 220);

    /// <summary>A tower's range, hostile and friendly.</summary>
    public static readonly Color HostileRange = Color.FromBytes(255, 90, 60);

    public static readonly Color FriendlyRange = Color.FromBytes(79, 180, 255);

    /// <summary>A team's power that rose, and one that fell.</summary>
    public static readonly Color PowerGain = Color.FromBytes(95, 190, 255);

    public static readonly Color PowerLoss = Color.FromBytes(245, 50, 50);

    /// <summary>The tint of a hero's mirror double.</summary>
    public static readonly Color MirrorGhost = Color.FromBytes(140, 220, 255);

    /// <summary>A hero's count of charges, and of turns, over its head.</summary>
    public static readonly Color ChargesCount = Color.FromBytes(145, 255, 200);

    public static readonly Color TurnsCount = Color.FromBytes(245, 150, 255);

    /// <summary>A rival's rank after a battle, once it rose.</summary>
    public static readonly Color RivalRankUp = Color.FromBytes(145, 230, 0);

    /// <summary>A rank that stayed where it was.</summary>
    public static readonly Color RankUnchanged = Color.FromBytes(70, 45, 35);

    /// <summary>A boss's health bar.</summary>
    public static readonly Color EnemyHealth = Color.FromBytes(235, 0, 0);

    /// <summary>A boss's warning once it is in a frenzy.</summary>
    public static readonly Color FrenzyText = Color.FromBytes(255, 65, 85);

    /// <summary>The banner of a skill's name: the opponent's, and the player's with its words.</summary>
    public static readonly Color RivalSkillBanner = Color.FromBytes(215, 70, 50);

    public static readonly Color OwnSkillText = Color.FromBytes(223, 255, 255);
    public static readonly Color OwnSkillBanner = Color.FromBytes(75, 140, 220);

    /// <summary>The half of a damage number's ground that stays grey.</summary>
    public static readonly Color DamageHalf = Color.FromBytes(157, 157, 157);

    /// <summary>A damage number and its ground: on the player's team, and on the other.</summary>
    public static readonly Color OwnDamageNumber = Color.FromBytes(67, 200, 244);

    public static readonly Color OwnDamageGround = Color.FromBytes(85, 222, 224);
    public static readonly Color RivalDamageNumber = Color.FromBytes(255, 65, 87);
    public static readonly Color RivalDamageGround = Color.FromBytes(255, 123, 139);

    /// <summary>A friend's state in the invitation list, online, offline and busy, and the button while no invitation can go.</summary>
    public static readonly Color OnlineFriend = Color.FromBytes(70, 45, 35);

    public static readonly Color OfflineFriend = Color.FromBytes(135, 119, 87);
    public static readonly Color BusyFriend = Color.FromBytes(216, 123, 71);
    public static readonly Color InviteButtonOff = Color.FromBytes(180, 180, 180);

    /// <summary>An advent dungeon's difficulty, gentle and fierce.</summary>
    public static readonly Color GentleDungeon = Color.FromBytes(255, 255, 125);

    public static readonly Color FierceDungeon = Color.FromBytes(255, 109, 109);

    /// <summary>A player's name tag in a shared battle: the one in command, another, one who left; dimmed text, the name, and the word for one who left.</summary>
    public static readonly Color OwnPlayerTag = Color.FromBytes(85, 115, 195);

    public static readonly Color OtherPlayerTag = Color.FromBytes(180, 130, 110);
    public static readonly Color AwayPlayerTag = Color.FromBytes(130, 130, 130);
    public static readonly Color DimmedPlayerText = Color.FromBytes(150, 150, 150);
    public static readonly Color PlayerNameText = Color.FromBytes(75, 66, 49);

    // Ink: the danger red had the brightness of the grey tag and could not be read on it.
    public static readonly Color AwayPlayerText = Color.FromRgb(0x17142E);

    /// <summary>A ready button whose time is running out.</summary>
    public static readonly Color Hurry = new Color(0.9254902f, 0.39215687f, 0.4627451f, 1);

    /// <summary>A labyrinth dungeon's lock, normal and hard.</summary>
    public static readonly Color LockedNormalDungeon = Color.FromBytes(117, 87, 70);

    public static readonly Color LockedHardDungeon = Color.FromBytes(165, 88, 55);

    /// <summary>A stage's mark and the line to it: locked, and open.</summary>
    public static readonly Color LockedStage = Color.FromBytes(255, 100, 100);

    public static readonly Color OpenStage = Color.FromBytes(245, 190, 30);

    /// <summary>A replayed hero's tint when it is hit, and when it is healed.</summary>
    public static readonly Color HitTint = Color.FromBytes(255, 120, 110);

    public static readonly Color HealTint = Color.FromBytes(120, 255, 150);

    /// <summary>A replayed hero's card when it is hit, and once it has fallen.</summary>
    public static readonly Color HitCover = Color.FromBytes(255, 90, 70, 200);

    public static readonly Color FallenCover = new Color(0, 0, 0, 0.78f);

    /// <summary>A record's time: an arena attack, a war attack, and a defence.</summary>
    public static readonly Color ArenaAttackRecord = Color.FromBytes(204, 116, 116);

    public static readonly Color WarAttackRecord = Color.FromBytes(180, 90, 90);
    public static readonly Color DefenceRecord = Color.FromBytes(113, 145, 208);

    /// <summary>An arena rank that fell, on a dark row.</summary>
    public static readonly Color RankFellOnDark = Color.FromBytes(255, 105, 105);

    /// <summary>An arena opponent's ground and rank ground, chosen and not.</summary>
    public static readonly Color ChosenOpponent = Color.FromBytes(240, 180, 110);

    public static readonly Color OpponentRankGround = Color.FromBytes(208, 181, 152);
    public static readonly Color ChosenOpponentRankGround = Color.FromBytes(200, 145, 95);

    /// <summary>The label of a chat tab that is not chosen.</summary>
    public static readonly Color UnchosenChatTab = new Color(210 / 255f, 165 / 255f, 140 / 255f, 1);

    /// <summary>A friend's gift button once today's gift is sent.</summary>
    public static readonly Color SpentGift = new Color(186 / 255f, 179 / 255f, 174 / 255f, 102 / 255f);

    /// <summary>A hero shown as a shadow.</summary>
    public static readonly Color Silhouette = new Color(0, 0, 0, 0.7f);

    /// <summary>A helper hero who is resting.</summary>
    public static readonly Color RestingHelper = new Color(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The label of a helper list's tab that is not chosen.</summary>
    public static readonly Color UnchosenHelperTab = Color.FromBytes(195, 150, 125);

    /// <summary>The aiming guide's lines and heads: an ultimate's, a heal's, and a beam's.</summary>
    public static readonly Color UltimateGuide = Color.FromBytes(255, 154, 74);

    public static readonly Color HealGuide = Color.FromBytes(140, 240, 160);
    public static readonly Color BeamGuide = Color.FromBytes(138, 75, 232);

    /// <summary>The ring under a hero whose ultimate is ready.</summary>
    public static readonly Color UltimateRing = Color.FromBytes(255, 138, 60);

    /// <summary>The word for a guild line on a chat banner.</summary>
    public static readonly Color GuildChatKind = Color.FromRgb(0x78A5FF);

    /// <summary>A server's load in the server list: smooth, normal and congested.</summary>
    public static readonly Color ServerSmooth = Color.FromBytes(155, 255, 20);

    public static readonly Color ServerNormal = Color.FromBytes(255, 165, 10);
    public static readonly Color ServerBusy = Color.FromBytes(255, 20, 20);

    /// <summary>The emotion button's face once this client's battle has drifted from the commander's.</summary>
    public static readonly Color OutOfStep = Color.FromBytes(255, 0, 0);

    /// <summary>The weekly dungeon's name on its loading screen, by element: fire, water, wood, light and dark.</summary>
    public static readonly Color WeekFireName = Color.FromBytes(255, 150, 60);

    public static readonly Color WeekWaterName = Color.FromBytes(27, 210, 255);
    public static readonly Color WeekWoodName = Color.FromBytes(145, 230, 0);
    public static readonly Color WeekLightName = Color.FromBytes(255, 255, 30);
    public static readonly Color WeekDarkName = Color.FromBytes(180, 80, 245);

    /// <summary>A fusion filter's label while another is chosen: all and normal, legend, epic, and rare.</summary>
    public static readonly Color AllRarityFilter = Color.FromBytes(250, 200, 170);

    public static readonly Color LegendRarityFilter = Color.FromBytes(255, 255, 165);
    public static readonly Color EpicRarityFilter = Color.FromBytes(255, 165, 240);
    public static readonly Color RareRarityFilter = Color.FromBytes(175, 210, 255);

    /// <summary>A guild line in the chat: the word for it and other members' lines.</summary>
    public static readonly Color GuildChat = Color.FromBytes(175, 200, 255);

    /// <summary>A hero's level on a badge once it is the highest.</summary>
    public static readonly Color MaxLevel = Color.FromBytes(215, 95, 0);
}
