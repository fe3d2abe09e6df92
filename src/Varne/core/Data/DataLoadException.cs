namespace Varne;

/// <summary>An authored data file that cannot be read: names the file, the record and the field.</summary>
public sealed class DataLoadException : Exception
{
    public DataLoadException(string file, string? record, string? field, string problem, Exception? inner = null)
        : base(compose(file, record, field, problem), inner)
    {
        File = file;
        Record = record;
        Field = field;
        Problem = problem;
    }

    public string File { get; }
    /// <summary>The record within the file (its position and id in a list file), or none when the file itself is at fault.</summary>
    public string? Record { get; }
    /// <summary>The field path within the record, or none.</summary>
    public string? Field { get; }
    public string Problem { get; }

    static string compose(string file, string? record, string? field, string problem)
    {
        var where = file;
        if (record != null) where += ", record " + record;
        if (field != null) where += ", field " + field;
        return where + ": " + problem;
    }
}
