/*
 * Checks CsvTableReader by writing Row.csv into a temporary folder and reading it as the nested
 * Row type. The first tests cover how cells become fields, the rest the TableException for each
 * kind of fault, with its file, row and column. Rows are file lines counted from 1 with the header
 * as row 1, and columns count from 1 too.
 */
using Pinebrake.Assets;
using Xunit;

namespace Pinebrake.Tests.Assets.Tables;

public sealed class CsvTableReaderTests : IDisposable
{
    public sealed class Row
    {
        public uint id;
        public string name = "";
        public float speed;
        public bool boss;
        public sbyte count;
        public string[] skill = [];
        public uint[] ghosts = [];
    }

    private const string Header = "id,name,speed,boss,count,skill,ghosts";
    /// <summary>
    /// Both lists and the name hold commas, so they need quotes to stay single cells. Its id 7 is
    /// the one that the repeated id test collides with.
    /// </summary>
    private const string GoodRow = "7,\"Slime, big\",1.5,1,-2,\"[a, b]\",\"[3,4]\"";
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each has its own folder and can
    /// reuse the name Row.csv.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void CellsBecomeTypedFieldsWhateverTheMachinesCulture()
    {
        // Under German rules the point groups digits, so a reader that followed the machine's
        // culture would take 1.5 for 15.
        using var german = new GermanCulture();
        // The columns stand in another order than the fields, so cells must be matched by header
        // name. The second line is blank and the row of id 8 has only its id.
        var file = folder.Write("Row.csv", "id,ghosts,name,speed,boss,count,skill", "7,\"[3, 4]\",\"Slime, big\",1.5,TRUE,-2,\"[a, b]\"", "", "8,,,,,,", "9, [] , 史莱姆 ,2e1,false,127,[]");
        var table = CsvTableReader.Read<Row>(file);
        var rows = table.Rows.Cast<Row>().ToArray();
        Assert.Equal([7u, 8u, 9u], rows.Select(r => r.id));
        Assert.Equal([2, 4, 5], table.Lines);
        var first = rows[0];
        Assert.Equal(("Slime, big", 1.5f, true, (sbyte)-2), (first.name, first.speed, first.boss, first.count));
        Assert.Equal(["a", "b"], first.skill);
        Assert.Equal([3u, 4u], first.ghosts);
        var blank = rows[1];
        // Empty cells give empty text, zero, false and arrays of length 0, not null.
        Assert.Equal(("", 0f, false, (sbyte)0, 0, 0), (blank.name, blank.speed, blank.boss, blank.count, blank.skill.Length, blank.ghosts.Length));
        // Text keeps its outer spaces, while a list cell may have spaces around its brackets.
        Assert.Equal((" 史莱姆 ", 20f, (sbyte)127, 0), (rows[2].name, rows[2].speed, rows[2].count, rows[2].ghosts.Length));
        // RowOfId gives the file line, here 4, not the index 1 in Rows.
        Assert.Equal(4, table.RowOfId["8"]);
    }

    /// <summary>
    /// An unquoted decimal comma makes an eighth cell, so the fault is at column 8; in quotes the
    /// same comma stays in the speed cell, column 3. A line with six cells is reported at the
    /// missing seventh. A bad list element is reported at its whole cell.
    /// </summary>
    [Theory]
    [InlineData("7,x,1,5,1,-2,[],[]", 8)]
    [InlineData("7,x,\"1,5\",1,-2,[],[]", 3)]
    [InlineData("7,x,NaN,1,-2,[],[]", 3)]
    [InlineData("7,x,1.5,yes,-2,[],[]", 4)]
    [InlineData("7,x,1.5,1,200,[],[]", 5)]
    [InlineData("7,x,1.5,1,2.5,[],[]", 5)]
    [InlineData("7,x,1.5,1,-2,[],\"[3,x]\"", 7)]
    [InlineData("7,x,1.5,1,-2,[],\"[3,-4]\"", 7)]
    [InlineData("7,x,1.5,1,-2,[],3", 7)]
    [InlineData("7,x,1.5,1,-2,\"[a,,b]\",[]", 6)]
    [InlineData("-7,x,1.5,1,-2,[],[]", 1)]
    [InlineData("7,x,1.5,1,-2,[]", 7)]
    public void AFaultyCellNamesFileRowAndColumn(string line, int column)
    {
        var file = folder.Write("Row.csv", Header, "6,ok,1,0,0,[],[]", line);
        var e = Assert.Throws<TableException>(() => CsvTableReader.Read<Row>(file));
        Assert.Equal((file, 3, column), (e.File, e.Row, e.Column));
        Assert.StartsWith($"{file}(3,{column}): ", e.Message);
    }

