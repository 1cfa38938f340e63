namespace Carom.Game.Modes;

public sealed partial class InfinityTowerAdventurerUi
{
    /// <summary>The opponent of the adventurer's battle: their name, their units and the team slots they stand in.</summary>
    public sealed class AdventurerBattleInfo
    {
        public string name = "";
        public List<long> slots = [];
        public Dictionary<long, UserDB.UserOwnedCharacter> characterS = [];
    }

    /// <summary>One side's panel of the versus intro: the leader, the leader's ultimate skill and the player.</summary>
    public sealed class TeamInfo
    {
        public UnitSlot leader = null!;
        public Label leaderLevel = null!;
        public Label leaderName = null!;
        public SkillSlot leaderSkill = null!;
        public Label teamPower = null!;
        public Label managerLevel = null!;
        public Label managerName = null!;
        public Tween fadeOut = null!;

        public void UpdateLeader(UserDB.UserOwnedCharacter? unit)
        {
            if (unit?.characterInfo is not { } info)
                return;
            leader.SetCharacter(unit);
            leaderLevel.Text = $"Lv.{unit.level}";
            leaderName.Text = info.name;
            if (GameDB.instance.GetUltimateSkillInfo(info.ultimate_skill_id, unit.ultimate_skill_lv) is { } skill)
                leaderSkill.Init(skill);
        }

        public void UpdateUser(string name, int level, int power)
        {
            managerName.Text = name;
            // Marked as a level, as the leader's is: a bare number beside a name reads as a rank.
            managerLevel.Text = $"Lv.{level}";
            teamPower.Text = CharacterHelper.GetTeamAndSkillPowerString(power);
        }

        public void FadeOut()
        {
            fadeOut.Reset();
            fadeOut.Play(forward: true);
        }
    }

    /// <summary>The objects that the versus intro moves.</summary>
    public sealed class Intro
    {
        public SceneObject blackBg = null!;
        public SceneObject vsRoot = null!;
        public SceneObject vs = null!;
        public SceneObject vs_additive0 = null!;
        public SceneObject vs_additive1 = null!;
        public SceneObject title = null!;
        public SceneObject frame = null!;
        public SceneObject postVsRoot = null!;
        public SceneObject buttonRoot = null!;
        public SceneObject messageRoot = null!;
        public TweenPosition comTeamTween = null!;
        public TweenPosition userTeamTween = null!;
    }

    /// <summary>Waits for frame marks of 1/60 s counted from its start, so that a slow frame delays one step only.</summary>
    public struct FrameDelay
    {
        public const float framesPerSec = 60;

        public float beginTime;

        public void Begin() => beginTime = Time.SinceSceneLoad;

        public readonly object? Next(int frame)
        {
            var remaining = frame / framesPerSec - (Time.SinceSceneLoad - beginTime);
            return remaining < float.Epsilon ? null : WaitFor.Seconds(remaining);
        }
    }
}
