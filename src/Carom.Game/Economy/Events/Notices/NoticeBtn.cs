/*
 * A lobby tile that reloads the notices and then either opens the notice scene or says that there
 * are none.
 */
namespace Carom.Game.Economy;

/// <summary>The lobby's way back to the day's notices.</summary>
public sealed partial class NoticeBtn : Behaviour
{
    internal const string TemplatePath = "Prefabs/Common/NoticeBtn";

    public void OnOpenNotice()
    {
        var address = GameDB.instance.GetBalanceSettingStrValue("event_notice_webview_url");
        UserDB.instance.LoadEventNotice();
        // The list was reloaded just above, so the count is current. A web address alone, with no
        // notices, is enough to open the scene.
        if (UserDB.instance.gameEventList.Count == 0 && address.Length == 0)
        {
            CommonTools.MessageBox(Localization.Localize("NOTICE_EMPTY"));
            return;
        }
        SceneMgr.instance.LoadLevel(SceneNames.EventNotice, push: false, clearStack: true);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new NoticeBtn();
        return EventTile.Plain("NoticeBtn", "icon_bell", Text("NOTICE_TILE"), view, nameof(OnOpenNotice)).Build();
    }
}
