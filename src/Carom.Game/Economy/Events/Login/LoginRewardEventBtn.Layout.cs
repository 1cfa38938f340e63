/*
 * Builds the lobby tile of the login-reward event from EventTile's parts, with the reward and
 * label left for the view to reach.
 */
namespace Carom.Game.Economy;

public sealed partial class LoginRewardEventBtn
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The socket must be bound, as setLoginRewardEvent adds the reward slot under it.
        var view = new LoginRewardEventBtn();
        return EventTile
            .Tile(
                "LoginRewardEventBtn",
                view,
                nameof(OnClickEvent),
                EventTile.Disc(),
                Icon("image", "icon_calendar", Theme.LargeIcon),
                Socket("Reward", 60, 60).Scaled(0.6f).Out(out view.rewardParent),
                EventTile.Name(Amount("Label", Text("LOGIN_REWARD_TILE")).Out(out view.label))
            )
            .Build();
    }
}
