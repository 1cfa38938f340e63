namespace Carom.Server.Quests;

/// <summary>What a player does that quests count. The numbers are the quest table's types.</summary>
internal enum QuestAction
{
    HeroFused = 99,
    HeroStrengthened = 100,
    HeroLevelledUp = 101,
    HeroTrained = 102,
    HeroEvolved = 103,
    HeroSummoned = 104,
    SkillRaised = 111,
    WeaponEquipped = 200,
    WeaponStrengthened = 201,
    WeaponEvolved = 202,
    BattleWon = 300,
    StageCleared = 301,
    QuickBattleWon = 302,
    EnemyDefeated = 303,
    QuestsCleared = 600,
    ItemBought = 700,
    ApSpent = 1000,
    SilverEarned = 1101,
    CrystalsSpent = 1300,
    DayVisited = 1410,
}
