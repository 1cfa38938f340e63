/*
 * Builds the template of the login-reward dialog: a description, the period line, an empty reward
 * grid and a close button. The out arguments fill the view's fields while the tree is built, so
 * that SetEventLabel and SetList can write to them later.
 */
namespace Carom.Game.Economy;

public sealed partial class LoginRewardEventPanel
{
    /// <summary>
    /// Sets both the grid's wrap and the width of its group. The group is two cells high, which
    /// gives room for 14 rewards.
    /// </summary>
    private const int Columns = 7;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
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
