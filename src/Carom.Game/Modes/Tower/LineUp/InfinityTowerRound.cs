namespace Carom.Game.Modes;

/// <summary>One round of the pre-battle panel: its number, up to four enemies, their power and a mark for a boss to beat.</summary>
public sealed class InfinityTowerRound : Behaviour
{
    public const int Slots = 4;
    public const float Height = 124;
    private const float PortraitSize = 96;
    private static readonly TextLook PowerLook = Theme.FigureText;

    private readonly List<UnitFace> slotS = [];
    private SceneObject slotParent = null!;
    private UnitFace templateSlot = null!;
    private Sprite roundIcon = null!;
    private Label roundTeamPowerLabel = null!;
    private SceneObject bossMark = null!;

    public static Node Layout(string name)
    {
        var row = new InfinityTowerRound();
        return CardRow(
                name,
                Icon("RoundIcon", out row.roundIcon, "icon_round_1", 56),
                Group(
                        "Slots",
                        Group("0", UnitPortrait("Face", out row.templateSlot, PortraitSize)).Out(out var first).At(0, 0)
                    )
                    .Size(Slots * InfinityTowerUnitSelect.roundCharacterWidth, 100)
                    .Out(out row.slotParent),
                Column(
                        Icon("BossMark", "icon_skull", 36).Out(out row.bossMark),
                        Row(
                                Icon("icon_battle", Theme.SmallIcon),
                                Amount("Power", out row.roundTeamPowerLabel).Look(PowerLook).Tint(Theme.Gold).Width(76)
                            )
                            .Gap(Theme.TightGap)
                    )
                    .Width(120)
            )
            .Gap(Theme.Gap)
            .Size(700, Height)
            .With(row);
    }

    /// <summary>Makes the row's slots, copies of the first, one stride apart.</summary>
    public void Build(int buildCount, Vector3 begin, Vector3 stride)
    {
        var count = Math.Max(buildCount, 1);
        if (slotS.Count == 0)
            slotS.Add(templateSlot);
        while (slotS.Count < count)
        {
            var copy = CommonTools.AddChild(slotParent, templateSlot.Owner.Transform.Parent!.Owner);
            copy.Name = $"{slotS.Count}";
            slotS.Add(copy.GetInChildren<UnitFace>()!);
        }
        while (slotS.Count > count)
        {
            slotS[^1].Owner.Transform.Parent!.Owner.Destroy();
            slotS.RemoveAt(slotS.Count - 1);
        }
        // Our slot group is placed by its centre, so the row of slots is centred on the start rather than begun at it.
        var left = -(count - 1) * stride / 2;
        foreach (var (index, slot) in slotS.Index())
            slot.Owner.Transform.Parent!.LocalPosition = begin + left + stride * index;
    }

    public void Show(int roundIndex, RoundLineUp round) => Show(roundIndex, round, round.ai_power);

    /// <summary>Shows the round of an event dungeon, whose boss the session's event names and takes the leader's place.</summary>
    public void ShowWithAiCharacter(int roundIndex, RoundLineUp round)
    {
        var boss =
            round.HasLeaderPlace && UserDB.instance.ChosenEventDungeon is { } dungeon
                ? UserDB.instance.GetEventDungeonBoss(dungeon)
                : null;
        if (boss != null)
            round.serials[round.leader_index] = boss.aiCharacterId;
        Show(roundIndex, round, round.ai_power + (int)CharacterHelper.AICharacterPower(boss));
    }

    public void Hide() => Owner.SetActive(false);

    /// <summary>Keeps the round's words readable where a screen shows the row at <paramref name="scale"/>.</summary>
    public void ShownAt(float scale)
    {
        ReadableWords.Keep(roundTeamPowerLabel, PowerLook.Size, scale);
        foreach (var face in slotS)
            face.ShownAt(PortraitSize / Theme.SlotSize * scale);
    }

    private void Show(int roundIndex, RoundLineUp round, int power)
    {
        Owner.SetActive(true);
        if (slotS.Count == 0)
        {
            CommonTools.LogError("InfinityTowerRound, slotS must be built before Show");
            return;
        }
        var enemies = round.ShownOrder();
        var filled = 0;
        foreach (var serial in enemies)
        {
            if (filled == slotS.Count)
                break;
            // An enemy missing from the tables takes no slot: a slot left over for it would still show the face
            // of the round drawn there before.
            if (CharacterHelper.FindAICharacter(serial) is not { } enemy)
            {
                CommonTools.LogError($"{serial}  is not found in AI CHARACTER");
                continue;
            }
            var slot = slotS[filled++];
            slot.Owner.Transform.Parent!.Owner.SetActive(true);
            slot.Owner.Transform.Parent!.Owner.Name = $"{filled - 1}_{serial}";
            slot.Show(GameDB.instance.GetCharacterInfo(enemy.characterID), enemy.strengthGrade, enemy.level);
        }
        foreach (var slot in slotS.Skip(filled))
            slot.Owner.Transform.Parent!.Owner.SetActive(false);

        roundIcon.SpriteName = $"icon_round_{roundIndex + 1}";
        roundTeamPowerLabel.Text = CharacterHelper.GetTeamAndSkillPowerString(power);
        bossMark.SetActive(round.userWinLeaderkill);
    }
}
