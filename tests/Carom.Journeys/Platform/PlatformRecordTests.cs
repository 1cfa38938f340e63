/*
 * Sends a PlatformRecord through its generated JSON metadata and checks what comes back. Read and
 * Write work on strings in memory, so each test builds a record or parses a literal, and no file
 * on disk is involved.
 */
using System.Text.Json;
using Carom.Desktop;

namespace Carom.Journeys;

/// <summary>The platform's record keeps one secret for good: the stored one, or the one it makes when none is.</summary>
public sealed class PlatformRecordTests
{
    private const string StoredSecret = "0123456789abcdef0123456789abcdef";

    [Fact]
    public void AStoredSecretIsReadBackAsItWas()
    {
        var stored = Read(Write(new PlatformRecord { Secret = StoredSecret }));
        Assert.Equal(StoredSecret, stored.Secret);
        // This second trip starts from a record that was itself read, so a secret lost or remade
        // on a later save shows here.
        Assert.Equal(StoredSecret, Read(Write(stored)).Secret);
    }

    [Fact]
    public void ANewRecordMakesItsOwnSecretOnceAndSavesIt()
    {
        var (record, other) = (new PlatformRecord(), new PlatformRecord());
        // This first read settles the value that the later reads and the saved copy must match.
        string secret = record.Secret;
        Assert.Matches("^[0-9a-f]{32}$", secret);
        Assert.Equal(secret, record.Secret);
        Assert.Equal(secret, Read(Write(record)).Secret);
        Assert.NotEqual(secret, other.Secret);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"Secret":"0123456789abcdef0123456789abcdef"}""")]
    [InlineData("""{"Members":{"GUEST:":"7"},"Switches":{}}""")]
    public void AFileLackingPartsReadsBackWhole(string json)
    {
        // An older or hand-edited file: what it lacks starts empty, as a new record's would.
        var record = Read(json);
        Assert.NotNull(record.Members);
        Assert.NotNull(record.Switches);
        Assert.NotNull(record.Alarms);
        Assert.NotNull(record.Unfinished);
        Assert.Matches("^[0-9a-f]{32}$", record.Secret);
        record.Members[PlatformRecord.GuestKey] = "8";
        Assert.Equal("8", Read(Write(record)).Members[PlatformRecord.GuestKey]);
    }

    /// <summary>
    /// A missing part is filled in, but one written as null must be refused.
    /// </summary>
    [Fact]
    public void AFileWithANullPartIsDamaged() => Assert.Throws<JsonException>(() => Read("""{"Members":null}"""));

    /// <summary>
    /// Deserialize gives null only for the JSON text null, which no test passes.
    /// </summary>
    private static PlatformRecord Read(string json) =>
        JsonSerializer.Deserialize(json, PlatformRecordJson.Default.PlatformRecord)!;

    private static string Write(PlatformRecord record) =>
        JsonSerializer.Serialize(record, PlatformRecordJson.Default.PlatformRecord);
}
