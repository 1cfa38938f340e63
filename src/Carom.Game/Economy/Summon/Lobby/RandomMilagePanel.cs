namespace Carom.Game.Economy;

/// <summary>
/// The mileage gauge of the crystal machines: its share of the reward point, and the button that claims the reward, a
/// crystal summon at the mileage odds. After a summon the bar slides from what it showed before.
/// </summary>
public sealed partial class RandomMilagePanel : Behaviour
{
    private const float Pause = 0.5f;
    private const float FadePerAlpha = 0.3f;

    /// <summary>The mileage shown last, kept across scenes so that the rebuilt lobby slides from it.</summary>
    public static int _LastMilage { get; set; }

    /// <summary>Set by a summon's reply: from then on every update slides.</summary>
    public static bool _CallAfterRandom { get; set; }

    public RandomCharacterMgrNew _RandomCharacterMgrNew = null!;
    public SceneObject _GetButton = null!;
    public SceneObject _GetText = null!;
    public Slider _MilageBar = null!;
    public SceneObject _ShiningBar = null!;
    public List<Panel> _RandomMilagePanel = [];
    public Label _MilageNum = null!;
    public float _MilageSlideDuration = 1;

    [Transient]
    private int _milageGiftPoint = 1800;

    [Transient]
    private Routine? slide;

    [Transient]
    private Routine? fade;

    public void SetMilage(int mileage)
    {
        if (_CallAfterRandom)
        {
            StopRoutine(slide);
            slide = StartRoutine(Slide(mileage));
            return;
        }
        ShowBar(Share(mileage));
        checkComplete(mileage);
        _LastMilage = mileage;
    }

    public void checkComplete(int mileage)
    {
        var full = mileage >= _milageGiftPoint;
        _GetButton.SetActive(full);
        _ShiningBar.SetActive(full);
        _GetText.SetActive(!full);
    }

    public void ShowPanel(bool show, bool immediately)
    {
        if (_GetButton.Get<ButtonMessage>() is { } click)
            click.Enabled = show;
        var target = show ? 1f : 0f;
        if (immediately)
        {
            StopRoutine(fade);
            SetAlpha(target);
            return;
        }
        if (_RandomMilagePanel.Count == 0 || _RandomMilagePanel[0].Alpha == target)
            return;
        StopRoutine(fade);
        fade = StartRoutine(Fade(target));
    }

    /// <summary>The rules of mileage, in the tiny rules popup.</summary>
    public void OnHelpButton() =>
        ArenaRolePopup.ShowTiny("RANDOM_MILAGE_HELP_TITLE", "RANDOM_MILAGE_HELP_TEXT", 4, -1, 20, 1, null);

    public void OnGetButton() =>
        _RandomCharacterMgrNew._RequestOpenCharacter(RandomChacacterOpenType.Crystal, false, 1, false, true, 0);

    protected override void OnStarted()
    {
        _milageGiftPoint = GameDB.instance.GetBalanceSettingValue("random_milage_gift_point");
        ShowBar(Share(_LastMilage));
        checkComplete(_LastMilage);
    }

    /// <summary>A reward point of 0 counts as reached, so that the bar reads full rather than dividing by nothing.</summary>
    private float Share(int mileage) => _milageGiftPoint <= 0 ? 1 : Scalar.Clamp01((float)mileage / _milageGiftPoint);

    private void ShowBar(float value)
    {
        _MilageBar.sliderValue = value;
        _MilageNum.Text = $"{Scalar.Clamp(value * 100, 0, 100):F1}%";
    }

    private IEnumerator Slide(int mileage)
    {
        var (start, end) = (Share(_LastMilage), Share(mileage));
        _MilageNum.Text = $"{start * 100:F1}%";
        _LastMilage = mileage;
        if (start == end)
        {
            ShowBar(end);
            yield break;
        }
        if (start > end)
            checkComplete(mileage);
        yield return WaitFor.Seconds(Pause);
        if (start < end)
            _ShiningBar.SetActive(true);
        for (var elapsed = 0f; elapsed < _MilageSlideDuration; elapsed += CommonTools.GetDeltaTime())
        {
            ShowBar(start + (end - start) * elapsed / _MilageSlideDuration);
            yield return null;
        }
        _ShiningBar.SetActive(false);
        ShowBar(end);
        checkComplete(mileage);
    }

    private IEnumerator Fade(float target)
    {
        var from = _RandomMilagePanel[0].Alpha;
        var duration = Scalar.Clamp01(FadePerAlpha * Math.Abs(from - target));
        for (var elapsed = 0f; elapsed <= duration; elapsed += CommonTools.GetDeltaTime())
        {
            SetAlpha(from + (target - from) * elapsed / Math.Max(duration, float.Epsilon));
            yield return null;
        }
        SetAlpha(target);
    }

    private void SetAlpha(float alpha) => _RandomMilagePanel.ForEach(panel => panel.Alpha = alpha);
}
