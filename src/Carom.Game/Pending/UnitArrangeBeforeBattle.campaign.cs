/*
 * Handles the step before battle where a team may have empty slots.
 */
namespace Carom.Game.Units;

public partial class UnitArrangeBeforeBattle : Behaviour
{
    public void SetAutomaticRepeatBattle(bool enable) { }

    public void ShowUnitInventory() => Unbuilt.Screen("The team's unit list");

    public void MessageBoxForEmptySlot(string text, Action startAnyway)
    {
        var box = CommonTools.MessageBox(
            text,
            UIPopupType.YN,
            answer =>
            {
                // SUBMIT arranges the team, while any other answer, cancelling included, starts
                // the battle. Without the helper panel on this object, SUBMIT does nothing.
                if (answer == UIPopupState.SUBMIT)
                    Get<RentalFriendCharacterUI>()?.AutoUnitArrange();
                else
                    startAnyway();
            }
        );
        box.ChangeButtonText(UIPopupState.SUBMIT, Localization.Localize("UNIT_AUTO_ARRANGE"));
        box.ChangeButtonText(UIPopupState.CANCEL, Localization.Localize("RENTAL_START"));
    }
}
