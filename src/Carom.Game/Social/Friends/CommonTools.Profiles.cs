namespace Carom.Game.Core;

public static partial class CommonTools
{
    private const float TroopOverChatDepth = -401;

    /// <summary>Opens a player's profile.</summary>
    public static void RequestFriendUnitInfo(long gsn) =>
        RunOnFirstRoot(NetworkManager.instance.RequestUserDetailInfo(gsn, OnUserDetailInfo));

    /// <summary>
    /// Opens a player's profile in front of the popup that asks for it. A troop opened from a profile stands in front
    /// of that profile, where one more at the profile's own depth would open behind the troop, unseen.
    /// </summary>
    public static void RequestFriendUnitInfo(long gsn, Transform asker) =>
        RunOnFirstRoot(
            NetworkManager.instance.RequestUserDetailInfo(
                gsn,
                (reply, error) =>
                {
                    if (OpenUserDetailInfo(reply, error).OrNull() is not { } profile || asker == null)
                        return;
                    var camera = profile.Transform.Parent!;
                    var front = camera.InverseTransformPoint(asker.Position).Z - UserDetailInfoPanel.Lift;
                    if (front < profile.Transform.LocalPosition.Z)
                        SetLocalPosZ(profile.Owner, front);
                }
            )
        );

    /// <summary>Opens a player's troop.</summary>
    public static void RequestTroopUnitInfo(long gsn) =>
        RunOnFirstRoot(NetworkManager.instance.RequestFriendUnitInfo(gsn, OnFriendUnitInfoResult));

    public static void OnUserDetailInfo(JsonObject reply, string? error) => OpenUserDetailInfo(reply, error);

    private static UserDetailInfoPanel? OpenUserDetailInfo(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return null;
        if (ChattingManager.IsChatWindowOpen)
            ChattingManager.CloseChattingPopup();
        var profile = AddPopupInFront<UserDetailInfoPanel>(
            UserDetailInfoPanel.TemplatePath,
            null,
            UserDetailInfoPanel.Lift
        );
        MenuMetrics.LowerUnderTheTopBar(profile.Transform, UserDetailInfoPanel.Lowered);
        profile.UpdateInfo(reply);
        return profile;
    }

    public static void OnFriendUnitInfoResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        var panel = ShowTroop(reply, PopupParent());
        if (ChattingManager.Exists && ChattingManager.IsChatWindowOpen)
            SetLocalPosZ(panel.Owner, TroopOverChatDepth);
    }

    /// <summary>Opens the troop panel under a parent and fills it from a troop reply.</summary>
    public static FriendInfoPanel ShowTroop(JsonObject reply, SceneObject? parent)
    {
        var troop = Troop.Read(reply);
        var panel = AddChild<FriendInfoPanel>(parent, FriendInfoPanel.TemplatePath, applyChildTransfrom: true);
        panel.UpdateFriendInfo(
            troop.Gsn,
            troop.Name,
            troop.Exp,
            troop.TeamPower,
            // The troop shows no counts of its own: views are counted nowhere, and the likes are the profile's.
            0,
            0,
            troop.RaidTitle,
            troop.Slots,
            troop.Units,
            troop.ActiveUnit
        );
        return panel;
    }

    /// <summary>Requests of screens that do not own them run on the scene's first interface root.</summary>
    private static void RunOnFirstRoot(IEnumerator request) =>
        (UiRoot.All is [var root, ..] ? root : FindObectFromActiveScene<UiRoot>()).OrNull()?.StartRoutine(request);

    /// <summary>A troop reply: the player, the six slots' serials, and the units by serial.</summary>
    private sealed record Troop(
        long Gsn,
        string Name,
        int Exp,
        int TeamPower,
        int RaidTitle,
        int ActiveUnit,
        List<long> Slots,
        Dictionary<long, UserDB.UserOwnedCharacter> Units
    )
    {
        public static Troop Read(JsonObject reply)
        {
            var info = reply.SectionOrNull("USER_INFO");
            var title = info?.Int("BOSS_RAID_TITLE", 0) ?? 0;
            if (
                info?.Text("BOSS_RAID_TITLE_EXPIRE_DATE", "") is { Length: > 0 } expiry
                && TimeTool.DateTimeParse(expiry) < TimeTool.ServerNow
            )
                title = 0;
            var slots = reply.SectionOrNull("SLOT_INFO");
            var units = reply
                .Sections("CHARACTERS")
                .Select(UserDB.UserOwnedCharacter.ReadOrNull)
                .OfType<UserDB.UserOwnedCharacter>()
                .DistinctBy(unit => unit.characterSerial)
                .ToDictionary(unit => unit.characterSerial);
            return new(
                info?.Long("GSN", 0) ?? 0,
                info?.Text("NAME", "") ?? "",
                info?.Int("EXP", 0) ?? 0,
                info?.Int("TEAM_POWER", 0) ?? 0,
                title,
                info?.Int("ACTIVE_UNIT", 0) ?? 0,
                [.. Enumerable.Range(0, FriendInfoPanel.Slots).Select(slot => slots?.Long($"SLOT_{slot}", -1) ?? -1)],
                units
            );
        }
    }
}
