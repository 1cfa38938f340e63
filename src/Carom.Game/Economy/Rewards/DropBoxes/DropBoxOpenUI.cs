/*
 * Builds pages of closed boxes from reward records and hands the first page to OpenBox, which runs
 * the reveal. A random package comes in through OpenDropBoxUI_RandomPackage, which applies the
 * result and puts a record for the package itself ahead of its contents; a battle's loot goes
 * straight to MakePages. The pages share one list and each opened page knows its index in it, so
 * the next button can open the following page and destroy its own. Closing a page also calls the
 * battle result screen, if there is one.
 */
using BoxType = Carom.Game.Battle.DropBoxItem.DropBoxInfo.eBoxType;
using DropBoxInfo = Carom.Game.Battle.DropBoxItem.DropBoxInfo;

namespace Carom.Game.Economy;

/// <summary>A page of boxes that open one after another: a battle's loot, or a package and its contents. It only shows; the rewards are the player's already.</summary>
public sealed partial class DropBoxOpenUI : Behaviour
{
    public const string TemplatePath = "Prefabs/PvE/DropBoxOpenUI";
    public const int BoxesPerPage = 11;

    private const int MostInOneRow = 4;
    /// <summary>
    /// Half the distance between neighbours. A row of n shown boxes is shifted by (1 - n) * 76, so
    /// three boxes stand at -152, 0 and 152.
    /// </summary>
    private const float HalfStep = 76;

    /// <summary>How far apart the boxes of a row stand.</summary>
    internal const float Pitch = 2 * HalfStep;
    private const float PackageZ = -300;
    private const int ArrivesAtOnce = 1;

    /// <summary>
    /// Kept in the order of the records, which is also the order of opening. A package must be the
    /// first entry, or OpenBox does not hide its contents at the start.
    /// </summary>
    private readonly List<DropBoxOpenItem> items = [];

    private SceneObject closeBtn = null!;
    private SceneObject nextBtn = null!;
    private Grid row0 = null!;
    private Grid row1 = null!;
    private Grid row2center = null!;
    private Label commentObj = null!;

    /// <summary>The rows of boxes, which step back while a new hero is shown over them.</summary>
    private SceneObject anchorTran = null!;

    /// <summary>
    /// Null when no battle result screen waits for the page; closing then calls nothing further.
    /// </summary>
    private SceneObject? battleResultUI;
    private GameDB.ItemInfo? itemInfo;
    /// <summary>
    /// Shared by the pages, with num as this page's place in it. OpenBox sets both, so the next
    /// button works only on a page opened that way.
    /// </summary>
    private List<DropBoxOpenUI> uiList = [];
    private int num;
    private bool isNext;
    private string? commentText;
    /// <summary>
    /// When false, the first accepted tap is the last one this page takes. When true, taps are
    /// accepted until the last page has opened all its boxes.
    /// </summary>
    private bool bKeepBgCollider;

    /// <summary>Applies the contents of a package and reveals them.</summary>
    /// <param name="recover">Applies them without a screen.</param>
    public static DropBoxOpenUI? OpenDropBoxUI_RandomPackage(
        JsonObject result,
        GameDB.ItemInfo itemInfo,
        string? comment,
        bool recover
    )
    {
        if (result.ListOrNull("RANDOM_PACKAGE_ITEMS")?.Sections().ToList() is not { } contents)
        {
            CommonTools.LogError("OpenDropBoxUI_RandomPackage, NO RANDOM_PACKAGE_ITEMS");
            return null;
        }
        // Comes before the recover check, because a recovery needs the rewards applied too and
        // leaves out only the pages.
        InstantRewardHelper.ApplyPostAcquire(result, "");
        if (recover)
            return null;

        // A comment from the caller wins. Otherwise a single entry whose REWARD_WAY is not 1 is
        // enough to bring up the default one.
        if (string.IsNullOrEmpty(comment) && contents.Exists(entry => entry.Int("REWARD_WAY") != ArrivesAtOnce))
            comment = Localization.Localize("RANDOM_PACKAGE_DROPBOX_COMMENT");
        UserDB.instance.newGift = true;
        List<DropBoxInfo> records =
        [
            new()
            {
                boxType = (int)BoxType.Package,
                rewardType = itemInfo.item_type,
                rewardValue = itemInfo.item_id,
                hasEffect = false,
            },
            .. contents.Select(ReadContent),
        ];
        // Five records still fit the centre row: the package is hidden before its contents are
        // revealed, which leaves at most four boxes standing.
        return OpenDropBoxUI(
            records,
            itemInfo,
            comment,
            centerArrange: records.Count <= MostInOneRow + 1,
            keepBgCollider: true
        );
    }

    /// <returns>The last page, which has the close button.</returns>
    public static DropBoxOpenUI? OpenDropBoxUI(
        List<DropBoxInfo> records,
        GameDB.ItemInfo? itemInfo,
        string? comment,
        bool centerArrange,
        bool keepBgCollider
    )
    {
        // Pages of eleven, as a battle's loot takes: on one page a package of more than ten contents would lay out
        // none of them, and the player would see nothing of what was received.
        var pages = MakePages(CommonTools.PopupParent(), null, records, itemInfo, centerArrange);
        foreach (var page in pages)
        {
            page.Transform.LocalPosition = new(0, 0, PackageZ);
            CommonTools.CreateMagicUIBack(
                page.Owner,
                itemInfo?.name is { Length: > 0 } name ? name : Localization.Localize("GAMERESULT_PANEL_LOOT"),
                page.OnBgClick
            );
            (page.commentText, page.bKeepBgCollider) = (comment, keepBgCollider);
        }
        // Only the first page opens here; the others stay hidden until the next button reaches
        // them. Empty records make no pages, so nothing opens and the result is null.
        pages.FirstOrDefault().OrNull()?.OpenBox(pages, 0);
        return pages.LastOrDefault();
    }

