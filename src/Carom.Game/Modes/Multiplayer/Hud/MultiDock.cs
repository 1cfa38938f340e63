using MongoDB.Bson;

namespace Carom.Game.Modes;

/// <summary>The dock of a shared battle: the battle's own dock icons, grouped in one panel per player of the room.</summary>
public sealed partial class MultiDock : Dock
{
    private const string RevivalEffect = "Prefabs\\UI\\UIFX_Multy_3PRevival";
    private const float RevivalEffectSeconds = 5;

    /// <summary>The panel at index n is user slot n's.</summary>
    public UserInfoBE[] Userinfo = [];

    /// <summary>Shown while another player of the own team commands.</summary>
    public SceneObject Desc = null!;

    public int resurrectionCost;

    public int ResurrectionCost => resurrectionCost;

    private static BattleController Battle => BattleController.instance;

    /// <summary>Each shown player's panel and the name tag over it.</summary>
    public override IEnumerable<Widget> Plates =>
        from panel in Userinfo
        where panel.Owner.ActiveInHierarchy
        from plate in (Widget[])[panel.plate, panel.nameTagBG]
        select plate;

    public override void InitCharacterInfo()
    {
        foreach (var icon in dockIconArray)
            icon.Vacate();
        Battle.FillCharactersToDockUI(this);
    }

    /// <summary>Fills each panel from the room's players, with the revive price and limit of the mode.</summary>
    public override void InitUserInfo()
    {
        var (cost, limit) = RevivalTerms();
        resurrectionCost = cost;
        // Each panel judges by its own share of the icons whether its player's units have all fallen; a panel without
        // icons would take its player for wiped out and offer the host a revive from the first turn.
        int share = Userinfo.Length == 0 ? 0 : dockIconArray.Length / Userinfo.Length;
        foreach (var (slot, panel) in Userinfo.Index())
            panel.dockIconArray = dockIconArray[(slot * share)..((slot + 1) * share)];
        foreach (var panel in Userinfo)
            panel.Init();
        if (MemPlayerPrefs.instance.GetObject("users") is not BsonDocument users)
            return;
        foreach (var entry in users.Values.OfType<BsonDocument>())
            if (Panel(entry["userSlot"].Int).OrNull() is { } panel)
            {
                panel.SetResurrectionInfo(cost, limit);
                panel.SetUserInfo(entry);
            }
    }

    private static (int Cost, int Limit) RevivalTerms()
    {
        switch (Battle.battleSetupInfo.gameMode)
        {
            case BattleSetupInfo.GameMode.AdventMulti:
                var dungeon = GameDB.instance.adventDungeonInfo.GetAdventInfo(Battle.baseID);
                return (dungeon?.revival_cost ?? 0, dungeon?.max_revival_count ?? 0);
            case BattleSetupInfo.GameMode.EventDungeonMulti:
                var settings = GameDB.instance;
                return (
                    settings.GetBalanceSettingValue("EventMultiResurrectionCost", 0, true),
                    settings.GetBalanceSettingValue("EventMultiResurrectionLimits", 0, true)
                );
            default:
                // A hassle battle lands here too and logs this line on every start; it has no revive, and its limit
                // of 0 keeps every revive button hidden.
                CommonTools.LogError("Unknown Game Mode.. !");
                return (0, 0);
        }
    }

    /// <summary>Gives a team's units the icons from <paramref name="first"/> on, in the order of the start message.</summary>
    public void FillCharacters(Dictionary<long, Character> units, int first, BsonDocument entries)
    {
        int next = first;
        foreach (var entry in entries.Values.OfType<BsonDocument>())
            if (units.TryGetValue(entry["characterSrl"].Long, out var unit) && next < dockIconArray.Length)
                dockIconArray[next++].InitCharacter(unit);
    }

    public void SetCharacter(int iconIndex, Character unit)
    {
        if (iconIndex >= 0 && iconIndex < dockIconArray.Length)
            dockIconArray[iconIndex].InitCharacter(unit);
    }

    public void ActivateCommander(int actionSlot, int commanderSlot) =>
        Activate(actionSlot, commanderSlot, panel => panel.SetCommander(commanderSlot));

