namespace Carom.Game.Modes;

/// <summary>The kinds of enemy that wait in a stage, the leader first.</summary>
public sealed class EnemyPreview : Behaviour
{
    public const int Slots = 5;

    /// <summary>The scale of the row in the dungeon panels: the largest at which five places fit their cards.</summary>
    public const float CompactScale = 0.7f;

    private const float CardGap = Theme.Gap;

    private static readonly Vector3 AuraPlace = new(0, -15, 0.5f);

    private readonly UnitArrangeSlotItem[] slots = new UnitArrangeSlotItem[Slots];
    private HorizontalLayout row = null!;

    public static Node Layout(out EnemyPreview preview)
    {
        var view = preview = new EnemyPreview();
        // A live row, so that a stage of fewer kinds centres its cards and shows no empty places after them.
        return LiveRow(
                "EnemySlotPanel",
                Pivot.Center,
                CardGap,
                Repeat(
                    Slots,
                    index => UnitArrangeSlotItem.Layout($"UnitArrangeSlotItem_{index + 1}", out view.slots[index])
                )
            )
            .Out(out view.row)
            .With(view);
    }

    /// <summary>
    /// The row as the dungeon panels show it, at <see cref="CompactScale"/>, its cards' words as large as on the stage's
    /// own cards.
    /// </summary>
    public static Node CompactLayout(out EnemyPreview preview) => Layout(out preview).Scaled(CompactScale);

    protected override void OnWake()
    {
        if (Transform.LocalScale.Y < 1)
            foreach (var slot in slots)
                slot.KeepWordsSize(Transform.LocalScale.Y);
    }

    /// <summary>How far the shown cards reach across, about the row's middle, in the units of the row's parent.</summary>
    public float ShownWidth =>
        slots.Count(slot => slot.Owner.ActiveSelf) is var shown and > 0
            ? (shown * UnitArrangeSlotItem.Width + (shown - 1) * CardGap) * Transform.LocalScale.X
            : 0;

    public void Show(IReadOnlyList<long> spawns, int leaderIndex)
    {
        var leader = spawns.ElementAtOrDefault(leaderIndex);
        long[] kinds = [.. spawns.Prepend(leader).Where(serial => serial > 0).Distinct()];
        for (var slot = 0; slot < Slots; slot++)
        {
            Show(slot, 0, isLeader: false);
            if (slot < kinds.Length)
                Show(slot, kinds[slot], kinds[slot] == leader);
        }
    }

    /// <param name="serial">0 empties the slot.</param>
    public void Show(int slotIndex, long serial, bool isLeader)
    {
        var slot = slots[slotIndex];
        var listener = EventListener.Get(slot.Owner);
        slot.Owner.SetActive(serial != 0);
        row.Reposition();
        if (serial == 0)
        {
            slot.Reset();
            listener.Clicked = null;
        }
        else if (CharacterHelper.FindAICharacter(serial) is { } enemy)
        {
            slot.SetCharacter(enemy);
            slot.FitName();
            slot.EnableLeader(isLeader);
            slot.charAniSprite.strengthEffect.OrNull()?.Transform.LocalPosition = AuraPlace;
            listener.Clicked = _ => OnSlotClick(enemy);
        }
    }

    private static void OnSlotClick(GameDB.GameAICharacter enemy)
    {
        if (GameDB.instance.GetBalanceSettingValue("stage_information_enable") != 0)
            CharacterInfoUI.Show(enemy);
    }
}
