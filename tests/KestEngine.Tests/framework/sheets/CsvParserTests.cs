/*
 * Pins down how CSV text is split into rows and cells, and which quoting mistakes throw a
 * FormatException naming the line.
 */
using NORVAK.Sheets;

namespace KestEngine.Tests.Framework.Sheets;

public sealed class CsvParserTests
{
    /// <summary>
    /// Brackets make an empty cell visible as [], distinct from no rows at all, which gives an
    /// empty string.
    /// </summary>
    private static string Show(List<List<string>> rows) => string.Join(" / ", rows.Select(r => string.Join("|", r.Select(c => $"[{c}]"))));

    /// <summary>
    /// A final line break adds no row, but a blank line in the middle yields a row with one empty
    /// cell.
    /// </summary>
    [Theory]
    [InlineData("a,b\nc,d\n", "[a]|[b] / [c]|[d]")]
    [InlineData("a,b\r\nc,d", "[a]|[b] / [c]|[d]")]
    [InlineData("id,\"wood:2,stone:3\"", "[id]|[wood:2,stone:3]")]
    [InlineData("\"say \"\"hi\"\"\",x", "[say \"hi\"]|[x]")]
    [InlineData("\"two\nlines\",x\ny", "[two\nlines]|[x] / [y]")]
    [InlineData("a,,\"\"\n\nb", "[a]|[]|[] / [] / [b]")]
    [InlineData("café,ягода", "[café]|[ягода]")]
    [InlineData("", "")]
    public void Cells_follow_the_quoting_rules(string text, string expected) => Assert.Equal(expected, Show(CsvParser.Parse(text)));

    [Theory]
    [InlineData("a,b\n\"open,c", "line 2: a quoted cell is never closed")]
    [InlineData("a,\"b\"c", "line 1: text after the closing quote of a cell")]
    [InlineData("a\nb\"c\"", "line 2: a quote inside a cell that does not start with one")]
    public void Malformed_quoting_is_an_error_at_its_line(string text, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => CsvParser.Parse(text)).Message);
}
