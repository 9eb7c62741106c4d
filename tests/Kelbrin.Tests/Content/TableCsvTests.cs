/*
 * Feeds short literal CSV texts to CsvTable.Parse and checks the header, the rows or the
 * CsvFormatException that results. The binding tests hand the parsed table on to TableBinder.Bind,
 * which fills the nested Row class. Parsing and binding fail with the same exception type, whose
 * Row counts data rows from 0 and is -1 when the header is at fault.
 */
using Kelbrin.Content.Tables;

namespace Kelbrin.Tests.Content;

/// <summary>The table reader: quoting by RFC 4180, line endings, and errors that name the file and the data row.</summary>
public sealed class TableCsvTests
{
    [Fact]
    public void Quoted_fields_keep_commas_quotes_and_line_breaks()
    {
        // The text starts with a byte order mark and mixes CRLF with LF. The mark must not end up
        // in the first column name, and the LF inside quotes must stay in its field instead of
        // ending the row.
        var t = CsvTable.Parse("\uFEFFa,b,c\r\n1,\"x, y\",\"say \"\"hi\"\"\"\r\n\"\",\"two\nlines\",3\n", "t.csv");

        Assert.Equal(["a", "b", "c"], t.Header);
        Assert.Equal(2, t.Rows.Count);
        Assert.Equal(["1", "x, y", "say \"hi\""], t.Rows[0]);
        Assert.Equal(["", "two\nlines", "3"], t.Rows[1]);
        Assert.Equal(2, t.ColumnOf("c"));
        // Column lookup is case-sensitive, and -1 stands for a column that does not exist.
        Assert.Equal(-1, t.ColumnOf("C"));
    }

    [Fact]
    public void A_header_alone_is_an_empty_table_and_the_last_line_break_is_optional()
    {
        Assert.Empty(CsvTable.Parse("a,b\n", "t.csv").Rows);
        // The trailing comma still yields a second, empty field when the text ends without a line
        // break.
        Assert.Equal(["1", ""], CsvTable.Parse("a,b\n1,", "t.csv").Rows[0]);
    }

    /// <summary>
    /// A blank line is not skipped: in the second case it is row 1 with a single empty field, which
    /// does not fit two columns.
    /// </summary>
    [Theory]
    [InlineData("a,b\n1,2\n3\n", 1, "1 fields")]
    [InlineData("a,b\n1,2\n\n3,4\n", 1, "1 fields")]
    [InlineData("a,b\n1,2,3\n", 0, "3 fields")]
    [InlineData("a,b\n1,\"2\n", 0, "not closed")]
    [InlineData("a,b\n1,2\n3,x\"y\n", 1, "unquoted")]
    [InlineData("a,b\n\"1\"x,2\n", 0, "closing quote")]
    [InlineData("", -1, "no header")]
    public void A_malformed_or_missing_record_names_the_file_and_the_row(string text, int row, string problem)
    {
        var e = Assert.Throws<CsvFormatException>(() => CsvTable.Parse(text, "Dinos_spec.csv"));

        Assert.Equal(("Dinos_spec.csv", row), (e.File, e.Row));
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
        Assert.StartsWith(row < 0 ? "Dinos_spec.csv: header" : $"Dinos_spec.csv: row {row}:", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Declaration order matters here: the header must list n, s, f, d in this order, so swapping
    /// two fields breaks the binding tests.
    /// </summary>
    public sealed class Row
    {
        public int n;
        public string s = "";
        public float f;
        public double d;
    }

    [Fact]
    public void Rows_bind_by_column_order_in_the_invariant_culture()
    {
        var rows = TableBinder.Bind<Row>(CsvTable.Parse("n,s,f,d\n-3,hi,1.5,2e3\n", "t.csv"));

        var r = Assert.Single(rows);
        Assert.Equal((-3, "hi", 1.5f, 2000.0), (r.n, r.s, r.f, r.d));
    }

    /// <summary>
    /// The quoted "1,5" passes the parser as one field and fails only as a float, since the
    /// invariant culture has no decimal comma. NaN and an empty number are refused too.
    /// </summary>
    [Theory]
    [InlineData("n,s,d,f\n1,a,1,1\n", -1)]
    [InlineData("n,s,f\n1,a,1\n", -1)]
    [InlineData("n,s,f,d\n1,a,1,1\n1.5,a,1,1\n", 1)]
    [InlineData("n,s,f,d\n1,a,\"1,5\",1\n", 0)]
    [InlineData("n,s,f,d\n1,a,1,NaN\n", 0)]
    [InlineData("n,s,f,d\n,a,1,1\n", 0)]
    public void A_header_that_does_not_match_or_a_value_that_does_not_parse_is_an_error(string text, int row)
    {
        var e = Assert.Throws<CsvFormatException>(() => TableBinder.Bind<Row>(CsvTable.Parse(text, "t.csv")));

        Assert.Equal(row, e.Row);
    }
}