    /// <summary>As many hidden pages as the records need.</summary>
    public static List<DropBoxOpenUI> MakePages(
        SceneObject? parent,
        SceneObject? battleResultUI,
        List<DropBoxInfo> records,
        GameDB.ItemInfo? itemInfo = null,
        bool onlyCenter = false
    )
    {
        List<DropBoxOpenUI> pages = [];
        foreach (var boxes in records.Chunk(BoxesPerPage))
        {
            var page = CommonTools.AddChild<DropBoxOpenUI>(parent, TemplatePath, true);
            page.InitDropBoxUI(battleResultUI, boxes, itemInfo, onlyCenter);
            page.Owner.SetActive(false);
            pages.Add(page);
            // The page is already counted here. With 23 records the tests are 11, 22 and 33 < 23,
            // so the first two pages lead on and the third closes; with exactly 22 the second page
            // closes.
            page.setButton(pages.Count * BoxesPerPage < records.Count);
        }
        return pages;
    }

    public void InitDropBoxUI(
        SceneObject? battleResultUI,
        IReadOnlyList<DropBoxInfo> records,
        GameDB.ItemInfo? itemInfo,
        bool onlyCenter
    )
    {
        (this.battleResultUI, this.itemInfo) = (battleResultUI, itemInfo);
        items.Clear();
        foreach (var (index, record) in records.Index())
        {
            // Whole-number division gives an odd box to the lower row: of 5 records, indexes 0 and
            // 1 go to row0 and 2 to 4 to row1; a full page of 11 splits into 5 and 6.
            var row =
                onlyCenter || records.Count <= MostInOneRow ? row2center
                : index < records.Count / 2 ? row0
                : row1;
            AddChild(record, index, row);
        }
    }

    public void AddChild(DropBoxInfo record, int index, Grid row)
    {
        var box = CommonTools.AddChild<DropBoxOpenItem>(row.Owner, DropBoxOpenItem.TemplatePath);
        box.Owner.Name = $"DropBoxOpenItem{index:00000}";
        box.ShowClosed(record, itemInfo);
        items.Add(box);
    }

    public void setButton(bool isNext) => this.isNext = isNext;

    public void SetBattleResultUI(SceneObject screen) => battleResultUI = screen;

    /// <summary>
    /// The name is held by two components of the close button, and both must change together or one
    /// would still call the former handler.
    /// </summary>
    public void ChangeCloseBtnFunctionName(string name) =>
        closeBtn.Get<ButtonMessage>()!.FunctionName = closeBtn.Get<TimeOutButtonManager>()!.functionName = name;

    /// <summary>
    /// Needs a following page in uiList. EndPage shows the next button only where isNext is set,
    /// and MakePages sets it only while records remain.
    /// </summary>
    public void OnNextDropBoxResult()
    {
        uiList[num + 1].OpenBox(uiList, num + 1);
        Owner.Destroy();
    }

    /// <summary>
    /// Empties the stored loot from which a battle's pages are made, then lets the result screen
    /// carry on.
    /// </summary>
    public void OnCloseDropBoxResult()
    {
        UserDB.instance.dropBoxInfo.Clear();
        Close().OrNull()?.implOnCloseResult();
    }

    /// <summary>
    /// Unlike OnCloseDropBoxResult, leaves the stored loot as it is and has the result screen go on
    /// with judgmentDropBox.
    /// </summary>
    public void OnCloseHostRewardResult() => Close().OrNull()?.judgmentDropBox();

    /// <summary>
    /// The new mark needs all three conditions: a character sent with REWARD_WAY 2 stays unmarked
    /// even if NEW_GET is true, and so opens like any other box.
    /// </summary>
    private static DropBoxInfo ReadContent(JsonObject entry) =>
        new()
        {
            boxType = (int)BoxType.PackageReward,
            rewardType = entry.Int("TYPE"),
            rewardValue = entry.Int("VALUE"),
            rewardNum = entry.Int("COUNT"),
            newGet =
                entry.Int("REWARD_WAY") == ArrivesAtOnce
                && entry.Enum<GiftType>("TYPE") == GiftType.CHARACTER
                && entry.Bool("NEW_GET", false),
        };

    private BattleResultUI? Close()
    {
        Owner.SetActive(false);
        Owner.Destroy();
        return battleResultUI.OrNull()?.Get<BattleResultUI>();
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new DropBoxOpenUI();
        return Group(
                "DropBoxOpenUI",
                Group(
                        "Anchor",
                        BoxRow("Row0", 125, out view.row0),
                        BoxRow("Row1", -85, out view.row1),
                        BoxRow("Row2Center", 10, out view.row2center)
                    )
                    .Out(out view.anchorTran),
                Amount("Comment", out view.commentObj).Width(900).At(0, -245).Hidden(),
                RepeatRunMenu
                    .OnwardButton("CloseButton", "OK", view, nameof(OnCloseDropBoxResult))
                    .At(0, -312)
                    .Out(out view.closeBtn),
                RepeatRunMenu
                    .OnwardButton("NextButton", "RESULT_NEXT_PAGE", view, nameof(OnNextDropBoxResult))
                    .At(0, -312)
                    .Out(out view.nextBtn)
            )
            .With<Panel>()
            .With(view)
            .Build();

        // The cell width has to equal Pitch, since ArrangeRows and GetPackageRewardPosX work out
        // their centring from the same HalfStep.
        static Node BoxRow(string name, float y, out Grid grid) =>
            Group(name).With(out grid, row => row.CellWidth = 2 * HalfStep).At(0, y);
    }
}
