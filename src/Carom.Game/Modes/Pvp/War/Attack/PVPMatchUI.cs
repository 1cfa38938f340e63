namespace Carom.Game.Modes;

/// <summary>
/// The intro of a raid, over the battle before its teams stand: the search effect, then both sides with their leaders,
/// grade points, team power and grade, a flash, and then it calls back and goes. It lasts two and a half seconds.
/// </summary>
public sealed partial class PVPMatchUI : Behaviour
{
    public const string TemplatePath = "Prefabs/PVPMatchUI";
    private const float SearchSeconds = 1;
    private const float RevealSeconds = 0.5f;
    private const float HighlightSeconds = 1;

    public Action<bool>? onEnd;
    public SceneObject matchingEffectRoot = null!;
    public MatchingTeamInfoPVP userTeamInfoMatching = new();
    public MatchingTeamInfoPVP enemyTeamInfoMatching = new();
    public SceneObject highlightRoot = null!;
    public List<Tween> highlightOut = [];
    public SceneObject findObject = null!;
    public SceneObject comTeam = null!;

    private static UserDB User => UserDB.instance;

    /// <summary>Opens the intro for an opponent; none, and no call back, when its template is missing.</summary>
    public static PVPMatchUI? Show(InfinityTowerAdventurerUi.AdventurerInfo opponent, Action<bool>? onEnd)
    {
        if (Resources.Load<SceneObject>(TemplatePath) is not { } template)
        {
            CommonTools.LogError("No prefabs");
            return null;
        }
        var intro = CommonTools
            .AddChild(CommonTools.PopupParent(), template, applyChildTransfrom: true)
            .Get<PVPMatchUI>()!;
        intro._Show(opponent, onEnd);
        return intro;
    }

    /// <summary>Plays the reveal again.</summary>
    public void OnGo(SceneObject _) => StartRoutine(_AsyncGo());

    private void _Show(InfinityTowerAdventurerUi.AdventurerInfo opponent, Action<bool>? callback)
    {
        matchingEffectRoot.SetActive(false);
        highlightRoot.SetActive(false);
        onEnd = callback;

        var team = User.activeUnit.GetValueOrDefault(nameof(ActiveUnitSceneInfo.ACTIVE_UNIT_PVP));
        var war = User.pvpWarUserInfo;
        userTeamInfoMatching.UpdateLeader(User.GetFirstCharacterInSlots(team));
        userTeamInfoMatching.UpdateUser(User.nick, war.grade_point, CharacterHelper.MyTeamPower(team), war.rank);
        enemyTeamInfoMatching.UpdateLeader(opponent.leaderCharacter);
        enemyTeamInfoMatching.UpdateUser(opponent.name, opponent.level, opponent.teamPower, opponent.exp);
        StartRoutine(_AsyncGo());
    }

    private IEnumerator _AsyncGo()
    {
        matchingEffectRoot.SetActive(true);
        yield return WaitFor.Seconds(SearchSeconds);
        findObject.SetActive(false);
        comTeam.SetActive(true);
        yield return WaitFor.Seconds(RevealSeconds);
        yield return _AsyncEffect();
        onEnd?.Invoke(true);
        Owner.Destroy();
    }

    private IEnumerator _AsyncEffect()
    {
        SoundManager.instance.Play("TOWER_SFX_03");
        highlightRoot.SetActive(true);
        _PlayTweens(highlightOut, forward: true);
        yield return WaitFor.Seconds(HighlightSeconds);
    }

    private static void _PlayTweens(List<Tween> tweens, bool forward)
    {
        foreach (var tween in tweens)
        {
            tween.Play(forward);
            tween.Reset();
        }
    }

    /// <summary>One side of the intro, with the grade that its points and rank give.</summary>
    public sealed class MatchingTeamInfoPVP : InfinityTowerAdventurerUi.MatchingTeamInfo
    {
        public SceneObject grade = null!;

        /// <summary>
        /// The number here is the grade points that its caption names, so it goes bare. Departure: this overrides the
        /// base's line, which writes the tower's account level as "Lv.N".
        /// </summary>
        public override void UpdateUser(string name, int level, int teamPower)
        {
            base.UpdateUser(name, level, teamPower);
            if (managerLevel != null)
                managerLevel.Text = $"{level}";
        }

        public void UpdateUser(string name, int level, int aTeamPower, int rank)
        {
            UpdateUser(name, level, aTeamPower);
            if (GameDB.instance.GetPVPGradeInfo(level, rank) is { } info)
                PVPGradeMark.Show(grade, info, isDefault: false, rank);
        }
    }
}
