namespace Carom.Game.Units;

/// <summary>The pointer over a team slot that the player may open now; a tap claims the hero that comes with it.</summary>
public sealed partial class UnitOpenNewSlot : Behaviour
{
    public const string TemplatePath = "Prefabs/UnitOpenNewSlot";
    private const float TowardViewer = 20;
    private const int FirstReportedSlot = 2;

    /// <summary>The granted hero's character was already in the team; the hero screen tells so and clears it.</summary>
    public static bool _HasSameChar;

    private SceneObject openButton = null!;

    /// <summary>The card that the pointer stands over, once its board has said which.</summary>
    private UnitArrangeSlotItem? card;

    /// <summary>Puts the pointer over a slot card, in front of the screen's interface.</summary>
    public static UnitOpenNewSlot? Show(Vector3 slotPosition)
    {
        if (
            Resources.Load<SceneObject>(TemplatePath) is not { } template
            || CommonTools.PopupParent().OrNull() is not { } camera
        )
            return null;
        var pointer = CommonTools.AddChild(camera, template);
        pointer.SetActive(true);
        pointer.Transform.Position = new Vector3(0, 0, slotPosition.Z);
        pointer.Transform.LocalPosition -= new Vector3(0, 0, TowardViewer);
        if (pointer.Transform.Find("NewSlot") is { } mark)
            mark.Position = new Vector3(slotPosition.X, slotPosition.Y, mark.Position.Z);
        return pointer.Get<UnitOpenNewSlot>();
    }

    /// <summary>Keeps the button clear of the face of a hero that is put in the place before it is opened.</summary>
    public void Follow(UnitArrangeSlotItem slot)
    {
        card = slot;
        PlaceButton();
    }

    protected override void OnLateFrame() => PlaceButton();

    private void PlaceButton()
    {
        if (card.OrNull() is not { } shown)
            return;
        float y = shown.characterInfoPanel.ActiveSelf ? ButtonYOverAHero : ButtonY;
        if (openButton.Transform.LocalPosition.Y != y)
            openButton.Transform.LocalPosition = openButton.Transform.LocalPosition.WithY(y);
    }

    public void OnClick() => StartRoutine(NetworkManager.instance.RequestOpenNewSlot(OnResultOpenNewSlot));

    public void OnResultOpenNewSlot(JsonObject reply, string? error)
    {
        CommonTools.UnlockInputForUI();
        if (!string.IsNullOrEmpty(error))
            return;
        Owner.DetachAndDestroy();
        if (!reply.Has("CHARACTER"))
        {
            CommonTools.MessageBox(Localization.Localize("GAMEERR_121"));
            NavigationMenuManager.LockNavigationMenu(false);
            return;
        }

        var user = UserDB.instance;
        var unit = InstantRewardHelper.ApplyCharacter(reply["CHARACTER"]);
        user.universalInfo.Update(reply);
        if (reply.Has("SLOT") && unit is not null)
        {
            var slot = reply.Int("SLOT");
            user.SetCharacterSerialInParty(slot - 1, unit.characterSerial, UserDB.CurrentUnit);
            // The board and list behind stay on screen while the reveal is not there to reload them.
            SceneObject.FindFirst<UnitArrangeManager>()?.RefreshWithNewUnit();
            if (slot >= FirstReportedSlot)
                ExternalSDKManager.instance.sendAppsFlyerEvent("SLOT_OPEN", $"GROUP_{slot}", 1);
        }
        _HasSameChar = reply.Has("HAS_SAME_CHAR");
        // The hero is the player's already; the reveal scene shows it off, with "NEW_GET" for a first copy.
        if (unit is null)
            return;
        OpenCharacterResultScene.SetResultInfoAsChracter(
            unit.characterSerial,
            reply.Bool("NEW_GET", false),
            OpenCharacterResultScene.CharacterAcquireType.NewSlot
        );
        SceneMgr.instance.LoadLevel(SceneNames.RandomCharacterAnimation);
    }
}
