namespace Carom.Server.Requests;

/// <summary>
/// What the start-up steps have done in this save, so that a start passes over a step with nothing to do: for each
/// step that brings the save up to the content, the digest of the tables it last ran for, and the repairs of older
/// saves that are done. A save without it, made before it was kept, runs every step once more.
/// </summary>
internal sealed class StartupRecord
{
    public Dictionary<string, string> RanFor { get; set; } = [];

    public HashSet<string> Repaired { get; set; } = [];
}

internal static class StartupRecords
{
    extension(RequestContext context)
    {
        /// <summary>
        /// Whether the step has already run for the tables as they are now. If not, notes that it has, which lasts only
        /// if the step then ends without a fault, as a step's work and the note share its transaction.
        /// </summary>
        public bool HasRunFor(string step, params string[] tables)
        {
            var record = context.Store.Shared<StartupRecord>();
            var digest = context.Tables.Digest(tables);
            if (record.RanFor.GetValueOrDefault(step) == digest)
                return true;
            record.RanFor[step] = digest;
            return false;
        }

        /// <summary>
        /// Whether the repair of older saves has been made in this save. If not, notes that it has, which lasts as
        /// <see cref="HasRunFor"/> says.
        /// </summary>
        public bool HasRepaired(string repair) => !context.Store.Shared<StartupRecord>().Repaired.Add(repair);
    }
}
