namespace Carom.Game.Battle;

/// <summary>Ranks the heroes of the player's side by the damage they dealt.</summary>
public sealed class CharacterDetailUI : Behaviour
{
    private readonly DamageRankCharacter[] characterDetail = new DamageRankCharacter[UserDB.CharacterSlotMax];
    private Sprite frame = null!;

    public static Node Layout(string name)
    {
        var view = new CharacterDetailUI();
        return Dialog(
                name,
                Text("RESULT_DAMAGE_TITLE"),
                out Label _,
                out view.frame,
                DialogSize.Medium,
                Column(
                        Repeat(
                            view.characterDetail.Length,
                            row => DamageRankCharacter.Layout($"Row{row}").Out(out view.characterDetail[row])
                        )
                    )
                    .Gap(4),
                CloseButton(view, nameof(OnClose))
            )
            .With(view);
    }

    public void OnClose() => Owner.SetActive(false);

    protected override void OnStarted()
    {
        var shown = 0;
        foreach (
            var (
                serial,
                damage
            ) in BattleController.instance.blueTeam.teamController.accumTotalDamage.OrderByDescending(total =>
                total.Value
            )
        )
        {
            if (shown < characterDetail.Length && characterDetail[shown].SetCharacter(serial, damage, shown + 1))
                shown++;
        }
        foreach (var (index, row) in characterDetail.Index())
            row.Owner.SetActive(index < shown);
        FitTheRows(shown);
    }

    /// <summary>
    /// The box is laid for the most rows a side can field; it gives back the room of the rows left empty, about its
    /// middle, so that a short side's ranking does not stand over a tall empty box. One row's room always stays.
    /// </summary>
    private void FitTheRows(int shown)
    {
        var empty = characterDetail.Length - Math.Max(shown, 1);
        if (empty <= 0)
            return;
        var pitch = MathF.Abs(
            characterDetail[1].Transform.LocalPosition.Y - characterDetail[0].Transform.LocalPosition.Y
        );
        var room = empty * pitch;
        frame.Size -= Vector2.UnitY * room;
        foreach (var child in Transform)
            if (child.Owner != frame.Owner && child.Name != DialogParts.Dimmer)
                child.LocalPosition -= Vector3.UnitY * room / 2;
    }
}
