/*
 * Fills one line per goal from StageGoal.OfBattle and fades the box in and out by replaying one
 * alpha tween. It opens in two ways: InitPanel shows it until HidePanel is called, and
 * PlayPanelAni shows it for a reading pause and then closes it. Both start through Run, which sets
 * _aniBlocked, so a second opening cannot begin while the first still animates. Closing ends in
 * deactivating the owner, and OnDeactivated then clears the block.
 */
namespace Carom.Game.Battle;

/// <summary>Lists the conditions behind the stars: while they are held, and for a moment when one changes.</summary>
public sealed class BattleMissionPanel : Behaviour
{
    private const string OffCurrentColor = "F54B4B";
    private const string OffNormalColor = "F0C38C";
    private const float _aniDuration = 0.15f;
    private const float ReadingSeconds = 3;
    private const float WidthBesideText = 72;

    private readonly SceneObject[] _star = new SceneObject[StageGoal.Count];
    private readonly Label[] _missionDesc = new Label[StageGoal.Count];
    private TweenAlpha _tweenAlpha = null!;
    private Sprite _bg = null!;
    /// <summary>
    /// Set by Run and cleared when a held panel has faded in or when the owner is deactivated. A
    /// timed notice therefore keeps it set for its whole run.
    /// </summary>
    private bool _aniBlocked;

    public static Node Layout(string name)
    {
        var view = new BattleMissionPanel();
        return Column(name, Repeat(StageGoal.Count, Line))
            .Behind(Image("Background", out view._bg, "frame_tooltip").Origin(Pivot.Left))
            .Pad(14, 12)
            .Gap(Theme.TightGap)
            .Items(Pivot.Left)
            .Origin(Pivot.TopLeft)
            .Front(5)
            .FadeIn(_aniDuration)
            .Paused()
            .With(out view._tweenAlpha)
            .Hidden()
            .With(view);

        Node Line(int line) =>
            Row(
                Overlay(
                    Icon($"Empty{line}", "Icon_Star_empty1", 26),
                    Icon($"Star{line}", "star_gold", Theme.SmallIcon).Out(out view._star[line])
                ),
                Body($"Desc{line}", out view._missionDesc[line]).Look(Theme.NoteText)
            );
    }

    /// <summary>
    /// The stress colour is swapped before the whole text is wrapped, met or not, so a stressed
    /// word turns from DC4141 to F54B4B inside the line's own colour.
    /// </summary>
    public static string setDesc(bool isOn, string desc) =>
        StageGoal.Colored(isOn, OffNormalColor, desc.Replace(StageGoal.StressColor, OffCurrentColor));

    public static string setDesc(bool isOn, string desc, int curValue, int goal) =>
        setDesc(isOn, desc) + addDescProgress(isOn, curValue, goal);

    /// <summary>
    /// An unmet goal at 3 of 5 gives " [F54B4B][3/5][-]".
    /// </summary>
    public static string addDescProgress(bool isOn, int curValue, int goal) =>
        StageGoal.ProgressText(curValue, goal, isOn ? StageGoal.CompleteColor : OffCurrentColor);

    /// <summary>False when the stage has no stars to win.</summary>
    public bool updatePanel()
    {
        var goals = StageGoal.OfBattle();
        // A stage without a mission yields two goals, so clearing all stars first keeps the third
        // dark.
        Array.ForEach(_star, star => star.SetActive(false));
        foreach (var (line, (isMet, desc, progress)) in goals.Index())
        {
            _star[line].SetActive(isMet);
            _missionDesc[line].Text = progress is var (current, goal)
                ? setDesc(isMet, desc, current, goal)
                : setDesc(isMet, desc);
        }
        // Measured after the texts are set, since the box follows the widest line: 200 pixels of
        // text give a width of 272.
        float widest = _missionDesc.Max(label => CommonTools.GetLabelTextPixelScale(label).X);
        _bg.Size = _bg.Size with { X = MathF.Max(1, widest) + WidthBesideText };
        return goals.Count > 0;
    }

    public void InitPanel()
    {
        if (updatePanel())
            showPanel();
    }

    public void showPanel()
    {
        if (!_aniBlocked)
            Run(showPanelCR());
    }

    public void HidePanel()
    {
        if (!Owner.ActiveInHierarchy)
            return;
        // A timed notice may still be waiting, and would otherwise fade and close the panel a
        // second time.
        StopAllRoutines();
        Run(hidePanelCR());
    }

    public void PlayPanelAni()
    {
        // The texts are refreshed first, even if the panel is already open; only the opening is
        // skipped then.
        if (updatePanel() && !_aniBlocked && !Owner.ActiveSelf)
            Run(playPanelAniCR());
    }

    // Also when the HUD is hidden half way through, which would leave the panel up and blocked for good.
    protected override void OnDeactivated()
    {
        _aniBlocked = false;
        Owner.SetActive(false);
    }

    private void Run(IEnumerator steps)
    {
        _aniBlocked = true;
        Owner.SetActive(true);
        StartRoutine(steps);
    }

    private IEnumerator showPanelCR()
    {
        yield return Fade(0, 1);
        _aniBlocked = false;
    }

    private IEnumerator hidePanelCR()
    {
        yield return Fade(1, 0);
        Owner.SetActive(false);
    }

    private IEnumerator playPanelAniCR()
    {
        yield return Fade(0, 1);
        yield return WaitFor.RealSeconds(ReadingSeconds);
        yield return hidePanelCR();
    }

    /// <summary>
    /// Starts the tween at once and returns a wait of the same length as the tween, which the
    /// caller has to yield.
    /// </summary>
    private WaitFor Fade(float from, float to)
    {
        (_tweenAlpha.from, _tweenAlpha.to) = (from, to);
        CommonTools.TweenReplay(_tweenAlpha);
        return WaitFor.RealSeconds(_aniDuration);
    }
}
