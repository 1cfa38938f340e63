/*
 * Draws a chest with up to three prize icons for one dungeon and opens the full prize list on a
 * press. Layout builds the chest and a holder around each icon; Set picks the dungeon, and
 * OnRewardBox later reads the id that Set stored.
 */
namespace Carom.Game.Modes;

/// <summary>The box on a dungeon that hints at its prizes with up to three icons, and opens their list when pressed.</summary>
public sealed class DungeonRewardBoxButton : Behaviour
{
    private const int Icons = 3;
    private const float StoneScale = 0.55f;
    private const float IconRoom = 32;
    private const float IconGap = 2;

    public int dungeonID;

    private readonly Sprite[] icons = new Sprite[Icons];

    public static Node Layout(string name, out DungeonRewardBoxButton box)
    {
        var view = box = new DungeonRewardBoxButton();
        return Group(
                name,
                Image("Box", "icon_chest").Size(64),
                Row(
                        "RewardPanel",
                        Repeat(
                            Icons,
                            index =>
                                Group($"Icon_{index}", Icon("Icon", out view.icons[index], "icon_attack", 30))
                                    .Size(IconRoom)
                        )
                    )
                    .Gap(IconGap)
                    .At(0, -40)
            )
            .Size(110, 100)
            .Tappable()
            .Pressable()
            .OnClick(view, nameof(OnRewardBox))
            .With(view);
    }

    /// <summary>
    /// Hides the whole box when the tables do not know the dungeon, and shows it again on a later
    /// call with a known one.
    /// </summary>
    public void Set(int _dungeonID)
    {
        dungeonID = _dungeonID;
        if (GameDB.instance.GetDungeonInfo(dungeonID) is not { } info)
        {
            Owner.SetActive(false);
            return;
        }
        Owner.SetActive(true);
        foreach (var (index, icon) in icons.Index())
        {
            // A list shorter than three names yields empty ones here, and an empty name hides its
            // holder.
            var name = info.display_reward_icon.ElementAtOrDefault(index) ?? "";
            var holder = icon.Owner.Transform.Parent!.Owner;
            holder.SetActive(name.Length > 0);
            if (name.Length == 0)
                continue;
            icon.SpriteName = name;
            // The scale goes on the holder, so a 30-unit stone icon shrinks to 16.5. Other names
            // set it back to one, as an earlier Set may have shrunk it.
            holder.Transform.LocalScale = name.Contains("strengthstone") ? new(StoneScale, StoneScale, 1) : Vector3.One;
        }
        // The shown icons stand side by side under the box's middle: a hidden one in the row left a gap.
        LinearArranger.CentreShown(icons.Select(icon => icon.Owner.Transform.Parent!), IconRoom + IconGap);
    }

    public void OnRewardBox() => DungeonRewardUI.Show(dungeonID, null);
}
