namespace Carom.Game.Units;

/// <summary>
/// What the level-up, strength, evolution and fusion results show alike: the unit's heading and stats, the portrait's
/// zoom, and the experience bar that fills a percent a frame through every level gained.
/// </summary>
public static class GrowthResultParts
{
    private const float BarStep = 0.01f;
    private const float LevelPause = 0.2f;

    /// <summary>
    /// The result's way to the unit's details and its close button, both hidden until the reveal ends; the close
    /// button answers the back key.
    /// </summary>
    public static Node[] DetailsAndClose<T>(T view, out SceneObject details, out SceneObject close)
        where T : Behaviour, IGrowthResultActions =>
        [
            SecondaryButton(
                    "CharacterInfoButton",
                    Text("GROWTH_RESULT_DETAIL"),
                    view,
                    nameof(IGrowthResultActions.OnOpenCharacterInfoUIBtnClick)
                )
                .Out(out details)
                .Hidden(),
            PrimaryButton("CloseButton", Text("CLOSE"), view, nameof(IGrowthResultActions.OnCloseBtnClick))
                .With<BackButtonManager>()
                .Out(out close)
                .Hidden(),
        ];

    /// <summary>
    /// Opens the unit's details over the result, which hides <paramref name="higher"/> while they stay open: a part of
    /// the result that reaches above the details' frame stood dimmed over its top edge.
    /// </summary>
    public static CharacterInfoUI? ShowDetailsOver(Behaviour result, long serial, SceneObject? higher)
    {
        if (CharacterInfoUI.ShowOwned(serial).OrNull() is not { } details)
            return null;
        if (higher.OrNull() is { ActiveSelf: true } shown)
            result.StartRoutine(HideWhileOpen(details, shown));
        return details;
    }

    private static IEnumerator HideWhileOpen(CharacterInfoUI details, SceneObject part)
    {
        part.SetActive(false);
        yield return WaitFor.Until(() => details == null);
        part.SetActive(true);
    }

    /// <summary>The portrait at the unit's strength, its class and element icons, its name and its grade.</summary>
    public static void ShowHeading(
        UIAnimationCharacter portrait,
        Sprite classIcon,
        Sprite propertyIcon,
        Label name,
        ClassGrade grade,
        UserDB.UserOwnedCharacter unit
    )
    {
        var info = unit.characterInfo;
        portrait.SetCharacter(unit.characterID, unit.strengthGrade);
        classIcon.SpriteName = info.GetClassIcon();
        propertyIcon.SpriteName = info.GetPropertyIcon();
        name.Text = info.name;
        grade.UpdateGrade(unit.grade);
    }

    /// <summary>The unit's five whole stats, runes, strength and worn weapons included.</summary>
    // The worn weapons count, as on the hero screen and in battle: the table's value with runes alone showed a hero
    // with a sword weaker on a growth result than on its own screen.
    public static void ShowStats(
        Label power,
        Label speed,
        Label hp,
        Label defence,
        Label mass,
        UserDB.UserOwnedCharacter unit
    )
    {
        power.Text = $"{unit.GetBattleStat(eStatType.Power)}";
        speed.Text = $"{unit.GetBattleStat(eStatType.Speed)}";
        hp.Text = $"{unit.GetBattleStat(eStatType.HP)}";
        defence.Text = $"{unit.GetBattleStat(eStatType.Defence)}";
        mass.Text = $"{unit.GetBattleStat(eStatType.Mass)}";
    }

    /// <summary>Shows the portrait's group and plays its scale tween from the start.</summary>
    public static void ZoomPortrait(UIAnimationCharacter portrait)
    {
        var group = portrait.Transform.Parent!.Owner;
        group.SetActive(true);
        if (group.Get<TweenScale>() is { } zoom)
            CommonTools.TweenReplay(zoom);
    }

    /// <summary>
    /// Shows <paramref name="shown"/>, gives it <paramref name="gained"/> experience and fills the bar from where it
    /// stood to where it stands now, a percent a frame: each time the bar is full below the level reached, the unit
    /// gains a level, is shown again and the bar starts over after a pause. It ends with the bar at its end value,
    /// also when the unit stands at its top level.
    /// </summary>
    /// <param name="show">Shows the unit's record, at the start and at every level.</param>
    /// <param name="showLevel">Writes a level: the one it started at (false), or one just gained (true).</param>
    /// <param name="onStep">Called after every step of the bar.</param>
    public static IEnumerator FillLevels(
        Slider bar,
        UserDB.UserOwnedCharacter shown,
        int gained,
        Action<UserDB.UserOwnedCharacter> show,
        Action<int, bool> showLevel,
        Action? onStep = null
    )
    {
        show(shown);
        var level = shown.level;
        showLevel(level, false);
        var from = CharacterHelper.GetExpPercent(shown.grade, level, shown.exp);
        shown.exp += gained;
        var reached = shown.level;
        var end = CharacterHelper.GetExpPercent(shown.grade, reached, shown.exp) / 100f;
        bar.sliderValue = from / 100f;
        yield return null;
        var top = shown.characterInfo.max_level;
        while (true)
        {
            bar.sliderValue = Math.Clamp(bar.sliderValue + BarStep, 0, 1);
            onStep?.Invoke();
            if (level < reached)
            {
                if (bar.sliderValue >= 1)
                {
                    shown.level = ++level;
                    showLevel(level, true);
                    SoundManager.instance.Play("LEVELUP_HERO");
                    show(shown);
                    yield return WaitFor.Seconds(LevelPause);
                    bar.sliderValue = 0;
                }
            }
            else if (bar.sliderValue >= end || level >= top)
            {
                bar.sliderValue = end;
                yield break;
            }
            yield return null;
        }
    }
}
