namespace Pinebrake.Assets;

/// <summary>A table that cannot be baked, naming the file and, where there is one, the row and column at fault.</summary>
/// <remarks>The message reads "file(row,column): problem", as the bake's other faults do.</remarks>
public sealed class TableException : Exception
{
    public TableException(string file, int row, int column, string problem)
        : base(row > 0 ? $"{file}({row},{column}): {problem}" : $"{file}: {problem}")
    {
        File = file;
        Row = row;
        Column = column;
        Problem = problem;
    }

    /// <summary>A fault of the file as a whole.</summary>
    public TableException(string file, string problem)
        : this(file, 0, 0, problem)
    {
    }

    public string File { get; }

    /// <summary>The 1-based line of the file (the header is row 1), or 0.</summary>
    public int Row { get; }

    /// <summary>The 1-based column, or 0.</summary>
    public int Column { get; }

    public string Problem { get; }
}
