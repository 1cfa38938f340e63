/*
 * Tracks which members of each character collection the player has, and which collections' rewards
 * were claimed. The two are held apart: _characterCollectionState fills up as the illustration
 * book passes in original ids, while _completedCollection comes from the login reply and from
 * CompleteCharacterCollection. A state is made the first time a member of its collection is
 * marked, so a collection without one counts as having no members.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    private readonly Dictionary<int, CharacterCollectionState> _characterCollectionState = [];
    private readonly HashSet<int> _completedCollection = [];

    /// <summary>How many collections have all their members, claimed or not.</summary>
    public int countCollectedCharacterCollection { get; set; }

    /// <summary>Reads from the login reply which collections' rewards were claimed.</summary>
    public void LoadCharacterCollection(JsonObject result)
    {
        _completedCollection.Clear();
        _completedCollection.UnionWith(result.Sections("COLLECTION").Select(entry => entry.Int("COLLECTION_ID")));
    }

    /// <summary>Marks a hero line as collected in every collection that has it.</summary>
    public void SetCollectedCharacterCollection(int character_original_id)
    {
        // A hero line can sit in several collections, so each place pairs a collection id with the
        // member's index there.
        foreach (int[] place in Tables.GetCharacterCollectionIdListFromMap(character_original_id) ?? [])
        {
            var (collectionId, index) = (place[0], place[1]);
            if (Tables.GetCharacterCollectionInfo(collectionId) is not { } collection)
                return;
            if (!_characterCollectionState.TryGetValue(collectionId, out var state))
                _characterCollectionState[collectionId] = state = new()
                {
                    gamedb_total_character_count = collection.countOriginalIds,
                };
            // Skipping a member already marked keeps countCollectedCharacterCollection from rising
            // again when a full collection's hero is met once more.
            if (state.IsCollectedCharacter(index))
                continue;
            state.SetCharacterState(index, true);
            if (!state.IsAllCollected())
                continue;
            state.collection_state = CharacterCollectionState.State.COLLECT;
            countCollectedCharacterCollection++;
        }
    }

    public bool IsCompletedCharacterCollection(int collectionId) => _completedCollection.Contains(collectionId);

    public void CompleteCharacterCollection(int collectionId) => _completedCollection.Add(collectionId);

    public int GetCountCompleteCharacterCollection() => _completedCollection.Count;

    public bool IsCollectedCharacter(int collection_id, int character_index) =>
        _characterCollectionState.GetValueOrDefault(collection_id)?.IsCollectedCharacter(character_index) ?? false;

    /// <summary>Which members of one collection the player has.</summary>
    public sealed class CharacterCollectionState
    {
        public int user_characters_state_bitflag;

        public enum State
        {
            NOT_COLLECT,
            COLLECT,
        }

        public State collection_state { get; set; }
        public int gamedb_total_character_count { get; set; }

        /// <summary>
        /// Clears the member's bit, then sets it if asked: from flags 5, index 1 with true gives 7,
        /// and index 2 with false gives 1.
        /// </summary>
        public void SetCharacterState(int index, bool state) =>
            user_characters_state_bitflag = (user_characters_state_bitflag & ~(1 << index)) | (state ? 1 << index : 0);

        public bool IsCollectedCharacter(int index) => (user_characters_state_bitflag & (1 << index)) != 0;

        /// <summary>
        /// Looks for a missing bit among the lowest gamedb_total_character_count ones. With 3
        /// members the mask is 7: flags 5 leave 2, so one is missing, while flags 7 leave 0.
        /// </summary>
        public bool IsAllCollected() =>
            (~user_characters_state_bitflag & ((1 << gamedb_total_character_count) - 1)) == 0;
    }
}
