namespace Carom.Game.Social;

public sealed partial class UserDetailInfoPanel
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new UserDetailInfoPanel();
        return Dialog(
                "UserDetailInfoPanel",
                Text("PROFILE_TITLE"),
                DialogSize.Medium,
                Row(
                        Icon("Face", "Icon_Menu_Friend", 72),
                        Column(
                                Heading("UserLevel", out view.userLevel).Width(420),
                                Row(
                                    Paragraph("MyWord", out view.myWordLable).Lines(2).Width(380),
                                    IconButton("BtnMyWord", "icon_edit", view, nameof(OnMyword)).Out(out view.btnMyWord)
                                )
                            )
                            .Gap(4)
                            .Items(Pivot.Left),
                        Spacer(),
                        Column(
                            Button(
                                    "BtnLike",
                                    ButtonLook.Secondary,
                                    Icon("Icon", "icon_friendship", Theme.SmallIcon),
                                    Amount("Like", out view.likeLable).Width(90)
                                )
                                .OnClick(view, nameof(OnLike))
                                .Pressable()
                                .Out(out view.btnLike)
                        )
                    )
                    .Width(720),
                view.Sections(),
                Caption("CharacterNumber", out view.characterNumber).Width(600),
                Row(
                        "Troop",
                        Repeat(
                            TroopSlots,
                            index => UnitPortrait($"Unit{index}", out view.faces[index], 96).Out(out view.slots[index])
                        )
                    )
                    .Gap(Theme.TightGap)
                    .Height(100),
                Row(
                    PlainButton("BtnClose", Text("CLOSE"), view, nameof(OnClosePopup)).With<BackButtonManager>(),
                    SecondaryButton("BtnInfo", Text("PROFILE_BATTLE_RECORD"), view, nameof(OnInfo)).Small(),
                    SecondaryButton("BtnShowTroops", Text("PROFILE_TROOP"), view, nameof(OnShowTroop))
                        .Small()
                        .Out(out view.btnShowTroops),
                    PrimaryButton("BtnAddFriend", Text("FRIEND_ADD"), view, nameof(OnAddFriend))
                        .Out(out view.btnAddFriend)
                ),
                CloseButton(view, nameof(OnClosePopup))
            )
            .With(view)
            .Build();
    }
}

public sealed partial class UserDetailInfoMyWord
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new UserDetailInfoMyWord();
        return Dialog(
                "EditMyWord",
                Text("MYWORD_TITLE"),
                DialogSize.Small,
                InputField("EditName", Text("MYWORD_HINT"), LongestMyWord).FillWidth().Out(out view.editName),
                Row(
                    PlainButton("CancelButton", Text("CANCEL"), view, nameof(OnCancelClick)).With<BackButtonManager>(),
                    PrimaryButton("OkButton", Text("OK"), view, nameof(OnConfirmClick))
                )
            )
            .With(view)
            .Build();
    }
}
