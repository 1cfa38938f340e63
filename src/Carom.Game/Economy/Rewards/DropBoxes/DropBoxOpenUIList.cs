/*
 * Turns the loot stored in UserDB into titled pages over an animated background and opens the
 * first, after which the pages lead on by themselves.
 */
namespace Carom.Game.Economy;

/// <summary>The pages on which the boxes won in a battle are opened.</summary>
public sealed class DropBoxOpenUIList : Behaviour
{
    private const float PagerZ = -30;
    private const float BackgroundZ = 6;

    private List<DropBoxOpenUI> uiList = [];
    private SceneObject? animationBG;

    public void makeDropBoxOpenUI(SceneObject battleResultUI)
    {
        animationBG = CommonTools.CreateMagicUIAnimationBG(Owner, BackgroundZ);
        uiList = DropBoxOpenUI.MakePages(Owner, battleResultUI, UserDB.instance.dropBoxInfo);
        foreach (var page in uiList)
            CommonTools.CreateMagicUIBgAndTitle(
                page.Owner,
                Localization.Localize("GAMERESULT_PANEL_LOOT"),
                page.OnBgClick
            );
        uiList.FirstOrDefault().OrNull()?.OpenBox(uiList, 0);
    }

    /// <summary>
    /// The pages step through this same list, so it may be emptied only when none of them still has
    /// to turn to the next.
    /// </summary>
    public void Clear()
    {
        uiList.Clear();
        animationBG.OrNull()?.Destroy();
    }

    protected override void OnActivated() => Transform.LocalPosition = new(0, 0, PagerZ);
}
