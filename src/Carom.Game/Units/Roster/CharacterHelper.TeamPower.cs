namespace Carom.Game.Units;

public static partial class CharacterHelper
{
    private const int LowestTeamGrade = 14;
    private const int TeamsRememberedAtLogin = 3;

    /// <summary>Each team's power when it was last shown; 0 when it has not been.</summary>
    private static readonly int[] teampower_before = new int[UserDB.UnitMax];

    /// <summary>The sum of the members' unrounded powers, so it may differ from the sum of the powers shown.</summary>
    public static int GetTeamAndSkillPower(IEnumerable<UserDB.UserOwnedCharacter?> units) =>
        UnitFormulas.RoundPower(units.OfType<UserDB.UserOwnedCharacter>().Sum(ExactPower));

    /// <summary>The power of a team; a negative number means the current screen's team or defence team.</summary>
    public static int GetMyTeamAndSkillPower(int unitIdx = UserDB.CurrentUnit, bool isDefenseType = false)
    {
        var player = UserDB.instance;
        return GetTeamAndSkillPower(
            player.GetSlotCharacters(
                unitIdx < 0 ? player.activeUnit[CommonTools.GetUserSelectSceneUnitInfo(isDefenseType)] : unitIdx
            ) ?? []
        );
    }

    public static int MyTeamPower(int unitIdx = UserDB.CurrentUnit) =>
        MyTeamPower(UserDB.instance.GetCharacterSlotInfo(unitIdx));

    public static int MyTeamPower(IEnumerable<long> serials) =>
        GetTeamAndSkillPower(UserDB.instance.GetUserOwnedCharacters(serials));

    public static int MyGuildDungeonTeamPower() => MyTeamPower(UserDB.instance.guildDungeonCharacterSlot);

    public static int MultiPlayTeamPower() =>
        MyTeamPower(BattleController.instance.battleSetupInfo.blueTeamCharacterSerials);

    public static int AITeamPower(IEnumerable<long> aiCharacterIds, int giantBossId = 0) =>
        UnitFormulas.RoundPower(
            aiCharacterIds.Select(FindAICharacter).OfType<GameDB.GameAICharacter>().Sum(GetCalculatePower)
                + (GameDB.instance.GetGiantBossInfo(giantBossId)?.hp ?? 0)
        );

    /// <summary>The power in the colour of its band.</summary>
    public static string GetTeamAndSkillPowerString(int teamPower) =>
        $"{GetTeamGradeColor(TeamGrade(teamPower))}{teamPower}[-]";

    /// <summary>The grade, from 14 up to 1, in the colour of its band.</summary>
    public static string GetTeamGrade(int teamPower) =>
        $"{GetTeamGradeColor(TeamGrade(teamPower))}{TeamGrade(teamPower)}[-]";

    public static string GetTeamGradeColor(int grade) =>
        grade switch
        {
            1 => "[ffc341]",
            >= 2 and <= 4 => "[be5fff]",
            >= 5 and <= 8 => "[5fa5ff]",
            >= 9 and <= 12 => "[73f055]",
            _ => "[FFFFFF]",
        };

    public static Color TeamPowerColor(int teamPower) =>
        teamPower switch
        {
            < 10_000 => new(0.8f, 0.8f, 0.8f),
            < 20_000 => Color.White,
            < 50_000 => new(0.8f, 0.6f, 1f),
            < 80_000 => new(0.8f, 1f, 0.6f),
            _ => new(1f, 0.8f, 0f),
        };

    public static void TeamPowerEffectInit()
    {
        for (int team = 0; team < TeamsRememberedAtLogin; team++)
            teampower_before[team] = GetMyTeamAndSkillPower(team);
    }

    /// <summary>Rolls from the power that a team last showed to its present one, and remembers that.</summary>
    public static void PlayTeamPowerUpEffect(float z, int unitIdx = UserDB.CurrentUnit, bool hideDrops = false)
    {
        int team = unitIdx == UserDB.CurrentUnit ? UserDB.instance.ActiveUnitIndex : unitIdx;
        var (before, now) = (teampower_before[team], GetMyTeamAndSkillPower(team));
        if (before >= 1 && !(hideDrops && now < before))
            TeamPowerUpEffect.Show(before, now, EventCamera.Main!.Transform, z);
        teampower_before[team] = now;
    }

    private static int TeamGrade(int teamPower)
    {
        int band = LowestTeamGrade - 1;
        while (band > 0 && teamPower < GameDB.instance.GetBalanceSettingValue($"teamgrade_{band}_teampower"))
            band--;
        return LowestTeamGrade - band;
    }
}
