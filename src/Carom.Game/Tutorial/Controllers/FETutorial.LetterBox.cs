/*
 * Moves the navigation menu and the top bar together for the letter box, and in the lobby three
 * named panels too. Targets are looked up on every call, and one that isn't found is passed over.
 */
namespace Carom.Game.Tutorial;

public sealed partial class FETutorial
{
    public override void ShowLetterBox(bool forward) =>
        ShowLetterBox(forward, topInfoActive: false, navigationActive: true);

    public void ShowLetterBox(bool forward, bool topInfoActive, bool navigationActive)
    {
        SceneObject.FindFirst<NavigationMenuManager>()?.ShowLetterBox(forward, navigationActive);
        SceneObject.FindFirst<TopInfoAnchor>()?.ShowLetterBox(forward);
        if (SceneMgr.CurrentLevelName != SceneNames.MainMenu)
            return;
        Slide("MyInfoPanel", forward);
        Slide("ShortCutPanel", forward);
        // Runs against the other two: when they play forward, this one plays backward.
        Slide("TopShortCutPanel", !forward);
    }

    public override void ShowLetterBoxWithFlag(bool forward)
    {
        SceneObject.FindFirst<NavigationMenuManager>()?.ShowLetterBox(forward, true);
        SceneObject.FindFirst<TopInfoAnchor>()?.ShowLetterBoxWithFlag(forward);
    }

    public void HideLetterBox() => SceneObject.FindFirst<TopInfoAnchor>()?.ShowLetterBoxWithFlag(false);

    private static void Slide(string panel, bool forward) =>
        SceneObject.Find(panel)?.Get<TweenPosition>()?.Play(forward);
}
