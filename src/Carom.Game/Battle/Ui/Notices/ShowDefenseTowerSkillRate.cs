namespace Carom.Game.Battle;

/// <summary>Shows how much the map's guardian towers add to a team's defence, and take off the damage that it suffers.</summary>
public sealed class ShowDefenseTowerSkillRate : HeldTip
{
    private const int Decimals = 5;

    /// <summary>
    /// How far below the rates' middle the details begin: a tight gap under the foot of the shields' gauge at the top
    /// of the screen, which the details covered while they were held.
    /// </summary>
    private const float DetailsY = -98;

    private Label UpRate = null!;
    private Label DownRate = null!;
    private SceneObject UpEndBg = null!;
    private SceneObject DownEndBg = null!;
    private EventListener descriptionButton = null!;

    protected override SceneObject Button => descriptionButton.Owner;

    /// <summary>The panel, for the battle screen to hang at its top, clear of the field. It is hidden until a tower acts.</summary>
    public static Node Layout(string name)
    {
        var view = new ShowDefenseTowerSkillRate();
        return Group(
                name,
                Row(
                        "Rates",
                        Rate("Up", "icon_defense", out view.UpRate, out view.UpEndBg),
                        Rate("Down", "icon_attack", out view.DownRate, out view.DownEndBg)
                    )
                    .Gap(Theme.TightGap)
                    .Tappable()
                    .With(out view.descriptionButton),
                view.AsDetails(ShowDefenseTowerDesc.Layout("Details").At(0, DetailsY).Front(5))
            )
            .Hidden()
            .With(view)
            .WhenBuilt(_ => view.AlignDetails(view.descriptionButton.Get<BoxCollider>()!.Size.X));

        static Node Rate(string name, string icon, out Label rate, out SceneObject veil) =>
            Group(
                    name,
                    Pill("Pill", Icon("Icon", icon, Theme.SmallIcon), Amount("Rate", out rate).Width(48)),
                    Image("EndBg", "white_round").Tint(Theme.Shade).Fill().Out(out veil)
                )
                .Hug();
    }

    public void changeShowDefenseTowerSkillRate(Team? team)
    {
        // Departure: a map's hazard moves the panel nowhere: it hangs at the top left, and the hazard's count at the
        // top right, so the two never meet.
        Owner.SetActive(true);

        var skills = (team.OrNull() ?? BattleController.instance.redTeam).teamSkillList;
        var (up, down) = (Sum(SkillType.DefenseUp), -Sum(SkillType.DamageDown));
        (UpRate.Text, DownRate.Text) = (Percent(up), Percent(down));
        UpEndBg.SetActive(up <= 0);
        DownEndBg.SetActive(down >= 0);

        Fixed Sum(SkillType type) =>
            skills
                .Where(skill => skill.skill_type == type)
                .Aggregate(Fixed.Zero, (sum, skill) => sum + skill.GetSkillValue(0, null));

        static string Percent(Fixed rate) => $"{Math.Round((double)rate, Decimals, MidpointRounding.AwayFromZero)}%";
    }

    protected override void OnStarted() => descriptionButton.Pressed ??= OnPressButton;

    /// <summary>Lines the details' left edge up with the rates', as the box grows to the right.</summary>
    private void AlignDetails(float ratesWidth) =>
        detailinfoUI.Transform.LocalPosition = detailinfoUI.Transform.LocalPosition.WithX(-ratesWidth / 2);
}
