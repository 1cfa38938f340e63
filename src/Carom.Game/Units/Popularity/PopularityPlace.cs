namespace Carom.Game.Units;

/// <summary>
/// How a row of either popularity page shows its place: the first three on a medal's own plate, the others as their
/// number on the plain plate.
/// </summary>
internal readonly record struct PopularityPlace(Label Number, SceneObject PlainPlate, Sprite MedalPlate, Sprite Medal)
{
    private const int Medals = 3;

    /// <param name="index">The place counted from naught: the first row is 0.</param>
    /// <returns>Whether the place took a medal.</returns>
    public bool Show(int index)
    {
        var medal = index < Medals;
        Number.Owner.SetActive(!medal);
        PlainPlate.SetActive(!medal);
        MedalPlate.Owner.SetActive(medal);
        Medal.Owner.SetActive(medal);
        if (medal)
            (MedalPlate.SpriteName, Medal.SpriteName) = ($"hero_rank_{index}", $"icon_score_rank_{index}_b");
        else
            Number.Text = $"{index + 1}";
        return medal;
    }

    public void Hide()
    {
        Number.Owner.SetActive(false);
        PlainPlate.SetActive(false);
        MedalPlate.Owner.SetActive(false);
        Medal.Owner.SetActive(false);
    }
}
