/*
 * Runs the training that takes time, from the question to the hand-over to the screen of units in
 * training. OnStartTraining asks, and OnTrainingMessageBoxDelegate checks materials, silver and
 * level before it sends the request. The reply arrives in OnUnitTrainingResult, which the
 * immediate training shares and which calls BeginTimedTraining when the reply is not an immediate
 * one.
 */
namespace Carom.Game.Units;

public sealed partial class UnitTrainingScene
{
    public void OnStartTraining() =>
        CommonTools.MessageBox(
            Localization.Localize("UNITTRAININGSCENE_MSG09"),
            UIPopupType.YN,
            OnTrainingMessageBoxDelegate
        );

    public void OnTrainingMessageBoxDelegate(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT)
            return;
        // The places are read when the player confirms, so the check, the price and the request
        // use the same list.
        var materials = unitTrainingMaterialUI.FilledSerials();
        if (materials.Count == 0)
        {
            CommonTools.MessageBox(Localization.Localize("UNITTRAININGSCENE_MSG10"));
            return;
        }
        if (!CommonTools.CheckMoney(MoneyType.Silver, UnitSlotHelper.GetTrainingCost(targetSerial, materials)))
            return;
        if (
            UserDB.instance.GetUserOwnedCharacter(targetSerial) is { } target
            && target.level >= target.characterInfo.max_level
        )
        {
            CommonTools.MessageBox(Localization.Localize("UNITTRAININGSCENE_MSG12"));
            return;
        }
        // The false asks for timed training; the immediate start sends the same request with true.
        StartRoutine(
            NetworkManager.instance.RequestSetTrainingCharacter(targetSerial, materials, false, OnUnitTrainingResult)
        );
    }

    /// <summary>The hero goes into training; the screen of the heroes in training shows it counting down.</summary>
    private void BeginTimedTraining(JsonObject result)
    {
        // OnUnitTrainingResult has locked the input, and no result window follows on this path, so
        // the lock comes off here.
        CommonTools.UnlockInputForUI();
        var serial = result.Long("TARGET_SRL", targetSerial);
        var period = result.Int("PERIOD", 0);
        UserDB.instance.AddCharacterTraining(
            new()
            {
                characterSrl = serial,
                startTime = result.Text("REG_TIME"),
                trainingPeriod = period,
            }
        );
        // A reply without PERIOD counts as 0 and sets no notification.
        if (period > 0)
            SetTrainingLocalPush(serial, period);
        SceneMgr.instance.LoadLevel(SceneNames.UnitTrainingStateScene, push: false);
    }

    /// <summary>The desktop has no notifications: the heroes in training tell their end on their own screen.</summary>
    public void SetTrainingLocalPush(long serial, int period) => _ = UserDB.instance.GetUserCharacterTraining(serial);

    public void OnShowTrainingState() => SceneMgr.instance.LoadLevel(SceneNames.UnitTrainingStateScene);

    /// <summary>The period that the target's grade trains for, on the timed button.</summary>
    private void ShowTrainingPeriod() =>
        periodLabel.Text = UnitTrainingStateScene.FormatMinutes(UnitSlotHelper.GetTrainingTime((int)targetSerial));
}
