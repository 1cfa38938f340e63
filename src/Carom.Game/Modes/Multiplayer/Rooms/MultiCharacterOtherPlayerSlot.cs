namespace Carom.Game.Modes;

/// <summary>
/// The panel of another seat of the room: waiting for a match or an invitation with the time waited, closed, or a
/// member with name, power, ready state and picked units, with an add-friend button and, for the host, a kick.
/// </summary>
public sealed partial class MultiCharacterOtherPlayerSlot : Behaviour
{
    private const float HostStatusLift = 10;
    private const byte GreyedIconAlpha = 135;

    public enum MULTIPLAYER_OTHER_STATE
    {
        WaitMatching = 0,
        WaitInviting = 1,
        WaitPicking = 2,
        ReadyComplete = 3,
        Lock = 4,
    }

    public Sprite spritePlayer = null!;
    public Label labelName = null!;
    public Label labelStaticBattle = null!;
    public Label labelBattle = null!;
    public ImageButton btnAddFriend = null!;
    public Sprite btnAddFriendIcon = null!;
    public SceneObject btnBan = null!;
    public SceneObject goMatching = null!;
    public Label labelTimeMatching = null!;
    public SceneObject goInvite = null!;
    public Label labelTimeInvite = null!;
    public SceneObject goCharSlots = null!;
    public SceneObject goUserStatus = null!;
    public SceneObject goReady = null!;
    public Label labelReady = null!;
    public SceneObject goReadyComplete = null!;
    public SceneObject goReadyInfo = null!;
    public SceneObject goLock = null!;
    public SceneObject goPower = null!;
    public MultiCharacterUnitSlot[] slots = [];

    [Transient]
    public long gsn;

    [Transient]
    private bool isHost;

    [Transient]
    public DateTime startTime;

    [Transient]
    public MULTIPLAYER_OTHER_STATE nowState = MULTIPLAYER_OTHER_STATE.WaitMatching;

    private static UserDB User => UserDB.instance;

    public bool IsOtherStateReady => nowState == MULTIPLAYER_OTHER_STATE.ReadyComplete;

    /// <summary>Someone holds the seat: picking units or ready.</summary>
    private static bool IsSeated(MULTIPLAYER_OTHER_STATE state) =>
        state is MULTIPLAYER_OTHER_STATE.WaitPicking or MULTIPLAYER_OTHER_STATE.ReadyComplete;

    protected override void OnStarted() => LockSlots();

    protected override void OnFrame()
    {
        var label = nowState switch
        {
            MULTIPLAYER_OTHER_STATE.WaitMatching => labelTimeMatching,
            MULTIPLAYER_OTHER_STATE.WaitInviting => labelTimeInvite,
            _ => null,
        };
        if (label != null)
            label.Text = Waited(TimeTool.ServerNow - startTime);
    }

    /// <summary>Minutes and seconds of the span; whole hours are left out.</summary>
    public static string Waited(TimeSpan span) => $"{span.Minutes}:{span.Seconds:D2}";

    public void InitPlayerUI(int mySlot, int targetSlot)
    {
        var shown = mySlot >= targetSlot ? targetSlot - 1 : targetSlot;
        ShowSeatIcon(shown);
    }

    public void UpdateStatusUI(MULTIPLAYER_OTHER_STATE status)
    {
        startTime = TimeTool.ServerNow;
        nowState = status;
        var seated = IsSeated(status);
        goMatching.SetActive(status == MULTIPLAYER_OTHER_STATE.WaitMatching);
        goInvite.SetActive(status == MULTIPLAYER_OTHER_STATE.WaitInviting);
        goCharSlots.SetActive(seated);
        goUserStatus.SetActive(seated);
        goReadyComplete.SetActive(status == MULTIPLAYER_OTHER_STATE.ReadyComplete);
        goReady.SetActive(status == MULTIPLAYER_OTHER_STATE.WaitPicking);
        // A host's card on a guest's screen stays here too: a host never marks itself ready, since its start is its
        // word, so the words say what host and guest alike do until then, which is to choose their heroes.
        if (status == MULTIPLAYER_OTHER_STATE.WaitPicking)
            labelReady.Text = Localization.Localize("MULTICHARCTER_SELECT_TEAM_OTHER_WAIT");
        goLock.SetActive(status == MULTIPLAYER_OTHER_STATE.Lock);
        spritePlayer.Owner.SetActive(status != MULTIPLAYER_OTHER_STATE.Lock);
        labelName.Owner.SetActive(seated);
        goPower.SetActive(seated);
        // Only a seat that someone holds can be emptied.
        btnBan.SetActive(isHost && seated);
        if (!seated)
            btnAddFriend.Owner.SetActive(false);
    }

    public void UpdateOtherInfo(long _gsn, int nPlayer, string name)
    {
        gsn = _gsn;
        ShowSeatIcon(nPlayer);
        labelName.Text = name;
        labelStaticBattle.Text = "";
        labelBattle.Text = "";
        SetUpFriendButton();
    }

    public void SetCharacterInfo(int nNum, UserDB.UserOwnedCharacter? character, bool bLock)
    {
        if (nNum < 0 || nNum >= slots.Length)
            return;
        if (character is not null)
            slots[nNum].SetCharacter(character);
        slots[nNum].SaveCharacterInfo(character);
        slots[nNum].SetLock(bLock);
    }

    public void SetWaitRoomUserPower(IEnumerable<UserDB.UserOwnedCharacter> userCharacters) =>
        labelBattle.Text = CharacterHelper.GetTeamAndSkillPowerString(
            CharacterHelper.GetTeamAndSkillPower(userCharacters)
        );

    public void ResetPlayerSlot()
    {
        gsn = 0;
        LockSlots();
        if (SceneObject.FindFirst<WaitingRoomController>() is { } room)
            UpdateStatusUI(room.IsInvitingStatus());
        btnAddFriend.Owner.SetActive(false);
    }

    public void SetBanBtn(bool bHost)
    {
        isHost = bHost;
        btnBan.SetActive(bHost && IsSeated(nowState));
        var lift = new Vector3(0, bHost ? HostStatusLift : 0, 0);
        goReadyInfo.Transform.LocalPosition = lift;
        goReady.Transform.LocalPosition = lift;
    }

    /// <summary>Forgets the picked units and shows every place locked.</summary>
    private void LockSlots()
    {
        foreach (var slot in slots)
        {
            slot.SetLock(true);
            slot.SaveCharacterInfo(null);
        }
    }

    private void ShowSeatIcon(int userSlot) =>
        spritePlayer.SpriteName = userSlot == 0 ? "room_icon_host" : $"room_icon_guest_{userSlot + 1}";
}
