using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Social;

/// <remarks>The stage's entry limits, and the empty places in the team.</remarks>
public sealed partial class RentalFriendCharacterUI
{
    private static int TeamSize => User.OpenTeamSlots;

    private static List<int> EmptySlots =>
        [.. User.GetCharacterSlotInfo().Take(TeamSize).Index().Where(slot => slot.Item < 0).Select(slot => slot.Index)];

    public static GameDB.MapFeatureInfo? GetMapFeatureInfo() => GetStageMapInfo(out _, out _);

    /// <summary>The rule of the stage that is about to be played, and the numbers by which its mode knows that stage.</summary>
    public static GameDB.MapFeatureInfo? GetStageMapInfo(out int baseId, out int stage)
    {
        (baseId, stage) =
            User.selectGameMode == GameMode.Dungeon
                ? (User.selectedDungeonId, User.currentDungeonStage)
                : (Session.GetInt(StageMap.StageKey), 0);
        var dungeon = User.ChosenEventDungeon;
        var feature = User.selectGameMode switch
        {
            GameMode.PvE or GameMode.WeekDungeon => Tables.GetPvEBaseInfo(baseId)?.map_feature_id,
            GameMode.Dungeon => Tables.GetDungeonStageInfo(baseId, stage)?.map_feature_id,
            GameMode.EventDungeonSingle => dungeon?.map_feature,
            GameMode.AdventSingle
                when dungeon is not null && Tables.adventDungeonInfo.GetAdventInfo(dungeon.base_id) is not null =>
                dungeon.map_feature,
            GameMode.EventArea when User.selectEventAreaInfo is { } area => Tables
                .GetEventAreaDungeonInfoIndex(area.event_area_id, baseId)
                ?.map_feature_id,
            _ => null,
        };
        return feature is { } id ? Tables.GetMapFeatureInfo(id) : null;
    }

    public static bool CheckEnterLimit(UserDB.UserOwnedCharacter character, int condition, int valuemin, int valuemax)
    {
        return (MapFeatureCondition)condition switch
        {
            MapFeatureCondition.CONDITION_GRADE => IsInRange(character.grade),
            MapFeatureCondition.CONDITION_STRENTH => IsInRange(character.strengthGrade),
            MapFeatureCondition.CONDITION_CLASS => (int)character.characterInfo.classType == valuemin,
            MapFeatureCondition.CONDITION_RACE => IsInRange((int)character.characterInfo.race),
            MapFeatureCondition.CONDITION_PROPERTY => (int)character.characterInfo.property == valuemin,
            _ => true,
        };

        bool IsInRange(int value) => value >= valuemin && value <= valuemax;
    }

    /// <summary>The units that could still join the team for this stage.</summary>
    public static List<UserDB.UserOwnedCharacter> GetArrangeableCharacters() =>
        User.GetAllUserOwnedCharacters()
            .FindAll(unit => IsAdmitted(unit) && !User.IsInActiveUnit(unit.characterInfo.character_original_id));

    /// <summary>Puts the hardest hitters into the team's empty places.</summary>
    /// <remarks>
    /// Departure: a hero's attack counts its worn weapons, as its own screen and its battles count them; without them
    /// a hero that a sword made the stronger was passed over.
    /// </remarks>
    public void AutoUnitArrange()
    {
        var strongest = GetArrangeableCharacters()
            .OrderByDescending(unit => unit.GetBattleStat(eStatType.Power))
            .DistinctBy(unit => unit.characterInfo.character_original_id);
        var placed = false;
        foreach (var (slot, unit) in EmptySlots.Zip(strongest))
        {
            User.SetCharacterSerialInParty(slot, unit.characterSerial);
            if (User.GetCharacterSrlBySlotID(slot) < 0)
                CommonTools.LogError("RentalFriendCharacterUI, AutoUnitArrange, Failed");
            else
                placed = true;
        }

        if (placed)
        {
            unitArrangeUI.Refresh();
            var team = User.activeUnit[CommonTools.GetUserSelectSceneUnitInfo()];
            User.StartRoutine(
                NetworkManager.instance.RequestSetUserCharacterSlotInfo(
                    team,
                    User.GetCharacterSlotInfo(),
                    User.OnSetUserCharacterSlotInfoResult
                )
            );
        }
        if (EmptySlots.Count > 0)
            CommonTools.MessageBox(Localization.Localize("LACK_UNIT_AUTO_ARRANGE"));
    }

    private static bool IsAdmitted(UserDB.UserOwnedCharacter unit) =>
        GetMapFeatureInfo() is not { mapfeature_type: (int)MapFeature.MAP_ENTER_LIMIT } limit
        || (
            CheckEnterLimit(unit, limit.condition_type1, limit.condition_value_min1, limit.condition_value_max1)
            && CheckEnterLimit(unit, limit.condition_type2, limit.condition_value_min2, limit.condition_value_max2)
        );

    private static bool CheckStartFeature()
    {
        if (
            GetStageMapInfo(out var baseId, out var stage) is not { } feature
            || User.CheckStartFeature(baseId, stage, User.selectGameMode)
        )
            return true;

        var box = CommonTools.MessageBox(
            $"{feature.desc}\n{Localization.Localize("CHECK_TROOP_PARTY")}",
            UIPopupType.YN,
            OnAnswer
        );
        box.ChangeButtonText(UIPopupState.CANCEL, Localization.Localize("CLOSE"));
        box.ChangeButtonText(UIPopupState.SUBMIT, Localization.Localize("CHARACTER_SLOT"));
        return false;

        static void OnAnswer(UIPopupState answer)
        {
            if (answer != UIPopupState.SUBMIT)
                return;
            // The screen is left for the team list, so the helper it stored is not kept for a battle begun elsewhere.
            Rental.Forget();
            SceneMgr.instance.LoadLevel(SceneNames.UnitMgrScene, push: true);
        }
    }

    /// <summary>Whether the battle can start without asking about places that the player could fill.</summary>
    private bool CheckUnitEmptySlot(bool showEffect)
    {
        if (
            FETutorial.IsActiveAndPlaying(User.GetCurrentTutorialID())
            || EmptySlots.Count == 0
            // Materials are left out: the question's fill never puts one in a team, and would ask again on every start.
            || !GetArrangeableCharacters().Exists(unit => !unit.characterInfo.IsMaterialSeries())
        )
            return true;

        var text = Localization.Localize("NOTICE_UNIT_EMPTY_SLOT");
        if (User.selectGameMode is GameMode.PvE or GameMode.WeekDungeon or GameMode.EventDungeonSingle)
            text += "\n\n" + Localization.Localize("NOTICE_UNIT_EMPTY_SLOT_GRADE");
        unitArrangeBeforeBattle.MessageBoxForEmptySlot(text, () => OnStartGame(showEffect));
        return false;
    }
}
