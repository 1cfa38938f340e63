namespace Carom.Game.Economy;

public sealed partial class LoginRewardEventBtn
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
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
