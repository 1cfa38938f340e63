namespace Carom.Game.Economy;

/// <summary>The hero of a big reward, at twice a slot's size; a tap tells where the hero is found.</summary>
internal static class BigDisplayRewardCharacter
{
    private const float Size = 2 * Theme.SlotSize;

    [Template(BigDisplayRewardSlot.CharacterPath)]
    private static SceneObject Layout() =>
        Group(
                "BigDisplayRewardCharacter",
                UnitDisplaySlot
                    .Layout("Slot", out var slot, Size)
                    .Tappable()
                    .OnClick(slot, nameof(UnitDisplaySlot.OnCharacterInfo))
            )
            .Build();
}
