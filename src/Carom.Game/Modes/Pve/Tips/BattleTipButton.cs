/*
 * Keeps one tip, shows the button only if there is something to tell, and opens a dialog with the
 * text and the recommended heroes. The template is built by WindowLayout, and SaveLayouts records
 * two arrangements of it, with and without the hero row. A tap creates the window, fills it, and
 * loads the arrangement that fits the number of heroes added.
 */
namespace Carom.Game.Modes;

/// <summary>Shows itself when a stage has a tip, and opens the window that tells it.</summary>
public sealed class BattleTipButton : Behaviour
{
    private const string WindowPath = "Prefabs/PvE/BattleTipUI";
    /// <summary>
    /// These indices name the saved arrangements, so SaveLayouts and OnClick must use them alike.
    /// </summary>
    private const int WithHeroes = 0;
    private const int WithoutHeroes = 1;
    private const float DetailDistance = 10;

    /// <summary>Half of the room that the recommended heroes take.</summary>
    private const float HeroesHalfHeight = 76;

    private GameDB.BattleTip? battleTip;
    private SceneObject? tipUI;

    public static Node Layout(out BattleTipButton button) =>
        PlainButton("BattleTipButton", Text("BATTLE_TIP_BUTTON")).Leading(Icon("icon_book", 36)).With(out button);

    /// <summary>
    /// A null tip hides the button just as one without hasTip does.
    /// </summary>
    public void Set(GameDB.BattleTip? tip)
    {
        battleTip = tip;
        Owner.SetActive(tip is { hasTip: true });
    }

    [Template(WindowPath)]
    private static SceneObject WindowLayout() =>
        Dialog(
                "BattleTipUI",
                Text("BATTLE_TIP_TITLE"),
                DialogSize.Medium,
                Row("Top", Icon("icon_book", 72), Paragraph("TipText").Lines(3).FillWidth()).FillWidth(),
                Column("Recommend", Caption("Caption", Text("BATTLE_TIP_HEROES")), BattleTipInfo.HeroList("List")),
                PrimaryButton("OKButton", Text("CLOSE")).With<BackButtonManager>()
            )
            .With<UITransformSaver>()
            .WhenBuilt(SaveLayouts)
            .Build();

    /// <summary>Without heroes, the frame closes up from above and below.</summary>
    private static void SaveLayouts(SceneObject window)
    {
        var saver = window.Get<UITransformSaver>()!;
        Transform[] upper = [Part("Ribbon"), Part("Title"), Part("Top")];
        var (frame, heroes, button) = (Part("Frame"), Part("Recommend"), Part("OKButton"));
        // The parts are listed before the first Save, so both arrangements cover the same ones.
        saver.adjustableObjs = [.. upper, frame, heroes, button];
        saver.Save(WithHeroes);

        // The upper parts move down 76 and the button up 76, so the frame, sized through its
        // scale, loses 152 and stays centred.
        var shift = new Vector3(0, HeroesHalfHeight, 0);
        Array.ForEach(upper, part => part.LocalPosition -= shift);
        button.LocalPosition += shift;
        frame.LocalScale -= shift * 2;
        heroes.Owner.SetActive(false);
        saver.Save(WithoutHeroes);
        // The edits above changed the window itself, so the full arrangement is put back at the
        // end.
        saver.Load(WithHeroes);

        Transform Part(string name) => window.Transform.Find(name)!;
    }

    private void OnClick()
    {
        // While a window stands, another tap adds no second one.
        if (battleTip is not { hasTip: true } || tipUI != null)
            return;

        tipUI = CommonTools.AddChild(
            CommonTools.PopupParent(),
            Resources.Require<SceneObject>(WindowPath),
            applyChildTransfrom: true
        );
        var window = tipUI.Transform;
        EventListener.Get(window.Find("OKButton")!.Owner).Clicked = OnClickOkButton;
        window.Find("Top/TipText")!.Get<Label>()!.Text = battleTip.text;
        var heroes = BattleTipInfo.AddHeroes(window.Find("Recommend/List")!, battleTip, OnClickUnitDisplaySlot);
        // Counts the slots really made: ids of 0 or less get none, so a tip with only such ids
        // uses the closed-up frame.
        tipUI.Get<UITransformSaver>()!.Load(heroes.Count > 0 ? WithHeroes : WithoutHeroes);
    }

    private void OnClickOkButton(SceneObject button) => tipUI.OrNull()?.Destroy();

    /// <summary>
    /// Places the details 10 below the tip window in Z, measured from that window. If no details
    /// open, nothing is assigned.
    /// </summary>
    private void OnClickUnitDisplaySlot(int characterId) =>
        BattleTipInfo
            .ShowHero(characterId, isIllustBook: true)
            .OrNull()
            ?.Transform.LocalPosition = tipUI!.Transform.LocalPosition - Vector3.UnitZ * DetailDistance;
}