    /// <summary>
    /// Both texts mean the number 7 of GoodRow, so ids are compared by value, not as written. The
    /// message must also name row 2, where the id came first.
    /// </summary>
    [Theory]
    [InlineData("07", 1)]
    [InlineData(" 7 ", 1)]
    public void ARepeatedIdIsAnError(string id, int column)
    {
        var file = folder.Write("Row.csv", Header, GoodRow, "8,a,1,0,0,[],[]", $"{id},b,1,0,0,[],[]");
        var e = Assert.Throws<TableException>(() => CsvTableReader.Read<Row>(file));
        Assert.Equal((4, column), (e.Row, e.Column));
        Assert.Contains("first on row 2", e.Problem);
    }

    /// <summary>
    /// Other cells may be empty and take their default, but an empty id is refused.
    /// </summary>
    [Fact]
    public void ARowNeedsAnId()
    {
        var file = folder.Write("Row.csv", Header, ",a,1,0,0,[],[]");
        var e = Assert.Throws<TableException>(() => CsvTableReader.Read<Row>(file));
        Assert.Equal((2, 1), (e.Row, e.Column));
    }

    /// <summary>
    /// A missing field has no column of its own, so it is reported one past the last: six names
    /// give column 7. The id must come first, even when all the names are present.
    /// </summary>
    [Theory]
    [InlineData("id,name,speed,boss,count,skill,ghosts,extra", 8, "no field")]
    [InlineData("id,name,speed,boss,count,skill", 7, "\"ghosts\" is missing")]
    [InlineData("id,name,name,boss,count,skill,ghosts", 3, "twice")]
    [InlineData("name,id,speed,boss,count,skill,ghosts", 1, "first column")]
    public void TheHeaderMustNameEachFieldOnce(string header, int column, string problem)
    {
        var file = folder.Write("Row.csv", header);
        var e = Assert.Throws<TableException>(() => CsvTableReader.Read<Row>(file));
        Assert.Equal((1, column), (e.Row, e.Column));
        Assert.Contains(problem, e.Problem);
    }

    /// <summary>
    /// The first line never closes its quote; the second opens one in the middle of a cell.
    /// </summary>
    [Theory]
    [InlineData("7,\"abc,1,0,0,[],[]")]
    [InlineData("7,ab\"c\",1,0,0,[],[]")]
    public void BadQuotingIsAnError(string line)
    {
        var file = folder.Write("Row.csv", Header, line);
        Assert.Equal(file, Assert.Throws<TableException>(() => CsvTableReader.Read<Row>(file)).File);
    }

    [Fact]
    public void AnEmptyOrMissingFileIsAnError()
    {
        // Write without lines makes a file of zero length, which has no header to read.
        Assert.Contains("no header", Assert.Throws<TableException>(() => CsvTableReader.Read<Row>(folder.Write("Row.csv"))).Problem);
        // Assert.Throws wants the exact type, so a FileNotFoundException passed through from the
        // file system would fail here.
        Assert.Throws<TableException>(() => CsvTableReader.Read<Row>(Path.Combine(folder.Path, "None.csv")));
    }
}
