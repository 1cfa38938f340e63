/*
 * Builds the settings form as a column of titled fields, with Cancel and Save in a row below. The
 * inputs, the combo and the check box are handed out into the view's fields, which the reply fills
 * and OnSaveSetting reads. Cancel takes the place of a close button: it calls OnClose and carries
 * the BackButtonManager.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildSettingPopupPanel
{
    /// <summary>
    /// The full width of a text field. The introduction takes all 520, while the notice takes 520 -
    /// 150 = 370 to leave room for the button beside it.
    /// </summary>
    private const float FieldWidth = 520;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Must exist before the tree is built, as the out arguments fill its fields and the
        // buttons are bound to it.
        var view = new GuildSettingPopupPanel();
        // The combo's items are the same constants that the panel's two switches compare with, so
        // an item added here needs a case in both; otherwise it would fall to their default,
        // RejectItem and 2.
        return Dialog(
                "GuildSettingPopupPanel",
                Text("GUILD_MANAGE_SETTINGS"),
                DialogSize.Large,
                Column(
                        Setting(
                            "GUILD_JOIN_TYPE",
                            DropDown(
                                "JoinTypeCombo",
                                out view.joinTypeCombo,
                                260,
                                true,
                                Text(ImmediatelyItem),
                                Text(AdmissionItem),
                                Text(RejectItem)
                            )
                        ),
                        Setting(
                            "GUILD_JOIN_CONDITION",
                            InputField<UIInputEx>("ConditionInput", Text("GUILD_JOIN_CONDITION"), 3)
                                .Width(160)
                                .Out(out view.conditionInput)
                        ),
                        Setting(
                            "GUILD_LOBBY_NOTICE",
                            Row(
                                    InputField<UIInputEx>("NoticeInput", Text("GUILD_LOBBY_NOTICE"), 60)
                                        .Width(FieldWidth - 150)
                                        .Out(out view.noticeInput),
                                    IconButton("NoticeDetailButton", "icon_search", view, nameof(OnNoticeDetailButton))
                                )
                                .Gap(Theme.TightGap)
                        ),
                        Setting(
                            "GUILD_INTRO",
                            InputField<UIInputEx>("IntroInput", Text("GUILD_INTRO"), 60)
                                .Width(FieldWidth)
                                .Out(out view.introInput)
                        ),
                        Toggle("NoticeCheck", Text("GUILD_NOTICE_POPUP")).Out(out view.noticeCheck)
                    )
                    .Gap(Theme.Gap)
                    .Items(Pivot.Left),
                Row(
                    PlainButton("CancelButton", Text("CANCEL"), view, nameof(OnClose)).With<BackButtonManager>(),
                    PrimaryButton("SaveButton", Text("GUILD_SAVE"), view, nameof(OnSaveSetting))
                )
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// Gives the titles one width of 200, so the fields beside them start at the same place in
    /// every setting.
    /// </summary>
    private static Node Setting(string key, Node field) =>
        Row(Caption("Title", Text(key)).Width(200).Align(Pivot.Left), field).Gap(Theme.Gap);
}
