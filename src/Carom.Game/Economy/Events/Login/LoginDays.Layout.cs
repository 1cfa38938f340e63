/*
 * Builds the templates of the login events: the reward panel, its day cell and sparkle, the lobby
 * tile, the attendance-streak dialog and the attendance button. Apart from the sparkle, each
 * layout first makes its view, lets out arguments fill the view's fields, and attaches the view to
 * the root. The static nodes hold only fixed texts and empty places; rewards and day texts are put
 * in at run time, as LoginRewardEventItem does when it is given a day.
 */
namespace Carom.Game.Economy;

public sealed partial class LoginRewardEventPanel
{
    /// <summary>
    /// Seven columns over two rows give the table room for 14 days. With a step of 130 + 8 = 138
    /// across and 160 + 8 = 168 down, it measures 966 by 336.
    /// </summary>
    private const int Columns = 7;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The grid is raised by half a row, 168 / 2 = 84, inside a group sized for exactly two
        // rows. A third row would need both the height and this shift worked out again.
        var view = new LoginRewardEventPanel();
        return Dialog(
                "LoginRewardEventPanel",
                Text("LOGIN_REWARD_EVENT_TITLE"),
                DialogSize.Wide,
                Paragraph("Desc", out view.descLabel).Lines(2).Width(900),
                Caption("Period", out view.eventDayLabel).Width(600).With<Label>(label => label.SupportEncoding = true),
                Group(
                        "Table",
                        ItemGrid("Grid", Columns, LoginRewardEventItem.Width + 8, LoginRewardEventItem.Height + 8)
                            .Shift(0, (LoginRewardEventItem.Height + 8) / 2)
                            .Out(out view.rewardTable)
                    )
                    .Size(Columns * (LoginRewardEventItem.Width + 8), 2 * (LoginRewardEventItem.Height + 8)),
                CloseButton(view, nameof(CloseBtn)).With<BackButtonManager>()
            )
            .Front(40)
            .With(view)
            .Build();
    }
}

public sealed partial class LoginRewardEventItem
{
    /// <summary>
    /// The panel's grid takes its steps from these two sizes, so a change here also resizes the
    /// table.
    /// </summary>
    internal const float Width = 130;
    internal const float Height = 160;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The bottom strip is 34 high and centred at -(160 - 34) / 2 = -63, so its lower edge
        // falls at -80, on the cell's own edge. The day caption shares that centre and is 12
        // narrower than the cell.
        var view = new LoginRewardEventItem();
        return Group(
                "LoginRewardEventItem",
                Image("Background", out view.bg, "white_round").Size(Width, Height),
                Image("Bottom", out view.bgBottom, "white_round").Size(Width, 34).At(0, -(Height - 34) / 2),
                Caption("Day", out view.dayLabel).Width(Width - 12).At(0, -(Height - 34) / 2)
            )
            .Size(Width, Height)
            .With(view)
            .Build();
    }

    /// <summary>
    /// Has no view, as nothing in it changes. CreateReward hangs it on the reward slot of a special
    /// day that is still to come.
    /// </summary>
    [Template(SparkleTemplatePath)]
    private static SceneObject Sparkle() =>
        Group(
                "FX_LoginReward_Special",
                Halo("Glow", Theme.Gold, 150).Blink(1.2f),
                Sparks(
                    "Sparks",
                    Theme.Gold,
                    "sparkle",
                    new ParticleStyle
                    {
                        Rate = 4,
                        Radius = 44,
                        Speed = (8, 30),
                        Lifetime = (0.6f, 1.2f),
                        Size = (8, 18),
                    }
                )
            )
            .Build();
}

public sealed partial class LoginRewardEventBtn
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The socket stays empty until setLoginRewardEvent adds the main special reward to
        // rewardParent. At a scale of 0.6 its 60 by 60 area shows as 36 by 36, which fits inside
        // the 74-wide disc.
        var view = new LoginRewardEventBtn();
        return Group(
                "LoginRewardEventBtn",
                Image("bg", "circle").Size(74).Tint(Theme.Shade),
                Icon("image", "icon_calendar", Theme.LargeIcon),
                Socket("Reward", 60, 60).Scaled(0.6f).Out(out view.rewardParent),
                Amount("Label", Text("LOGIN_REWARD_TILE"))
                    .Out(out view.label)
                    .Look(Theme.TagText)
                    .Width(92)
                    .At(0, -36)
                    .Front(2)
            )
            .Size(92, 88)
            .Pressable()
            .OnClick(view, nameof(OnClickEvent))
            .With(view)
            .Build();
    }
}

public sealed partial class StraightLoginEvent
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The out argument writes straight into dayLabel[day], so that array must already hold at
        // least Days entries. Day 0 is named "Day1".
        var view = new StraightLoginEvent();
        // The title is given empty and its label is then bound by the child name "Title", so its
        // text can be set at run time. Renaming that child would break the binding.
        return Dialog(
                "EnterReward",
                "",
                DialogSize.Wide,
                Paragraph("Desc", out view.desc).Lines(2).Width(900),
                Row(
                        "Days",
                        Repeat(
                            Days,
                            day =>
                                Card(
                                        $"Day{day + 1}",
                                        Group("Cell", Caption("Label", out view.dayLabel[day]).Width(110)).At(0, 60)
                                    )
                                    .Size(140, 200)
                        )
                    )
                    .Gap(8),
                PrimaryButton("Ok", Text("OK"), view, nameof(OnClose)).With<BackButtonManager>()
            )
            .Child("Title", label => label.Out(out view.title))
            .Front(40)
            .With(view)
            .Build();
    }
}

public sealed partial class AttendEvent
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Nothing is bound to this view, since the icon and text are fixed; it only receives the
        // tap.
        var view = new AttendEvent();
        return Group(
                "AttendEventBtn",
                Image("bg", "circle").Size(74).Tint(Theme.Shade),
                Icon("image", "icon_check", Theme.LargeIcon),
                Amount("Label", Text("ATTEND_EVENT_TILE")).Look(Theme.TagText).Width(92).At(0, -36).Front(2)
            )
            .Size(92, 88)
            .Pressable()
            .OnClick(view, nameof(OnClickEvent))
            .With(view)
            .Build();
    }
}
