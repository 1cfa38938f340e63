using System.Collections;

namespace Carom.Game.Social;

/// <summary>A unit that can be borrowed, with its owner's name; while it rests after a loan, dimmed under a countdown.</summary>
public abstract class HelperCard : Behaviour
{
    public const float Width = 680;
    public const float Height = 116;

    private const float DimmedAlpha = 0.6f;
    private const float DimmedPortraitAlpha = 0.5f;
    private const string UnitNameLabel = "CharName";
    private const string RemainTimeName = "RemainTime";

    /// <summary>
    /// The countdown's place: over the tags, centred on them and a little taller, under the level's row. Placed lower,
    /// it left the greyed tag's top rim showing above it.
    /// </summary>
    private static readonly Vector2 CountdownPlace = new(-142, -27);
    private const float CountdownHeight = 30;

    protected Label ownerName = null!;
    protected Label unitName = null!;
    private Label characterLevel = null!;
    private UnitDisplaySlot unitDisplaySlot = null!;
    private SkillInfoInCharacterInfoPanel leaderSkill = null!;
    private Panel dimmable = null!;
    private SceneObject selectedFrame = null!;
    private SceneObject remainTime = null!;
    private Label countdown = null!;

    /// <summary>When the unit was last borrowed.</summary>
    private string? restingSince;

    public enum GridITemState
    {
        Normal,
        Selected,
        Disabled,
    }

    public GridITemState state { get; private set; }

    public void OnSelected() => Become(GridITemState.Selected);

    public void OnNormaled() => Become(GridITemState.Normal);

    public void OnDisabled() => Become(GridITemState.Disabled);

    protected override void OnWake() => CheckEnabled(true);

    protected override void OnActivated()
    {
        if (state == GridITemState.Disabled)
            StartRoutine(UpdateRemainTime());
    }

    /// <param name="tags">Follow the owner's name.</param>
    protected Node CardLayout(string name, params IEnumerable<Node> tags) =>
        Group(
                name,
                CardRow(
                        "Card",
                        UnitDisplaySlot.Layout("UnitDisplaySlot", out unitDisplaySlot, 88),
                        Column(
                                Heading("OwnerName", out ownerName).Look(Theme.RowHeadingText).FillWidth(),
                                Row(
                                        Amount("Level", out characterLevel)
                                            .Look(Theme.CountText)
                                            .Tint(Theme.Gold)
                                            .Width(54),
                                        Body(UnitNameLabel, out unitName).Look(Theme.DetailText).FillWidth()
                                    )
                                    .Gap(4)
                                    .FillWidth(),
                                Overlay(tags).Items(Pivot.Left).Height(26)
                            )
                            .Gap(2)
                            .Items(Pivot.Left)
                            .Width(190),
                        SkillInfoInCharacterInfoPanel.Layout("LeaderSkill", out leaderSkill)
                    )
                    .Fill()
                    .With(out dimmable),
                Image("SelectFrame", "frame_select").Fill().Out(out selectedFrame).Hidden(),
                Pill(RemainTimeName, Icon("icon_clock", Theme.SmallIcon), Amount("Label", out countdown).Width(104))
                    .MinSize(0, CountdownHeight)
                    .At(CountdownPlace.X, CountdownPlace.Y)
                    .Front(2)
                    .Out(out remainTime)
                    .Hidden()
            )
            .Size(Width, Height)
            .Tappable()
            .With(this);

    /// <summary>Shows the unit's picture, level and leader skill; answers its record, whose name the card shows, or none.</summary>
    protected GameDB.CharacterInfo? ShowUnit(UserDB.UserOwnedCharacter unit)
    {
        var tables = GameDB.instance;
        if (tables.GetCharacterInfo(unit.characterID) is not { } info)
        {
            CommonTools.LogError("No Character info : " + unit.characterSerial);
            return null;
        }

        unitDisplaySlot.SetCharacter(unit, UnitDisplaySlot.Option.Strength);
        characterLevel.Text = $"Lv.{unit.level}";
        leaderSkill.ShowLeaderSkill(info, unit.ultimate_skill_lv);
        return info;
    }

    /// <summary>Disables the card until the unit may be borrowed again.</summary>
    protected void Rest(string? rentalDate)
    {
        restingSince = rentalDate;
        OnDisabled();
        if (IsActiveAndEnabled)
            StartRoutine(UpdateRemainTime());
    }

    protected virtual void CheckEnabled(bool enable) => _CheckEnable(enable);

    /// <summary>
    /// The card at full brightness, or dimmed while the unit rests: the portrait at half, every other sprite and label
    /// a little less, except the unit's name and the countdown, which stay readable. The object's name tells which.
    /// </summary>
    protected void _CheckEnable(bool enable)
    {
        foreach (var widget in dimmable.Owner.GetAllInChildren<Widget>(includeInactive: true))
        {
            if (widget is not (Sprite or Label) || widget.Owner.Name == UnitNameLabel || IsCountdown(widget))
                continue;
            widget.Alpha = enable ? 1 : DimmedAlpha;
        }
        unitDisplaySlot.uiIcon.Alpha = enable ? 1 : DimmedPortraitAlpha;
        Owner.Name = enable ? "enabled" : "disabled";
    }

    private static bool IsCountdown(Widget widget) => widget.Transform.Parent?.Owner.Name == RemainTimeName;

    private void Become(GridITemState next)
    {
        if (state == next)
            return;
        state = next;
        selectedFrame.SetActive(next == GridITemState.Selected);
        remainTime.SetActive(next == GridITemState.Disabled);
        CheckEnabled(next != GridITemState.Disabled);
        if (next != GridITemState.Disabled)
            SoundManager.instance.Play(Theme.CheckSound);
    }

    private IEnumerator UpdateRemainTime()
    {
        var rested = TimeTool
            .DateTimeParse(restingSince)
            .AddHours(GameDB.instance.GetBalanceSettingValue("friend_borrow_period"));
        yield return Countdown.Until(rested, countdown);
        OnNormaled();
    }
}
