using Bubbles.Foundation.Tables;

namespace Bubbles.Foundation.Tests;

public class CsvTableTests
{
    // These tests make no world: their warnings go to a log of their own, not to a test beside them.
    private readonly LogCapture ownLog = new();

    [Theory]
    [InlineData("ID,SpriteName,Note\r\n11,bubble_1,a\r\n\r\n12,bubble_2,b\r\n13,bubble_3,c")]   // CRLF, inner blank, no final break
    [InlineData("ID,SpriteName,Note\r\n11,bubble_1,a\r\n12,bubble_2,b\r\n13,bubble_3,c\r\n")]   // final break
    [InlineData("ID,SpriteName,Note\n11,bubble_1,a\n12,bubble_2,b\n\n13,bubble_3,c\n\n")]       // LF
    [InlineData("ID,SpriteName,Note\r11,bubble_1,a\r12,bubble_2,b\r13,bubble_3,c")]             // CR
    [InlineData("\uFEFFID,SpriteName,Note\r\n 11 ,bubble_1,a\r\n12,bubble_2,b\r\n   \r\n13,bubble_3,c")] // BOM, padded key, blank with spaces
    public void Every_data_line_is_read_whatever_the_line_ends(string text)
    {
        var table = new CsvTable();
        table.LoadText(text, "fixture");

        Assert.Equal(3, table.DataRow);
        Assert.Equal("bubble_1", table.GetValue("SpriteName", 11));
        Assert.Equal("bubble_2", table.GetValue("SpriteName", "12"));
        Assert.Equal("bubble_3", table.GetValue("SpriteName", 13));
        Assert.Equal("c", table.GetValue("Note", 13));
    }

    [Theory]
    [InlineData("SpriteName", 14)]   // no such row
    [InlineData("Colour", 11)]       // no such column
    [InlineData("Note", 12)]         // short line
    [InlineData("ID", 11)]           // the key column holds no cells
    public void Missing_cells_read_as_empty(string column, int key)
    {
        var table = new CsvTable();
        table.LoadText("ID,SpriteName,Note\r\n11,bubble_1,a\r\n12,bubble_2", "fixture");
        Assert.Equal("", table.GetValue(column, key));
    }

    [Fact]
    public void A_repeated_key_keeps_the_later_line()
    {
        var table = new CsvTable();
        table.LoadText("ID,SpriteName\n11,old\n11,new", "fixture");
        Assert.Equal("new", table.GetValue("SpriteName", 11));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("\r\n11,bubble_1")]
    public void A_missing_or_headless_table_is_empty_and_replaces_the_old_one(string? text)
    {
        var table = new CsvTable();
        table.LoadText("ID,SpriteName\n11,bubble_1", "fixture");
        table.LoadText(text, "fixture");
        Assert.Equal(0, table.DataRow);
        Assert.Empty(table.DataTable);
    }
}
