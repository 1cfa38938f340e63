namespace Carom.Game.Startup;

/// <summary>The kinds of local notification. Each is also the id of its alarm.</summary>
public enum PushType
{
    CompleteTraining0 = 0,
    CompleteTraining1 = 1,
    CompleteTraining2 = 2,
    CompleteTraining3 = 3,
    CrystalSummon_Ready = 5,
    Roulette_CoolEnd = 6,
    Ranking_SeasonEnd = 7,
    Ranking_SeasonStart = 8,
    MultiAdvent_Open = 9,
    Complete_RecoverAP = 10,
    CanGather_Stone = 11,
    CanGather_Crystal = 12,
    Complete_PVPWar_TaxRecovery = 13,
    Complete_PVPWar_ProtectEnd = 14,
    CanGather_FreeAP = 15,
    BossRaid = 16,
    NewbieReward2 = 17,
    NewbieReward = 18,
    MonthCard_Start = 100,
    MonthCard_End = 114,
}
