namespace Carom.Game.Startup;

/// <summary>Asks whether the player likes the game, and then offers the store or customer support.</summary>
public static class ReviewHelper
{
    /// <summary>Set on the device when the player has done something worth asking about.</summary>
    public const string DueKey = "ReviewPopup";
    private const string DoneKey = "ReviewContens";
    private const string EmoticonPath = "Prefabs/UI/ReviewEmoticon";
    private const float BoxZ = -200;

    public enum EmoticonType
    {
        Cheer,
        Heart,
        Ok,
    }

    /// <summary>False when the player has been through it for good.</summary>
    public static bool OpenReviewPopup()
    {
        if (DevicePrefs.GetInt(DoneKey) == 1)
            return false;
        Say("REVIEW_CONTENTS_0", EmoticonType.Cheer, OnOpenReviewPopupResult);
        return true;
    }

    public static void SetEmoticon(EmoticonType type, SceneObject decoration)
    {
        var sprite = decoration.Transform.Find("Emoticon")!.Owner.Get<Sprite>()!;
        sprite.SpriteName = type switch
        {
            EmoticonType.Heart => "multi_icon_sm_8",
            EmoticonType.Ok => "multi_icon_sm_5",
            _ => "multi_icon_sm_0",
        };
        sprite.MakePixelPerfect();
    }

    // Escape presses the box's cancel like on any yes/no box, so it reaches the support offer; nothing is rated.
    private static void OnOpenReviewPopupResult(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            Say("REVIEW_CONTENTS_1", EmoticonType.Heart, OnGoMarket);
        else
            Say("REVIEW_CONTENTS_2", EmoticonType.Ok, OnGoServiceCenter);
    }

    private static void OnGoMarket(UIPopupState state)
    {
        DevicePrefs.SetInt(DoneKey, 1);
        Finish(state, LaunchEnv.GoMarket);
    }

    private static void OnGoServiceCenter(UIPopupState state) =>
        Finish(state, OrvelPlusManager.instance.OpenCustomerCenter);

    private static void Finish(UIPopupState state, Action onYes)
    {
        DevicePrefs.SetInt(DueKey, 0);
        if (state != UIPopupState.SUBMIT)
            return;
        onYes();
        Say("REVIEW_CONTENTS_3", EmoticonType.Heart, onAnswer: null);
    }

    private static void Say(string textKey, EmoticonType emoticon, ClickDelegate? onAnswer)
    {
        var decoration = CommonTools.AddChild<Transform>(CommonTools.PopupParent(), EmoticonPath).Owner;
        SetEmoticon(emoticon, decoration);
        var popup = CommonTools.MessageBox(
            Localization.Localize(textKey),
            Localization.Localize("REVIEW_TITLE"),
            onAnswer is null ? UIPopupType.OK : UIPopupType.YN,
            onAnswer,
            innerObject: decoration
        );
        CommonTools.SetLocalPosZ(popup.Owner, BoxZ);
        if (onAnswer is null)
            return;
        popup.NameButtonsYesAndNo();
    }

    [Template(EmoticonPath)]
    private static SceneObject EmoticonLayout() =>
        Group("ReviewEmoticon", Icon("Emoticon", "multi_icon_sm_0", 72)).Build();
}
