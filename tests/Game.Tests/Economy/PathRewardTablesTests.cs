/*
 * Checks that the shipped path rewards load in full and that faulty files are refused with a
 * message naming the file, the field and the fault.
 */
namespace Chromabrawl.Game.Tests.Economy;

public class PathRewardTablesTests
{
    /// <summary>
    /// Repeats one row to make a whole file, valid by default, so a case can spoil either the count
    /// or the row.
    /// </summary>
    static string Rows(int count, string row = "{ \"coins\": 100, \"pellets\": 50 }") =>
        "{ \"pathRewards\": [" + string.Join(",", Enumerable.Repeat(row, count)) + "] }";

    [Fact]
    public void The_shipped_file_gives_eight_rows_of_coins_and_pellets()
    {
        var tables = PathRewardTables.Default;
        Assert.Equal((8, 8), (tables.CoinsReward.Count, tables.PalletsReward.Count));
        Assert.All(tables.CoinsReward, c => Assert.True(c > 0));
    }

    [Theory]
    [InlineData(7, null, "pathRewards", "must list 8")]
    [InlineData(8, "{ \"coins\": -1, \"pellets\": 50 }", "coins", "0 or more")]
    [InlineData(8, "{ \"coins\": 1, \"pellets\": 50, \"gems\": 2 }", "gems", "is not a field")]
    [InlineData(8, "{ \"coins\": 1 }", "pellets", "is missing")]
    public void A_faulty_file_names_the_field_and_what_is_wrong(int count, string? row, string field, string fault)
    {
        // A null row keeps the valid default, so the count of 7 is that case's only fault.
        var error = Assert.Throws<ContentException>(() => PathRewardTables.Parse(row is null ? Rows(count) : Rows(count, row)));
        Assert.Contains(field, error.Message);
        Assert.Contains(fault, error.Message);
        Assert.Contains(PathRewardTables.FileName, error.Message);
    }
}
