/*
 * Pins how the game's JSON options treat server replies: one test reads records, the other
 * compares the exact text written.
 */
using System.Text.Json;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.Tests.CourseRace.Sim;

public sealed class ReplyRecordTests
{
    [Fact]
    public void MembersAreMatchedByExactNameAndAMissingOneKeepsItsDefault()
    {
        // Lowercase "speed" does not match Speed, so its 90 is dropped and Speed stays 0, while
        // Lap and Timeout match letter for letter.
        var stat = JsonSerializer.Deserialize<CourseStat>(
            """{"id":2,"Car":[1,6],"speed":90,"Lap":3,"Timeout":75}""", Replies.Json)!;
        // No country or statver is sent, so they keep "" and 0.
        var account = JsonSerializer.Deserialize<Account>("""{"id":41,"nickname":"Rin"}""", Replies.Json)!;

        Assert.Equal((2, 0, 3, 75), (stat.id, stat.Speed, stat.Lap, stat.Timeout));
        Assert.Equal([1, 6], stat.Car);
        Assert.Equal((41, "Rin", "", 0), (account.id, account.nickname, account.country, account.statver));
    }

    [Fact]
    public void AWrittenReplyUsesTheFieldNamesInDeclarationOrder() =>
        Assert.Equal(
            """{"track":1001,"ranking":3,"nickname":"Ana","timerecord":95120}""",
            JsonSerializer.Serialize(new Ranking { track = 1001, ranking = 3, nickname = "Ana", timerecord = 95120 },
                Replies.Json));
}
