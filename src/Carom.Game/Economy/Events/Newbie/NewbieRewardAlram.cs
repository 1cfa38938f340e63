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
        return EventTile
            .Plain("NewbieRewardAlram", "icon_gift", Text("NEWBIE_REWARD_TILE"), view, nameof(OnClickBtn))
            .Build();
    }
}
