namespace Carom.Game.Modes;

public sealed partial class MultiCharacterRoomConfigPopup
{
    private const float FieldWidth = 300;
    private const float CaptionWidth = 200;
    private const int PasswordDigits = 4;
    private const int LevelDigits = 3;
    private const int MaxPlayers = 3;

    [Template(TemplatePath)]
    private static SceneObject Template() => Layout(out _).Build();

    /// <summary>The popup, made from its resource on a dungeon screen and held by the room's screen.</summary>
    public static Node Layout(out MultiCharacterRoomConfigPopup popup)
    {
        var view = popup = new MultiCharacterRoomConfigPopup
        {
            checkBoxMaxPlayer = new CheckBox[MaxPlayers - MIN_PLAYER_NUM + 1],
        };
        return Dialog(
                "MultiRoomCreatePopup",
                "",
                out view.labelTitle,
                DialogSize.Medium,
                LiveRow(
                        "Dungeon",
                        Pivot.Center,
                        Theme.Gap,
                        Caption("Difficulty", out view.labelDungeonDifficult).Width(120),
                        Body("DungeonName", out view.labelDungeonName).Width(360)
                    )
                    .Out(out view.layout),
                Field(
                    Text("CREATE_ROOM_POPUP_ROOM_NAME"),
                    InputField("RoomName", "", LongestTitle).Width(FieldWidth).Out(out view.inputRoomName)
                ),
                Field(
                    Text("CREATE_ROOM_POPUP_ROOM_PRESET"),
                    DropDown(
                        "RoomPreset",
                        out view.comboBoxRoomPreset,
                        FieldWidth,
                        true,
                        Enumerable.Range(1, PresetNames).Select(index => Text($"{PresetKey}{index}"))
                    )
                ),
                Field(
                    Text("CREATE_ROOM_POPUP_LIMIT_LEVEL"),
                    InputField("LimitLevel", Text("CREATE_ROOM_POPUP_NO_LIMIT"), LevelDigits)
                        .Width(FieldWidth)
                        .Out(out view.inputLimitLevel)
                ),
                Field(
                    Text("CREATE_ROOM_POPUP_PLAYERS"),
                    RadioGroup(
                        Row(
                                "Choices",
                                [
                                    .. Repeat(
                                        view.checkBoxMaxPlayer.Length,
                                        index =>
                                            RadioButton($"Players{index + MIN_PLAYER_NUM}", $"{index + MIN_PLAYER_NUM}")
                                                .Out(out view.checkBoxMaxPlayer[index])
                                    ),
                                    Spacer(),
                                ]
                            )
                            .Gap(Theme.WideGap)
                            // As wide as the other fields, so that its caption and choices stand in their columns.
                            .Width(FieldWidth)
                    )
                ),
                // The check box stands in the captions' column and the password in the fields', as wide as a field's
                // caption (its clear room counts when the row is laid out again) and from the same left edge.
                LiveRow(
                        "PasswordInfo",
                        Pivot.Left,
                        Theme.Gap,
                        Toggle("Private", Text("CREATE_ROOM_POPUP_PRIVATE"))
                            .Behind(Swatch("Room", Color.Clear))
                            .Width(CaptionWidth)
                            .OnChange(view, nameof(OnClickPrivateCheckBox))
                            .Out(out view.checkPrivate),
                        InputField("Password", "", PasswordDigits)
                            .Width(160)
                            .Out(out view.spritePassBG)
                            .Out(out view.inputPassword),
                        IconButton("CopyButton", "icon_copy", view, nameof(OnClickCopyPassword))
                            .Size(48)
                            .Out(out view.BtnCopy)
                    )
                    .Width(CaptionWidth + Theme.Gap + FieldWidth)
                    .Out(out view.passwordInfoLayout),
                Row(
                        PlainButton("CancelButton", Text("CANCEL"), view, nameof(OnClickCancel))
                            .With<BackButtonManager>(),
                        PrimaryButton("AcceptButton", "", view, nameof(OnClickAccept)).Out(out view.labelAccept)
                    )
                    .Gap(Theme.WideGap)
            )
            // The fields stand a little closer than a dialog's own, for the frame to keep its ribbon clear of the top
            // bar's purse where the screens place it: its place is theirs, and nothing in it is cut.
            .Gap(DialogGap - 5)
            .WhenBuilt(_ =>
            {
                view.inputPassword.validator = RoomPasswords.DigitsOnly;
                view.inputLimitLevel.validator = RoomPasswords.DigitsOnly;
                // Init always fills the box; the list's own pick of its first name at its start would undo that.
                view.comboBoxRoomPreset.defaultSelection = false;
                view.comboBoxRoomPreset.onSelectionChange = view.OnPresetChosen;
            })
            .With(view);
    }

    private static Node Field(Words caption, Node input) =>
        Row(Caption("Caption", caption).Width(CaptionWidth).Align(Pivot.Left), input).Gap(Theme.Gap);
}
