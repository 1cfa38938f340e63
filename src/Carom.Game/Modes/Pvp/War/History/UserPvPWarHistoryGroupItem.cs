/*
 * Fills the sockets of one row with season items; the panel makes a new row for each group and
 * calls SetInfo on it once.
 */
namespace Carom.Game.Modes;

/// <summary>A row of up to five seasons of a profile's war history.</summary>
public sealed partial class UserPvPWarHistoryGroupItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UserPvPWarHistoryGroupItem";

    public List<SceneObject> historyItems = [];
    public SceneObject historyItemPrefab = null!;

    public void SetInfo(UserPvPWarHistoryPanel panel, List<UserPvPWarHistory> list)
    {
        Owner.SetActive(true);
        for (var i = 0; i < historyItems.Count; i++)
        {
            var place = historyItems[i];
            // With three seasons, places 0 to 2 show and 3 and 4 hide. Items are only added here,
            // so a second call would stack them.
            place.SetActive(i < list.Count);
            if (i < list.Count)
                CommonTools
                    .AddChild(place, historyItemPrefab, applyChildTransfrom: true)
                    .Get<UserPvPWarHistoryItem>()!
                    .SetInfo(panel, list[i]);
        }
    }
}
