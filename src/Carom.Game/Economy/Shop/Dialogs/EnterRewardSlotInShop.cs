namespace Carom.Game.Economy;

/// <summary>The reward slot that the shop's confirmations show.</summary>
internal static class EnterRewardSlotInShop
{
    public const string TemplatePath = SlotLook.InShop;

    [Template(TemplatePath)]
    private static SceneObject Layout() =>
        EnterRewardSlot.Layout("EnterRewardSlotInItemShop", EnterRewardSlot.SlotUsageType.InItemShop).Build();
}