    public void ActivateAwaiter(int actionSlot, int commanderSlot) =>
        Activate(actionSlot, commanderSlot, panel => panel.SetAwaiter(commanderSlot));

    private void Activate(int actionSlot, int commanderSlot, Action<UserInfoBE> mark)
    {
        CheckDisconnect(actionSlot, commanderSlot);
        if (Panel(actionSlot).OrNull() is { } acting)
            mark(acting);
        bool affordable = UserDB.instance.crystal >= resurrectionCost * Userinfo.Length;
        foreach (var panel in Userinfo)
        {
            panel.SetActivation(panel.userSlot == actionSlot);
            panel.EnableResurrection(affordable);
        }
    }

    public void Deactivate()
    {
        foreach (var panel in Userinfo)
        {
            panel.SetActivation(false);
            panel.EnableResurrection(false);
        }
    }

    /// <summary>Another player playing the acting slot's units means that its own player is away.</summary>
    /// <remarks>A made-up player, whose every action the server gives a real player to command, shows away.</remarks>
    public void CheckDisconnect(int actionSlot, int commanderSlot)
    {
        if (actionSlot != commanderSlot)
            Panel(actionSlot).OrNull()?.OnDisconnect();
    }

    public void OnDisconnect(int userSlot) => Panel(userSlot).OrNull()?.OnDisconnect();

    public void OnConnect(int userSlot) => Panel(userSlot).OrNull()?.OnConnect();

    /// <summary>Only the host is offered the revival of a team-mate whose units have all fallen.</summary>
    public override void UpdateResurrection()
    {
        bool isHost = UserDB.GetMultiUserSlotByGSN(UserDB.instance.gsn) == 0;
        foreach (var panel in Userinfo)
            panel.UpdateResurrection(isHost);
    }

    /// <summary>The players whom the server revived, each one revive fewer; the local player sees its units return.</summary>
    public void applyResurection(BsonArray resurrections)
    {
        foreach (var entry in resurrections)
        {
            long gsn = entry is BsonDocument revived ? revived["gsn"].Long : entry.Long;
            if (Panel(UserDB.GetMultiUserSlotByGSN(gsn)).OrNull() is not { } panel)
                continue;
            panel.resurrenctionLimits--;
            if (gsn == UserDB.instance.gsn && CommonTools.UiCamera != null)
                EffectManager.instance.PlayFxEffect(
                    Resources.Load<SceneObject>(RevivalEffect),
                    CommonTools.UiCamera.Transform,
                    Vector3.Zero,
                    true,
                    RevivalEffectSeconds,
                    FxEffectPriority.Normal
                );
        }
    }

    public void OfferResurrectionAgain()
    {
        foreach (var panel in Userinfo)
            panel.OfferResurrectionAgain();
    }

    /// <summary>An emotion from an account that has no panel, or of a number no picker offers, is not shown.</summary>
    public void PlayChatEmotion(long gsn, int emotionNum)
    {
        if (emotionNum is >= 0 and < MultiChatEmotion.EmotionCount)
            Panel(UserDB.GetMultiUserSlotByGSN(gsn)).OrNull()?.ApplyEmotion(emotionNum);
    }

    /// <summary>Rebuilds the other players' icons from the loose template, under the panels "Player1" and "Player2".</summary>
    public void ResetMultiDockIconMulti()
    {
        PlaceIcons("Player1", 0, -100);
        PlaceIcons("Player2", 3, -72);
    }

    private void PlaceIcons(string holder, int first, float startX)
    {
        const float step = 85,
            y = -2.5f,
            z = -3;
        if (Owner.Transform.Find(holder)?.Owner is not { } parent)
            return;
        for (int number = first; number < first + 3 && number < dockIconArray.Length; number++)
        {
            var icon = CommonTools.AddChild<DockIcon>(parent, DockIcon.TemplatePath);
            icon.Owner.Name = "MultiplayDockIcon_" + number;
            icon.Transform.LocalPosition = new Vector3(startX + (number - first) * step, y, z);
            icon.tooltipTransform = tooltipTransform;
            dockIconArray[number] = icon;
        }
    }

    private UserInfoBE? Panel(int userSlot) => userSlot >= 0 && userSlot < Userinfo.Length ? Userinfo[userSlot] : null;
}
