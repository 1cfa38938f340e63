/*
 * Holds one character's training and works out its status on demand from the start time and the
 * period. Serialize and Deserialize carry the record through JSON.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>A character in training.</summary>
    public sealed class UserCharacterTraining
    {
        public List<long> materialSrls = [];

        public UserCharacterTraining() { }

        public UserCharacterTraining(JsonObject data) => Deserialize(data);

        public long characterSrl { get; set; }
        public string startTime { get; set; } = "";

        /// <summary>In minutes.</summary>
        public float trainingPeriod { get; set; }
        public bool specialTraining { get; set; }

        /// <summary>
        /// Training lasts while the period's end lies ahead of the server's time: a start at 10:00
        /// with 90 minutes gives Training until 11:30, and from 11:30 on Special or Complete, by
        /// specialTraining. Empty is never returned.
        /// </summary>
        public TrainingStatus GetTrainingStatus() =>
            TimeTool.DateTimeParse(startTime).AddMinutes(trainingPeriod) > TimeTool.ServerNow ? TrainingStatus.Training
            : specialTraining ? TrainingStatus.Special
            : TrainingStatus.Complete;

        /// <summary>
        /// The JSON keys are the member names, which Deserialize looks up through nameof, so
        /// renaming a member loses its value in text written earlier.
        /// </summary>
        public string Serialize() =>
            Json.Write(
                new
                {
                    characterSrl,
                    startTime,
                    trainingPeriod,
                    specialTraining,
                    materialSrls,
                }
            );

        public void Deserialize(JsonObject data)
        {
            characterSrl = data.Long(nameof(characterSrl));
            startTime = data.Text(nameof(startTime));
            trainingPeriod = data.Float(nameof(trainingPeriod));
            specialTraining = data.Bool(nameof(specialTraining));
            materialSrls = data.List(nameof(materialSrls)).Longs();
        }
    }
}
