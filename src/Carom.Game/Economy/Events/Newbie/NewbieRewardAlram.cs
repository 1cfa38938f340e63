namespace Carom.Game.Economy;

/// <summary>The lobby's tile of the newcomer's week: it opens the week's rewards at any time.</summary>
public sealed class NewbieRewardAlram : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/MainMenu/NewbieRewardAlram";

    public void OnClickBtn() => NewbieRewardPopup.Show(null);

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new NewbieRewardAlram();
        return Group(
                "NewbieRewardAlram",
                Image("bg", "circle").Size(74).Tint(Theme.Shade),
                Icon("image", "icon_gift", Theme.LargeIcon),
                Amount("Label", Text("NEWBIE_REWARD_TILE")).Look(Theme.TagText).Width(92).At(0, -36).Front(2)
            )
            .Size(92, 88)
            .Pressable()
            .OnClick(view, nameof(OnClickBtn))
            .With(view)
            .Build();
    }
}
