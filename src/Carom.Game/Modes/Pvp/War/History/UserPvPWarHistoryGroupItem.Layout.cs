/*
 * Builds the row template: five empty sockets side by side, each the size of one season item, and
 * a view that holds the item prefab and the sockets for SetInfo to fill.
 */
namespace Carom.Game.Modes;

public sealed partial class UserPvPWarHistoryGroupItem
{
    public const float Width = UserPvPWarHistoryPanel.GroupSize * (UserPvPWarHistoryItem.Width + Theme.TightGap);

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new UserPvPWarHistoryGroupItem
        {
            historyItemPrefab = Resources.Require<SceneObject>(UserPvPWarHistoryItem.TemplatePath),
        };
        // Filled as the sockets are made, then copied into the view from left to right once the
        // row is built.
        var places = new SceneObject[UserPvPWarHistoryPanel.GroupSize];
        return Row(
                "UserPvPWarHistoryGroupItem",
                Repeat(
                    UserPvPWarHistoryPanel.GroupSize,
                    i =>
                        Socket($"Item{i}", UserPvPWarHistoryItem.Width, UserPvPWarHistoryItem.Height).Out(out places[i])
                )
            )
            .Gap(Theme.TightGap)
            .With(view)
            .WhenBuilt(_ => view.historyItems = [.. places])
            .Build();
    }
}
