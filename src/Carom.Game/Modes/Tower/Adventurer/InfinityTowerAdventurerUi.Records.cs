namespace Carom.Game.Modes;

/// <remarks>Another player as a versus screen shows him, and one side's panel of that screen.</remarks>
public sealed partial class InfinityTowerAdventurerUi : Behaviour
{
    /// <summary>Another player met in battle: his account, name, power and leader.</summary>
    public class AdventurerInfo
    {
        public long gsn;
        public string name = "";
        public int exp;
        public int level;
        public int teamPower;
        public UserDB.UserOwnedCharacter? leaderCharacter;

        public virtual void SetInfo(JsonObject info)
        {
            (gsn, name, exp) = (info.Long("GSN"), info.Text("NAME"), info.Int("EXP"));
            level = GameDB.instance.GetUserLevelByExp(exp);
            teamPower = (int)info.Long("TEAM_POWER");
            leaderCharacter = info.SectionOrNull("LEADER_INFO") is { } leader ? new(leader) : null;
        }
    }

    /// <summary>One side of the matching effect: the leader's portrait, the player's name and level, the power.</summary>
    public class MatchingTeamInfo
    {
        // Heroes are drawn from their parts, so the leader shows as a large portrait rather than a painted picture.
        public UnitFace illust = null!;
        public SceneObject illustRoot = null!;
        public Label teamPower = null!;
        public Label? managerLevel;
        public Label? managerName;
        public List<Tween> fadeInS = [];
        public List<Tween> statsFadeInS = [];

        public void UpdateLeader(UserDB.UserOwnedCharacter? leader)
        {
            illustRoot.SetActive(leader is not null);
            if (leader is not null)
                illust.Show(leader);
        }

        public virtual void UpdateUser(string name, int level, int teamPower)
        {
            if (managerName != null)
                managerName.Text = name;
            // Marked as a level, as the leader's is: a bare number beside a name reads as a rank.
            if (managerLevel != null)
                managerLevel.Text = $"Lv.{level}";
            this.teamPower.Text = CharacterHelper.GetTeamAndSkillPowerString(teamPower);
        }
    }
}
