namespace Carom.Game.Modes;

/// <summary>A reward tier: its name, which holds its ranks, and its rewards at fixed steps.</summary>
public sealed partial class ArenaRewardInfoItem : Behaviour
{
    public const string TemplatePath = "Prefabs/ArenaRewardInfoItem";
    public const float Width = 660;
    public const float Height = 96;

    public Label label = null!;
    public SceneObject slots = null!;
    public string enterRewardSlotPrefab = PopupTemplates.RewardSlot;
    public Vector3 rewardSlotPos = new(-25, 3, -4);
    public Vector3 rewardSlotGap = new(83, 0, 0);

    public void Init(GameDB.ArenaRewardInfo tier)
    {
        label.Text = tier.name;
        // Any control inside a scroll list drags it, so the slots need nothing more to scroll the list.
        var placed = ArenaRankChange.PlaceRewards(slots, tier, enterRewardSlotPrefab, rewardSlotPos, rewardSlotGap);
        // The step between slots is narrower than a full slot: each is drawn a tight gap smaller than the step.
        var scale = MathF.Min(1, (rewardSlotGap.X - Theme.TightGap) / Theme.SlotSize);
        foreach (var slot in placed)
            slot.Transform.LocalScale = Vector3.One * scale;
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new ArenaRewardInfoItem();
        return CardRow(
                "ArenaRewardInfoItem",
                Heading("Label", out view.label).Width(300),
                Spacer(),
                Socket("Rewards", 270, 80).Add(Group("Slots").At(-58, 0).Out(out view.slots))
            )
            .Size(Width, Height)
            .Pad(20, 6, 20, 6)
            .With(view)
            .Build();
    }
}
