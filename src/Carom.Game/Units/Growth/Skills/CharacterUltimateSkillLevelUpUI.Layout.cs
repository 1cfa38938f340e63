namespace Carom.Game.Units;

public sealed partial class CharacterUltimateSkillLevelUpUI
{
    private const float ColumnWidth = 200;
    private const float ArrowSize = 36;

    /// <summary>
    /// As wide as the two framed levels and the arrow between them: at 470 they ran 13 units past the side at each end,
    /// and the row stood off the frame's middle.
    /// </summary>
    private const float SkillSideWidth = 2 * (ColumnWidth + 2 * Theme.Gap) + ArrowSize + 2 * Theme.TightGap;
    private const float NameWidth = 230;

    /// <summary>What serves as material, and where it is won, in two lines beside the slot.</summary>
    private const float NoteWidth = 370;
    private const int ListColumns = 5;
    private const float MaterialTitleWidth = 110;

    /// <summary>The material's row: its title, the slot and the note.</summary>
    private const float MaterialRowWidth = MaterialTitleWidth + Theme.Gap + Theme.SlotSize + Theme.Gap + NoteWidth;

    /// <summary>Lifts the small shop button so that its middle is level with the taller level-up button's.</summary>
    private const float ShopButtonLift = (Theme.ButtonHeight - Theme.SmallButtonHeight) / 2;

    /// <summary>
    /// How much nearer the ribbon the content starts than in a dialog: the three rows of heroes under the material ran
    /// over it in a frame short enough for the ribbon to clear the top bar's purse.
    /// </summary>
    private const float NearerTheRibbon = 12;

