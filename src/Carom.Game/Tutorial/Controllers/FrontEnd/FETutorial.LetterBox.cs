/*
 * Passes one direction flag to the navigation menu and the top info bar, skipping whichever the
 * scene lacks. The overrides, which the base controller's lock and unlock call, end in the two
 * static methods, so menu code can use the same path without a controller. In the main menu the
 * lobby's side panels slide as well.
 */
namespace Carom.Game.Tutorial;

public sealed partial class FETutorial
{
    public override void ShowLetterBox(bool forward) =>
        ShowLetterBox(forward, topInfoActive: false, navigationActive: true);

    public void ShowLetterBox(bool forward, bool topInfoActive, bool navigationActive) =>
        ShowMenuLetterBox(forward, navigationActive);

    public override void ShowLetterBoxWithFlag(bool forward) => ShowMenuLetterBoxWithFlag(forward);

    public void HideLetterBox() => SceneObject.FindFirst<TopInfoAnchor>().OrNull()?.ShowLetterBoxWithFlag(false);

    /// <summary>The menu screens' letter box, which the lobby's side panels slide away for.</summary>
    public static void ShowMenuLetterBox(bool forward, bool navigationActive)
    {
        SceneObject.FindFirst<NavigationMenuManager>().OrNull()?.ShowLetterBox(forward, navigationActive);
        SceneObject.FindFirst<TopInfoAnchor>().OrNull()?.ShowLetterBox(forward);
        if (SceneMgr.CurrentLevelName != SceneNames.MainMenu)
            return;
        Slide("MyInfoPanel", forward);
        Slide("ShortCutPanel", forward);
        // Runs against the other two: forward plays them onward and this one back, and false does
        // the reverse.
        Slide("TopShortCutPanel", !forward);
    }

    public static void ShowMenuLetterBoxWithFlag(bool forward)
    {
        SceneObject.FindFirst<NavigationMenuManager>().OrNull()?.ShowLetterBox(forward, true);
        SceneObject.FindFirst<TopInfoAnchor>().OrNull()?.ShowLetterBoxWithFlag(forward);
    }

    /// <summary>
    /// A panel that is missing or has no TweenPosition is passed over.
    /// </summary>
    private static void Slide(string panel, bool forward) =>
        SceneObject.Find(panel)?.Get<TweenPosition>()?.Play(forward);
}
