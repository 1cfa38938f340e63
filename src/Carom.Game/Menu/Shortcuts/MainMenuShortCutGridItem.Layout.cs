/*
 * Builds the shortcut tiles and dresses each for its kind. Three templates share Tile, which
 * creates the component and fills its widget fields; they differ only in the extras they pass.
 * Dress runs from Initialize once the kind is set, and picks the picture, the name and any
 * decoration through Show. Several children are later found by their names, so the names given
 * here must match those lookups.
 */
namespace Carom.Game.Menu;

public sealed partial class MainMenuShortCutGridItem
{
    public const string TemplatePath = "Prefabs/UI/MainMenu/MainMenuShortCutGridItem";

    internal const string SelectiveSummonPath = "Prefabs/UI/MainMenu/ChoiceGacha";
    internal const string CommonEventPath = "Prefabs/UI/MainMenu/CommonEventButton";

    private const string SummonEffectPath = "Prefabs/UI/MainMenu/UIFX_SelectionGacha";
    private const float LabelY = -36;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // UpdateMonthCard finds image, Crystal and the inner PeriodLabel by path and takes them as
        // present, so renaming or moving one here breaks it.
        var running = Group(
            "Crystal",
            Icon("icon_crystal", Theme.LargeIcon),
            Group("PeriodLabel", TileLabel("PeriodLabel"))
        );
        var card = Group("MonthlyCard", Icon("image", "icon_calendar", Theme.LargeIcon), running.Hidden())
            .Hidden()
            .Out(out var decoration);
        // Only this template fills montlyCard; on tiles from the other two it stays null.
        return Tile("MainMenuShortCutGridItem", card)
            .With<MainMenuShortCutGridItem>(tile => tile.montlyCard = decoration)
            .Build();
    }

    [Template(SelectiveSummonPath)]
    private static SceneObject SelectiveSummon() =>
        Tile("ChoiceGacha", Icon("lock", "icon_lock", 32).Pin(Pivot.TopRight).Front(2).Hidden()).Build();

    [Template(CommonEventPath)]
    private static SceneObject CommonEvent() => Tile("CommonEventButton").Build();

    [Template(SummonEffectPath)]
    private static SceneObject SummonEffect() =>
        Group("UIFX_SelectionGacha", Halo("Halo", Theme.Dark, 120).Blink(), Icon("icon_summon", 60).Pulse()).Build();

    private const float LabelWidth = 92;

    /// <summary>
    /// The name and the month card's days use the same width and height on the tile, which works
    /// because UpdateMonthCard shows one or the other.
    /// </summary>
    private static Node TileLabel(string name) => Amount(name).Look(Theme.TagText).Width(LabelWidth).At(0, LabelY);

    /// <summary>
    /// The extras are placed after the picture and before the name. The counter group and the dot
    /// inside it are separate switches: SetNewMark sets the group and OnWake the dot, so the mark
    /// is seen only when both are on.
    /// </summary>
    private static Node Tile(string name, params Node[] extras)
    {
        var tile = new MainMenuShortCutGridItem();
        return Group(
                name,
                [
                    Image("bg", out tile.m_bg, "circle").Size(74).Tint(Theme.Shade),
                    Icon("image", out tile.m_image, "icon_gift", Theme.LargeIcon),
                    .. extras,
                    TileLabel("shortCutLabel").Front(2).Out(out tile.m_shortCutLabel),
                    Icon("timer", "icon_clock", 24).Pin(Pivot.TopLeft).Hidden().Out(out tile.m_Timer),
                    Group("counter", Icon("bg", "alarm_dot", 24).Out(out tile.m_alarmImage))
                        .Pin(Pivot.TopRight, 6, 4)
                        .Front(2)
                        .Hidden()
                        .Out(out tile.m_Counter),
                ]
            )
            .Size(LabelWidth, 88)
            .Pressable()
            .With(tile);
    }

    /// <summary>
    /// A kind without a case, such as _1_FreeReward, keeps the look its template gave it.
    /// </summary>
    private void Dress()
    {
        switch (m_shortCutType)
        {
            case Type._2_TrainingUnit:
                Show("Icon_Charac_LevelUp", labelKey: null);
                m_image.Transform.LocalPosition = new Vector3(10, -5, 0);
                break;
            case Type._3_Mission:
                Show("Icon_Achievement", "QUEST");
                break;
            case Type._4_CouponEvent:
                Show("Icon_CouponEvent", "COUPON_EVENT");
                // Set after Show, whose MakePixelPerfect would otherwise replace this size with
                // the sprite's own.
                m_image.Size = new Vector2(90);
                break;
            case Type._5_MonthCard:
                // The decoration has a calendar picture of its own, so the tile's picture is
                // hidden when it is there and the ticket stands in when it is not.
                Show(montlyCard == null ? "icon_ticket" : null, "MONTH_CARD");
                montlyCard.OrNull()?.SetActive(true);
                break;
            case Type._6_PackageItem:
                Show("Icon_PackageEvent", "PACKAGE_EVENT");
                break;
            case Type._7_SelectiveSummon:
                Show(sprite: null, "SELECTION_GACHA");
                CommonTools.AddChild(Owner, Resources.Require<SceneObject>(SummonEffectPath), -Vector3.UnitZ);
                // Mark and lock are pinned to the same corner, and the same condition shows one
                // and hides the other.
                SetNewMark(IsSelectiveSummonOpen);
                Transform.Find("lock")?.Owner.SetActive(!IsSelectiveSummonOpen);
                break;
            case Type._8_CommonEvent:
                // Passing the present sprite name keeps the template's gift picture while the name
                // is set.
                Show(m_image.SpriteName, "SHORTCUT_EVENT_BTN");
                break;
        }
    }

    /// <summary>What is not given is hidden.</summary>
    private void Show(string? sprite, string? labelKey)
    {
        m_image.Owner.SetActive(sprite is not null);
        // A null sprite keeps the old name, so the hidden picture still holds a valid one.
        m_image.SpriteName = sprite ?? m_image.SpriteName;
        m_image.MakePixelPerfect();
        m_shortCutLabel.Owner.SetActive(labelKey is not null);
        m_shortCutLabel.Text = labelKey is null ? "" : Localization.Localize(labelKey);
    }
}
