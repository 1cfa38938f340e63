namespace Carom.Game.Data;

public partial class UserDB
{
    private readonly Dictionary<long, UserCharacterTraining> _userCharacterTrainings = [];

    public int GetTrainingCount() => _userCharacterTrainings.Count;

    public List<UserCharacterTraining> GetAllUserCharacterTraining() => [.. _userCharacterTrainings.Values];

    public UserCharacterTraining? GetUserCharacterTraining(long charSrl) =>
        _userCharacterTrainings.GetValueOrDefault(charSrl);

    public bool HasTrainingCharacter(long characterSerial) => _userCharacterTrainings.ContainsKey(characterSerial);

    public int GetCountCompletedTraining() =>
        _userCharacterTrainings.Values.Count(training => training.GetTrainingStatus() != TrainingStatus.Training);

    public void AddCharacterTraining(UserCharacterTraining userCharacterTraining)
    {
        long serial = userCharacterTraining.characterSrl;
        if (!_userCharacterTrainings.TryAdd(serial, userCharacterTraining))
            CommonTools.LogError(
                $"UserDB.AddCharacterTraining - 캐릭터 시리얼에 해당하는 캐릭터 {serial}(이)가 이미 존재합니다."
            );
    }

    // Departure: the record goes even when its hero is no longer owned. A hero whose training had ended unseen can still
    // evolve under a new serial, and its old record then stayed for good, counted as complete and holding a place.
    public void RemoveTrainingCharacter(long characterSerial) => _userCharacterTrainings.Remove(characterSerial);

    /// <summary>The experience of heroes whose training over time has ended on the server.</summary>
    public void TakeTrainedExp(JsonArray? records)
    {
        foreach (var record in records.Sections())
            if (GetUserOwnedCharacter(record.Long("CHARACTER_SRL")) is { } unit)
            {
                unit.exp = record.Int("EXP", unit.exp);
                NoteTrainedToTop(unit);
            }
    }

    /// <summary>
    /// A training that ends at the hero's top level marks its book page as an immediate one does; the first of its
    /// kind has earned the gift that the server sent. The end of a training over time names neither, so the mark is
    /// read from the level.
    /// </summary>
    private void NoteTrainedToTop(UserOwnedCharacter unit)
    {
        if (
            unit.level < unit.characterInfo.max_level
            || GetUserCharacterIllustBook(unit.characterID) is not { isMaxLevel: false } page
        )
            return;
        page.isMaxLevel = true;
        SetUserCharacterIllustBook(page);
        newGift = true;
    }

    /// <summary>The login's list replaces what an earlier login left, so that signing in again adds nothing twice.</summary>
    public void LoadTrainingCharacterInfo(JsonArray? result)
    {
        if (result is null)
        {
            CommonTools.Log("캐릭터 훈련 정보가 없음");
            return;
        }
        _userCharacterTrainings.Clear();
        foreach (var entry in result.Sections().Where(entry => entry.Long("TARGET_SRL") > 0))
            AddCharacterTraining(
                new()
                {
                    characterSrl = entry.Long("TARGET_SRL"),
                    startTime = entry.Text("REG_TIME"),
                    trainingPeriod = entry.Int("PERIOD"),
                    specialTraining = entry.Int("IS_SPECIAL") == 1,
                }
            );
    }
}
