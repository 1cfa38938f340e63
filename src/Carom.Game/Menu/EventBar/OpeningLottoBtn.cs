namespace Carom.Game.Menu;

/// <summary>The lobby's tile for the opening lottery's notice picture.</summary>
public sealed partial class OpeningLottoBtn : Behaviour
{
    internal const string TemplatePath = "Prefabs/Common/OpeningLottoBtn";

    /// <summary>The lobby shows the tile while the balance settings say the opening lottery runs.</summary>
    public static bool IsOpen => GameDB.instance.GetBalanceSettingValue("opening_notice_open") == 1;

    public void OnClickEvent()
    {
        if (Owner.GetInParents<MainMenu>() is { } lobby)
            lobby.OnOpeningLotto();
        else
            OpenEventNotice.Show(null);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new OpeningLottoBtn();
        return EventTile
            .Plain("OpeningLottoBtn", "icon_ticket", Text("OPENING_LOTTO_TILE"), view, nameof(OnClickEvent))
            .Build();
    }
}
