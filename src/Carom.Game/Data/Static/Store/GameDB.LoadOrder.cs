using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>
    /// One loader for each step of the progress bar, read on a worker. Later tables may look up the records of earlier
    /// ones. A loader here reads only the carried tables and the store's own: nothing of the scene, the engine's
    /// objects, the preferences or the clock.
    /// </summary>
    private IEnumerator[] LoadOrder() =>
        [
            LoadBalanceSettingDB(),
            LoadCharacterDB(),
            LoadCharacterActionInfoDB(),
            LoadCharacterClassDB(),
            LoadCharacterClassDescDB(),
            LoadActionEffectInfo(),
            LoadItemInfo(),
            LoadChoiceBoxInfoDB(),
            LoadMapDB(),
            LoadPvERegionDB(),
            LoadPvEBaseDB(),
            LoadWeeklyDungeonData(),
            LoadPVPGradeDB(),
            LoadPVPTaxStorageDB(),
            // The mercenary levels load too, or the war's guard post would have no hire to offer.
            LoadPVPMercenaryDB(),
            LoadPVPDefenseTowerDB(),
            LoadPVPUserBaseMapDB(),
            LoadUserLevelTableDB(),
            LoadSkillInfoDB(),
            LoadAICharacterDB(),
            LoadPackageInfoDB(),
            LoadItemShopInfo(),
            LoadTutorialTable(),
            LoadTutorialClassHelpData(),
            LoadCharacterExpTable(),
            LoadTrainingMaterialExpDB(),
            LoadDungeonInfoDB(),
            WithWeaponsFirst(LoadDungeonStageInfoDB()),
            LoadDungeonFirstRewardDB(),
            LoadDungeonDisplayRewardDB(),
            LoadTrainingSettingInfoDB(),
            LoadUnlockMenuInfoDB(),
            LoadLoadingTipDB(),
            LoadCharacterSellDB(),
            LoadQuestGroupDB(),
            LoadMainMenuToolTipDB(),
            LoadGiantBossInfoDB(),
            LoadRaidBossPatternDB(),
            LoadRaidBossSkillDB(),
            LoadBattleSetupInfoDB(),
            LoadCharacterStrengthInfoDB(),
            LoadCharacterEvolutionInfoDB(),
            LoadMapFeatureInfoDB(),
            LoadMissionInfoDB(),
            LoadMonthlyFixedAmountInfoDB(),
            LoadIntroCaptionInfoDB(),
            LoadVipInfoDB(),
            LoadGuildEmblemInfoDB(),
            LoadGuildRankRewardDB(),
            LoadGuildDungeonInfoDB(),
            LoadGuildHuntingPointRewardDB(),
            LoadArenaRewardDB(),
            LoadInfinityTowerDB(),
            LoadBossText(),
            LoadCustomEventInfo(),
            LoadCustomEventScoreReward(),
            LoadCustomEventRankReward(),
            LoadGameUIOnOffDB(),
            LoadSlotOpenRewardDB(),
            LoadDeviceIDExceptionList(),
            LoadUltimateSkillInfoDB(),
            LoadUltimateSkillDescDB(),
            LoadSkillUpgradeInfoDB(),
            LoadUltimateSkillRestrictedDB(),
            LoadGuildLevelInfoDB(),
            LoadMapObjectPreSet(),
            LoadCharacterCollectionInfo(),
            LoadAdventDungeonDB(),
            LoadMultiEmotionDB(),
            LoadCurseChatWordList(),
            LoadLabyrinthDungeonInfoDB(),
            LoadBGMInfoDB(),
            LoadGuildAttendanceRewardInfoDB(),
            LoadGuildBuffInfoDB(),
            // Loaded though the order leaves it out: the guild's buff table shows each level's buff from it.
            LoadGuildBuffDB(),
            LoadGuildBuffText(),
            LoadGuildSiegeInfoDB(),
            LoadGuildSiegeGradeRewardInfoDB(),
            LoadGuildSiegeBattleRewardInfoDB(),
            LoadRestrictedSummonInfoDB(),
            LoadMivetInfoDB(),
            LoadEventAreaDungeonInfoDB(),
            LoadRoulletteInfoDB(),
            LoadNewbieRewardDB(),
            LoadMaterialSynthesisInfoDB(),
            LoadGuildDonationLevelDB(),
            LoadPvpMapInfoDB(),
            LoadSkillCategoryDB(),
            LoadRuneInfoDB(),
            LoadRuneOptionListDB(),
            LoadRuneOptionTypeListDB(),
            LoadRuneSetInfoDB(),
        ];

    /// <summary>
    /// The loaders whose records read the game's clock as they are made, which only the main thread may. They run
    /// after the others: no other loader reads their tables.
    /// </summary>
    private IEnumerator[] ClockLoaders() => [LoadDailyQuestDB(), LoadFreeRewardInfoDB()];
}
