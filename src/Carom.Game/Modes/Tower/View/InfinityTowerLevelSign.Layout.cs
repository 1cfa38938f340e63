namespace Carom.Game.Modes;

public sealed partial class InfinityTowerLevelSign
{
    /// <summary>A ledge of the tower with its wall, its number plaque and its marks; the view copies it eight times.</summary>
    public static Node Layout(string name, out InfinityTowerLevelSign sign)
    {
        var view = sign = new InfinityTowerLevelSign();
        return Group(
                name,
                Image("Wall", "tower_wall").At(0, 40),
                Group(
                        "Selected",
                        Image("Selected1F", "tower_selected_1f").At(0, -20).Out(out view.selected_1f),
                        Image("SelectedOver1F", "tower_selected").Out(out view.selected_over1f)
                    )
                    .Out(out view.selected_root),
                Image("Plate", "tower_sign"),
                Title("Label", out view.label, "1").Look(Theme.RibbonTitleText).At(0, 8),
                Icon("Locked", "icon_lock", 30).At(70, 8).Out(out view.locked),
                Image("ComingSoon", "tower_coming_soon").At(0, 30).Out(out view.comingSoon),
                Group(
                        "RewardDisplay",
                        Halo("HighLight", Theme.Gold, 80).Out(out view.highLightObj),
                        ReadableRewardSlot("EnterRewardSlot", out _, 56),
                        // The mark sits on the slot's top corner: at its foot it hid the reward's count.
                        Icon("Clear", "icon_check", 28).At(20, 20).Out(out view.clearObj)
                    )
                    .At(-110, 4)
                    // In front of the walls of the floors beside it, which the view's ring of signs may draw later.
                    .Front()
                    .Out(out view.reward_display)
            )
            .With<BoxCollider>()
            .OnClick(view, nameof(OnClick))
            .Out(out view.collider)
            .Out(out view.cachedXform)
            .With(view);
    }
}
