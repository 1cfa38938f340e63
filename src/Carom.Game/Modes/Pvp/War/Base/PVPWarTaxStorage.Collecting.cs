/*
 * Empties the tax storage into the player's silver. A tap on a storage at least half full sends
 * the request; the reply either credits the silver, takes over the server's storage state and
 * plays the coin effect, or, when refused, leads through a message to a reload of the hub.
 * TakeStorage also serves the upgrade's reply.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarTaxStorage
{
    public void OnCollectTaxClick()
    {
        // With a capacity of 1000, 499 silver gets the tooltip and 500 goes to the server.
        if (FillRatio() < CollectableRatio)
        {
            ToolTipMessage.SetMessage(
                Localization.Localize("PVP_COLLECT_TAX_CONDITION_50"),
                Transform.Position + new Vector3(0, 0, -1)
            );
            return;
        }
        StartRoutine(NetworkManager.instance.RequestPVPWarCollectTax(OnCollectTaxNetworkResult));
    }

    public void OnCollectTaxNetworkResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        // A refusal is not an error: the reply arrived, but nothing is credited, and closing the
        // message reloads the scene.
        if (!reply.Bool("COLLECT_SUCCESS"))
        {
            CommonTools.MessageBox(Localization.Localize("PVP_TAX_STORAGE_INCORRECT"), OnUpdateStorage);
            return;
        }
        var collected = reply.Int("COLLECT_SILVER");
        User.silver += collected;
        TakeStorage(reply);
        StartRoutine(CollectEffect(collected));
    }

    /// <summary>The server disagrees with what the screen shows: build the hub again from its state.</summary>
    public void OnUpdateStorage(UIPopupState state) =>
        SceneMgr.instance.LoadLevel(SceneNames.PVPWarMainScene, push: false, mode: LoadMode.Single);

    /// <summary>
    /// An empty time falls back to the server's present time, so crediting by the minute starts
    /// afresh from now.
    /// </summary>
    private static void TakeStorage(JsonObject reply)
    {
        Building.tax_storage_silver = reply.Int("TAX_STORAGE_SILVER");
        Building.tax_storage_updated_time = reply.Text("TAX_STORAGE_UPDATED_TIME", "") is { Length: > 0 } time
            ? TimeTool.DateTimeParse(time)
            : TimeTool.ServerNow;
    }

    /// <summary>
    /// The amount is passed in because the stored silver has already been replaced by the reply.
    /// The steps run in order: a 0.3 second pause, the coins with the redrawn gauge, then a second
    /// later the coins fade while the message appears, and 1.3 seconds after that the message fades
    /// too.
    /// </summary>
    private IEnumerator CollectEffect(int collectSilver)
    {
        yield return WaitFor.Seconds(0.3f);
        var gold = CommonTools.AddChild(
            storageSpriteSet,
            Resources.Require<SceneObject>(TaxEffects.GoldPath),
            applyChildTransfrom: true
        );
        gold.Transform.LocalPosition = gold.Transform.LocalPosition with { X = -25, Y = 45 };
        gold.GetOrAdd<Panel>();
        SoundManager.instance.Play("PVP_GET_GOLD");
        Refresh();
        yield return WaitFor.Seconds(1);

        TweenAlpha.Begin(gold, 0.3f, 1, 0);
        var message = CommonTools.AddChild(
            Transform.Parent?.Parent?.Owner,
            Resources.Require<SceneObject>(TaxEffects.GoldMessagePath),
            applyChildTransfrom: true
        );
        message.Transform.LocalPosition = message.Transform.LocalPosition with { Z = -20 };
        var line = message.Transform.Find("Gold_Msg")!;
        line.Find("Msg_Label")!.Owner.Get<Label>()!.Text = Localization.LocalizeFormat(
            "PVP_COLLECT_TAX_STORAGE",
            collectSilver
        );
        // The row is laid out after its text is set, since the amount's length changes the width.
        line.Owner.GetOrAdd<HorizontalLayoutEx>().Reposition();
        TweenAlpha.Begin(message, 0.5f, 0, 1);
        yield return WaitFor.Seconds(1.3f);

        var fade = Tween.Begin<TweenAlphaExPanel>(message, 0.5f);
        (fade.from, fade.to) = (1, 0);
        yield return WaitFor.Seconds(0.3f);
    }
}
