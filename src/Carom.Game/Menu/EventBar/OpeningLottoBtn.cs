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
        return Group(
                "OpeningLottoBtn",
                Image("bg", "circle").Size(74).Tint(Theme.Shade),
                Icon("image", "icon_ticket", Theme.LargeIcon),
                Amount("Label", Text("OPENING_LOTTO_TILE")).Look(Theme.TagText).Width(92).At(0, -36).Front(2)
            )
            .Size(92, 88)
            .Pressable()
            .OnClick(view, nameof(OnClickEvent))
            .With(view)
            .Build();
    }
}