    /// <summary>Three rows of heroes fill the height of the details' frame that the screen takes.</summary>
    private const int ListRows = 3;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CharacterUltimateSkillLevelUpUI();
        return Dialog(
                "CharacterUltimateSkillLevelUpUI",
                "",
                out view.caption,
                DialogSize.Wide,
                Group("InputLock")
                    .Size(CharacterInfoUI.FrameWidth, CharacterInfoUI.FrameHeight)
                    .Pin(Pivot.Center)
                    .Tappable()
                    .Out(out view.inputLockCollider),
                Row(SkillSide(view), MaterialSide(view)).Gap(Theme.WideGap).Items(Pivot.Top),
                CloseButton(view, nameof(CloseBtn)).With<BackButtonManager>()
            )
            // As large as the hero's details under it: on a smaller frame their close button showed beside its own.
            .Size(CharacterInfoUI.FrameWidth, CharacterInfoUI.FrameHeight)
            .NearerTheRibbon(NearerTheRibbon)
            .With(view)
            .Build();
    }

    private static Node SkillSide(CharacterUltimateSkillLevelUpUI view) =>
        Column(
                "Skill",
                // The names end at x = 72 and the level and detail button follow, so that the block may be centred as it grows.
                Group(
                        "Header",
                        Group("IconHolder", Icon("SkillIcon", out view.skillIcon, "icon_attack", Theme.LargeIcon))
                            .Size(Theme.LargeIcon)
                            .At(-200, 0),
                        Column(
                                "Names",
                                Heading("SkillName", out view.labelName).Width(NameWidth),
                                Caption("SkillTopLevel", out view.labelTopLevel).Width(NameWidth)
                            )
                            .Items(Pivot.Left)
                            .At(NameBlockX - NameWidth / 2, 0)
                            .Out(out view.nameBlock),
                        Amount("SkillLevel", out view.labelLevel).Width(70).At(125, 0),
                        IconButton("DetailButton", "icon_info", view, nameof(showPreviewSkillDescWindow))
                            .Size(48)
                            .At(205, 0)
                            .Out(out view.detailButton)
                    )
                    .Size(SkillSideWidth, 72),
                // The levels take the height between the header and the price, level with the material side beside
                // them: at their own height they left bands of about 120 units above and under them.
                Group(
                        "Descriptions",
                        Row(
                                Column(
                                        "LeftDesc",
                                        Amount("CurLevel", out view.labelCurLv).Width(ColumnWidth),
                                        // Holds the description cut to forty characters, so a long one ends in "..."
                                        // however tall the frame: a tap on the levels shows both in full.
                                        Paragraph("Desc", out view.leftDesc)
                                            .Look(Theme.NoteText)
                                            .Width(ColumnWidth)
                                            .Lines(4)
                                    )
                                    .Framed("frame_panel", "Background")
                                    .Pad(Theme.Gap)
                                    .FillHeight()
                                    .Out(out view.leftDescObj),
                                Icon("Arrow", "arrow_right", ArrowSize).Tint(Theme.Gold).Out(out view.arrow),
                                Column(
                                        "RightDesc",
                                        Amount("NextLevel", out view.labelNextLv).Width(ColumnWidth).Tint(Theme.Good),
                                        Paragraph("Desc", out view.rightDesc)
                                            .Look(Theme.NoteText)
                                            .Width(ColumnWidth)
                                            .Lines(4)
                                    )
                                    .Framed("frame_panel", "Background")
                                    .Pad(Theme.Gap)
                                    .FillHeight()
                                    .Out(out view.rightDescObj)
                            )
                            .Gap(Theme.TightGap)
                            .FillHeight()
                    )
                    .Width(SkillSideWidth)
                    .FillHeight()
                    .Tappable()
                    .OnClick(view, nameof(OnCompareLevels)),
                Row(
                        "Price",
                        Caption("PriceLabel", Text("SKILL_LEVELUP_PRICE")),
                        Icon("Silver", "icon_silver", Theme.SmallIcon),
                        Amount("Cost", out view.costLabel).Width(110).Align(Pivot.Left),
                        Caption("HaveLabel", Text("SKILL_LEVELUP_HAVE")),
                        Icon("Silver2", "icon_silver", Theme.SmallIcon),
                        Amount("Gold", out view.goldLabel).Width(110).Align(Pivot.Left)
                    )
                    .Gap(Theme.TightGap),
                Button(
                        "UpBtn",
                        ButtonLook.Primary,
                        ButtonLabel("Label").Width(200).Align(Pivot.Center).Out(out view.UpBtnLabel)
                    )
                    .OnClick(view, nameof(OnUpButton))
                    .Pressable()
                    .Out(out view.UpBtn)
            )
            .Gap(Theme.Gap)
            .Width(SkillSideWidth);

    private static Node MaterialSide(CharacterUltimateSkillLevelUpUI view) =>
        Column(
                "Materials",
                Row(
                        "MaterialRow",
                        Heading("MaterialTitle", out view.title).Width(MaterialTitleWidth),
                        Group(
                                "Material",
                                Socket("Slot", Theme.SlotSize, Theme.SlotSize),
                                Badge("Count").Out(out view.labelMaterialCount).Pin(Pivot.BottomRight, -4, -4).Front(2),
                                // On the middle of the top edge, between the class and element marks in the
                                // corners: at the top right corner it covered the element mark.
                                IconButton(
                                        "RemoveBtn",
                                        "icon_minus",
                                        view,
                                        nameof(OnClickMaterialRemoveBtn),
                                        ButtonLook.Danger
                                    )
                                    .Size(40)
                                    .Pin(Pivot.Top, 0, -8)
                                    .Front(2)
                                    .Out(out view.materialRemoveBtn)
                            )
                            .Out(out view.goMaterial),
                        // One line or the other shows, in one place: the note beside the slot, or what would serve.
                        Overlay(
                                Caption("Note", Text("SKILL_LEVELUP_MATERIAL_NOTE"))
                                    .Width(NoteWidth)
                                    .Lines(2)
                                    .Out(out view.materialNote),
                                Paragraph("NoMaterial", out view.labelNoMaterial).Width(NoteWidth).Lines(2).Hidden()
                            )
                            .Items(Pivot.Left)
                    )
                    .Gap(Theme.Gap),
                // The list's room is framed across the side and down to the shop button, as the levels are beside
                // it: with one to three heroes their cells stood alone at the top left of a bare side. The list keeps
                // to the frame's left, its first heroes under the sort button.
                Column(
                        "MaterialList",
                        Overlay(
                                UnitInventory.MaterialPanel(out view.unitInventory, ListColumns, ListRows),
                                NoUnitPanel(view)
                            )
                            .Hug()
                    )
                    .Framed("frame_panel")
                    .Pad(Theme.Gap, Theme.TightGap)
                    .Items(Pivot.Left)
                    .Width(MaterialRowWidth)
                    .FillHeight(),
                SecondaryButton("RuneShopButton", Text("SKILL_LEVELUP_SHOP"), view, nameof(OnClickRuneShop))
                    .Small()
                    .Out(out view.btnRuneShop)
            )
            // Tight, so that the side keeps within the frame's padding and its foot is the skill side's.
            .Gap(Theme.TightGap)
            .Pad(0, 0, 0, ShopButtonLift)
            .Items(Pivot.Left);

    /// <summary>Over the empty list: why no hero serves, and one way to win one.</summary>
    private static Node NoUnitPanel(CharacterUltimateSkillLevelUpUI view) =>
        Column(
                "NoUnit",
                Paragraph("Label", out view.NoUnitLabel).Width(420).Lines(2),
                // One way out at a time stands under the words: the summons, the advent dungeon or the weekly dungeon,
                // where a Skill Spirit, which serves any hero, is won.
                Overlay(
                    Row(
                            "SummonLayout",
                            PrimaryButton("SummonButton", Text("MENU_SUMMON"), view, nameof(OnClickSummon)).Small()
                        )
                        .Out(out view.NoUnitLayout),
                    SecondaryButton("AdventDungeonButton", Text("MENU_DUNGEONS"), view, nameof(OnClickAdventDungeon))
                        .Small()
                        .Out(out view.AdventDungeonButton),
                    SecondaryButton("WeeklyDungeonButton", Text("GROWTH_GO_WEEKLY"), view, nameof(OnClickWeeklyDungeon))
                        .Small()
                        .Out(out view.WeeklyDungeonButton)
                )
            )
            .Gap(Theme.Gap)
            .Front(2)
            .Hidden()
            .Out(out view.NoUnit);
}
