/*
 * Runs the region level of the campaign map: which page is in view, its region buttons and the two
 * scroll buttons. A turn within a chapter slides the map by a tween and keeps the buttons already
 * built. A move to a region or to another chapter swaps the picture, puts the page in place at
 * once and rebuilds the region buttons. Both ways read currentChapter and currentPage, so these
 * must be set before the tween is aimed or the page is shown.
 */
using GameDifficult = Carom.Game.Modes.Difficultlist.GameDifficult;

namespace Carom.Game.Modes;

/// <remarks>The world map: chapters of two pages each, with a button for every region.</remarks>
public partial class PvEManager
{
    private const float FirstPageX = 550;
    private const float SecondPageX = -730;

    /// <summary>
    /// Counts from 0, as does currentPage, which is 0 or 1 within the chapter.
    /// </summary>
    private int currentChapter;
    private int currentPage;
    private Picture bg = null!;
    private TweenPosition pageTween = null!;
    private SceneObject regionButtons = null!;
    private SceneObject LeftScrollBtn = null!;
    private SceneObject RightScrollBtn = null!;

    public void ShowRegionList()
    {
        // Forgets the last region, since the player is now back on the map and not inside one.
        Session.DeleteKey(LastRegionKey);
        ShowWorldControls(true);
        DisableShortWarning();
        regionButtons.SetActive(true);
        if (BaseSelection.ActiveSelf)
            CommonTools.TweenReplay(stagesFade, foward: false);
        ChangeBackButtonFunction(null, nameof(NavigationMenuListner.Back));
    }

    /// <summary>Turns the map to the page of a region.</summary>
    public void ChangeByUIRegion(int uiregion, GameDifficult diff, bool fade)
    {
        if (RegionAt(uiregion, diff) is not { } region)
            return;

        // Set only once the region is found, so an unknown one changes nothing. The page_id counts
        // from 1 through the chapters, two pages to each: 1 gives chapter 0, page 0, and 4 gives
        // DivRem(3, 2), chapter 1, page 1. With one opened chapter or fewer, a page_id of 1 or
        // more leaves the page as it was.
        _selectedUIRegionID = uiregion;
        if (region.page_id < 1)
            (currentChapter, currentPage) = (0, 0);
        else if (Tables.MaxOpenedChapter() > 1)
            (currentChapter, currentPage) = Math.DivRem(region.page_id - 1, 2);
        ShowPage(region.worldmap_image, fade);
    }

    private void ChangeChapter(int chapter, bool fade)
    {
        // Must come before ShowPage, which builds the buttons of currentChapter.
        currentChapter = chapter;
        ShowPage(Tables.GetFirstRegionByChapter(chapter, Difficulty)?.worldmap_image, fade);
    }

    private void ShowPage(string? worldMap, bool fade)
    {
        if (fade)
            StartFadeToBlack();
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage(worldMap);
        // Aimed first, because the tween's end point is then used as the resting place, without
        // playing it.
        AimPageTween();
        pageTween.Transform.LocalPosition = pageTween.to;
        OnFinishScroll();
        SetupCurrentChapterRegion();
    }

    private void SetupCurrentChapterRegion()
    {
        // Walks a copy of the children, because destroying them detaches them from the list being
        // read.
        foreach (var old in regionButtons.Transform.Reverse().ToList())
            old.Owner.DetachAndDestroy();

        foreach (
            var region in Tables
                .GetRegionListByChapter(currentChapter, Difficulty)
                .Where(region => region.regionType == PVERegionType.Normal)
        )
        {
            var button = CommonTools.AddChild<RegionButton>(regionButtons, RegionButton.TemplatePath);
            button.Owner.Name = $"Region_{region.ui_region_id - 1}";
            button.Transform.LocalPosition = new Vector3(region.region_coordinate_x, region.region_coordinate_y, 0);
            button.Init(region.ui_region_id, Difficulty);
            AddRegionDisplayReward(region);
        }
    }

    private void AddRegionDisplayReward(GameDB.GamePvERegion region) =>
        DisplayRewardSlot.CreateRegionReward(region, regionButtons);

    private void OnRightScrollBtn()
    {
        if (currentPage == 0)
            ScrollTo(page: 1);
        // Departure: only a chapter that exists is moved to; after the last one the player is told there is none.
        else if (currentChapter + 1 < Tables.GetMaxRegionChapter())
            CrossTo(currentChapter + 1, page: 0);
        else
            CommonTools.MessageBox(Localization.Localize("PVEMANAGER_CANT_ENTER"));
    }

    private void OnLeftScrollBtn()
    {
        // On the first page of chapter 0 neither branch applies and the press does nothing.
        if (currentPage == 1)
            ScrollTo(page: 0);
        else if (currentChapter > 0)
            CrossTo(currentChapter - 1, page: 1);
    }

    // Departure: a move to another chapter also puts its page in view and sets the scroll buttons for it; the scroll
    // alone would stay on the page it had, with both buttons hidden.
    private void CrossTo(int chapter, int page)
    {
        currentPage = page;
        ChangeChapter(chapter, fade: true);
    }

    private void ScrollTo(int page)
    {
        // Both buttons stay hidden during the slide; OnFinishScroll sets them for the page
        // reached.
        LeftScrollBtn.SetActive(false);
        RightScrollBtn.SetActive(false);
        currentPage = page;
        AimPageTween();
        CommonTools.TweenReplay(pageTween);
    }

    private void AimPageTween() =>
        (pageTween.from.X, pageTween.to.X) = currentPage == 0 ? (SecondPageX, FirstPageX) : (FirstPageX, SecondPageX);

    private void OnFinishScroll()
    {
        pageTween.Enabled = false;
        // Left is hidden only on the very first page. Right needs more than one opened chapter:
        // with a maximum of 3, it shows up to chapter 2, page 0, and is hidden on chapter 2, page
        // 1.
        LeftScrollBtn.SetActive(currentChapter != 0 || currentPage != 0);
        RightScrollBtn.SetActive(
            Tables.MaxOpenedChapter() > 1 && (currentPage == 0 || currentChapter + 1 < Tables.GetMaxRegionChapter())
        );
    }

    private void ShowWorldControls(bool shown)
    {
        gatherStonePanel.SetActive(shown);
        selectWorldDifficult.Owner.SetActive(shown);
    }
}
