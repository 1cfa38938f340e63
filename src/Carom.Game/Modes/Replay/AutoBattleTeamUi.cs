using System.Text.RegularExpressions;

namespace Carom.Game.Modes;

/// <summary>One side's panel over the replay: owner, team power, grade, turn marker and six unit cards.</summary>
public sealed partial class AutoBattleTeamUi : Behaviour
{
    public const int Cards = 6;
    private const float FadeLap = 0.8f;
    private const float SettleLap = 0.3f;
    private const float RaisedScale = 1.3f;
    private const float RaisedAlpha = 0.8f;
    private const string EmptyCard = "_empty";

    public Table userLayout = null!;
    public Label userLevel = null!;
    public Label userName = null!;
    public Table teamPowerLayout = null!;
    public Label teamPower = null!;
    public SceneObject pvpGrade = null!;
    public Grid charactersLayout = null!;
    public SceneObject turnOn = null!;
    public SceneObject turnOff = null!;
    public TweenScale teamPowerUpScale = null!;
    public TweenAlpha teamPowerUpAlpha = null!;
    public Label teamPowerUp = null!;
    public BattleSetupInfo.GameMode _gameMode = BattleSetupInfo.GameMode.AutoBattle_PvP;

    private bool IsArena => _gameMode == BattleSetupInfo.GameMode.Arena;

    public void Setup(
        AutoBattleTeamInfo team,
        Dictionary<int, AutoBattleActor> actors,
        BattleSetupInfo.GameMode gameMode
    )
    {
        userLevel.Text = $"{team.userLevel}";
        userName.Text = team.userName;
        userLayout.Reposition();
        SetTeamPower(team.teamPower);
        _gameMode = gameMode;
        if (IsArena)
        {
            pvpGrade.SetActive(false);
            turnOn.SetActive(false);
            turnOff.SetActive(true);
        }
        else
            ShowGrade(team.pvpGrade);
        _SetCharacterUis(actors);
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
        teamPower.Color = Color.White;
        teamPower.Text = CharacterHelper.GetTeamAndSkillPowerString(power);
        teamPowerLayout.Reposition();
    }

    /// <summary>Raises the power shown; with time, the old number fades while the new one swells in.</summary>
    public IEnumerator UpdateTeamPower(int power, float time)
    {
        if (power == ShownPower())
            yield break;
        if (time <= 0)
        {
            SetTeamPower(power);
            yield break;
        }
        TweenAlpha.Begin(teamPower.Owner, FadeLap, teamPower.Alpha, 0);
        teamPowerUp.Owner.SetActive(true);
        teamPowerUpScale.Owner.SetActive(true);
        teamPowerUp.Text = $"{power}";
        BeginPowerUpTween(RaisedScale, 1, RaisedAlpha, 1, FadeLap, Easing.EaseOut);
        yield return WaitFor.Seconds(FadeLap);
        yield return WaitFor.Seconds(SettleLap);
        teamPowerUpScale.Owner.SetActive(false);
        SetTeamPower(power);
        teamPower.Color = teamPowerUp.Color;
        teamPower.Alpha = 1;
    }

    /// <summary>
    /// Restarts the power-up group's tweens: it starts taller by <paramref name="fromScale"/> and settles to
    /// <paramref name="toScale"/>, while its opacity runs between the two alphas.
    /// </summary>
    public void BeginPowerUpTween(
        float fromScale,
        float toScale,
        float fromAlpha,
        float toAlpha,
        float time,
        Easing curve
    )
    {
        if (teamPowerUpScale != null)
        {
            (teamPowerUpScale.from, teamPowerUpScale.to) = (new(toScale, fromScale, 1), new(toScale, toScale, 1));
            (teamPowerUpScale.Duration, teamPowerUpScale.Method) = (time, curve);
            CommonTools.TweenReplay(teamPowerUpScale);
        }
        if (teamPowerUpAlpha != null)
        {
            (teamPowerUpAlpha.from, teamPowerUpAlpha.to) = (fromAlpha, toAlpha);
            (teamPowerUpAlpha.Duration, teamPowerUpAlpha.Method) = (time, curve);
            CommonTools.TweenReplay(teamPowerUpAlpha);
        }
    }

    /// <summary>The number that the power label shows inside its colour, or 0 before any.</summary>
    private int ShownPower() =>
        int.TryParse(
            Regex.Replace(teamPower.Text, @"\[[^\]]*\]", ""),
            System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture,
            out var shown
        )
            ? shown
            : 0;

    /// <summary>Our grades are drawn by the grade mark; a grade that the table lacks shows none.</summary>
    private void ShowGrade(int gradeId)
    {
        var grade = GameDB.instance.GetPVPGradeInfo(gradeId);
        pvpGrade.SetActive(grade != null);
        if (grade != null)
            PVPGradeMark.ShowSmall(pvpGrade, grade, isDefault: false, 0);
    }

    /// <summary>A copy of a card, which finds its own portrait: the code, not the template, gave the first one its portrait.</summary>
    private AutoBattleCharacterUI Copy(AutoBattleCharacterUI card)
    {
        var copy = CommonTools.AddChild(charactersLayout.Owner, card.Owner).Get<AutoBattleCharacterUI>()!;
        copy.unitSlot = copy.Owner.GetInChildren<UnitFace>()!;
        return copy;
    }

    /// <summary>
    /// A card for each unit in the order the replay placed them, none for a mercenary, then empty ones up to six.
    /// The first card is made from its template and the others copy it.
    /// </summary>
    private void _SetCharacterUis(Dictionary<int, AutoBattleActor> actors)
    {
        AutoBattleCharacterUI? first = null;
        var made = 0;
        foreach (var unit in actors.Values.OfType<AutoBattleCharacter>())
        {
            unit.ui = null;
            if (unit.characterInfo is not { } owned)
                continue;
            var card = first == null ? first = AutoBattleCharacterUI.Instantiate(charactersLayout.Owner) : Copy(first);
            card.Owner.Name = $"{unit.slot}";
            card.SetCharacter(owned);
            unit.ui = card;
            made++;
        }
        for (; made < Cards; made++)
            CommonTools
                .AddChild(charactersLayout.Owner, Resources.Require<SceneObject>(AutoBattleCharacterUI.EmptyPath))
                .Name = EmptyCard;
        charactersLayout.Reposition();
    }
}
