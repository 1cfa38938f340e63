/*
 * Keeps a pair of filter choices, access and room size, while the dialog is open. The template
 * method builds the dialog, and Init then gives it the current filter and a callback. Taps on the
 * boxes change the two fields of this popup and nothing outside it. OK hands both fields to the
 * callback and closes; Cancel closes without calling it, so the caller's filter stands.
 */
using AccessType = Carom.Game.Modes.AdventInfoScene.RoomFilterAccessType;
using PlayerCount = Carom.Game.Modes.AdventInfoScene.RoomFilterPlayerCount;

namespace Carom.Game.Modes;

/// <summary>Which rooms the room list shows: all, public or locked ones, of any size, two players or three.</summary>
public sealed class DungeonFilterPopup : Behaviour
{
    public const string TemplatePath = "DungeonFilterPopup";
    /// <summary>
    /// Three choices make a row 330 units wide, plus two gaps of Theme.Gap.
    /// </summary>
    private const float ChoiceWidth = 110;

    /// <summary>
    /// The choice being edited. Init overwrites it, and it may differ from the caller's filter
    /// until OnOk passes it on.
    /// </summary>
    public AccessType roomFilterAccessType = AccessType.ALL;
    public PlayerCount roomFilterPlayerCount = PlayerCount.ALL;
    public CheckBox accessAll = null!;
    public CheckBox accessPublic = null!;
    public CheckBox accessPrivate = null!;
    public CheckBox playerCountAll = null!;
    public CheckBox playerCount2P = null!;
    public CheckBox playerCount3P = null!;
    /// <summary>
    /// May be null, in which case OnOk just closes the popup.
    /// </summary>
    public OnConfirmDel? onConfirmDel;

    public delegate void OnConfirmDel(AccessType access, PlayerCount count);

    /// <summary>
    /// The fields are set before the boxes, which are drawn from them. Init with PRIVATE and
    /// Player_2 ticks accessPrivate and playerCount2P and clears the other four.
    /// </summary>
    public void Init(AccessType access, PlayerCount count, OnConfirmDel? onConfirm)
    {
        (roomFilterAccessType, roomFilterPlayerCount, onConfirmDel) = (access, count, onConfirm);
        UpdateFilterCheckBox();
    }

    /// <summary>
    /// Derives all six ticks from the two fields, so each row has one tick as long as its field
    /// holds one of its three values. A new filter value needs a box and a line here, or its row
    /// shows no tick.
    /// </summary>
    public void UpdateFilterCheckBox()
    {
        accessAll.SetSilently(roomFilterAccessType == AccessType.ALL);
        accessPublic.SetSilently(roomFilterAccessType == AccessType.PUBLIC);
        accessPrivate.SetSilently(roomFilterAccessType == AccessType.PRIVATE);
        playerCountAll.SetSilently(roomFilterPlayerCount == PlayerCount.ALL);
        playerCount2P.SetSilently(roomFilterPlayerCount == PlayerCount.Player_2);
        playerCount3P.SetSilently(roomFilterPlayerCount == PlayerCount.Player_3);
    }

    /// <summary>
    /// Layout wires this and the five handlers below by name through OnChange, which hands over the
    /// box's new state.
    /// </summary>
    public void OnClickAccessTypeAll(bool check) => SetAccess(check, AccessType.ALL);

    public void OnClickAccessTypePublic(bool check) => SetAccess(check, AccessType.PUBLIC);

    public void OnClickAccessTypePrivate(bool check) => SetAccess(check, AccessType.PRIVATE);

    public void OnClickCapacityAll(bool check) => SetCount(check, PlayerCount.ALL);

    public void OnClickCapacity2P(bool check) => SetCount(check, PlayerCount.Player_2);

    public void OnClickCapacity3P(bool check) => SetCount(check, PlayerCount.Player_3);

    /// <summary>
    /// The callback runs before the popup is destroyed, so it can still read the popup; if it
    /// throws, the popup stays open.
    /// </summary>
    public void OnOk()
    {
        onConfirmDel?.Invoke(roomFilterAccessType, roomFilterPlayerCount);
        Owner.Destroy();
    }

    public void OnClickCancel() => Owner.Destroy();

    /// <summary>
    /// A false, as from the box that loses its tick, is ignored. Going from ALL to PUBLIC, the true
    /// from PUBLIC sets the field, whichever of the two reports comes first.
    /// </summary>
    private void SetAccess(bool check, AccessType access)
    {
        if (check)
            roomFilterAccessType = access;
    }

    /// <summary>
    /// The same rule for the room size, which leaves the access choice as it is.
    /// </summary>
    private void SetCount(bool check, PlayerCount count)
    {
        if (check)
            roomFilterPlayerCount = count;
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Made first, because each Choice binds its handler to this object and stores its box in
        // one of its fields.
        var view = new DungeonFilterPopup();
        // Each row has a RadioGroup of its own; in a shared one, picking a size would clear the
        // access choice. Both rows have a box named "All", so a search by name must go through
        // "Access" or "Capacity".
        return Dialog(
                "DungeonFilterPopup",
                Text("DUNGEON_FILTER_TITLE"),
                DialogSize.Small,
                Caption("AccessTitle", Text("DUNGEON_FILTER_ACCESS")),
                RadioGroup(
                    Row(
                            "Access",
                            Choice("All", "DUNGEON_FILTER_ALL", view, nameof(OnClickAccessTypeAll), out view.accessAll),
                            Choice(
                                "Public",
                                "DUNGEON_FILTER_PUBLIC",
                                view,
                                nameof(OnClickAccessTypePublic),
                                out view.accessPublic
                            ),
                            Choice(
                                "Private",
                                "DUNGEON_FILTER_PRIVATE",
                                view,
                                nameof(OnClickAccessTypePrivate),
                                out view.accessPrivate
                            )
                        )
                        .Gap(Theme.Gap)
                ),
                Caption("CapacityTitle", Text("DUNGEON_FILTER_CAPACITY")),
                RadioGroup(
                    Row(
                            "Capacity",
                            Choice(
                                "All",
                                "DUNGEON_FILTER_ALL",
                                view,
                                nameof(OnClickCapacityAll),
                                out view.playerCountAll
                            ),
                            Choice(
                                "TwoPlayers",
                                "DUNGEON_FILTER_2P",
                                view,
                                nameof(OnClickCapacity2P),
                                out view.playerCount2P
                            ),
                            Choice(
                                "ThreePlayers",
                                "DUNGEON_FILTER_3P",
                                view,
                                nameof(OnClickCapacity3P),
                                out view.playerCount3P
                            )
                        )
                        .Gap(Theme.Gap)
                ),
                CancelOrOk(view, nameof(OnClickCancel), nameof(OnOk))
            )
            .With(view)
            .Build();
    }

    // Each choice takes the same width, so the rooms' and the players' rows stand in the same three columns.
    private static Node Choice(string name, string key, DungeonFilterPopup view, string handler, out CheckBox box) =>
        RadioButton(name, Text(key)).Width(ChoiceWidth).OnChange(view, handler).Out(out box);
}
