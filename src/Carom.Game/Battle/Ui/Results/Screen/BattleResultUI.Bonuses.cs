/*
 * Sets the badges that tell how far the battle's pay was raised, from the sections and keys of its
 * reply. ShowBonuses is the way in: it hands the event's section to ShowFever, sets the guild and
 * boost badges itself, and lays out the two grids last, when it is settled which badges are on.
 * ShowFever also keeps _bonusClearReward, which goes to the reward panel when the player leaves.
 */
namespace Carom.Game.Battle;

/// <remarks>The badges of events, guilds and boosts that raised the pay.</remarks>
public sealed partial class BattleResultUI
{
    private const string BuffGridPath = "Panel/BuffGrid";

    private Grid bonusGrid = null!;
    private SceneObject objExpFever = null!;
    private SceneObject objMoneyFever = null!;
    private SceneObject objHonorFeverPvP = null!;
    private Label feverExpLabel = null!;
    private Label feverMoneyLabel = null!;
    private Label feverHonorPvPLabel = null!;
    private SceneObject objGuildMoneyBuff = null!;
    private SceneObject objGuildExpBuff = null!;
    private SceneObject objMoneyBoost = null!;
    private SceneObject objAccountExpBoost = null!;
    private SceneObject objCharacterExpBoost = null!;
    private int _bonusClearReward;

    private void ShowBonuses(JsonObject result)
    {
        // Without the event the heroes' fever badge goes too: a map's quick battles show their results on one screen,
        // which would keep it from an earlier result.
        ShowFever(result.SectionOrNull("FEVER_EVENT") is { } fever && fever.Bool("VALID") ? fever : []);
        // These badges show whenever their key is in the reply, even with 0, while an event's
        // badge needs a figure above 0.
        ShowBoost(objGuildMoneyBuff, "GUILD_MONEY_BUFF");
        ShowBoost(objGuildExpBuff, "GUILD_EXP_BUFF");
        ShowBoost(objMoneyBoost, "MONEY_BOOST_PERCENT");
        ShowBoost(objAccountExpBoost, "ACCOUNT_EXP_BOOST_PERCENT");
        ShowBoost(objCharacterExpBoost, "CHARACTER_EXP_BOOST_PERCENT");
        objcharacterExpUI.Child<Grid>(BuffGridPath).Reposition();
        bonusGrid.Reposition();

        void ShowBoost(SceneObject badge, string key)
        {
            badge.SetActive(result.Has(key));
            Write(badge, "Label", $"+{result.Int(key, 0)}%");
        }
    }

    private void ShowFever(JsonObject fever)
    {
        var heroBadge = objcharacterExpUI.Child(BuffGridPath + "/Fever");
        // An empty section reads as 0 here and for the badges below, so a reply without the event
        // also clears a bonus kept from an earlier result.
        _bonusClearReward = fever.Int("BONUS_CLEAR_REWARD", 0);
        Show(objExpFever, feverExpLabel, "BONUS_EXP", "%");
        Show(objMoneyFever, feverMoneyLabel, "BONUS_SILVER", "%");
        Show(heroBadge, heroBadge.Child<Label>("Label"), "BONUS_CHARACTER_EXP", "%");
        // Honour is a plain amount and not a share, so 5 reads "+5" where experience reads "+5%".
        if (_gamemode == BattleSetupInfo.GameMode.PvP)
            Show(objHonorFeverPvP, feverHonorPvPLabel, "BONUS_HONOR", "");

        void Show(SceneObject badge, Label label, string key, string unit)
        {
            var bonus = fever.Int(key, 0);
            label.Text = $"+{bonus}{unit}";
            badge.SetActive(bonus > 0);
        }
    }
}
