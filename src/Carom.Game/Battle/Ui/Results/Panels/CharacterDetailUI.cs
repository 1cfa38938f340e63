namespace Carom.Game.Battle;

/// <summary>Ranks the heroes of the player's side by the damage they dealt.</summary>
public sealed class CharacterDetailUI : Behaviour
{
    private readonly DamageRankCharacter[] characterDetail = new DamageRankCharacter[UserDB.CharacterSlotMax];

    public static Node Layout(string name)
    {
        var view = new CharacterDetailUI();
        return Dialog(
                name,
                Text("RESULT_DAMAGE_TITLE"),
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
    }
}
