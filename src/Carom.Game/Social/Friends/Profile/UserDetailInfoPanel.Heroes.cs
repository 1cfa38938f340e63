namespace Carom.Game.Social;

/// <remarks>The heroes of the profile: rarest, strongest and mightiest first, on a ground that grows with their number.</remarks>
public sealed partial class UserDetailInfoPanel
{
    private const int SilverHeroCount = 10;
    private const int GoldHeroCount = 30;

    public RecyclePanel recyclePanel = null!;
    public Label characterNumber = null!;
    public readonly SceneObject[] leftBg = new SceneObject[Grade_Gold + 1];

    /// <summary>The heroes of the reply by serial, in the reply's order.</summary>
    [Transient]
    public readonly Dictionary<long, UserDB.UserOwnedCharacter> userCharacters = [];

    [Transient]
    private List<UserDB.UserOwnedCharacter> shownCharacters = [];

    public IReadOnlyList<UserDB.UserOwnedCharacter> ShownCharacters => shownCharacters;

    /// <summary>Where the hero list's first column stands, from which a list shorter than a row moves to the middle.</summary>
    [Transient]
    private float? firstColumnX;

    /// <summary>
    /// Rarity, then strength grade, then power, then class from the knight on; among equals the one later in the reply
    /// comes first. A hero whose key another already holds is left out.
    /// </summary>
    public void UpdateHerortItems()
    {
        var byKey = new SortedDictionary<long, UserDB.UserOwnedCharacter>(
            Comparer<long>.Create((a, b) => b.CompareTo(a))
        );
        foreach (var (index, unit) in userCharacters.Values.Index())
            if (GameDB.instance.GetCharacterInfo(unit.characterID) is { } info)
                byKey.TryAdd(SortKey(info, unit.strengthGrade, CharacterHelper.GetCharacterPower(unit), index), unit);
        shownCharacters = [.. byKey.Values];
        if (shownCharacters.Count > 0)
            recyclePanel.Show(shownCharacters.Count, ShowCharacter);
        else
            recyclePanel.Show(0, null);
        CentreShortRow();
        UpdateCharacterBG(
            userCharacters.Count >= GoldHeroCount ? Grade_Gold
            : userCharacters.Count >= SilverHeroCount ? Grade_Silver
            : Grade_Bronze
        );
    }

    /// <summary>
    /// Stands fewer heroes than a row holds in the row's middle, as the other lists of a few do; a longer list fills its
    /// rows from the left.
    /// </summary>
    private void CentreShortRow()
    {
        var root = recyclePanel.listRoot;
        firstColumnX ??= root.LocalPosition.X;
        var missing = Math.Max(0, recyclePanel.columnCount - shownCharacters.Count);
        root.LocalPosition = root.LocalPosition with
        {
            X = firstColumnX.Value + missing * recyclePanel.itemXOffset / 2,
        };
    }

    public static long SortKey(GameDB.CharacterInfo info, int strengthGrade, int power, int index) =>
        (long)CharacterHelper.RareToNumForSort(info.ext_data) * 100_000_000_000
        + strengthGrade * 1_000_000_000L
        + power * 10_000L
        + (6 - (int)info.classType) * 1_000L
        + index;

    public void UpdateCharacterBG(int grade)
    {
        for (var index = 0; index < leftBg.Length; index++)
            leftBg[index].SetActive(index == grade);
    }

    private void ShowCharacter(SceneObject cell, int index)
    {
        if (index >= shownCharacters.Count || cell.Get<UserDetailCharacterListItem>() is not { } item)
            return;
        item.SetInfo(shownCharacters[index]);
        item.fix_z = Transform.LocalPosition.Z;
    }
}
