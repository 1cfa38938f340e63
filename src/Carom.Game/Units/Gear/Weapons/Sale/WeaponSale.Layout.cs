/*
 * Builds the weapon sale scene as one node tree and wires it to the code that runs it. Layout
 * creates a WeaponSale and a WeaponListView first, and the tree then fills their fields through
 * out arguments as each node is made, so the two objects carry their references once the tree
 * stands. The left pane holds the filter bar, the recycled grid and a hint, and the right pane the
 * described weapon, the totals of the sale and the stones owned. Buttons reach the handlers in the
 * class's other parts by method name.
 */
namespace Carom.Game.Units;

public sealed partial class WeaponSale
{
    /// <summary>
    /// Six columns of Cell units make the grid 600 wide before any spacing. A change here alters
    /// how many rows LogoRoom's eight cells take: now one full row and two cells of the next.
    /// </summary>
    private const int Columns = 6;
    private const float Cell = 100;
    /// <summary>
    /// The full width of the side pane. The labels inside subtract from it what stands beside them
    /// or is left as margin: the hint gets 420 - 60 = 360, the name beside the slot 420 - 150 =
    /// 270, and the set skill caption beside its icon 420 - 120 = 300. Narrowing the pane therefore
    /// narrows every one of these labels by the same amount.
    /// </summary>
    private const float SideWidth = 420;
    /// <summary>
    /// Narrower than the 600 of the six columns, so the centred note keeps 60 free on either side
    /// of it.
    /// </summary>
    private const float EmptyNoteWidth = 480;

    // Both stone rows keep a caption's room at either end, so the stones held stand under the stones the sale brings.
    private const float StonesCaptionWidth = 56;
    /// <summary>
    /// Used twice: as the gap of the Price row here and again by ShowTotalGold, which places the
    /// coin and the figure anew at each price. Both must use the same value, or the pair would
    /// change its spacing when the first price is written.
    /// </summary>
    private const float TotalGoldGap = 6;

