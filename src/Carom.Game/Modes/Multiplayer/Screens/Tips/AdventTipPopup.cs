/*
 * Fills three hero cards from a dungeon's battle tip. Layout builds the popup with its cards; Show
 * attaches it under a root and looks the tip up by the dungeon's base_id, while Set hands one over
 * directly. The tip must be in battleTip before OnStarted runs, because only then are the cards
 * filled, after which heroList is dropped.
 */
namespace Carom.Game.Modes;

/// <summary>How to win an advent dungeon: three recommended heroes, each with a word and its reasons.</summary>
public sealed class AdventTipPopup : Behaviour
{
    public const string TemplatePath = "AdventTipPopup";

    public RecommendHero[]? heroList = new RecommendHero[3];
    public GameDB.AdventBattleTip? battleTip;

    public static AdventTipPopup Show(SceneObject root, UserDB.EventDungeonInfo dungeon)
    {
        var popup = CommonTools.AddChild<AdventTipPopup>(root, TemplatePath, applyChildTransfrom: true);
        popup.battleTip = GameDB.instance.adventDungeonInfo.GetAdventInfo(dungeon.base_id)?.battleTip;
        return popup;
    }

    public void Set(GameDB.AdventBattleTip tip) => battleTip = tip;

    public void OnCloseTipButton() => Owner.Destroy();

    protected override void OnStarted()
    {
        InitBattleTip();
        heroList = null;
    }

    private void InitBattleTip()
    {
        // Without a tip the cards keep the blank state they were laid out in.
        if (battleTip is not { hasTip: true } tip || heroList is null)
            return;
        string[] texts = [tip.text, tip.text1, tip.text2];
        GameDB.AdventBattleTip.Reason[][] reasons =
        [
            tip.reasonOfCharacter0,
            tip.reasonOfCharacter1,
            tip.reasonOfCharacter2,
        ];
        // The arrays run in parallel: card 1 takes characterIds[1], text1 and reasonOfCharacter1,
        // so characterIds needs at least three entries.
        for (var index = 0; index < heroList.Length; index++)
        {
            // Set comes before SetReason, which passes on the character that Set looked up.
            heroList[index].Set(tip.characterIds[index]);
            heroList[index].SetDesc(texts[index]);
            heroList[index].SetReason(reasons[index]);
        }
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new AdventTipPopup();
        var heroes = view.heroList!;
        return Dialog(
                "AdventTipPopup",
                Text("ADVENT_TIP_TITLE"),
                DialogSize.Large,
                Row(
                        RecommendHero.Layout("Hero0", out heroes[0]),
                        RecommendHero.Layout("Hero1", out heroes[1]),
                        RecommendHero.Layout("Hero2", out heroes[2])
                    )
                    .Gap(Theme.Gap),
                CloseButton(view, nameof(OnCloseTipButton)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
