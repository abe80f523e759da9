using Pinebrake.Assets;
using Xunit;

namespace Pinebrake.Tests.Assets;

/// <summary>CSV tables into typed rows, and the faults that name file, row and column.</summary>
public sealed class TableReaderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pinebrake-tables-").FullName;

    public sealed class ProbeRow
    {
        public uint Id;
        public string Name = "";
        public float Speed;
        public bool Boss;
        public sbyte Kind;

        /// <summary>
        /// The name is the key that CheckReferences looks up in its dictionary of tables.
        /// </summary>
        [RefersTo("ProbeSound")]
        public uint SoundId;
    }

    /// <summary>
    /// Has properties where ProbeRow has fields, so the reader must fill both kinds of member.
    /// </summary>
    public sealed class ProbeSoundRow
    {
        public uint Id { get; set; }
        public string Clip { get; set; } = "";
    }

    private const string Header = "Id,Name,Speed,Boss,Kind,SoundId";

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void ReadsTypedRowsInTheInvariantCulture()
    {
        // The quoted comma must stay inside the name, and Boss is given once as a digit and once
        // as a word.
        var table = TableReader.Read(Write("Probe", Header, "1,\"Blob, purple\",2.5,1,-3,7", "2,名字,0.25,false,0,0"), typeof(ProbeRow));
        var rows = table.RowsAs<ProbeRow>().ToList();
        Assert.Equal(2, rows.Count);
        Assert.Equal("Blob, purple", rows[0].Name);
        Assert.Equal(2.5f, rows[0].Speed);
        Assert.True(rows[0].Boss);
        Assert.Equal(-3, rows[0].Kind);
        Assert.Equal("名字", rows[1].Name);
        Assert.Equal(0.25f, rows[1].Speed);
        Assert.Equal(1, table.RowById["2"]);
    }

    [Theory]
    [InlineData("1,a,fast,0,0,0", 2, 3, "not a number")]
    [InlineData("1,a,1,maybe,0,0", 2, 4, "not a bool")]
    [InlineData("1,a,1,0,200,0", 2, 5, "fits SByte")]
    [InlineData("-1,a,1,0,0,0", 2, 1, "at least 0")]
    [InlineData("1,a,1,0,0", 2, 6, "5 cells")]
    [InlineData("1,a,1,0,0,0\n1,b,1,0,0,0", 3, 1, "id 1 is used twice")]
    [InlineData("1,a,1,0,0,0\n\n2,b,x,0,0,0", 4, 3, "not a number")]
    public void BadCellsNameFileRowAndColumn(string rows, int line, int column, string problem)
    {
        var file = Write("Probe", Header, rows);
        var e = Assert.Throws<BakeException>(() => TableReader.Read(file, typeof(ProbeRow)));
        Assert.StartsWith($"{file}({line},{column}):", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Theory]
    [InlineData("Id,Name,Colour", 3, "unknown column 'Colour'")]
    [InlineData("Id,Name,Name", 3, "column 'Name' appears twice")]
    public void BadHeadersNameTheColumn(string header, int column, string problem)
    {
        var file = Write("Probe", header, "");
        var e = Assert.Throws<BakeException>(() => TableReader.Read(file, typeof(ProbeRow)));
        Assert.StartsWith($"{file}(1,{column}):", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void UnknownIdsOfAnotherTableAreFaults()
    {
        var sounds = TableReader.Read(Write("ProbeSound", "Id,Clip", "7,Sfx_Hit"), typeof(ProbeSoundRow));
        var probes = TableReader.Read(Write("Probe", Header, "1,a,1,0,0,7", "2,b,1,0,0,0", "3,c,1,0,0,8"), typeof(ProbeRow));
        var tables = new Dictionary<string, Table> { ["ProbeSound"] = sounds, ["Probe"] = probes };
        var e = Assert.Throws<BakeException>(() => TableReader.CheckReferences(tables));
        Assert.Equal($"{probes.File}(4,6): unknown ProbeSound id 8", e.Message);

        tables.Remove("ProbeSound");
        e = Assert.Throws<BakeException>(() => TableReader.CheckReferences(tables));
        Assert.Contains("ProbeSound, which does not exist", e.Message);
    }

    private string Write(string name, string header, params string[] rows)
    {
        var file = Path.Combine(_folder, name + ".csv");
        File.WriteAllText(file, header + "\n" + string.Join("\n", rows) + "\n");
        return file;
    }
}