    /// <summary>
    /// Arguments are evaluated in the order they are written, so list.filterButtonList and
    /// list.recyclePanel are set before the finished list is attached to its node, and view is
    /// attached to the outer row after its labels are filled in.
    /// </summary>
    [SceneLayout(SceneNames.WeaponSale)]
    private static SceneObject[] Layout()
    {
        // Its fields are declared non-null but start as null. A label dropped from the tree below,
        // or one that loses its out argument, still compiles and fails only when the screen first
        // writes to it. The bg field is not set here, since Scenery supplies the backdrop, which
        // is why OnStarted tests it for null.
        var view = new WeaponSale();
        // Multi lets several cells be chosen together. The picks themselves are kept by
        // WeaponSale, keyed by weapon serial, so they do not depend on which cells the recycled
        // list is showing.
        var list = new WeaponListView { selectType = WeaponListView.SelectType.Multi };
        // Hint and WeaponInfo share one Overlay because they take turns: InitWeaponInfo shows the
        // hint and UpdateWeaponSaleInfo the weapon. WeaponInfo has a fixed height of 290, so the
        // block measures the same whether or not SetInfo is shown for the weapon. The handlers are
        // named with nameof, so renaming one keeps its button bound, while changing its parameters
        // may not.
        var screen = MenuScreen(
            Text("MENU_WEAPON_SALE"),
            Scenery("Background", "mainmenu_0"),
            content:
            [
                Row(
                        WeaponSlot.WeaponSaleName,
                        Pane(
                                "List",
                                WeaponFilterButtonList
                                    .Layout("FilterButtonList", out list.filterButtonList)
                                    .With<WeaponFilterButtonList>(bar => bar.weaponListView = list),
                                RecyclingList(
                                        "Weapons",
                                        out list.recyclePanel,
                                        WeaponSlot.CellTemplate,
                                        Columns,
                                        Cell,
                                        Cell
                                    )
                                    .FillHeight()
                                    .With(list)
                                    .Add(
                                        Paragraph("Empty", Text("WEAPON_LIST_EMPTY"))
                                            .Width(EmptyNoteWidth)
                                            .Lines(3)
                                            .Pin(Pivot.Center)
                                            .Hidden()
                                            .Out(out list.emptyNote)
                                    )
                                    .Out(out view.listView),
                                Caption("Logo", Text("WEAPON_SALE_HINT")).Width(560).Out(out view.logo)
                            )
                            .Gap(8)
                            .Pad(Theme.Gap)
                            .FillWidth(),
                        Pane(
                                "Side",
                                Overlay(
                                    Caption("Hint", Text("WEAPON_SALE_DESCRIBE_HINT"))
                                        .Lines(2)
                                        .Width(SideWidth - 60)
                                        .Out(out view.describeHint),
                                    Column(
                                            "WeaponInfo",
                                            Row(
                                                    WeaponSlot.Cell(
                                                        "WeaponSlotItem",
                                                        WeaponSlotType.Display,
                                                        out view.weaponSlotItem
                                                    ),
                                                    Column(
                                                            Body("Name", out view.nameLabel).Width(SideWidth - 150),
                                                            Caption("Stat", out view.statLabel)
                                                                .Lines(2)
                                                                .Width(SideWidth - 150),
                                                            SecondaryButton(
                                                                    "ChooseCount",
                                                                    Text("WEAPON_SELL_COUNT"),
                                                                    view,
                                                                    nameof(OnChooseCount)
                                                                )
                                                                .Small()
                                                        )
                                                        .Gap(4)
                                                        .Items(Pivot.Left)
                                                )
                                                .Gap(Theme.Gap),
                                            Column(
                                                    "SetInfo",
                                                    Body("SetName", out view.setNameLabel).Width(SideWidth - 40),
                                                    Caption("SetDesc", out view.setDescLabel)
                                                        .Lines(2)
                                                        .Width(SideWidth - 40),
                                                    Row(
                                                        Caption("SetSkill", out view.setSkillLabel)
                                                            .Width(SideWidth - 120),
                                                        WeaponInfo
                                                            .SkillCell("SetSkillInfoItem", out view.setSkillInfoItem)
                                                            .Hidden()
                                                    )
                                                )
                                                .Items(Pivot.Left)
                                                .Out(out view.setInfo)
                                        )
                                        .Gap(6)
                                        .Height(290)
                                        .Items(Pivot.Top)
                                        .Out(out view.weaponInfo)
                                ),
                                Divider(),
                                Amount("SelectedCount", out view.selectedCountLabel, "").Width(SideWidth - 40),
                                Row(
                                        "Price",
                                        Icon("icon_silver", Theme.SmallIcon).Out(out view.totalGoldIcon),
                                        Amount("TotalGold", out view.totalGoldLabel, "0").Width(140)
                                    )
                                    .Gap(TotalGoldGap),
                                Row(
                                        Space(StonesCaptionWidth),
                                        Gain("strengthstone_1", out view.getBronzeStoneLabel),
                                        Gain("strengthstone_2", out view.getSilverStoneLabel),
                                        Gain("strengthstone_3", out view.getGoldStoneLabel),
                                        Space(StonesCaptionWidth)
                                    )
                                    .Gap(Theme.Gap),
                                Divider(),
                                Row(
                                        Caption("Owned", Text("WEAPON_SALE_OWNED_STONES")).Width(StonesCaptionWidth),
                                        Gain("strengthstone_1", out view.uiBronzeStrengthStone),
                                        Gain("strengthstone_2", out view.uiSilverStrengthStone),
                                        Gain("strengthstone_3", out view.uiGoldStrengthStone),
                                        Space(StonesCaptionWidth)
                                    )
                                    .Gap(Theme.Gap)
                            )
                            .Gap(8)
                            .Pad(Theme.Gap)
                            .Width(SideWidth)
                    )
                    .Gap(Theme.Gap)
                    .Fill()
                    .With(view),
            ],
            actions:
            [
                SecondaryButton("FilterButton", Text("WEAPON_SELL_FILTER"), view, nameof(OnFilter))
                    .Leading(Icon("icon_filter", Theme.SmallIcon)),
                SecondaryButton("ChangeStoneButton", Text("STONE_EXCHANGE"), view, nameof(OnChangeStrengthStone)),
                DangerButton("SaleButton", Text("SELL"), view, nameof(OnSaleButton)).Out(out view.saleButton),
            ]
        );
        return [screen.Build()];
    }

    /// <summary>
    /// A stone icon with its count, which reads 0 until the screen writes a figure. One cell takes
    /// 28 + 2 + 48 = 78, so three cells and the two caption ends come to 234 + 112 = 346 of the
    /// pane's 420, before the row's four gaps and the pane's padding. Both stone rows are built
    /// from this cell, which keeps their columns aligned.
    /// </summary>
    private static Node Gain(string sprite, out Label count) =>
        Row(Image("Icon", sprite).Size(28), Amount("Count", out count, "0").Look(Theme.CountText).Width(48)).Gap(2);
}
