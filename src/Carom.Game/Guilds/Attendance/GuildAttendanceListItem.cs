namespace Carom.Game.Guilds;

/// <summary>A member in the attendance list: name, leader, when they last attended and a tick for today.</summary>
public sealed partial class GuildAttendanceListItem : Behaviour
{
    public const string TemplatePath = "GuildAttendanceListItem";

    public Label uiName = null!;
    public Label uiLevel = null!;
    public Picture leaderCharacter = null!;
    public Label uiLastAttendTime = null!;
    public CheckBox checkBox = null!;
    public SceneObject masterInfo = null!;
    public Label uiMasterName = null!;

    public void SetInfo(Guild.AttendanceInfo member)
    {
        // Names are other players' words: shown as typed, never read as colour tags.
        uiName.SupportEncoding = uiMasterName.SupportEncoding = false;
        var isMaster = member.gsn == UserDB.instance.guildInfo?.masterGsn;
        masterInfo.SetActive(isMaster);
        uiName.Owner.SetActive(!isMaster);
        (isMaster ? uiMasterName : uiName).Text = member.name;
        uiLevel.Text = $"Lv.{member.level}";
        GuildLeaderIcon.Show(leaderCharacter, member.leaderCharacterId);
        uiLastAttendTime.Text = GetElapsedTime(member.lastAttendTime);
        checkBox.SetSilently(member.isAttendance);
    }

    /// <summary>How long ago a date was: minutes (at least one), then hours, then days; empty for no date.</summary>
    public static string GetElapsedTime(string date)
    {
        if (date.Length == 0)
            return "";
        try
        {
            return FriendGridItem.LastSeen(TimeTool.ServerNow - TimeTool.DateTimeParse(date));
        }
        catch (FormatException failure)
        {
            CommonTools.LogError("GetElapsedTime Exception Start");
            CommonTools.LogError("GetElapsedTime: " + failure.Message);
            CommonTools.LogError("GetElapsedTime Exception End");
            return "";
        }
    }
}
