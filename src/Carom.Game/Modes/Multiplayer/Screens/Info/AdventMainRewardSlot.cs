/*
 * Builds a panel cell around one reward slot, creating the behaviour first so that the slot can be
 * written straight into its field.
 */
namespace Carom.Game.Modes;

/// <summary>A cell of a dungeon's main rewards.</summary>
public sealed class AdventMainRewardSlot : Behaviour
{
    public const string TemplatePath = "AdventMainRewardSlot";

    public EnterRewardSlot slot = null!;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var cell = new AdventMainRewardSlot();
        return Group("AdventMainRewardSlot", Group("Panel", RewardSlot("Slot", out cell.slot, 88))).With(cell).Build();
    }
}
