namespace Carom.Game.Modes;

public sealed partial class MultiCharacterSelectList
{
    private const int Columns = 3;
    private const float ReadyMarkSize = 44;
    private const float ReadyMarkY = 8;

    /// <summary>The own picks: who and how strong, six places with their ready marks, and the button to the unit list.</summary>
    public static Node Layout(string name, out MultiCharacterSelectList list, UISwitch views)
    {
        var view = list = new MultiCharacterSelectList { uiSwitch = views };
        view.slots = new UnitArrangeSlotItem[UserDB.CharacterSlotMax];
        view.aReadyObj = new SceneObject[UserDB.CharacterSlotMax];
        var header = Row(
                "Header",
                Icon("PlayerNum", out view.spritePlayerNum, "room_icon_host", 48),
                Heading("UserName", out view.labelUserName).Width(200).Align(Pivot.Left),
                Spacer(),
                Icon("icon_battle", Theme.SmallIcon),
                Amount("Power", out view.labelPower).Width(96)
            )
            .FillWidth()
            .Gap(Theme.TightGap);
        var places = Cells(
            "Slots",
            Columns,
            Repeat(
                view.slots.Length,
                index =>
                    Group(
                        $"Place{index}",
                        MultiCharacterArrangeSlotItem
                            .Layout($"{index}", out var slot)
                            .WhenBuilt(_ => view.slots[index] = slot),
                        // On the hero's picture, as the battle's dock marks a hero done: in the place's corner it hid the class.
                        Icon("Ready", "icon_check", ReadyMarkSize)
                            .At(0, ReadyMarkY)
                            .Front(4)
                            .PopIn()
                            .Out(out view.aReadyObj[index])
                            .Hidden()
                    )
            )
        );
        var change = Button(
                "ChangeHeroButton",
                ButtonLook.Secondary,
                Row(
                        Icon("Icon", out view.spriteChangeHeroIcon, "icon_hero", Theme.SmallIcon),
                        ButtonLabel("Label").Width(200).Out(out view.labelChangeHero)
                    )
                    .Gap(6)
            )
            .OnClick(view, nameof(OnClickOpenMyCharacterList))
            .Pressable()
            .Out(out view.imgBtnChangeHero);
        return Pane(
                name,
                header,
                Image("TitleLine", out view.spriteLineBG, "unitmgr_title").FillWidth().Height(10),
                Group(
                    "Board",
                    places.Gap(Theme.TightGap),
                    Image("ReadyFlash", "frame_select")
                        .Size(440, 350)
                        .Alpha(0.8f)
                        .Fade(1, 0, 0.8f)
                        .Out(out view.spriteReadyEffect)
                        .Hidden(),
                    Group("Refusing").Out(out view.readyComplete).Hidden()
                ),
                // A ready player's mark takes the place of the change button, which hides while he is ready: on the
                // board it stood over a place.
                Overlay(
                    change,
                    Group("ReadyComplete", Icon("icon_check", 72)).Front(5).Out(out view.goReadyComplete).Hidden()
                ),
                Group("OtherBG").Out(out view.otherBG).Hidden(),
                // No countdown runs on the picks; the clock only keeps its place for another player's list.
                Group("Clock").Out(out view.clock).Hidden()
            )
            .Gap(Theme.TightGap)
            .Pad(14)
            .FillHeight()
            .With(view);
    }
}
