namespace Carom.Game.Modes;

/// <summary>One side's panel over the replay: owner, team power, turn marker and six unit cards.</summary>
public sealed partial class AutoBattleTeamUi : Behaviour
{
    public const int Cards = 6;
    private const float FadeLap = 0.8f;
    private const float SettleLap = 0.3f;
    private const float RaisedScale = 1.3f;

    public Label userLevel = null!;
    public Label userName = null!;
    public Label teamPower = null!;
    public Sprite pvpGrade = null!;
    public Grid charactersLayout = null!;
    public SceneObject turnOn = null!;
    public SceneObject turnOff = null!;
    public SceneObject teamPowerUpGroup = null!;
    public Label teamPowerUp = null!;
    public BattleSetupInfo.GameMode _gameMode = BattleSetupInfo.GameMode.AutoBattle_PvP;

    [Transient]
    private int shownPower;

    private bool IsArena => _gameMode == BattleSetupInfo.GameMode.Arena;

    public void Setup(AutoBattleTeamInfo team, IEnumerable<AutoBattleActor> actors, BattleSetupInfo.GameMode gameMode)
    {
        userLevel.Text = $"{team.userLevel}";
        userName.Text = team.userName;
        SetTeamPower(team.teamPower);
        _gameMode = gameMode;
        pvpGrade.Owner.SetActive(!IsArena);
        if (IsArena)
        {
            turnOn.SetActive(false);
            turnOff.SetActive(true);
        }
        else
            pvpGrade.SpriteName = $"ClassIcon_{team.pvpGrade}";
        SetCharacterUis(actors);
    }

    public void SetTurnActive(bool active)
    {
        if (!IsArena)
            return;
        turnOn.SetActive(active);
        turnOff.SetActive(!active);
    }

    public void SetTeamPower(int power)
    {
        shownPower = power;
        teamPower.Color = Color.White;
        teamPower.Text = CharacterHelper.GetTeamAndSkillPowerString(power);
    }

    /// <summary>Raises the power shown; with time, the old number fades while the new one swells in.</summary>
    public IEnumerator UpdateTeamPower(int power, float time)
    {
        if (power == shownPower)
            yield break;
        if (time <= 0)
        {
            SetTeamPower(power);
            yield break;
        }
        teamPowerUpGroup.SetActive(true);
        teamPowerUp.Text = $"{power}";
        for (var t = 0f; t < FadeLap; t += Time.Delta)
        {
            var share = t / FadeLap;
            teamPower.Alpha = 1 - share;
            teamPowerUpGroup.Transform.LocalScale = new Vector3(1, RaisedScale - (RaisedScale - 1) * share, 1);
            yield return null;
        }
        teamPowerUpGroup.Transform.LocalScale = Vector3.One;
        yield return WaitFor.Seconds(SettleLap);
        teamPowerUpGroup.SetActive(false);
        SetTeamPower(power);
        teamPower.Alpha = 1;
        teamPower.Color = teamPowerUp.Color;
    }

    /// <summary>A card for each unit in the order the replay placed them, none for a mercenary, empty ones to six.</summary>
    private void SetCharacterUis(IEnumerable<AutoBattleActor> actors)
    {
        var made = 0;
        foreach (var unit in actors.OfType<AutoBattleCharacter>())
        {
            unit.ui = null;
            if (unit.characterInfo is not { } owned)
                continue;
            var card = AutoBattleCharacterUI.Instantiate(charactersLayout.Owner);
            card.Owner.Name = $"_{unit.slot - 1}";
            card.SetCharacter(owned);
            unit.ui = card;
            made++;
        }
        for (; made < Cards; made++)
            CommonTools
                .AddChild(charactersLayout.Owner, Resources.Require<SceneObject>(AutoBattleCharacterUI.EmptyPath))
                .Name = "_empty";
        charactersLayout.Reposition();
    }
}
